// A headless world with an advertising service installed and every rewarded-video event recorded
// in the order the game received it, with the thread it arrived on.
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Services.Ads;

namespace Redod.Engine.Tests.Services;

internal sealed class AdFixture<TService> : IDisposable
    where TService : AdServiceBase
{
    public AdFixture(TService service, float frameTime = 0.1f)
    {
        Host = new HeadlessHost { FrameTime = frameTime };
        Service = Host.World.AddSystem(service);
        Service.Initialize("redod-app");
        var video = Service.RewardedVideo;
        video.Loaded += () => Record("loaded");
        video.FailedToLoad += message => Record("failed: " + message);
        video.Opening += () => Record("opening");
        video.Started += () => Record("started");
        video.Rewarded += reward => Record($"rewarded {reward.Amount} {reward.Type}");
        video.Closed += () => Record("closed");
        video.LeftApplication += () => Record("left");
    }

    public HeadlessHost Host { get; }

    public TService Service { get; }

    public List<string> Events { get; } = new();

    public HashSet<int> EventThreads { get; } = new();

    private void Record(string e)
    {
        Events.Add(e);
        EventThreads.Add(Environment.CurrentManagedThreadId);
    }

    public void Dispose() => Host.Dispose();
}
