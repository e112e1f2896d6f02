/*
 * Checks how an Animator fires a clip's timed events: how often, in what order, with which
 * arguments, and at what cost. Most tests build a one-state controller, attach it through
 * AnimationFixture, step the headless host by a fixed frame time and then read what EventCounter
 * recorded. The state change and allocation tests build their own objects inside a construction
 * scope, whose end wakes the components. Log sinks are static, so a test that adds one removes it
 * in a finally block.
 */
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Animation;

/// <summary>
/// xunit does not run classes of one collection in parallel with each other, which matters to a
/// class that measures allocations and listens to the shared log.
/// </summary>
[Collection(AllocationCounts.Name)]
public class AnimationEventTests
{
    private static AnimatorController Playing(AnimationClip clip) => AnimatorController.Create("Test").State("Play", clip).Build();

    // Frames of 0.3 s jump over the event's moment; each pass that crosses it still fires it once.
    [Theory]
    [InlineData(true, 1f, 0.5f, 0.3f, 9, 3)]
    [InlineData(false, 1f, 0.5f, 0.3f, 9, 1)]
    [InlineData(false, 1f, 1f, 0.3f, 9, 1)]
    [InlineData(true, 1f, 0f, 0.3f, 9, 3)]
    [InlineData(true, 1f, 1f, 0.3f, 9, 2)]
    [InlineData(true, 0.1f, 0.05f, 0.3f, 1, 3)]
    [InlineData(false, 0f, 0f, 0.3f, 4, 1)]
    public void AnEventFiresOncePerPassEvenWhenAFrameSkipsOverIt(bool loop, float length, float at, float frame, int frames, int expected)
    {
        var clip = new AnimationClip("Walk", loop).WithLength(length).Event(at, "Step");
        using var f = new AnimationFixture(frameTime: frame).Build(Playing(clip));
        // Nine frames play 2.7 s. A looped 1 s clip then meets an event at 0.5 three times (0.5,
        // 1.5, 2.5), one at 0 three times (0, 1, 2) and one at its end twice (1, 2). The 0.1 s
        // clip makes three passes inside a single frame, and a clip of zero length played once
        // still fires its event once.
        f.Host.Step(frames);
        Assert.Equal(expected, f.Counter.Steps);
    }

    [Fact]
    public void EventsCallTheirMethodsWithTheirArgumentsInTimeOrder()
    {
        // Declared out of order on purpose: firing must follow the times, and the two events at
        // 0.5 must keep the order they were added in.
        var clip = AnimationClip.Once("Kill").WithLength(1f)
            .Event(0.8f, "Texto", "grito")
            .Event(0.2f, "Numero", 7)
            .Event(0.5f, "Fraccion", 0.5f)
            .Event(0.5f, "Marca")
            .Event(0.9f, "Marca", 3);
        using var f = new AnimationFixture(frameTime: 0.25f).Build(Playing(clip));
        f.Host.Step(2);
        // Two frames end exactly at 0.5 s, so an event on the frame's closing moment belongs to
        // that frame.
        Assert.Equal(["Numero(7)", "Fraccion(0.5)", "Marca()"], f.Counter.Calls);
        f.Host.Step(4);
        // The 0.8 and 0.9 events fall in the same frame and still come in order. Marca takes no
        // parameter, so the 3 given with its event is dropped and the call goes through.
        Assert.Equal(["Numero(7)", "Fraccion(0.5)", "Marca()", "Texto(grito)", "Marca()"], f.Counter.Calls);
    }

