// The death scene's silence is a room's: a low tone sounds in it from the moment it is built, long
// before its music, so the game never drops into digital silence.
using Redod.Content.Templates;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Xunit;
using static Redod.Content.Tests.Sounds.SoundMeasure;

namespace Redod.Content.Tests.Sounds;

public sealed class DeathRoomToneTests
{
    public static TheoryData<string> Scenes() => new() { "ESMuerteRedod", "ESMuerteTeacher" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheDeathRoomHumsLowUnderItsSilence(string scene)
    {
        using var host = new HeadlessHost(seed: 1);
        var audio = host.World.RequireSystem<AudioSystem>();
        audio.RenderedByHost = true;
        (scene == "ESMuerteRedod" ? DeathSceneTemplates.Redod : DeathSceneTemplates.Teacher).Instantiate(System.Numerics.Vector3.Zero);
        host.Step(2);
        var mono = Mixed(audio, 2);
        // Heard, if only just (above -50 dB), never loud (under -20 dB), and all of it low: a room, not a noise.
        Assert.InRange(Db(Rms(mono)), -50, -20);
        Assert.True(Rms(Band(mono, 20, 300)) > 3 * Rms(Band(mono, 300, 16000)), "the room's tone hisses");
        // No second of it is silent.
        Assert.All(Levels(mono, 0.25), level => Assert.True(Db(level) > -60));
    }
}
