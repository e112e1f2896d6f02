// Delayed steps keep the timing of one delayed action per step: each ends its wait at the same frame
// as `yield return new WaitForSeconds(s)` begun in the same frame, with the argument it was begun with,
// a step begun by a step waits for the next frame, steps run in the order begun, and stopping the
// owner's delayed actions drops them.
using System.Collections;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class DelayedStepsTests : EngineFixture
{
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
        var steps = new DelayedSteps(owner, () => stepAt = Time.FrameCount);
        Host.Step(3);
        var begun = Time.FrameCount;

        steps.Begin(seconds);
        owner.StartCoroutine(Wait(seconds, () => actionAt = Time.FrameCount));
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
        DelayedSteps? follow = null;
        var first = new DelayedSteps(owner, () =>
        {
            ran.Add(("first", Time.FrameCount));
            follow!.Begin(0f);
        });
        follow = new DelayedSteps(owner, () => ran.Add(("follow", Time.FrameCount)));
        var second = new DelayedSteps(owner, () => ran.Add(("second", Time.FrameCount)));
        var begun = Time.FrameCount;

        second.Begin(0f);
        first.Begin(0f);
        Host.Step(3);

        Assert.Equal([("second", begun + 1), ("first", begun + 1), ("follow", begun + 2)], ran);
    }

    [Fact]
    public void EachStepRunsWithItsOwnArgumentWhenItsOwnWaitIsOver()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var ran = new List<(string What, long Frame)>();
        var steps = new DelayedSteps<string>(owner, what => ran.Add((what, Time.FrameCount)));
        var begun = Time.FrameCount;

        // Begun in one frame with different waits, and two with the same wait: each at its own frame, ties in the order begun.
        steps.Begin(0.5f, "late");
        steps.Begin(0f, "next");
        steps.Begin(0.5f, "late too");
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
        var steps = new DelayedSteps<string>(owner, what =>
        {
            ran.Add((what, Time.FrameCount));
            return what == "ramp" && ++rampRuns < 4;
        });
        var begun = Time.FrameCount;

        // As two delayed actions would: the ramp yields a frame at a time, the later one waits 0.05 s.
        steps.Begin(0f, "ramp");
        steps.Begin(0.05f, "later");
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
        var steps = new DelayedSteps<string>(owner, what =>
        {
            ran.Add(what);
            if (what == "stop")
            {
                owner.StopAllCoroutines();
            }
        });

        steps.Begin(0f, "stop");
        steps.Begin(0f, "after");
        Host.Step(3);

        Assert.Equal(["stop"], ran);
    }

    [Fact]
    public void StoppingTheOwnersDelayedActionsDropsTheWaitingStepsButNotLaterOnes()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var runs = 0;
        var steps = new DelayedSteps(owner, () => runs++);
        steps.Begin(0.5f);
        steps.Begin(0.5f);

        owner.StopAllCoroutines();
        Host.Step(60);
        Assert.Equal(0, runs);

        steps.Begin(0.5f);
        Host.Step(60);
        Assert.Equal(1, runs);
        Assert.Equal(0, steps.Waiting);
    }

    [Fact]
    public void StepsEndWithTheirOwnersObject()
    {
        OpenScene(() => { });
        var owner = new GameObject("H").AddComponent<Probe>();
        var runs = 0;
        var steps = new DelayedSteps(owner, () => runs++);
        steps.Begin(0.5f);

        GameObject.Destroy(owner.GameObject);
        Host.Step(60);

        Assert.Equal(0, runs);
    }

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
