// What the player hears of an enemy walking the halls before seeing it: its steps, played on its own
// source, come through the mix above the player's own steps in the band small speakers play.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Characters;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game.Enemies;
using Redod.Game.Players;
using Xunit;
using static Redod.Content.Tests.Sounds.SoundMeasure;

namespace Redod.Content.Tests.Sounds;

public sealed class HearingTheEnemyTests
{
    /// <summary>How loud one step comes through the mix above 250 Hz, heard by the player standing at the origin.</summary>
    private static double StepAbove250(Action<GameObject> play)
    {
        using var host = new HeadlessHost(seed: 1);
        var audio = host.World.RequireSystem<AudioSystem>();
        audio.RenderedByHost = true;
        var rig = PlayerRigBuilder.CreateRig(Vector3.Zero, 0f, new GameObject("switch"));
        play(rig.Player);
        return Rms(Band(Mixed(audio, 0.8), 250, 16000));
    }

    public static TheoryData<string, float> EnemiesAndDistances() => new()
    {
        { "Redod", 4f }, { "Redod", 8f }, { "Teacher", 4f }, { "Teacher", 8f },
    };

    [Theory]
    [MemberData(nameof(EnemiesAndDistances))]
    public void AnEnemysStepWithinEightMetresStandsAboveThePlayersOwnAbove250Hz(string enemy, float metres)
    {
        var loudestOwn = Enumerable.Range(0, Footsteps.Variants).Max(v => StepAbove250(player =>
        {
            var controller = player.GetComponent<FirstPersonController>()!;
            player.GetComponent<AudioSource>()!.PlayOneShot(controller.m_FootstepSounds[v]);
        }));
        foreach (var step in new[] { 0, 1 })
        {
            var theirs = StepAbove250(_ =>
            {
                var template = enemy == "Redod" ? RedodRabbit.Template : Teacher.Template;
                var root = template.Instantiate(new Vector3(0f, 0f, metres));
                var walker = root.GetComponent<PatrolEnemy>()!;
                root.GetComponent<AudioSource>()!.PlayOneShot(step == 0 ? walker.paso1 : walker.paso2);
            });
            Assert.True(theirs > loudestOwn, $"{enemy}'s step {step + 1} at {metres} m is {Db(theirs / loudestOwn):0.0} dB against the player's own");
        }
    }

    [Fact]
    public void ThePlayersOwnStepsAreDampedAndDoNotRing()
    {
        foreach (var v in Enumerable.Range(0, Footsteps.Variants))
        {
            var s = SoundCatalogue.Footstep(Walker.Player, v).Samples.ToArray();
            var levels = Levels(s, 0.005);
            var peakAt = Array.IndexOf(levels, levels.Max());
            // A soft sole: a fifth of a second after its loudest moment a step is 30 dB down, nothing in it ringing on.
            Assert.True(levels.Skip(peakAt + 40).Max() < levels[peakAt] / 31.6, $"step {v + 1} rings on");
        }
        // Each step of a walk is a little different: no two variants share their loudness and their balance of lows.
        var shapes = Enumerable.Range(0, Footsteps.Variants).Select(v =>
        {
            var s = SoundCatalogue.Footstep(Walker.Player, v).Samples;
            return (Math.Round(Db(Rms(s)), 1), Math.Round(Db(Rms(Band(s, 20, 150)) / Rms(s)), 1));
        }).ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    [Fact]
    public void TheLevelsDroneLeavesTheFootfallBandClear()
    {
        var drone = SoundCatalogue.Music(MusicNames.Level).Samples;
        var band = Rms(Band(drone, 80, 200));
        Assert.True(Db(Rms(Band(drone, 20, 70)) / band) > 12, "the drone fills 80-200 Hz as much as its sub");
        Assert.True(Db(Rms(Band(drone, 220, 2000)) / band) > 12, "the drone fills 80-200 Hz as much as its upper voices");
    }
}
