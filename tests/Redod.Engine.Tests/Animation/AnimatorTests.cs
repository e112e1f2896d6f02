/*
 * Checks the animator's state machine and the poses it writes: which transition wins, how time,
 * speed, looping, smoothing and fades turn into a hinge angle, and where animation sits within a
 * frame. A test builds a controller, gives it to AnimationFixture's door, sets parameters, runs
 * the host in frames of 0.05 s unless it asks for others, and reads the state, the normalized time
 * or HingeYaw. Parameters act on the next frame, not at once, so a frame has to pass between a
 * change and its check. The last tests cover names the controller does not know and builds that
 * must be refused.
 */
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Animation;

public class AnimatorTests
{
    // A character: idle, walk and run chosen by two flags, a kill from any state that goes back to
    // idle once played and released, and a death from any state, checked before the kill.
    private static AnimatorController Character() => AnimatorController.Create("Conejo")
        .Bool("Walk").Bool("Run").Bool("Kill").Bool("Muerte")
        .State("Idle", AnimationClip.Looped("Idle").Position("", (0f, Vector3.Zero), (1f, Vector3.UnitY)))
        .State("Walk", AnimationClip.Looped("Walk").Position("", (0f, Vector3.Zero), (1f, Vector3.UnitX)))
        .State("Run", AnimationClip.Looped("Run").Position("", (0f, Vector3.Zero), (0.5f, Vector3.UnitX)))
        .State("Kill", AnimationClip.Once("Kill").Position("", (0f, Vector3.Zero), (1f, Vector3.UnitZ)))
        .State("Death", AnimationClip.Once("Death").Position("", (0f, Vector3.Zero), (1f, -Vector3.UnitY)))
        .Transition("Idle", "Walk", t => t.When("Walk"))
        .Transition("Walk", "Idle", t => t.WhenNot("Walk"))
        .Transition("Walk", "Run", t => t.When("Walk").When("Run"))
        .Transition("Run", "Walk", t => t.WhenNot("Run"))
        .Transition("Kill", "Idle", t => t.WhenNot("Kill").AfterExitTime())
        .FromAny("Death", t => t.When("Muerte"))
        .FromAny("Kill", t => t.When("Kill"))
        .Build();

    // Each step: parameters to set ("Walk+" true, "Run-" false, or "~0.6" to play 0.6 s more), then
    // one frame, then the state expected.
    [Theory]
    [InlineData("Walk+:Walk Walk-:Idle")]
    [InlineData("Run+:Idle Walk+:Walk :Run")]
    [InlineData("Walk+,Run+:Walk :Run Run-:Walk Walk-:Idle")]
    [InlineData("Walk+:Walk Run+:Run Walk-:Run Run-:Walk :Idle")]
    [InlineData("Kill+:Kill Kill-:Kill ~0.6:Kill ~0.5:Idle")]
    [InlineData("Walk+,Kill+:Kill ~2:Kill Kill-:Idle :Walk")]
    [InlineData("Walk+:Walk Muerte+:Death Muerte-,Walk-:Death ~2:Death")]
    [InlineData("Muerte+,Kill+:Death :Kill")]
    public void ParameterChangesChooseTheStates(string script)
    {
        // At most one transition is taken per frame: with Walk and Run both set, Idle goes to Walk
        // first and reaches Run a frame later. When Muerte and Kill are both set, Death wins
        // because it was declared first; on the next frame Death may not restart itself, so Kill
        // is taken.
        using var f = new AnimationFixture().Build(Character());
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        foreach (var step in script.Split(' '))
        {
            // An empty part before the colon, as in ":Run", changes nothing and only lets one more
            // frame pass.
            var (changes, expected) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            foreach (var change in changes.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (change[0] == '~')
                {
                    // This time comes on top of the frame below. In "Kill+:Kill Kill-:Kill
                    // ~0.6:Kill ~0.5:Idle" the clip stands at 0.05, 0.1 and 0.75 s after the first
                    // three steps, short of its 1 s end, and passes it during the fourth, which
                    // frees the exit to Idle.
                    f.Host.Run(float.Parse(change[1..], System.Globalization.CultureInfo.InvariantCulture));
                }
                else
                {
                    // The last character is the sign and the rest the parameter's name; a sign
                    // other than + sets false.
                    f.Animator.SetBool(change[..^1], change[^1] == '+');
                }
            }
            f.Host.Step();
            Assert.True(f.Animator.IsInState(expected), $"after \"{step}\" of \"{script}\": {f.Animator.CurrentStateName}, expected {expected}");
        }
    }

