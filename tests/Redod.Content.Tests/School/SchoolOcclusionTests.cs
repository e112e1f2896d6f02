// The school's walls and doors heard: from the corridor, a sound in a classroom is quieter and duller
// behind the shut door than once the door has swung open.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;
using Redod.Engine.Core;
using Xunit;
using static Redod.Content.Tests.Sounds.SoundMeasure;

namespace Redod.Content.Tests.School;

/// <summary>
/// Measures what a shut door does to sound by mixing the same noise twice, before and after the
/// door swings open, with listener and speaker left in place. The door's state is then the one
/// thing changed on purpose, so the difference in level and in treble is put down to it. Mixing
/// goes through the audio system of the school's host, and the host must step before the first mix
/// and run after the door's parameter is set.
/// </summary>
public sealed class SchoolOcclusionTests
{
    [Theory]
    [InlineData("Puerta2Obj")]
    [InlineData("Puerta5Obj")]
    public void ASoundInAClassroomIsQuieterAndDullerBehindItsShutDoorThanThroughItOpen(string doorName)
    {
        using var school = new LoadedSchool();
        var audio = school.Host.World.RequireSystem<AudioSystem>();
        audio.RenderedByHost = true;
        var door = SchoolPlan.Doorway(doorName);
        var o = door.Opening;
        var across = o.Axis == WallAxis.AlongX ? Vector3.UnitZ : Vector3.UnitX;
        var ears = new GameObject("ears");
        // The listener stands 1.2 to the negative side of the doorway and the speaker 2.5 to the
        // positive side, so a door added to the theory must have its classroom on the positive
        // side.
        ears.Transform.Position = o.Position - (across * 1.2f) + new Vector3(0f, 1.6f, 0f);
        ears.AddComponent<AudioListener>();
        var speaker = new GameObject("speaker");
        speaker.Transform.Position = o.Position + (across * 2.5f) + new Vector3(0f, 1f, 0f);
        // The fixed seed gives the same noise on every run, and pink noise spreads over low and
        // high frequencies, which the brightness check needs.
        var noise = new Track(2, new SynthRandom(5)).Noise(NoiseColor.Pink, 0, 2, 0.5).ToClip("rushing");
        var source = speaker.AddComponent(new AudioSource { Clip = noise, Loop = true, Spatial = true, MinDistance = 10f, MaxDistance = 30f });
        source.Play();
        school.Host.Step(2);
        // This first mix is thrown away so that the measured one starts after the sound has
        // settled; the same is done once the door is open.
        Mixed(audio, 0.2);
        var shut = Mixed(audio, 0.5);
        school.One(door.DoorName!).GetComponent<Animator>()!.SetBool(door.OpenParameter!, true);
        school.Host.Run(1.5f);
        Mixed(audio, 0.3);
        var open = Mixed(audio, 0.5);
        Assert.True(Db(Rms(open) / Rms(shut)) > 3, $"the shut door takes {Db(Rms(open) / Rms(shut)):0.0} dB");
        // Dividing by the whole level cancels loudness, so this shows a change in tone and not
        // just a quieter sound.
        static double Bright(float[] s) => Rms(Band(s, 1000, 16000)) / Rms(s);
        Assert.True(Bright(shut) < Bright(open) / 2, $"above 1 kHz: {Bright(shut):0.00} behind the door, {Bright(open):0.00} through it");
    }
}
