// The sort for longer lists that come in no useful order (the contact pairs of a step, found mover by
// mover): stable, allocation-free (the caller lends a scratch buffer as long as the list), n log n.
// Short runs are insertion-sorted first, then merged pairwise. The order is a type, as for InsertionSort.
namespace Redod.Engine.Physics;

internal static class MergeSort
{
    private const int Run = 16;

    /// <summary>Sorts <paramref name="items"/>; <paramref name="scratch"/> must be at least as long and is left dirty.</summary>
    public static void Sort<T, TOrder>(Span<T> items, Span<T> scratch) where TOrder : IOrder<T>
    {
        var n = items.Length;
        if (scratch.Length < n)
        {
            throw new ArgumentException("The scratch buffer is shorter than the list.", nameof(scratch));
        }
        for (var start = 0; start < n; start += Run)
        {
            InsertionSort.Sort<T, TOrder>(items.Slice(start, Math.Min(Run, n - start)));
        }
        var from = items;
        var to = scratch[..n];
        for (var width = Run; width < n; width *= 2)
        {
            for (var start = 0; start < n; start += 2 * width)
            {
                var mid = Math.Min(start + width, n);
                var end = Math.Min(start + (2 * width), n);
                Merge<T, TOrder>(from[start..mid], from[mid..end], to[start..end]);
            }
            var swap = from;
            from = to;
            to = swap;
        }
        if (from != items)
        {
            from.CopyTo(items);
        }
    }

    /// <summary>Merges two sorted runs; on ties the left run's item comes first, which keeps the sort stable.</summary>
    private static void Merge<T, TOrder>(ReadOnlySpan<T> left, ReadOnlySpan<T> right, Span<T> output) where TOrder : IOrder<T>
    {
        int l = 0, r = 0, o = 0;
        while (l < left.Length && r < right.Length)
        {
            output[o++] = TOrder.After(left[l], right[r]) ? right[r++] : left[l++];
        }
        left[l..].CopyTo(output[o..]);
        right[r..].CopyTo(output[(o + left.Length - l)..]);
    }
}
