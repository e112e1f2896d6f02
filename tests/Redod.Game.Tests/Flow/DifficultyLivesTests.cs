/*
 * Checks DifficultyLives.Apply, which changes a life count and an infinite flag passed by
 * reference, first with plain difficulty numbers and then with the numbers that
 * QuickStartOptions.Lookup finds for the --lives words.
 */
using Redod.Game.Flow;
using Redod.Game.Shared;
using Xunit;

namespace Redod.Game.Tests.Flow;

// One table says how many lives each difficulty gives; the world rules and the quick start's --lives
// words both read it, so they cannot drift apart.
public sealed class DifficultyLivesTests
{
    [Theory]
    [InlineData(1, 5, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 1, false)]
    [InlineData(0, 7, true)]
    [InlineData(4, 7, false)]
    [InlineData(-1, 7, false)]
    public void EachDifficultyGivesItsLivesAndAnUnknownOneChangesNothing(int difficulty, int lives, bool infinite)
    {
        // No difficulty gives 7 lives, so a 7 afterwards means the count was left alone, as for 0,
        // which only sets the flag, and for 4 and -1.
        var vidas = 7;
        var vidaInf = false;

        DifficultyLives.Apply(difficulty, ref vidas, ref vidaInf);

        Assert.Equal((lives, infinite), (vidas, vidaInf));
    }

    [Theory]
    [InlineData("5", 5, false)]
    [InlineData("3", 3, false)]
    [InlineData("1", 1, false)]
    [InlineData("infinite", -1, true)]
    public void EachLivesWordOfTheQuickStartGivesThoseLivesInTheWorldRules(string word, int lives, bool infinite)
    {
        var vidas = -1;
        var vidaInf = false;

        // A word missing from the list has no value to read, so the test would fail here.
        DifficultyLives.Apply(QuickStartOptions.Lookup(QuickStartOptions.Lives, word)!.Value, ref vidas, ref vidaInf);

        Assert.Equal((lives, infinite), (vidas, vidaInf));
    }

    /// <summary>
    /// The order counts too, not just the words.
    /// </summary>
    [Fact]
    public void TheLivesWordsAreListedFromMostToInfinite()
        => Assert.Equal(["5", "3", "1", "infinite"], QuickStartOptions.Lives.Select(r => r.Word));
}
