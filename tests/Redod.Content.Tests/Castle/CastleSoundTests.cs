// The castle heard: every torch crackles on its flame, every turning blade hums as it turns, and each
// axe whooshes through its swing instead of stabbing; all of it within the mixer's voices.
using Redod.Content.Scenes.RedodPlace;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Weapons;
using Xunit;
using static Redod.Content.Tests.Sounds.SoundMeasure;

namespace Redod.Content.Tests.Castle;

public sealed class CastleSoundTests : CastleRun
{
    private static GameObject[] Castle() => [.. ObjectsOf(RedodPlaceScene.Name)];

    [Fact]
    public void EveryTorchCrackleAndEveryTurningBladeLoopsOnItsOwnPositionedSource()
    {
        StartCastle(FiveLives);
        Host.Step(10);
        var flames = Castle().Where(o => o.Name == "Llama").ToArray();
        var blades = Castle().Where(o => o.GetComponent<Rotar>() is not null).ToArray();
        Assert.NotEmpty(flames);
        Assert.NotEmpty(blades);
        foreach (var owner in flames.Concat(blades))
        {
            var source = owner.GetComponent<AudioSource>();
            Assert.True(source is { Loop: true, Spatial: true, IsPlaying: true }, $"{owner.Name} is silent");
            // Heard where the player stands beside it, gone long before the next hall.
            Assert.InRange(source!.MaxDistance, 3f, 20f);
        }
        // A torch's fire and a blade are different sounds.
        Assert.NotSame(flames[0].GetComponent<AudioSource>()!.Clip, blades[0].GetComponent<AudioSource>()!.Clip);
        // However many there are, they leave the mixer voices for everything else that plays.
        Assert.True(Host.World.RequireSystem<AudioSystem>().Mixer.ActiveVoices <= Mixer.MaxVoices - 16);
    }

    [Fact]
    public void AnAxeWhooshesThroughTheBottomOfItsSwingInsteadOfStabbing()
    {
        StartCastle(FiveLives);
        var axes = Castle().Select(o => o.GetComponent<Hacha_Obj>()).OfType<Hacha_Obj>().ToArray();
        Assert.NotEmpty(axes);
        var knife = Redod.Content.Sounds.SoundCatalogue.Effect(25);
        foreach (var axe in axes)
        {
            var whoosh = Assert.Single(axe.clips)!;
            Assert.NotSame(knife, whoosh);
            // Air cut by a heavy blade: a swell of noise at its loudest within a tenth of a second, mostly under 2 kHz.
            var s = whoosh.Samples.ToArray();
            var levels = Levels(s, 0.01);
            Assert.InRange(Array.IndexOf(levels, levels.Max()), 0, 10);
            var low = Rms(Band(s, 150, 2000));
            var high = Rms(Band(s, 2000, 16000));
            Assert.True(low > high, "the axe rings like a blade striking");
        }
    }
}
