/*
 * Summons a King with real behaviour in a started castle and checks his opening wait, his health
 * under mines, the immunity after a hit, and the ending his death sets off. The constructor does
 * the summoning, so every test begins one step after he appears and counts time from its own Mark.
 */
using Redod.Engine.Core;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Castle;

public sealed class KingTests : CastleFixture
{
    private const int Mine = 101;

    private readonly RedodKing king;

    public KingTests()
    {
        // Replaced before FinalBoss, which summons from this slot; the fixture's plain body has no
        // RedodKing to fetch below.
        Director.enemigos[1] = Body("KingRedod", Tags.Boss, go => go.AddComponent<RedodKing>());
        StartCastle(2);
        Director.FinalBoss();
        Host.Step();
        king = GameObject.FindWithTag(Tags.Boss)!.GetComponent<RedodKing>()!;
    }

    [Fact]
    public void TheKingStandsForTwoSecondsThenWalksAfterThePlayer()
    {
        Mark();
        RunTo(1.9);
        Assert.True(king.idle);
        Assert.False(king.playerSeg);
        RunTo(2.1);
        Assert.False(king.idle);
        Assert.True(king.playerSeg);
    }

    [Fact]
    public void FiveMinesThreeSecondsApartTakeTheKingDownAndEndTheCastle()
    {
        Assert.Equal(500, king.hp);
        // Each mine takes 101: 500, 399, 298, 197, 96. Four leave him alive and the fifth exceeds
        // what remains. The wait of 3.05 s lets each immunity run out, or the next mine would be
        // ignored.
        foreach (var expected in new[] { 399, 298, 197, 96 })
        {
            Mark();
            king.TakeDamage(Mine);
            Assert.Equal(expected, king.hp);
            Assert.True(king.inmune);
            Assert.False(king.muerto);
            RunTo(3.05);
            Assert.False(king.inmune);
        }

        var hub = Hub;
        Mark();
        king.TakeDamage(Mine);

        Assert.True(king.muerto);
        // Time now counts from the fifth mine, so the director's ending timeline applies: the fade
        // at 6 s, the restart at 14 s.
        RunTo(6.05);
        Assert.True(Fade.isShowing);
        RunTo(13.95);
        Assert.False(hub.IsDestroyed);
        RunTo(14.05);
        Assert.True(hub.IsDestroyed);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(2.9)]
    public void ASecondMineWithinThreeSecondsDoesNothing(double after)
    {
        Mark();
        king.TakeDamage(Mine);
        RunTo(after);
        king.TakeDamage(Mine);

        Assert.Equal(399, king.hp);
    }

    [Fact]
    public void AHitKeepsTheKingChasing()
    {
        Mark();
        // Past his two seconds of standing, so that he is already chasing when the mine hits.
        RunTo(2.1);
        king.TakeDamage(Mine);

        Assert.True(king.playerSeg);
        Assert.False(king.idle);
        Assert.False(king.inmovil);
    }
}
