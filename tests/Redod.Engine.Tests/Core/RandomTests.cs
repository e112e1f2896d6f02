/*
 * Checks that GameRandom respects its bounds, spreads its results evenly and repeats itself for
 * equal seeds.
 */
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class RandomTests
{
    /// <summary>
    /// Covers max equal to min and max below min; both return min instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void AnEmptyRangeGivesItsMinimum(int min, int max)
    {
        var r = new GameRandom(3);

        Assert.Equal(min, r.Range(min, max));
    }

    [Fact]
    public void RangeCoversMinToMaxMinusOneUniformly()
    {
        var r = new GameRandom(11);
        var counts = new int[4];

        for (var i = 0; i < 40_000; i++)
        {
            // Results 3 to 6 map to slots 0 to 3. A 7 would index past the array and fail the
            // test.
            counts[r.Range(3, 7) - 3]++;
        }

        // Each slot expects 10,000 hits, and the margin of 600 is far wider than chance would
        // produce.
        Assert.All(counts, c => Assert.InRange(c, 9_400, 10_600));
    }

    [Fact]
    public void TheSameSeedReplaysTheSameSequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);

        var seqA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var seqB = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        var seqC = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray();

        Assert.Equal(seqA, seqB);
        Assert.NotEqual(seqA, seqC);
    }
}
