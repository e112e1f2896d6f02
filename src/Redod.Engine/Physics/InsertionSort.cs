// Insertion sort, stable and allocation-free, for short lists that come nearly in order (movers
// along X, candidates by sequence, hits by distance). The order is a type. Long lists in no order
// (a step's contact pairs) use MergeSort, which insertion-sorts its short runs with this one.
using System.Runtime.InteropServices;

namespace Redod.Engine.Physics;

internal interface IOrder<T>
{
    /// <summary>Whether <paramref name="a"/> goes after <paramref name="b"/>.</summary>
    static abstract bool After(in T a, in T b);
}

internal static class InsertionSort
{
    public static void Sort<T, TOrder>(Span<T> items) where TOrder : IOrder<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && TOrder.After(items[j], item))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    public static void Sort<T, TOrder>(List<T> items) where TOrder : IOrder<T> => Sort<T, TOrder>(CollectionsMarshal.AsSpan(items));
}

internal readonly struct BySequence : IOrder<ColliderProxy>
{
    public static bool After(in ColliderProxy a, in ColliderProxy b) => a.Sequence > b.Sequence;
}