    [Fact]
    public void ATransitionFromAnyStateDoesNotRestartItsOwnState()
    {
        using var f = new AnimationFixture().Build(Character());
        f.Animator.SetBool("Kill", true);
        f.Host.Run(0.5f);
        Assert.True(f.Animator.IsInState("Kill"));
        // Ten frames of 0.05 s make half of the 1 s clip, the frame that entered the state
        // included. Kill stays set throughout, so a restart on each frame would leave the time
        // near 0.05.
        Assert.Equal(0.5f, f.Animator.NormalizedTime, 2);
    }

    [Theory]
    [InlineData(false, 1f, 0.25f, 22.5f, 0.25f)]
    [InlineData(true, 1f, 0.25f, 22.5f, 0.25f)]
    [InlineData(false, 1f, 1.5f, 90f, 1f)]
    [InlineData(true, 1f, 1.5f, 45f, 1.5f)]
    [InlineData(false, 2f, 0.25f, 45f, 0.5f)]
    [InlineData(true, 2f, 0.75f, 45f, 1.5f)]
    public void AOnceClipHoldsItsLastFrameAndALoopedOneStartsOver(bool loop, float speed, float seconds, float yaw, float normalized)
    {
        // The swing turns 90 degrees in 1 s. After 1.5 s the clip played once stays at 90 with its
        // normalized time held at 1, while the looped one is halfway through its second pass, at
        // 45, and its normalized time counts on to 1.5. Speed multiplies the time: 0.25 s at speed
        // 2 is 0.5 of the clip.
        var clip = AnimationFixture.Swing("Swing", loop).WithSpeed(speed);
        using var f = new AnimationFixture().Build(AnimatorController.Create("Door").State("Swing", clip).Build());
        f.Host.Run(seconds);
        Assert.Equal(yaw, f.HingeYaw, 1);
        Assert.Equal(normalized, f.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void SmoothKeysEaseInAndOutOfTheMotion()
    {
        var clip = AnimationClip.Once("Open").Euler("Hinge", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f))).Smooth();
        using var f = new AnimationFixture().Build(AnimatorController.Create("Door").State("Open", clip).Build());
        f.Host.Run(0.1f);
        var early = f.HingeYaw;
        f.Host.Run(0.4f);
        var half = f.HingeYaw;
        // An even turn would stand at 9 degrees after 0.1 s. The upper bound of 8 demands a slower
        // start, the lower one that the hinge has begun to move.
        Assert.InRange(early, 0.5f, 9f - 1f);
        // Easing in and out alike leaves the midpoint, 0.5 s, where an even turn would have it.
        Assert.Equal(45f, half, 1);
    }

