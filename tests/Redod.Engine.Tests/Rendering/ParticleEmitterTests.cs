// Sprites as the engine moves them: bursts and steady births bounded by the pool, particles that die
// at the end of their life, fall or rise as they are pushed, gather in when asked, and fire that
// brightens and dims with its light.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(HeadlessHost host, ParticleEmitter settings, bool active = true)
    {
        var go = new GameObject("Fuego");
        go.SetActive(active);
        go.AddComponent(settings);
        host.Step();
        return settings;
    }

    [Fact]
    public void ABurstFillsThePoolOnceEachTimeItIsSwitchedOnAndIsGoneAfterItsLife()
    {
        using var host = new HeadlessHost();
        var burst = Emitter(host, new ParticleEmitter { Capacity = 12, Rate = 0f, BurstOnEnable = 30, Life = new Vector2(0.5f, 0.5f) }, active: false);
        Assert.Equal(0, burst.Count);

        burst.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(12, burst.Count);
        host.Run(0.6f);
        Assert.Equal(0, burst.Count);

        burst.GameObject.SetActive(false);
        burst.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(12, burst.Count);
    }

    [Fact]
    public void SteadyBirthsFollowTheRateAndStopAtTheLifeTimesTheRate()
    {
        using var host = new HeadlessHost();
        var fire = Emitter(host, new ParticleEmitter { Capacity = 200, Rate = 40f, Life = new Vector2(0.5f, 0.5f) });

        host.Run(2f);

        // Forty a second, each living half a second: about twenty alive at any time.
        Assert.InRange(fire.Count, 17, 22);
    }

    [Theory]
    // Pushed down (sparks), pushed up (smoke), or left to its speed at birth.
    [InlineData(-9.8f, -1f)]
    [InlineData(2f, 1f)]
    public void ParticlesMoveAsTheyArePushed(float push, float sign)
    {
        using var host = new HeadlessHost();
        var emitter = Emitter(host, new ParticleEmitter
        {
            Rate = 0f,
            BurstOnEnable = 8,
            Life = new Vector2(5f, 5f),
            Velocity = Vector3.Zero,
            Spread = Vector3.Zero,
            Acceleration = new Vector3(0f, push, 0f),
        }, active: false);
        emitter.GameObject.SetActive(true);

        host.Run(1f);

        Assert.Equal(8, emitter.Count);
        foreach (var p in emitter.Alive)
        {
            Assert.True(p.Position.Y * sign > 0.5f, $"a particle at {p.Position.Y:0.00} m after a second pushed {push} m/s²");
        }
        // The box the host culls them by goes with them.
        Assert.True((sign < 0f ? -emitter.Bounds.Max.Y : emitter.Bounds.Min.Y) > 0f);
    }

    [Fact]
    public void SnowThatIsPrewarmedIsAlreadyFallingThroughItsWholeHeightWhenFirstSeen()
    {
        using var host = new HeadlessHost();
        var snow = Emitter(host, new ParticleEmitter
        {
            Capacity = 400,
            Rate = 30f,
            Prewarm = 10f,
            Life = new Vector2(10f, 10f),
            Velocity = new Vector3(0f, -1f, 0f),
            Spread = Vector3.Zero,
        });

        // Born ten seconds' worth at thirty a second, spread from where they start down to ten metres below.
        Assert.InRange(snow.Count, 280, 320);
        Assert.InRange(snow.Bounds.Min.Y, -10.5f, -8.5f);
        Assert.InRange(snow.Bounds.Max.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void SmokeThatGathersInIsClearAtBirthAndFullPartWayThroughItsLife()
    {
        var smoke = new ParticleEmitter { StartColor = new Color(0.3f, 0.3f, 0.3f, 0.8f), EndColor = new Color(0f, 0f, 0f, 0f), FadeIn = 0.25f };

        Assert.Equal(0f, smoke.ColorAt(0f).A, 3);
        Assert.Equal(0.8f * 0.75f, smoke.ColorAt(0.25f).A, 3);
        Assert.Equal(0f, smoke.ColorAt(1f).A, 3);
    }

    [Fact]
    public void FireBrightensAndDimsWithItsLightAndIsDarkWhenTheLightIsOff()
    {
        using var host = new HeadlessHost();
        var light = new GameObject("Luz").AddComponent(new Light { Intensity = 2f });
        var fire = Emitter(host, new ParticleEmitter { FlickerWith = light, FlickerBase = 2f });

        light.Intensity = 1f;
        host.Step();
        Assert.Equal(0.5f, fire.Brightness, 3);
        light.Intensity = 3f;
        host.Step();
        Assert.Equal(1.5f, fire.Brightness, 3);
        light.Enabled = false;
        host.Step();
        Assert.Equal(0f, fire.Brightness, 3);
    }
}
