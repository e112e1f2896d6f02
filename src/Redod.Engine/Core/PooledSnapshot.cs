// A copy of a list taken before its items are called back, so a callback that adds or removes items
// changes nothing of the walk under way; the copy's storage is borrowed from a shared pool and given
// back on Dispose, so taking one allocates nothing once the pool is warm. Not kept across frames.
using System.Buffers;

namespace Redod.Engine.Core;

internal readonly ref struct PooledSnapshot<T>
    where T : class
{
    private readonly T[] items;

    private PooledSnapshot(IReadOnlyList<T> source)
    {
        Count = source.Count;
        items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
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
            ArrayPool<T>.Shared.Return(items, clearArray: true);
        }
    }
}