    [Fact]
    public void ALoopedSmoothTrackCrossesItsSeamWithoutStopping()
    {
        // A leg swinging 0, 30, 0, -30, 0: at the seam it moves at full speed, as in the middle.
        var clip = AnimationClip.Looped("Walk").Smooth().Euler(
            "Hinge", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 30f, 0f)), (0.5f, Vector3.Zero), (0.75f, new Vector3(0f, -30f, 0f)), (1f, Vector3.Zero));
        // Frames of 0.02 s let the samples fall just either side of a key: 0.98 and 1.02 s around
        // the seam, then 1.48 and 1.52 s around the middle key at 0.5.
        using var f = new AnimationFixture(frameTime: 0.02f).Build(AnimatorController.Create("Leg").State("Walk", clip).Build());
        f.Host.Run(0.98f);
        var beforeSeam = f.HingeYaw;
        f.Host.Run(0.04f);
        var afterSeam = f.HingeYaw;
        f.Host.Run(0.46f);
        var beforeMiddle = f.HingeYaw;
        f.Host.Run(0.04f);
        var afterMiddle = f.HingeYaw;
        // Between keys the leg averages 30 degrees in 0.25 s, or 4.8 in 0.04 s. Easing to a stop
        // at the seam would cover far less than 4.
        Assert.True(afterSeam - beforeSeam > 4f);
        // The leg swings back through the middle, so the subtraction is turned round to compare
        // two positive amounts.
        Assert.Equal(beforeMiddle - afterMiddle, afterSeam - beforeSeam, 1);
    }

    [Fact]
    public void ADoorCrossFadesBetweenOpenAndClosed()
    {
        // Both clips hold a single key, so an angle between 0 and 90 can only come from the fade.
        var controller = AnimatorController.Create("Puerta")
            .Bool("Abrir")
            .State("Closed", AnimationClip.Once("Closed").Euler("Hinge", (0f, Vector3.Zero)))
            .State("Open", AnimationClip.Once("Open").Euler("Hinge", (0f, new Vector3(0f, 90f, 0f))))
            .Toggle("Abrir", "Closed", "Open", fade: 0.5f)
            .Build();
        using var f = new AnimationFixture().Build(controller);
        f.Animator.SetBool("Abrir", true);
        f.Host.Run(0.25f);
        // During a fade the animator already reports the state it is going to. Half of the 0.5 s
        // fade has passed, hence 45 degrees below.
        Assert.True(f.Animator.IsInState("Open") && f.Animator.IsInTransition);
        Assert.Equal(45f, f.HingeYaw, 1);
        // Brings the total to 0.75 s, past the end of the fade.
        f.Host.Run(0.5f);
        Assert.False(f.Animator.IsInTransition);
        Assert.Equal(90f, f.HingeYaw, 1);
        f.Animator.SetBool("Abrir", false);
        f.Host.Run(1f);
        Assert.True(f.Animator.IsInState("Closed"));
        Assert.Equal(0f, f.HingeYaw, 1);
    }

    /// <summary>
    /// MemberData needs a public static member. The first value only labels the case in the results
    /// and the failure message.
    /// </summary>
    public static TheoryData<string, AnimationClip, float> RestingClips() => new()
    {
        // A swing played once holds its last key; a looped pose of one key is the same at every moment.
        { "once, played out", AnimationFixture.Swing("Open", loop: false, seconds: 0.5f), 90f },
        { "looped, one key", AnimationClip.Looped("Shut").Euler("Hinge", (0f, new Vector3(0f, 30f, 0f))), 30f },
    };

    [Theory]
    [MemberData(nameof(RestingClips))]
    // A door resting in a state moves nothing frame after frame (so nothing re-files its collider),
    // yet still owns its pose: turned by something else, it is put back on the next frame.
    public void ARestingStateWritesNothingUntilItsTargetIsMoved(string resting, AnimationClip clip, float yaw)
    {
        using var f = new AnimationFixture().Build(AnimatorController.Create("Door").State("Rest", clip).Build());
        // One second outlasts the 0.5 s swing, so the hinge has settled before its version is
        // read.
        f.Host.Run(1f);
        var rested = f.Hinge.Version;
        f.Host.Run(1f);
        // Version stands for writes to the transform, so an equal number shows more than an equal
        // angle would: rewriting the same pose would also fail here.
        Assert.True(rested == f.Hinge.Version, $"{resting}: the hinge was written while resting");
        Assert.Equal(yaw, f.HingeYaw, 1);

        // The angle differs from the resting yaw of both cases, so the check below cannot pass
        // unless the animator writes again.
        f.Hinge.LocalRotation = Mathx.FromEuler(0f, -60f, 0f);
        f.Host.Step();
        Assert.Equal(yaw, f.HingeYaw, 1);
    }

    [Fact]
    public void AnimatorsMoveAfterDelayedActionsAndBeforeLateUpdateAndHoldAtTimeScaleZero()
    {
        var controller = AnimatorController.Create("Puerta").Bool("Abrir")
            .State("Closed", AnimationClip.Once("Closed").Euler("Hinge", (0f, Vector3.Zero)))
            .State("Open", AnimationFixture.Swing("Open", loop: false))
            .Toggle("Abrir", "Closed", "Open")
            .Build();
        using var f = new AnimationFixture().Build(controller);
        var watcher = f.Door.AddComponent<LateWatcher>();
        watcher.Animator = f.Animator;
        f.Host.Step();
        // The coroutine sets the flag inside the next frame. The animator must run after it and
        // before LateUpdate for the watcher to see Open in that same frame; in another order it
        // would still read Closed.
        watcher.StartCoroutine(OpenNextFrame(f.Animator));
        f.Host.Step();
        Assert.Equal("Open", watcher.SeenInLateUpdate);
        var yaw = f.HingeYaw;
        // The time scale is static and outlives this host, so it has to go back to 1 before the
        // test ends.
        Time.TimeScale = 0f;
        f.Host.Run(1f);
        // Compared exactly: at scale zero the frames still run, but the pose may not drift at all.
        Assert.Equal(yaw, f.HingeYaw);
        Time.TimeScale = 1f;
        f.Host.Step();
        // The swing goes on from where it was held.
        Assert.True(f.HingeYaw > yaw);
    }

    private static System.Collections.IEnumerator OpenNextFrame(Animator animator)
    {
        // Waiting here moves the change into the frame's own coroutine step, instead of making it
        // between frames as a direct SetBool from the test would.
        yield return null;
        animator.SetBool("Abrir", true);
    }

    private sealed class LateWatcher : Component
    {
        /// <summary>
        /// Set by the test right after the component is added and before the next frame, since
        /// LateUpdate reads it without a null check.
        /// </summary>
        public Animator Animator { get; set; } = null!;

        public string? SeenInLateUpdate { get; private set; }

        /// <summary>
        /// Overwritten on each frame, so it holds what the latest LateUpdate saw.
        /// </summary>
        protected internal override void LateUpdate() => SeenInLateUpdate = Animator.CurrentStateName;
    }

    [Fact]
    public void AnUnknownParameterIsIgnoredWithOneLogLine()
    {
        // A fresh name for each run keeps the count below independent of any other line that
        // reaches the shared log.
        var name = "NoSuchFlag" + Guid.NewGuid().ToString("N");
        using var f = new AnimationFixture().Build(Character());
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            f.Animator.SetBool(name, true);
            f.Animator.SetBool(name, false);
            // Reading an unknown parameter gives false, even after it was set to true.
            Assert.False(f.Animator.GetBool(name));
            f.Host.Step();
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        // Two sets and one read of the same unknown name must add up to a single line; lines about
        // other things are not counted.
        Assert.Single(lines, l => l.Contains(name, StringComparison.Ordinal));
        Assert.True(f.Animator.IsInState("Idle"));
        Assert.False(f.Animator.GetBool("Walk"));
    }

    [Fact]
    public void ParametersStartAtTheirDefaultsAndKeepValuesSetBeforeTheAnimatorWakes()
    {
        // Abrir starts true by its default and Cerrar false, and the transition needs both, so
        // reaching Open proves that the default and the early value were both kept.
        var controller = AnimatorController.Create("Puerta").Bool("Abrir", defaultValue: true).Bool("Cerrar")
            .State("Closed", AnimationClip.Once("Closed"))
            .State("Open", AnimationClip.Once("Open"))
            .Transition("Closed", "Open", t => t.When("Abrir").When("Cerrar"))
            .Build();
        // Build is not called, so only the fixture's host is used; its Door, Animator and Counter
        // stay null.
        using var f = new AnimationFixture();
        using (f.Host.World.BeginConstruction())
        {
            var go = new GameObject("Puerta");
            var animator = go.AddComponent<Animator>();
            animator.Controller = controller;
            // Still inside the construction scope: the animator has its controller but has not
            // woken, and waking must not reset this value to its default.
            animator.SetBool("Cerrar", true);
        }
        var a = GameObject.Find("Puerta")!.GetComponent<Animator>()!;
        Assert.True(a.GetBool("Abrir"));
        Assert.True(a.GetBool("Cerrar"));
        f.Host.Step();
        Assert.True(a.IsInState("Open"));
    }

    [Theory]
    [InlineData("Nowhere", "Walk", "Nowhere")]
    [InlineData("Idle", "Nope", "Nope")]
    public void AMisspeltNameFailsWhenTheControllerIsBuilt(string to, string parameter, string named)
    {
        // Each case has one wrong name, first the target state and then the parameter. The builder
        // accepts both here, as a state or parameter may be declared after the transition that
        // uses it.
        var builder = AnimatorController.Create("Bad").Bool("Walk")
            .State("Idle", AnimationClip.Looped("Idle"))
            .Transition("Idle", to, t => t.When(parameter));
        // The message must contain the wrong name, so the mistake can be found in a large
        // controller.
        Assert.Contains(named, Assert.Throws<InvalidOperationException>(builder.Build).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ATransitionWithNoConditionAndNoExitTimeIsRefused()
    {
        // The empty setup adds neither a condition nor an exit time, so nothing would say when to
        // leave Idle; the refusal comes from Build, not from Transition.
        var builder = AnimatorController.Create("Bad")
            .State("Idle", AnimationClip.Looped("Idle")).State("Walk", AnimationClip.Looped("Walk"))
            .Transition("Idle", "Walk", _ => { });
        Assert.Throws<InvalidOperationException>(builder.Build);
    }
}
