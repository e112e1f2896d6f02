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
    public void EveryAxeIsHeardEachTimeItsBladeSweepsThroughTheBottom()
    {
        StartCastle(FiveLives);
        var axes = Castle().Where(o => o.GetComponent<Hacha_Obj>() is not null).ToArray();
        Assert.NotEmpty(axes);
        // Every axe swings by now (each starts within 5 s of the castle's start). Watch 8 s: whooshes
        // begun, and how far the blade hangs from straight down at each beginning and at most.
        var whooshes = new int[axes.Length];
        var atStart = new float[axes.Length];
        var widest = new float[axes.Length];
        var wasPlaying = axes.Select(a => a.GetComponent<AudioSource>()!.IsPlaying).ToArray();
        var end = Time.TimeExact + 8.0;
        while (Time.TimeExact < end)
        {
            Host.Step();
            for (var i = 0; i < axes.Length; i++)
            {
                var swing = SwingOf(axes[i]);
                widest[i] = MathF.Max(widest[i], swing);
                var playing = axes[i].GetComponent<AudioSource>()!.IsPlaying;
                if (playing && !wasPlaying[i])
                {
                    whooshes[i]++;
                    atStart[i] = MathF.Max(atStart[i], swing);
                }
                wasPlaying[i] = playing;
            }
        }
        for (var i = 0; i < axes.Length; i++)
        {
            // A swing there and back takes 4 s and passes the bottom twice.
            Assert.InRange(whooshes[i], 3, 5);
            Assert.True(atStart[i] < widest[i] / 2f, $"{axes[i].Name} whooshes {atStart[i]:0}° out, its swing reaching {widest[i]:0}°");
        }
    }

    /// <summary>Degrees the axe hangs from its rest, about its swing axis.</summary>
    private static float SwingOf(GameObject axe)
    {
        var q = axe.Transform.LocalRotation;
        return MathF.Abs(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI);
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
