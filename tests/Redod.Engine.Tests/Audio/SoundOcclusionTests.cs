// Walls and doors between the ears and a positioned sound: a fixture of three rooms side by side, the
// ears in the first, a door in the doorway to the second, and a third that no doorway reaches.
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Engine.Tests.Audio;

public sealed class SoundOcclusionTests : IDisposable
{
    private readonly AudioFixture f = new();
    private readonly Transform door;
    private readonly VisibilityRoom[] rooms;

    public SoundOcclusionTests()
    {
        AudioFixture.Listener(new Vector3(0f, 1.5f, 0f));
        var near = Room("near", 0f);
        var beyond = Room("beyond", 6f);
        rooms = [near, beyond, Room("walled off", -6f)];
        door = new GameObject("door").Transform;
        new GameObject("doorway").AddComponent(new Portal
        {
            RoomA = near,
            RoomB = beyond,
            Center = new Vector3(3f, 1f, 0f),
            Size = new Vector3(0.4f, 2f, 1f),
            Leaf = door,
        });
    }

    public void Dispose() => f.Dispose();

    private static VisibilityRoom Room(string name, float x)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        return go.AddComponent(new VisibilityRoom { Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(6f, 3f, 6f) });
    }

    private static AudioClip Noise() => new Track(2, new SynthRandom(3)).Noise(NoiseColor.Pink, 0, 2, 0.5).ToClip("noise");

    private void Open() => door.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>A rushing noise (as loud in each octave as the next, like most sounds of a level) played at <paramref name="x"/> on the rooms' row, loud alike at any distance here; the mix of 0.1 to 0.5 s after it starts.</summary>
    private float[] Heard(float x)
    {
        var source = Speaker(x);
        f.Render(0.1);
        var heard = Both(f.Render(0.4));
        source.Stop();
        return heard;
    }

    private static AudioSource Speaker(float x)
    {
        var source = AudioFixture.Source(Noise(), loop: true, position: new Vector3(x, 1.5f, 0f));
        source.Spatial = true;
        source.MinDistance = 20f;
        source.MaxDistance = 40f;
        source.Play();
        return source;
    }

    /// <summary>Both ears together, so where a sound is panned does not count.</summary>
    private static float[] Both(float[] interleaved) => [.. Enumerable.Range(0, interleaved.Length / 2).Select(i => interleaved[2 * i] + interleaved[(2 * i) + 1])];

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => x * (double)x));

    /// <summary>The share of the sound above 1 kHz (two high-passes in a row).</summary>
    private static double Bright(float[] s)
    {
        var high = (float[])s.Clone();
        Biquad.Create(FilterKind.HighPass, 1000, 0.707).Process(high);
        Biquad.Create(FilterKind.HighPass, 1000, 0.707).Process(high);
        return Rms(high) / Rms(s);
    }

    private static double Db(double ratio) => 20 * Math.Log10(ratio);

    [Fact]
    public void BehindAShutDoorASoundIsQuieterAndDullerThanThroughTheOpenDoorway()
    {
        var shut = Heard(6f);
        Open();
        var open = Heard(6f);
        Assert.True(Db(Rms(open) / Rms(shut)) > 3, $"the shut door takes only {Db(Rms(open) / Rms(shut)):0.0} dB");
        Assert.True(Bright(shut) < Bright(open) / 2, $"above 1 kHz: {Bright(shut):0.00} of it behind the door, {Bright(open):0.00} through the doorway");
    }

    [Fact]
    public void InTheListenersRoomASoundIsUntouchedAndThroughAnOpenDoorwayOnlyALittleMuffled()
    {
        var here = Heard(1f);
        Open();
        var through = Heard(6f);
        Assert.Equal(Bright(here), Bright(Heard(1f)), 3);
        foreach (var room in rooms)
        {
            room.Enabled = false;
        }
        // With no rooms nothing is muffled: in its own room the sound was just that.
        var bare = Heard(1f);
        Assert.Equal(1.0, Rms(here) / Rms(bare), 4);
        var lost = Db(Rms(here) / Rms(through));
        Assert.InRange(lost, 0.5, 4);
        Assert.True(Bright(through) > 0.7 * Bright(here), "an open doorway dulls a sound like a wall");
    }

    [Fact]
    public void ThroughTheWallsASoundIsAsMuffledAsBehindTheShutDoorOrMore()
    {
        var walls = Heard(-6f);
        var shut = Heard(6f);
        Assert.True(Rms(walls) <= Rms(shut) * 1.01);
        Assert.True(Bright(walls) <= Bright(shut) * 1.01);
    }

    [Fact]
    public void ADoorOpeningWhileASoundPlaysLetsItThroughWithinAFractionOfASecond()
    {
        Speaker(6f);
        f.Render(0.1);
        var shut = Rms(Both(f.Render(0.2)));
        Open();
        var opening = Both(f.Render(0.6));
        var settled = Rms(opening[^(AudioClip.SampleRate / 10)..]);
        var first = Rms(opening[..(AudioClip.SampleRate / 50)]);
        Assert.True(Db(settled / shut) > 3, "the sound stays behind the door after it opened");
        // Eased, not switched: the first 20 ms after the door moves still sound mostly as behind it.
        Assert.True(first < settled * 0.9, "the muffling jumps off at once");
    }

    [Fact]
    public void WithNoEarsAPositionedSoundIsSilentAndAnUnpositionedOnePlaysOn()
    {
        using var alone = new AudioFixture();
        var placed = Speaker(1f);
        var everywhere = AudioFixture.Source(Noise(), loop: true);
        alone.Render(0.05);
        Assert.Equal(0.0, Rms(Both(alone.Render(0.2))));
        placed.Stop();
        everywhere.Play();
        alone.Render(0.05);
        Assert.True(Rms(Both(alone.Render(0.2))) > 0.05);
    }
}
