// The noise message and the check it starts: who hears it, the run at 3.0 to the check point, the
// stop there and the walk on along the old route; what a noise cannot interrupt.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

public sealed class NoiseTests
{
    [Fact]
    public void Only_the_first_rabbit_found_by_tag_runs_to_the_point_at_3_and_walks_on_after_the_wait()
    {
        using var level = new PatrolLevel();
        var first = level.AddRabbit("Redod", PatrolLevel.PointAt("PP7"));
        var second = level.AddRabbit("Redod2", PatrolLevel.PointAt("PP1"));
        // On its way to PP8, with every walk-on step it had scheduled spent.
        level.Host.Run(10f);
        Assert.True(first.patrol);
        var salon = level.Point("PPSalon2");
        MensajeRuido.EnviarRuta(salon);
        Assert.True(first.revisar);
        Assert.Same(salon, first.rutaSig);
        Assert.Equal("PP8", first.rutaTemp?.Name);
        Assert.False(second.revisar);
        level.Host.Step();
        Assert.Equal(3.0f, first.nv!.Speed);
        Assert.True(first.GetComponent<Animator>()!.GetBool(EnemyParameters.Corriendo));

        level.StepUntil(() => first.idle, 10f, "reaching the check point");
        Assert.False(first.revisar);
        Assert.InRange(Vector3.Distance(first.Transform.Position, salon.Transform.Position), 0f, 1.3f);
        // It keeps the route of the last patrol point it passed: on from PP7, to PP8, 4 s later.
        Assert.Equal("PP8", first.rutaSig?.Name);
        level.Host.Run(3.9f);
        Assert.True(first.idle);
        level.Host.Run(0.2f);
        Assert.True(first.patrol);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_rabbit_hears_the_noise_only_when_it_is_the_configured_enemy(int enemigo, bool hears)
    {
        using var level = new PatrolLevel(enemigo);
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Step(2);
        MensajeRuido.EnviarRuta(level.Point("PPSalon1"));
        Assert.Equal(hears, rabbit.revisar);
    }

    [Fact]
    public void A_noise_during_a_chase_or_a_due_kill_is_ignored()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Step(2);
        rabbit.Perseguir();
        MensajeRuido.EnviarRuta(level.Point("PPSalon1"));
        Assert.False(rabbit.revisar);
        rabbit.playerSeg = false;
        rabbit.atacando = true;
        MensajeRuido.EnviarRuta(level.Point("PPSalon1"));
        Assert.False(rabbit.revisar);
    }

    [Fact]
    public void A_noise_during_a_check_replaces_the_check_point()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Step(2);
        MensajeRuido.EnviarRuta(level.Point("PPSalon1"));
        MensajeRuido.EnviarRuta(level.Point("PPSalon2"));
        Assert.Equal("PPSalon2", rabbit.rutaSig?.Name);
        Assert.Equal("PPSalon1", rabbit.rutaTemp?.Name);
    }

    [Fact]
    public void Another_check_point_on_the_way_does_not_end_the_check()
    {
        using var level = new PatrolLevel();
        // Due north of PPSalon2, with PPSalon3 straight beyond it.
        var rabbit = level.AddRabbit("Redod", new Vector3(8f, 0f, 9f));
        level.Host.Step(2);
        MensajeRuido.EnviarRuta(level.Point("PPSalon3"));
        level.StepUntil(() => rabbit.idle, 10f, "reaching PPSalon3");
        Assert.InRange(rabbit.Transform.Position.Z, -5.5f, -2.5f);
    }

    [Fact]
    public void A_walk_on_step_that_comes_due_during_a_check_does_nothing()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Run(1f);
        // A check point out of reach: the check lasts while the walk on from PP1 comes due at 5 s.
        MensajeRuido.EnviarRuta(level.Point("PP8"));
        level.Host.Run(4.5f);
        Assert.True(rabbit.revisar);
        Assert.False(rabbit.patrol);
    }
}
