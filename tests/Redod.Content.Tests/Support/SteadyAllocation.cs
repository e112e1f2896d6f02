// What a piece of play allocates once it runs steadily: the same round played three times, the least
// any round allocated. A fault that allocates on every call shows in every round; what the runtime does
// once while the code warms up (compiling a hot method again, setting up a type) shows in one round
// at most, and is not the game's.
namespace Redod.Content.Tests.Support;

public static class SteadyAllocation
{
    public static long BytesPerRound(Action round, int rounds = 3)
    {
        ArgumentNullException.ThrowIfNull(round);
        var least = long.MaxValue;
        for (var r = 0; r < rounds; r++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
