/*
 * Pins down when coroutines resume, by advancing a headless world and looking at what they
 * recorded. Many tests start Steps, which logs "before", waits and logs "after", so the list tells
 * which side of the wait was reached. Others count fixed steps through FixedCounter, or start
 * routines by name on NamedActions, which logs the argument it received. Each test opens a scene,
 * adds its component to an object and then moves time on with Host.Step in frames or Host.Run in
 * seconds.
 */
using System.Collections;
using System.Globalization;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class DelayedActionTests : EngineFixture
{
    [Fact]
    public void StartingRunsAtOnceUpToTheFirstWait()
    {
        var steps = new List<string>();
        OpenScene(() => { });
        var host = new GameObject("H").AddComponent<Probe>();

        host.StartCoroutine(Steps(steps, 0f));

        // No frame has been stepped, so "before" can only come from StartCoroutine itself running
        // the body as far as its first yield.
        Assert.Equal(["before"], steps);
    }

    [Fact]
    public void AWaitOfZeroEndsOnTheNextFrame()
    {
        var steps = new List<string>();
        OpenScene(() => { });
        var host = new GameObject("H").AddComponent<Probe>();
        host.StartCoroutine(Steps(steps, 0f));

        Host.Step();

        Assert.Equal(["before", "after"], steps);
    }

    /// <summary>
    /// A frame is 1/60 s, so 1 s is due at frame 60 and 12.5 s at 750. The pairs 59/60 and 299/300
    /// catch a wait that ends one frame early or late.
    /// </summary>
    [Theory]
    [InlineData(1f, 59, false)]
    [InlineData(1f, 60, true)]
    [InlineData(5f, 299, false)]
    [InlineData(5f, 300, true)]
    [InlineData(12.5f, 750, true)]
    public void WaitsCountScaledSecondsToTheFrame(float seconds, int frames, bool done)
    {
        var steps = new List<string>();
        OpenScene(() => { });
        var host = new GameObject("H").AddComponent<Probe>();
        host.StartCoroutine(Steps(steps, seconds));

        Host.Step(frames);

        Assert.Equal(done, steps.Contains("after"));
    }

    [Fact]
    public void TimeScaleZeroHoldsWaitsAndFixedStepsWhileUnscaledTimeRuns()
    {
        var steps = new List<string>();
        var fixedSteps = 0;
        OpenScene(() => new GameObject("F").AddComponent(new FixedCounter { OnStep = () => fixedSteps++ }));
        var host = new GameObject("H").AddComponent<Probe>();
        Host.Step();
        host.StartCoroutine(Steps(steps, 1f));
        var fixedBefore = fixedSteps;
        var unscaledBefore = Time.UnscaledTime;

        // The wait is already under way when the scale drops to zero, so this checks that a
        // running wait freezes, not only a new one.
        Time.TimeScale = 0f;
        Host.Run(3f);

        Assert.DoesNotContain("after", steps);
        Assert.Equal(fixedBefore, fixedSteps);
        Assert.Equal(3f, Time.UnscaledTime - unscaledBefore, 2);

        Time.TimeScale = 1f;
        // No scaled time passed during the hold, so the full second is still owed and one more
        // second finishes it.
        Host.Run(1f);
        Assert.Contains("after", steps);
    }

    [Fact]
    public void FixedStepsRunFiftyTimesASecondOfGameTime()
    {
        var fixedSteps = 0;
        OpenScene(() => new GameObject("F").AddComponent(new FixedCounter { OnStep = () => fixedSteps++ }));
        Host.Step();
        // Steps taken during the opening frame are discarded, so only the measured two seconds
        // count.
        fixedSteps = 0;

        Host.Run(2f);

        // Two seconds at 50 a second make 100 steps. One either way is allowed because 1/60 s
        // frames and 1/50 s steps need not line up at the ends.
        Assert.InRange(fixedSteps, 99, 101);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsDelayedActions()
    {
        var steps = new List<string>();
        OpenScene(() => { });
        var host = new GameObject("H").AddComponent<Probe>();
        host.StartCoroutine(Steps(steps, 1f));

        GameObject.Destroy(host.GameObject);
        Host.Run(2f);

        Assert.Equal(["before"], steps);
        // An empty scheduler shows that the routine was removed, not merely left waiting.
        Assert.Equal(0, World.Coroutines.Count);
    }

    [Fact]
    public void ADelayedActionStartedByNameGetsItsNumber()
    {
        OpenScene(() => { });
        var named = new GameObject("N").AddComponent<NamedActions>();

        named.StartCoroutine("EnviarSonido", 2f);
        Host.Run(1f);
        Assert.Empty(named.Calls);
        // Together with the first second this makes 2.05 s, a few frames past the 2 s wait.
        Host.Run(1.05f);

        Assert.Equal(["sound 2 after 2"], named.Calls);
    }

    /// <summary>
    /// The number is converted to the parameter type of the routine: nonzero 1 becomes true, 0
    /// becomes false, and 2.6 rounds to the int 3 where truncation would give 2. That last routine
    /// then waits 3 s as well, which is why the test runs for 3.05 s.
    /// </summary>
    [Theory]
    [InlineData("Girar", 1.25f, "float 1.25")]
    [InlineData("Inclinar", 0.5f, "double 0.5")]
    [InlineData("Marcar", 1f, "bool True")]
    [InlineData("Marcar", 0f, "bool False")]
    [InlineData("EnviarSonido", 2.6f, "sound 3 after 3")]
    public void ANamedActionTakesTheNumberAsItsOwnArgumentType(string name, float number, string call)
    {
        OpenScene(() => { });
        var named = new GameObject("N").AddComponent<NamedActions>();

        named.StartCoroutine(name, number);
        Host.Run(3.05f);

        Assert.Equal([call], named.Calls);
    }

    [Fact]
    public void AnUnknownNameStartsNothing()
    {
        OpenScene(() => { });
        var named = new GameObject("N").AddComponent<NamedActions>();

        var co = named.StartCoroutine("NoSuchAction", 1f);

        // A failed lookup still returns a coroutine object, already done, so callers need no null
        // check.
        Assert.True(co.IsDone);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirParent()
    {
        var steps = new List<string>();
        OpenScene(() => { });
        var host = new GameObject("H").AddComponent<Probe>();

        host.StartCoroutine(Outer(steps));
        Host.Run(1.1f);

        Assert.Equal(["before", "after", "outer done"], steps);
    }

    private static IEnumerator Steps(List<string> steps, float seconds)
    {
        steps.Add("before");
        yield return new WaitForSeconds(seconds);
        steps.Add("after");
    }

    private static IEnumerator Outer(List<string> steps)
    {
        // Yielding the bare enumerator makes the scheduler run it to its end first, so "outer
        // done" can't come before "after".
        yield return Steps(steps, 0.5f);
        steps.Add("outer done");
    }

    private sealed class FixedCounter : Component
    {
        public Action? OnStep { get; set; }

        protected internal override void FixedUpdate() => OnStep?.Invoke();
    }
}

public sealed class NamedActions : Component
{
    public List<string> Calls { get; } = new();

    public IEnumerator EnviarSonido(int opc)
    {
        // Read in the first stretch of the body, which runs inside StartCoroutine, so the
        // difference below covers the whole wait. Rounding then hides the fraction of a frame.
        var started = Time.TimeExact;
        yield return new WaitForSeconds(opc);
        Calls.Add($"sound {opc} after {Math.Round(Time.TimeExact - started)}");
    }

    public IEnumerator Girar(float grados)
    {
        // The invariant culture keeps the decimal point, so the expected "1.25" also holds on a
        // machine that writes a comma.
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"float {grados}"));
        yield break;
    }

    /// <summary>
    /// Private, yet started by name in the tests, so the lookup has to reach non-public methods
    /// too.
    /// </summary>
    private IEnumerator Inclinar(double cuanto)
    {
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"double {cuanto}"));
        yield break;
    }

    public IEnumerator Marcar(bool si)
    {
        Calls.Add($"bool {si}");
        yield break;
    }
}
