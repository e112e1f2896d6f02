// The pairs touching in this step and the last, kept sorted by the pair's sequence numbers, so
// enters and leaves come out in one defined order. It finds nothing itself: the steps add pairs.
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
    private ContactPair[] current = new ContactPair[64];
    private ContactPair[] next = new ContactPair[64];
    private ContactPair[] sorted = new ContactPair[64];
    private PairSlot[] slots = new PairSlot[64];
    private PairSlot[] slotScratch = new PairSlot[64];
    private int currentCount;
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

    /// <summary>Ends the step: the new pairs become current; those new since last step and those gone are listed.</summary>
    public void EndStep(List<ContactPair> entered, List<ContactPair> left)
    {
        SortNext();
        int a = 0, b = 0;
        while (a < currentCount || b < nextCount)
        {
            if (b >= nextCount || (a < currentCount && current[a].Key < next[b].Key))
            {
                left.Add(current[a++]);
            }
            else if (a >= currentCount || next[b].Key < current[a].Key)
            {
                entered.Add(next[b++]);
            }
            else
            {
                a++;
                b++;
            }
        }
        Array.Clear(current, 0, currentCount);
        (current, next) = (next, current);
        currentCount = nextCount;
        nextCount = 0;
    }

    /// <summary>
    /// Puts the step's pairs in key order, keeping the first of each key. Pairs come mover by mover, in
    /// no key order, so their keys and places are merge-sorted (small, reference-free) and the pairs moved once.
    /// </summary>
    private void SortNext()
    {
        if (slots.Length < nextCount)
        {
            slots = new PairSlot[next.Length];
            slotScratch = new PairSlot[next.Length];
        }
        if (sorted.Length < nextCount)
        {
            // The arrays trade places each step, so each grows on its own.
            sorted = new ContactPair[next.Length];
        }
        for (var i = 0; i < nextCount; i++)
        {
            slots[i] = new PairSlot { Key = next[i].Key, Index = i };
        }
        MergeSort.Sort<PairSlot, ByKey>(slots.AsSpan(0, nextCount), slotScratch);
        var unique = 0;
        for (var i = 0; i < nextCount; i++)
        {
            if (unique == 0 || sorted[unique - 1].Key != slots[i].Key)
            {
                sorted[unique++] = next[slots[i].Index];
            }
        }
        Array.Clear(next, 0, nextCount);
        (next, sorted) = (sorted, next);
        nextCount = unique;
    }

    /// <summary>Forgets every pair of a collider that went away.</summary>
    public void RemoveProxy(ColliderProxy p)
    {
        var write = 0;
        for (var i = 0; i < currentCount; i++)
        {
            if (current[i].A != p && current[i].B != p)
            {
                current[write++] = current[i];
            }
        }
        Array.Clear(current, write, currentCount - write);
        currentCount = write;
    }

    public void Clear()
    {
        Array.Clear(current, 0, currentCount);
        currentCount = 0;
        nextCount = 0;
    }

    private int IndexOf(long key)
    {
        int lo = 0, hi = currentCount - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var k = current[mid].Key;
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
