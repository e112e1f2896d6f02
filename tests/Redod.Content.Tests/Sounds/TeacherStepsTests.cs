// The Teacher heard walking: a heel strikes the tiles at every step of her walk and of her run, and
// neither she nor her standing figure in the death scene leaves a step of her animation unanswered.
using System.Numerics;
using Redod.Content.Characters;
using Redod.Content.Templates;
using Redod.Content.Tests.Support;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game.Enemies;
using Xunit;
using static Redod.Content.Tests.Sounds.SoundMeasure;

namespace Redod.Content.Tests.Sounds;

public sealed class TeacherStepsTests
{
    /// <summary>Her walk puts a heel down every 0.4 s and her run every 0.34 s: the heels heard in 4 s of each.</summary>
    [Theory]
    [InlineData(EnemyParameters.Caminando, 0.4)]
    [InlineData(EnemyParameters.Corriendo, 0.34)]
    public void EveryStepOfHerWalkAndRunStrikesAHeel(string pose, double stepSeconds)
    {
        var warnings = new List<string>();
        void Keep(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning)
            {
                warnings.Add(line);
            }
        }
        Log.AddSink(Keep);
        try
        {
            using var host = new HeadlessHost(seed: 1);
            var audio = host.World.RequireSystem<AudioSystem>();
            audio.RenderedByHost = true;
            var ears = new GameObject("ears");
            ears.Transform.Position = new Vector3(0f, 1.6f, 2f);
            ears.AddComponent<AudioListener>();
            var root = Teacher.Template.Instantiate(Vector3.Zero);
            DeathSceneTemplates.Teacher.Instantiate(new Vector3(0f, 0f, -50f));
            // She wakes (and takes her source), then the test chooses her pose instead of her machine.
            host.Step(1);
            root.GetComponent<PatrolEnemy>()!.Enabled = false;
            var animator = root.GetComponent<Animator>()!;
            HeldPose.Hold(animator, pose);
            const double Seconds = 4;
            var mix = new List<float>();
            for (var frame = 0; frame * host.FrameTime < Seconds; frame++)
            {
                host.Step(1);
                mix.AddRange(Mixed(audio, host.FrameTime));
            }
            var heels = Strikes(Band(mix.ToArray(), 2000, 12000));
            Assert.InRange(heels, (Seconds / stepSeconds) - 1.5, (Seconds / stepSeconds) + 1.5);
            Assert.DoesNotContain(warnings, w => w.Contains(nameof(PatrolEnemy.ReproducirPasos), StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(Keep);
        }
    }

    /// <summary>
    /// Heels heard: each time the level (in 10 ms) climbs past a quarter of the loudest, counted once, the
    /// toe and the corridor's answer that follow within a fifth of a second being part of the same step.
    /// </summary>
    private static int Strikes(float[] band)
    {
        var levels = Levels(band, 0.01);
        var loud = levels.Max() / 4;
        var count = 0;
        var last = -100;
        for (var k = 0; k < levels.Length; k++)
        {
            if (levels[k] > loud && k - last > 20)
            {
                count++;
                last = k;
            }
        }
        return count;
    }

    [Fact]
    public void SheWhispersHerLinesInTheLanguageThePlayerChose()
    {
        AudioClip?[] Lines(int idioma)
        {
            using var host = new HeadlessHost(seed: 1);
            var hub = new GameObject(Redod.Game.ObjectNames.MasterObj) { Tag = Redod.Game.Tags.Master };
            hub.AddComponent<Redod.Game.Flow.GameConf>().idioma = idioma;
            var teacher = Teacher.Template.Instantiate(Vector3.Zero).GetComponent<TeacherPatrol>()!;
            return [teacher.dlg_01, teacher.dlg_02, teacher.dlg_03];
        }
        var english = Lines(0);
        var spanish = Lines(1);
        Assert.All(english.Concat(spanish), Assert.NotNull);
        Assert.Empty(english.Intersect(spanish));
        Assert.Equal(3, spanish.Distinct().Count());
    }
}
