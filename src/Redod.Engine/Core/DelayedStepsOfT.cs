// Steps a component begins now that run later, each after its own wait and with the argument it was
// begun with, exactly as one delayed action per step would (`yield return new WaitForSeconds(s)`, then
// the step): a step ends its wait at the first frame after the one it was begun in at which s seconds
// of scaled time have passed, and steps run in the order they were begun. Unlike a delayed action per
// step, beginning one allocates nothing: the steps and their arguments wait in a list that one delayed
// action of the owner works through every frame, made with the list and started by the first step
// begun. So one list keeps the order of every step begun through it; steps of other lists and other
// delayed actions due in the same frame run where their own delayed action stands. A step that says it
// goes on runs again every frame in its place, as a delayed action that waits one frame at a time
// (`yield return null`) would, until it says it is over. Stopping the owner's delayed actions drops the
// steps still waiting, as it would stop theirs.
using System.Collections;

namespace Redod.Engine.Core;

public sealed class DelayedSteps<TArgument>
{
    private readonly Component owner;
    private readonly Func<TArgument, bool> step;
    private readonly List<(double Begun, long Frame, float Seconds, TArgument Argument)> waiting;
    private Coroutine? runner;

    /// <summary>The delayed action that will work through the list, made with it so that the first step begun allocates nothing.</summary>
    private Coroutine? ready;

    /// <param name="owner">The component whose delayed action runs the steps; they end with it.</param>
    /// <param name="step">What each step does with its argument once its wait is over.</param>
    /// <param name="capacity">Room for the steps that wait at once before the list has to grow.</param>
    public DelayedSteps(Component owner, Action<TArgument> step, int capacity = 64)
        : this(owner, RunsOnce(step), capacity)
    {
    }

    /// <param name="owner">The component whose delayed action runs the steps; they end with it.</param>
    /// <param name="step">What each step does with its argument once its wait is over, and again every frame while it returns true.</param>
    /// <param name="capacity">Room for the steps that wait at once before the list has to grow.</param>
    public DelayedSteps(Component owner, Func<TArgument, bool> step, int capacity = 64)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(step);
        this.owner = owner;
        this.step = step;
        waiting = new(capacity);
        ready = new Coroutine(owner, Run());
    }

    /// <summary>Steps still waiting.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Begins one step that runs with <paramref name="argument"/> after <paramref name="seconds"/> of scaled time (0: the next frame).</summary>
    public void Begin(float seconds, TArgument argument)
    {
        if (runner is { IsDone: true })
        {
            // The owner's delayed actions were stopped (or it is gone): so were the steps that waited.
            waiting.Clear();
            runner = null;
        }
        waiting.Add((Time.TimeExact, Time.FrameCount, seconds, argument));
        if (runner is null)
        {
            runner = owner.StartCoroutine(ready ?? new Coroutine(owner, Run()));
            ready = null;
        }
    }

    private IEnumerator Run()
    {
        while (true)
        {
            yield return null;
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
            var (begun, beganIn, seconds, argument) = waiting[i];
            if (beganIn != frame && now - begun + Clock.Epsilon >= seconds)
            {
                var goesOn = step(argument);
                if (self is null || self.IsDone || runner != self)
                {
                    // The step stopped the owner's delayed actions: the steps still due this frame stop with them.
                    return;
                }
                if (goesOn)
                {
                    // In its place, so it keeps its turn among the steps begun before and after it.
                    waiting[i] = (now, frame, 0f, argument);
                    i++;
                }
                else
                {
                    waiting.RemoveAt(i);
                }
            }
            else
            {
                i++;
            }
        }
    }

    private static Func<TArgument, bool> RunsOnce(Action<TArgument> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        return argument =>
        {
            step(argument);
            return false;
        };
    }
}
