// Delayed actions: C# iterators resumed once per frame after Update. Starting one runs it at once up
// to its first wait. `yield return null` waits one frame; WaitForSeconds(s) ends at the first frame at
// which s seconds of scaled time have passed since it began, so a wait of 0 ends on the next frame.
// They end when done or when their component's object is destroyed; the order of resumption is the
// order they were started.
using System.Collections;

namespace Redod.Engine.Core;

public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? Waiting { get; set; }

    internal double WaitStart { get; set; }

    internal long StartedFrame { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>Set aside until it is resumed: it waits on nothing and is not looked at each frame.</summary>
    internal bool Parked { get; set; }
}

/// <summary>
/// What a delayed action yields to be set aside, out of the frame's list, until its owner resumes it
/// (a timeline with no step waiting): it then goes on at the next frame, as a delayed action started then.
/// </summary>
internal sealed class Parking
{
    public static readonly Parking Instance = new();

    private Parking()
    {
    }
}

/// <summary>Waits a number of seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds of real time, running on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Something a delayed action can wait on until it reports done (a scene load).</summary>
public interface IYieldCompletion
{
    bool IsDone { get; }
}

public sealed class CoroutineScheduler
{
    private readonly Clock clock;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> added = new();
    private bool resuming;

    internal CoroutineScheduler(Clock clock) => this.clock = clock;

    public int Count => running.Count + added.Count;

    /// <summary>How many delayed actions were ever started here (each start allocates its iterator and handle).</summary>
    public long Started { get; private set; }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Start(new Coroutine(owner, routine));
    }

    /// <summary>Starts a delayed action made beforehand and never started yet.</summary>
    internal Coroutine Start(Coroutine co)
    {
        Started++;
        co.StartedFrame = clock.FrameCount;
        var owner = co.Owner;
        if (owner.IsRemoved || owner.GameObject.IsDestroyed)
        {
            co.IsDone = true;
            return co;
        }
        Advance(co);
        if (!co.IsDone && !co.Parked)
        {
            (resuming ? added : running).Add(co);
        }
        return co;
    }

    /// <summary>Puts a parked delayed action back in the frame's list, to go on from the next frame.</summary>
    internal void Unpark(Coroutine co)
    {
        if (!co.Parked || co.IsDone)
        {
            return;
        }
        co.Parked = false;
        if (co.Owner.IsRemoved || co.Owner.GameObject.IsDestroyed)
        {
            co.IsDone = true;
            return;
        }
        co.Waiting = null;
        co.StartedFrame = clock.FrameCount;
        (resuming ? added : running).Add(co);
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner)
            {
                co.IsDone = true;
            }
        }
        foreach (var co in added)
        {
            if (co.Owner == owner)
            {
                co.IsDone = true;
            }
        }
    }

    internal void Clear()
    {
        foreach (var co in running)
        {
            co.IsDone = true;
        }
        foreach (var co in added)
        {
            co.IsDone = true;
        }
        running.Clear();
        added.Clear();
    }

    /// <summary>Frame step 6: resumes every delayed action whose wait is over.</summary>
    internal void ResumeAll()
    {
        resuming = true;
        var write = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.IsDone && co.StartedFrame != clock.FrameCount && IsReady(co))
            {
                Advance(co);
            }
            if (!co.IsDone && !co.Parked)
            {
                running[write++] = co;
            }
        }
        running.RemoveRange(write, running.Count - write);
        resuming = false;
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
    }

    private bool IsReady(Coroutine co)
    {
        switch (co.Waiting)
        {
            case null:
                return true;
            case WaitForSeconds w:
                return clock.Time - co.WaitStart + Clock.Epsilon >= w.Seconds;
            case WaitForSecondsRealtime r:
                return clock.UnscaledTime - co.WaitStart + Clock.Epsilon >= r.Seconds;
            case WaitUntil u:
                return u.Condition();
            case IYieldCompletion c:
                return c.IsDone;
            case Coroutine other:
                return other.IsDone;
            default:
                return true;
        }
    }

    private void Advance(Coroutine co)
    {
        while (co.Stack.Count > 0)
        {
            if (co.Owner.IsRemoved || co.Owner.GameObject.IsDestroyed)
            {
                co.IsDone = true;
                return;
            }
            var top = co.Stack.Peek();
            if (!top.MoveNext())
            {
                co.Stack.Pop();
                continue;
            }
            var current = top.Current;
            if (current is Parking)
            {
                co.Parked = true;
                return;
            }
            if (current is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            co.Waiting = current;
            co.WaitStart = current is WaitForSecondsRealtime ? clock.UnscaledTime : clock.Time;
            co.StartedFrame = clock.FrameCount;
            if (current is WaitUntil u && u.Condition())
            {
                continue;
            }
            return;
        }
        co.IsDone = true;
    }
}
