// A component's timeline: the steps it has begun that run later, each after its own wait. A step is
// written where it is begun, as a static lambda over the owner and a small state value
// (`steps.After(1.5f, static (enemy, _) => enemy.Stand())`), so reading when and what is reading one
// line, and beginning one allocates nothing: the lambda is made once by the compiler, and the steps
// wait with their state in a list that one delayed action of the owner works through every frame,
// made with the timeline and started by the first step begun, and set aside while no step waits.
//
// Each step keeps the timing one delayed action of its own would have (`yield return new
// WaitForSeconds(s)`, then the step): it ends its wait at the first frame after the one it was begun in
// at which s seconds of scaled time have passed, and steps of one timeline run in the order they were
// begun. A step that goes on (EachFrameAfter) runs again every frame in its place, as a delayed action
// that waits one frame at a time (`yield return null`) would, until it says it is over. Stopping the
// owner's delayed actions drops the steps still waiting, as it would stop theirs; they end with it.
using System.Collections;

namespace Redod.Engine.Core;

public sealed class Timeline<TOwner, TState>
    where TOwner : Component
{
    private readonly TOwner owner;
    private readonly List<Entry> waiting;
    private Coroutine? runner;

    /// <summary>The delayed action that will work through the list, made with it so that the first step begun allocates nothing.</summary>
    private Coroutine? ready;

    /// <param name="owner">The component whose delayed action runs the steps; they end with it.</param>
    /// <param name="capacity">Room for the steps that wait at once before the list has to grow.</param>
    public Timeline(TOwner owner, int capacity = 16)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        waiting = new(capacity);
        ready = new Coroutine(owner, Run());
    }

    /// <summary>Steps still waiting.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Runs <paramref name="step"/> once with <paramref name="state"/> after <paramref name="seconds"/> of scaled time (0: the next frame).</summary>
    public void After(float seconds, Action<TOwner, TState> step, TState state = default!)
    {
        ArgumentNullException.ThrowIfNull(step);
        Begin(new Entry(seconds, step, null, state));
    }

    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/>, then again every frame while it returns true.</summary>
    public void EachFrameAfter(float seconds, Func<TOwner, TState, bool> step, TState state = default!)
    {
        ArgumentNullException.ThrowIfNull(step);
        Begin(new Entry(seconds, null, step, state));
    }

    private void Begin(Entry entry)
    {
        if (runner is { IsDone: true })
        {
            // The owner's delayed actions were stopped (or it is gone): so were the steps that waited.
            waiting.Clear();
            runner = null;
        }
        waiting.Add(entry with { Begun = Time.TimeExact, Frame = Time.FrameCount });
        if (runner is null)
        {
            runner = owner.StartCoroutine(ready ?? new Coroutine(owner, Run()));
            ready = null;
        }
        else if (runner.Parked)
        {
            owner.ResumeCoroutine(runner);
        }
    }

    private IEnumerator Run()
    {
        while (true)
        {
            // With nothing waiting, the runner is set aside until a step is begun: an idle timeline costs no frame anything.
            yield return waiting.Count == 0 ? Parking.Instance : null;
            RunDue();
        }
    }

    private void RunDue()
    {
        var self = runner;
        var now = Time.TimeExact;
        var frame = Time.FrameCount;
        var i = 0;
        // A step may begin another; it waits at least until the next frame, as a delayed action would.
        while (i < waiting.Count)
        {
            var entry = waiting[i];
            if (entry.Frame == frame || now - entry.Begun + Clock.Epsilon < entry.Seconds)
            {
                i++;
                continue;
            }
            var goesOn = entry.RunOn(owner);
            if (self is null || self.IsDone || runner != self)
            {
                // The step stopped the owner's delayed actions: the steps still due this frame stop with them.
                return;
            }
            if (goesOn)
            {
                // In its place, so it keeps its turn among the steps begun before and after it.
                waiting[i] = entry with { Begun = now, Frame = frame, Seconds = 0f };
                i++;
            }
            else
            {
                waiting.RemoveAt(i);
            }
        }
    }

    /// <summary>One step waiting: when it was begun, its wait, what it does (once, or each frame while it says so) and its state.</summary>
    private readonly record struct Entry(float Seconds, Action<TOwner, TState>? Once, Func<TOwner, TState, bool>? EachFrame, TState State)
    {
        public double Begun { get; init; }

        public long Frame { get; init; }

        public bool RunOn(TOwner owner)
        {
            if (Once is not null)
            {
                Once(owner, State);
                return false;
            }
            return EachFrame!(owner, State);
        }
    }
}
