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
    public void OnlyTheFirstRabbitFoundByTagRunsToThePointAt3AndWalksOnAfterTheWait()
    {
        using var level = new PatrolLevel();
        var first = level.AddRabbit("Redod", PatrolLevel.PointAt("PP7"));
        var second = level.AddRabbit("Redod2", PatrolLevel.PointAt("PP1"));
        // On its way to PP8, with every walk-on step it had scheduled spent.
        level.Host.Run(10f);
        Assert.True(first.patrol);
        var salon = PatrolLevel.Point("PPSalon2");
        NoiseMessage.EnviarRuta(salon);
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
    public void TheRabbitHearsTheNoiseOnlyWhenItIsTheConfiguredEnemy(int enemigo, bool hears)
    {
        using var level = new PatrolLevel(enemigo);
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Step(2);
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon1"));
        Assert.Equal(hears, rabbit.revisar);
    }

    [Fact]
    public void ANoiseDuringAChaseOrADueKillIsIgnored()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Step(2);
        rabbit.Perseguir();
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon1"));
        Assert.False(rabbit.revisar);
        rabbit.playerSeg = false;
        rabbit.atacando = true;
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon1"));
        Assert.False(rabbit.revisar);
    }

    [Fact]
    public void ANoiseDuringACheckReplacesTheCheckPoint()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Step(2);
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon1"));
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon2"));
        Assert.Equal("PPSalon2", rabbit.rutaSig?.Name);
        Assert.Equal("PPSalon1", rabbit.rutaTemp?.Name);
    }

    [Fact]
    public void AnotherCheckPointOnTheWayDoesNotEndTheCheck()
    {
        using var level = new PatrolLevel();
        // Due north of PPSalon2, with PPSalon3 straight beyond it.
        var rabbit = level.AddRabbit("Redod", new Vector3(8f, 0f, 9f));
        level.Host.Step(2);
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon3"));
        level.StepUntil(() => rabbit.idle, 10f, "reaching PPSalon3");
        Assert.InRange(rabbit.Transform.Position.Z, -5.5f, -2.5f);
    }

    [Fact]
    public void AWalkOnStepThatComesDueDuringACheckDoesNothing()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        level.Host.Run(1f);
        // A check point out of reach: the check lasts while the walk on from PP1 comes due at 5 s.
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PP8"));
        level.Host.Run(4.5f);
        Assert.True(rabbit.revisar);
        Assert.False(rabbit.patrol);
    }
}
