// The pairs touching in this step and the last, in the order of the pair's sequence numbers, so
// enters and leaves come out in one defined order. The pairs stay where they were added; a small
// index of keys is what gets sorted. It finds nothing itself: the steps add pairs.
using System.Numerics;

namespace Redod.Engine.Physics;

internal struct ContactPair
{
    public long Key;
    public ColliderProxy A;
    public ColliderProxy B;
    public Vector3 Point;

    /// <summary>From B towards A.</summary>
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
}

/// <summary>Where a pair was added in the step, under its key: what the step's sort moves.</summary>
internal struct PairSlot
{
    public long Key;
    public int Index;
}

internal readonly struct ByKey : IOrder<PairSlot>
{
    public static bool After(in PairSlot a, in PairSlot b) => a.Key > b.Key;
}

internal sealed class ContactSet
{
    /// <summary>The pairs as added in the last step (some left unindexed: repeats, or removed colliders).</summary>
    private ContactPair[] current = new ContactPair[64];
    private ContactPair[] next = new ContactPair[64];

    /// <summary>The last step's pairs in key order, one per key.</summary>
    private PairSlot[] currentOrder = new PairSlot[64];
    private PairSlot[] nextOrder = new PairSlot[64];
    private PairSlot[] sortScratch = new PairSlot[64];
    private int currentCount;
    private int currentAdded;
    private int nextCount;

    public int Count => currentCount;

    public void BeginStep() => nextCount = 0;

    public void Add(ColliderProxy a, ColliderProxy b, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (a.Sequence > b.Sequence)
        {
            (a, b) = (b, a);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        if (nextCount == next.Length)
        {
            Array.Resize(ref next, next.Length * 2);
        }
        next[nextCount++] = new ContactPair
        {
            Key = ((long)a.Sequence << 32) | (uint)b.Sequence,
            A = a,
            B = b,
            Point = point,
            Normal = normal,
            RelativeVelocity = relativeVelocity,
        };
    }

    public bool Contains(long key) => IndexOf(key) >= 0;

    /// <summary>Makes room for this many pairs a step now, so a crowd forming later in play does not grow the buffers.</summary>
    public void Reserve(int pairs)
    {
        if (pairs <= next.Length && pairs <= current.Length)
        {
            return;
        }
        var size = Math.Max(pairs, next.Length * 2);
        Array.Resize(ref current, size);
        Array.Resize(ref next, size);
        Array.Resize(ref currentOrder, size);
        nextOrder = new PairSlot[size];
        sortScratch = new PairSlot[size];
    }

    /// <summary>Ends the step: the new pairs become current; those new since last step and those gone are listed.</summary>
    public void EndStep(List<ContactPair> entered, List<ContactPair> left)
    {
        var unique = SortNext();
        int a = 0, b = 0;
        while (a < currentCount || b < unique)
        {
            if (b >= unique || (a < currentCount && currentOrder[a].Key < nextOrder[b].Key))
            {
                left.Add(current[currentOrder[a++].Index]);
            }
            else if (a >= currentCount || nextOrder[b].Key < currentOrder[a].Key)
            {
                entered.Add(next[nextOrder[b++].Index]);
            }
            else
            {
                a++;
                b++;
            }
        }
        Array.Clear(current, 0, currentAdded);
        (current, next) = (next, current);
        (currentOrder, nextOrder) = (nextOrder, currentOrder);
        currentCount = unique;
        currentAdded = nextCount;
        nextCount = 0;
    }

    /// <summary>
    /// Indexes the step's pairs in key order, the first added of each key only, and returns how many.
    /// Pairs come mover by mover, in no key order: a merge sort of the small index keeps it n log n.
    /// </summary>
    private int SortNext()
    {
        if (nextOrder.Length < nextCount)
        {
            nextOrder = new PairSlot[next.Length];
        }
        if (sortScratch.Length < nextCount)
        {
            sortScratch = new PairSlot[next.Length];
        }
        for (var i = 0; i < nextCount; i++)
        {
            nextOrder[i] = new PairSlot { Key = next[i].Key, Index = i };
        }
        MergeSort.Sort<PairSlot, ByKey>(nextOrder.AsSpan(0, nextCount), sortScratch);
        var unique = 0;
        for (var i = 0; i < nextCount; i++)
        {
            if (unique == 0 || nextOrder[unique - 1].Key != nextOrder[i].Key)
            {
                nextOrder[unique++] = nextOrder[i];
            }
        }
        return unique;
    }

    /// <summary>Forgets every pair of a collider that went away.</summary>
    public void RemoveProxy(ColliderProxy p)
    {
        var write = 0;
        for (var i = 0; i < currentCount; i++)
        {
            ref readonly var pair = ref current[currentOrder[i].Index];
            if (pair.A != p && pair.B != p)
            {
                currentOrder[write++] = currentOrder[i];
            }
        }
        currentCount = write;
    }

    public void Clear()
    {
        Array.Clear(current, 0, currentAdded);
        currentCount = 0;
        currentAdded = 0;
        nextCount = 0;
    }

    private int IndexOf(long key)
    {
        int lo = 0, hi = currentCount - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var k = currentOrder[mid].Key;
            if (k == key)
            {
                return mid;
            }
            if (k < key)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return -1;
    }
}
