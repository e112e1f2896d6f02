// A timeline keeps the timing of one delayed action per step: each ends its wait at the same frame
// as `yield return new WaitForSeconds(s)` begun in the same frame, with the state it was begun with,
// a step begun by a step waits for the next frame, steps run in the order begun, and stopping the
// owner's delayed actions drops them.
using System.Collections;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class TimelineTests : EngineFixture
{
    /// <summary>
    /// At 60 frames a second 0.05 s is 3 frames and 0.8 s is 48. A wait of zero still costs one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.05f, 3)]
    [InlineData(0.8f, 48)]
    [InlineData(1f, 60)]
    public void AStepRunsAtTheFrameADelayedActionOfTheSameWaitWould(float seconds, int framesLater)
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        long? stepAt = null;
        long? actionAt = null;
        var steps = new Timeline<Probe, int>(owner);
        Host.Step(3);
        var begun = Time.FrameCount;

        steps.After(seconds, (_, _) => stepAt = Time.FrameCount);
        // The coroutine is the yardstick: begun in the same frame with the same wait, it must
        // record the same frame number as the step.
        owner.StartCoroutine(Wait(seconds, () => actionAt = Time.FrameCount));
        // The two extra frames would expose a step that ran again, because stepAt would then hold
        // a later frame.
        Host.Step(framesLater + 2);

        Assert.Equal(begun + framesLater, stepAt);
        Assert.Equal(actionAt, stepAt);
    }

    [Fact]
    public void StepsRunInTheOrderBegunAndOneBegunByAStepWaitsForTheNextFrame()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var ran = new List<(string What, long Frame)>();
        var first = new Timeline<Probe, int>(owner);
        var follow = new Timeline<Probe, int>(owner);
        var second = new Timeline<Probe, int>(owner);
        var begun = Time.FrameCount;

        // The timelines were created as first, follow, second, but the steps are begun as second,
        // first. The expected order therefore follows the calls to After across timelines of one
        // owner, not their creation.
        second.After(0f, (_, _) => ran.Add(("second", Time.FrameCount)));
        first.After(0f, (_, _) =>
        {
            ran.Add(("first", Time.FrameCount));
            // Begun while frame begun + 1 is being run, so even with a zero wait it is due at
            // begun + 2.
            follow.After(0f, (_, _) => ran.Add(("follow", Time.FrameCount)));
        });
        Host.Step(3);

        Assert.Equal([("second", begun + 1), ("first", begun + 1), ("follow", begun + 2)], ran);
    }

    [Fact]
    public void EachStepRunsWithItsOwnArgumentWhenItsOwnWaitIsOver()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var ran = new List<(string What, long Frame)>();
        var steps = new Timeline<Probe, string>(owner);
        // One delegate serves the three steps; the string handed to After is what tells them
        // apart, so a mixed-up state would show in the list.
        Action<Probe, string> step = (_, what) => ran.Add((what, Time.FrameCount));
        var begun = Time.FrameCount;

        // Begun in one frame with different waits, and two with the same wait: each at its own frame, ties in the order begun.
        steps.After(0.5f, step, "late");
        // Begun second but due first: it runs after 1 frame, while the 0.5 s steps around it need
        // 30.
        steps.After(0f, step, "next");
        steps.After(0.5f, step, "late too");
        Host.Step(40);

        Assert.Equal([("next", begun + 1), ("late", begun + 30), ("late too", begun + 30)], ran);
        Assert.Equal(0, steps.Waiting);
    }

    [Fact]
    public void AStepThatGoesOnRunsEveryFrameInItsTurnUntilItSaysItIsOver()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var ran = new List<(string What, long Frame)>();
        var rampRuns = 0;
        var steps = new Timeline<Probe, string>(owner);
        // Returning true asks for another run on the next frame. The counter moves only for
        // "ramp", giving true at 1, 2 and 3 and false at 4, so the ramp runs four times and
        // "later" once.
        Func<Probe, string, bool> step = (_, what) =>
        {
            ran.Add((what, Time.FrameCount));
            return what == "ramp" && ++rampRuns < 4;
        };
        var begun = Time.FrameCount;

        // As two delayed actions would: the ramp yields a frame at a time, the later one waits 0.05 s.
        steps.EachFrameAfter(0f, step, "ramp");
        // 0.05 s is 3 frames, so this step falls due in the frame of the ramp's third run. The
        // ramp was begun earlier and keeps its turn ahead of it.
        steps.EachFrameAfter(0.05f, step, "later");
        Host.Step(8);

        Assert.Equal([("ramp", begun + 1), ("ramp", begun + 2), ("ramp", begun + 3), ("later", begun + 3), ("ramp", begun + 4)], ran);
        Assert.Equal(0, steps.Waiting);
    }

    [Fact]
    public void AStepThatStopsItsOwnersDelayedActionsStopsTheStepsDueWithIt()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var ran = new List<string>();
        var steps = new Timeline<Probe, string>(owner);
        Action<Probe, string> step = (_, what) =>
        {
            ran.Add(what);
            if (what == "stop")
            {
                // Called in the middle of running the due steps. "after" is due in the same frame,
                // so the stop has to reach steps whose wait is already over, not just those still
                // waiting.
                owner.StopAllCoroutines();
            }
        };

        steps.After(0f, step, "stop");
        steps.After(0f, step, "after");
        Host.Step(3);

        Assert.Equal(["stop"], ran);
    }

    [Fact]
    public void StoppingTheOwnersDelayedActionsDropsTheWaitingStepsButNotLaterOnes()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var runs = 0;
        var steps = new Timeline<Probe, int>(owner);
        steps.After(0.5f, (_, _) => runs++);
        steps.After(0.5f, (_, _) => runs++);

        owner.StopAllCoroutines();
        // Sixty frames are twice the 30-frame wait, so a step that survived the stop would have
        // run by now.
        Host.Step(60);
        Assert.Equal(0, runs);

        steps.After(0.5f, (_, _) => runs++);
        Host.Step(60);
        // Exactly one run shows two things: the timeline still works after a stop, and the two
        // dropped steps don't come back with the new one.
        Assert.Equal(1, runs);
        Assert.Equal(0, steps.Waiting);
    }

    [Fact]
    public void StepsEndWithTheirOwnersObject()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var runs = 0;
        var steps = new Timeline<Probe, int>(owner);
        steps.After(0.5f, (_, _) => runs++);

        // The stop isn't asked for directly here: destroying the object that holds the owner must
        // drop the waiting step by itself.
        GameObject.Destroy(owner.GameObject);
        Host.Step(60);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void AnIdleTimelineLeavesTheFramesDelayedActionsAndItsNextStepKeepsTheTimingOfADelayedAction()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var steps = new Timeline<Probe, int>(owner);
        long? stepAt = null;
        long? actionAt = null;
        // Taken after the timeline is made but before its first step, as the baseline for both
        // later counts.
        var before = Host.World.Coroutines.Count;

        steps.After(0f, (_, _) => { });
        Host.Step(3);
        // Once its last step has run, the timeline leaves no coroutine of its own behind in the
        // scheduler.
        Assert.Equal(before, Host.World.Coroutines.Count);

        var begun = Time.FrameCount;
        // The timeline is idle at this point and has to start up again. Doing so must neither add
        // nor save a frame: 0.05 s still means 3 frames, the same as for the coroutine begun
        // beside it.
        steps.After(0.05f, (_, _) => stepAt = Time.FrameCount);
        owner.StartCoroutine(Wait(0.05f, () => actionAt = Time.FrameCount));
        Host.Step(6);

        Assert.Equal(begun + 3, stepAt);
        Assert.Equal(actionAt, stepAt);
        Assert.Equal(before, Host.World.Coroutines.Count);
    }

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        // Runs in the frame in which the wait ends, so a callback that reads Time.FrameCount
        // records that very frame.
        then();
    }
}