    [Fact]
    public void MethodsAndPathsAreBoundOnceAtAttachAndWhatIsMissingIsLoggedThen()
    {
        // One good and one bad track, one good and one bad event: the bad ones must be reported
        // without stopping the good ones.
        var clip = AnimationClip.Looped("Idle").WithLength(0.5f)
            .Position("Hinge/Missing", (0f, Vector3.Zero), (0.5f, Vector3.One))
            .Euler("Hinge", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 40f, 0f)))
            .Event(0.1f, "Step")
            .Event(0.2f, "NoSuchMethod");
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        AnimationFixture f;
        try
        {
            // Build ends the construction scope, so the animator wakes and binds while the sink is
            // listening.
            f = new AnimationFixture(frameTime: 0.1f).Build(Playing(clip));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        using (f)
        {
            Assert.Equal(2, lines.Count);
            Assert.Contains(lines, l => l.Contains("Hinge/Missing", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("NoSuchMethod", StringComparison.Ordinal));
            // Listening again during play shows that the missing names are not reported a second
            // time: the count must stay at two.
            Log.AddSink(Sink);
            try
            {
                f.Host.Step(10);
            }
            finally
            {
                Log.RemoveSink(Sink);
            }
            Assert.Equal(2, lines.Count);
            // Ten frames of 0.1 s play 1 s of a 0.5 s loop, so the event at 0.1 fires at 0.1 and
            // 0.6.
            Assert.Equal(2, f.Counter.Steps);
            Assert.NotEqual(0f, f.HingeYaw);
        }
    }

    [Fact]
    public void AnEventThatChangesTheStateEndsTheFiringOfTheOldClip()
    {
        // The first 0.25 s frame passes GoIdle at 0.2. Step at 0.3 would be due in the second
        // frame, but by then the actor is in Idle, whose clip has no events.
        var clip = AnimationClip.Once("Kill").WithLength(1f).Event(0.2f, "GoIdle").Event(0.3f, "Step");
        var controller = AnimatorController.Create("Test")
            .State("Kill", clip)
            .State("Idle", AnimationClip.Looped("Idle"))
            .Build();
        using var f = new AnimationFixture(frameTime: 0.25f);
        using (f.Host.World.BeginConstruction())
        {
            var go = new GameObject("Actor");
            go.AddComponent<Animator>().Controller = controller;
            go.AddComponent<StateSwitcher>();
        }
        var actor = GameObject.Find("Actor")!;
        f.Host.Step(2);
        Assert.True(actor.GetComponent<Animator>()!.IsInState("Idle"));
        Assert.Equal(0, actor.GetComponent<StateSwitcher>()!.Steps);
    }

    public sealed class StateSwitcher : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Calls back into the animator while it is still firing this event, so the firing code
        /// must cope with its state changing underneath it.
        /// </summary>
        public void GoIdle() => GetComponent<Animator>()!.Play("Idle");

        public void Step() => Steps++;
    }

    [Fact]
    public void PlayingAnimatorsAllocateNothingPerFrame()
    {
        var clip = AnimationClip.Looped("Walk").Smooth()
            .Euler("Hinge", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 30f, 0f)), (1f, Vector3.Zero))
            .Rotation("", (0f, Quaternion.Identity), (1f, Mathx.FromEuler(0f, 90f, 0f)))
            .Position("Hinge", (0f, Vector3.Zero), (1f, Vector3.One))
            .Event(0.25f, "Step")
            .Event(0.5f, "Contar", 4);
        // One controller serves all fifty animators, so whatever changes during play has to be
        // kept per animator.
        var controller = AnimatorController.Create("Walker").Bool("Run")
            .State("Walk", clip)
            .State("Run", AnimationFixture.Swing("Run", loop: true, 0.5f))
            .Toggle("Run", "Walk", "Run", fade: 0.2f)
            .Build();
        using var f = new AnimationFixture(frameTime: 0.05f);
        var animators = new List<Animator>();
        using (f.Host.World.BeginConstruction())
        {
            for (var i = 0; i < 50; i++)
            {
                var go = new GameObject("Walker" + i);
                new GameObject("Hinge").Transform.SetParent(go.Transform);
                var a = go.AddComponent<Animator>();
                a.Controller = controller;
                go.AddComponent<EventCounter>();
                animators.Add(a);
            }
        }
        var system = f.Host.World.RequireSystem<AnimationSystem>();
        // Forty frames of 0.05 s play the 1 s clip about twice before counting starts, so both
        // events have fired and one-time costs are already paid.
        for (var i = 0; i < 40; i++)
        {
            system.AfterCoroutines(0.05f);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // The switch comes halfway through the measured frames, so setting the parameter, the
            // transition and its 0.2 s fade (about four frames) are counted too.
            if (i == 100)
            {
                foreach (var a in animators)
                {
                    a.SetBool("Run", true);
                }
            }
            // The system is called directly instead of through Host.Step, which keeps the rest of
            // the frame out of the count.
            system.AfterCoroutines(0.05f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(animators[0].IsInState("Run"));
        // Guards against an empty success: the zero only means something if events with arguments
        // were really called.
        Assert.True(animators[0].GetComponent<EventCounter>()!.Total > 0);
    }
}
