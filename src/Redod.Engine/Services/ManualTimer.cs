// A real-time timer whose time moves only when told (tests): Advance moves it on and runs, on the
// calling thread, every callback that has come due, earliest first and in the order asked among equals.
// A callback that asks for another one already due gets it in the same Advance. Nothing runs inside After.
namespace Redod.Engine.Services;

public sealed class ManualTimer : IRealTimeTimer
{
    private readonly object gate = new();
    private readonly List<(TimeSpan Due, long Order, Action Callback)> waiting = new();
    private long asked;
    private TimeSpan now;

    /// <summary>The real time that has passed on this timer.</summary>
    public TimeSpan Now
    {
        get
        {
            lock (gate)
            {
                return now;
            }
        }
    }

    /// <summary>Callbacks asked for and not yet run.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
            {
                return waiting.Count;
            }
        }
    }

    public void After(TimeSpan delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (gate)
        {
            waiting.Add((now + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero), asked++, callback));
        }
    }

    /// <summary>Moves the time on by <paramref name="seconds"/> (zero runs what is already due) and runs what came due.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "Time only moves forward.");
        }
        lock (gate)
        {
            now += TimeSpan.FromSeconds(seconds);
        }
        while (TakeNextDue() is { } callback)
        {
            callback();
        }
    }

    private Action? TakeNextDue()
    {
        lock (gate)
        {
            var next = -1;
            for (var i = 0; i < waiting.Count; i++)
            {
                var w = waiting[i];
                if (w.Due <= now && (next < 0 || w.Due < waiting[next].Due || (w.Due == waiting[next].Due && w.Order < waiting[next].Order)))
                {
                    next = i;
                }
            }
            if (next < 0)
            {
                return null;
            }
            var callback = waiting[next].Callback;
            waiting.RemoveAt(next);
            return callback;
        }
    }
}
