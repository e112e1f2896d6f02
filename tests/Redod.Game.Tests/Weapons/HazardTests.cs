/*
 * Plays scenes on a headless host, frame by frame, to check hazards on the simulated clock. Each
 * test has Build register and open a scene holding one object, keeps the component Build returns
 * and then steps the host. Elapsed time is read from Time.TimeExact or counted in frames. The host
 * belongs to the test instance and is disposed with it, so no scene carries over to another case.
 */
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Game.Tests.Weapons;

public sealed class HazardTests : IDisposable
{
    private readonly HeadlessHost host = new(5);

    private static readonly AnimatorController Swing = AnimatorController.Create("Hacha")
        .Bool("mover")
        .State("Quieta", AnimationClip.Once("Quieta"))
        .Build();

    private T Build<T>(string name, Func<GameObject, T> make)
    {
        // Holds null until the scene's builder callback runs; opening the scene and stepping once
        // fills it before it is returned.
        T made = default!;
        host.RegisterScene("Hazards", 0, _ => made = make(new GameObject(name)));
        host.Open("Hazards");
        host.Step();
        return made;
    }

    private void RunFor(double seconds)
    {
        var end = Time.TimeExact + seconds;
        // The small tolerance keeps rounding in the summed frame times from costing one extra
        // frame at the end.
        while (Time.TimeExact + 1e-6 < end)
        {
            host.Step();
        }
    }

    /// <summary>(segs, the first second at which the swing may start, the last).</summary>
    [Theory]
    [InlineData(new[] { 2, 3, 2 }, 2, 2)]
    [InlineData(new[] { 0, 3, 6 }, 0, 5)]
    [InlineData(new[] { 4, 0, 5 }, 4, 4)]
    public void AnAxeStartsSwingingAfterAWholeSecondDrawnFromItsRange(int[] segs, int earliest, int latest)
    {
        // The expected seconds treat the first number as the lowest wait and the third as an upper
        // end that is not reached: {0, 3, 6} allows 0 to 5, {4, 0, 5} only 4. An empty range such
        // as {2, 3, 2} gives 2.
        var animator = Build("Hacha", go =>
        {
            var a = go.AddComponent(new Animator { Controller = Swing });
            go.AddComponent<Hacha_Obj>().segs = [.. segs];
            return a;
        });
        var start = Time.TimeExact;
        // The 10 s cap ends the loop if the swing never starts, and the range check then fails
        // instead of the test hanging.
        while (!animator.GetBool("mover") && Time.TimeExact - start < 10)
        {
            host.Step();
        }

        var waited = Time.TimeExact - start;
        Assert.InRange(waited, earliest - 0.05, latest + 0.1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ATurningPropTurnsByItsAnglesEverySecondWhateverTheFrameRate(int framesASecond)
    {
        host.FrameTime = 1f / framesASecond;
        var prop = Build("Cuchilla", go => go.AddComponent(new Rotar { yAngle = 45f }));
        host.Step();
        var before = Mathx.ToEuler(prop.Transform.LocalRotation).Y;
        // As many frames as make one second, for example 144 frames of 1/144 s, so the expected
        // turn is 45 degrees in each case.
        host.Step(framesASecond);

        var turned = Mathx.DeltaAngle(before, Mathx.ToEuler(prop.Transform.LocalRotation).Y);
        Assert.Equal(45f, turned, 1);
    }

    [Theory]
    [InlineData("Aspas", true)]
    [InlineData("Cuchilla", false)]
    public void OnlyTheBladesAreHeardAndOnlyFromThreeSeconds(string name, bool heard)
    {
        var voice = Build(name, go =>
        {
            var au = go.AddComponent<AudioSource>();
            au.Clip = new AudioClip("rotor", new float[AudioClip.SampleRate]);
            au.Loop = true;
            go.AddComponent(new Rotar { yAngle = 14f });
            return au;
        });
        // Checks at 2.9 s and about 3.1 s bracket the third second.
        RunFor(2.9);
        Assert.False(voice.IsPlaying);
        RunFor(0.2);
        Assert.Equal(heard, voice.IsPlaying);
    }

    public void Dispose() => host.Dispose();
}
