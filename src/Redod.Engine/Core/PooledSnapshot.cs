// A copy of a list taken before its items are called back, so a callback that adds or removes items
// changes nothing of the walk under way. The copy's storage is borrowed from a free list of the
// thread's own and given back on Dispose, so taking one allocates nothing once the thread has taken
// one of that size before. (The runtime's shared array pool would not do: it hands its arrays back to
// the collector when memory is short, so a busy process would allocate again mid-game.) Snapshots
// nest, one inside another's walk, each with an array of its own. Not kept across frames.
using System.Numerics;

namespace Redod.Engine.Core;

internal readonly ref struct PooledSnapshot<T>
    where T : class
{
    [ThreadStatic]
    private static List<T[]>? free;

    private readonly T[] items;

    private PooledSnapshot(IReadOnlyList<T> source)
    {
        Count = source.Count;
        items = Count == 0 ? [] : Rent(Count);
        for (var i = 0; i < Count; i++)
        {
            items[i] = source[i];
        }
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => items.AsSpan(0, Count);

    public static PooledSnapshot<T> Of(IReadOnlyList<T> source) => new(source);

    public void Dispose()
    {
        if (items.Length > 0)
        {
            Array.Clear(items);
            (free ??= new List<T[]>()).Add(items);
        }
    }

    private static T[] Rent(int count)
    {
        var list = free ??= new List<T[]>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Length >= count)
            {
                var found = list[i];
                list.RemoveAt(i);
                return found;
            }
        }
        return new T[BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 4))];
    }
}
