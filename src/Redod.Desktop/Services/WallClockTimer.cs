// The machine's real time for the engine's outside-world waits (the advert service's network): each
// callback runs on a worker thread once its delay has passed on the wall clock. The worker starts
// with no world: the callback reaches the game through the dispatcher it was given.
using Redod.Engine.Core;
using Redod.Engine.Services;

namespace Redod.Desktop.Services;

public sealed class WallClockTimer : IRealTimeTimer
{
    public void After(TimeSpan delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var wait = delay > TimeSpan.Zero ? delay : TimeSpan.Zero;
        using var outside = World.Leave();
        _ = Task.Run(async () =>
        {
            await Task.Delay(wait).ConfigureAwait(false);
            callback();
        });
    }
}
