// Contact finding and reporting. Trigger pairs are a trigger and any collider, at least one of them a
// mover, from two object trees (a body's own parts, under one top object, never meet each other):
// each mover is tested against the statics its bounds reach and, by a sweep along X, against the
// other movers. Leaves are reported before enters, each in pair order, to every component of
// both objects in component order; a pair whose collider went away in the meantime is skipped.
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly ContactSet triggerContacts = new();
    private readonly ContactSet collisionContacts = new();
    private readonly List<ContactPair> entered = new(16);
    private readonly List<ContactPair> left = new(16);
    private readonly List<ContactPair> collided = new(16);
    private readonly List<ColliderProxy> pairScratch = new(32);
    private readonly List<Component> receivers = new(16);
    private ColliderProxy[] sweep = [];
    private SweepEntry[] sweepEntries = [];

    /// <summary>A mover came or went since the sweep was last filled.</summary>
    private bool sweepStale = true;

    /// <summary>Trigger pairs touching after the last fixed step.</summary>
    internal int TriggerContactCount => triggerContacts.Count;

    private void FindTriggerContacts()
    {
        triggerContacts.BeginStep();
        foreach (var m in movers)
        {
            pairScratch.Clear();
            statics.Query(m.Shape.Bounds, NextQueryStamp(), pairScratch);
            foreach (var s in pairScratch)
            {
                TryTriggerPair(m, s);
            }
        }
        SweepMovers();
        triggerContacts.EndStep(entered, left);
    }

    private void SweepMovers()
    {
        var n = movers.Count;
        if (sweepStale)
        {
            BuildSweep();
        }
        // Kept from the last step, the order along X is nearly right: the insertion sort only mends it.
        // Its result is the one total order (lower X bound, then sequence) whatever order it starts from.
        InsertionSort.Sort<ColliderProxy, AlongX>(sweep.AsSpan(0, n));
        // What the pair tests read, side by side, so the sweep walks one array instead of n objects.
        for (var i = 0; i < n; i++)
        {
            var p = sweep[i];
            sweepEntries[i] = new SweepEntry { Bounds = p.Shape.Bounds, Trigger = p.IsTrigger, Root = p.Root };
        }
        for (var i = 0; i < n; i++)
        {
            ref readonly var a = ref sweepEntries[i];
            var maxX = a.Bounds.Max.X;
            for (var j = i + 1; j < n && sweepEntries[j].Bounds.Min.X <= maxX; j++)
            {
                ref readonly var b = ref sweepEntries[j];
                if ((a.Trigger || b.Trigger) && a.Root != b.Root && a.Bounds.Intersects(b.Bounds))
                {
                    TestTriggerPair(sweep[i], sweep[j]);
                }
            }
        }
    }

    private struct SweepEntry
    {
        public Bounds Bounds;
        public bool Trigger;
        public Transform? Root;
    }

    /// <summary>Copies the movers into the sweep after one came or went.</summary>
    private void BuildSweep()
    {
        var n = movers.Count;
        if (sweep.Length < n)
        {
            sweep = new ColliderProxy[Math.Max(n, sweep.Length * 2)];
            sweepEntries = new SweepEntry[sweep.Length];
        }
        Array.Clear(sweep);
        Array.Clear(sweepEntries);
        for (var i = 0; i < n; i++)
        {
            sweep[i] = movers[i];
        }
        sweepStale = false;
    }

    /// <summary>Room for this many trigger pairs a step, and for all of them entering or leaving at once.</summary>
    private void ReserveTriggerPairs(int pairs)
    {
        triggerContacts.Reserve(pairs);
        Reserve(entered, pairs);
        Reserve(left, pairs);
    }

    private static void Reserve(List<ContactPair> list, int pairs)
    {
        if (list.Capacity < pairs)
        {
            list.Capacity = Math.Max(pairs, list.Capacity * 2);
        }
    }

    private void TryTriggerPair(ColliderProxy a, ColliderProxy b)
    {
        // Cheapest first: the bounds are in the proxies, the trigger flags and shapes need more.
        if (a.Shape.Bounds.Intersects(b.Shape.Bounds) && !SameTree(a, b) && (a.IsTrigger || b.IsTrigger))
        {
            TestTriggerPair(a, b);
        }
    }

    /// <summary>The narrow test of a pair that may be a trigger pair: the shapes themselves.</summary>
    private void TestTriggerPair(ColliderProxy a, ColliderProxy b)
    {
        if (ShapeContacts.Penetration(a.Shape, b.Shape, 0f, out _))
        {
            triggerContacts.Add(a, b, default, default, default);
        }
    }

    /// <summary>
    /// Both colliders hang from one top object, so they are parts of one body (a rabbit's head under its
    /// hip bone's rigid body and its legs' volume on the root): they never trigger each other.
    /// </summary>
    internal static bool SameTree(ColliderProxy a, ColliderProxy b) => a.Root == b.Root;

    private void DispatchContacts()
    {
        foreach (var pair in left)
        {
            if (pair.A.Live && pair.B.Live)
            {
                SendTriggerExit(pair.A, pair.B);
                if (pair.A.Live && pair.B.Live)
                {
                    SendTriggerExit(pair.B, pair.A);
                }
            }
        }
        left.Clear();
        foreach (var pair in entered)
        {
            if (StillTouching(triggerContacts, pair))
            {
                SendTriggerEnter(pair.A, pair.B);
                if (StillTouching(triggerContacts, pair))
                {
                    SendTriggerEnter(pair.B, pair.A);
                }
            }
        }
        entered.Clear();
        foreach (var pair in collided)
        {
            if (StillTouching(collisionContacts, pair))
            {
                SendCollision(pair.A, new Collision(pair.B.Collider, pair.Point, pair.Normal, pair.RelativeVelocity));
                if (StillTouching(collisionContacts, pair))
                {
                    SendCollision(pair.B, new Collision(pair.A.Collider, pair.Point, -pair.Normal, -pair.RelativeVelocity));
                }
            }
        }
        collided.Clear();
    }

    private static bool StillTouching(ContactSet set, in ContactPair pair) => pair.A.Live && pair.B.Live && set.Contains(pair.Key);

    private enum Report
    {
        TriggerEnter,
        TriggerExit,
        Collision,
        ControllerHit,
    }

    private void SendTriggerEnter(ColliderProxy to, ColliderProxy other) => Send(to, Report.TriggerEnter, other.Collider);

    private void SendTriggerExit(ColliderProxy to, ColliderProxy other) => Send(to, Report.TriggerExit, other.Collider);

    private void SendCollision(ColliderProxy to, Collision collision) => Send(to, Report.Collision, collision);

    internal void SendControllerHit(CharacterController controller, ControllerColliderHit hit)
        => Send(controller.Proxy!, Report.ControllerHit, hit);

    private void Send(ColliderProxy to, Report report, object argument)
    {
        var start = Gather(to);
        for (var i = start; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (c.IsRemoved)
            {
                continue;
            }
            switch (report)
            {
                case Report.TriggerEnter when c is ITriggerEnterReceiver r:
                    r.OnTriggerEnter((Collider)argument);
                    break;
                case Report.TriggerExit when c is ITriggerExitReceiver r:
                    r.OnTriggerExit((Collider)argument);
                    break;
                case Report.Collision when c is ICollisionReceiver r:
                    r.OnCollisionEnter((Collision)argument);
                    break;
                case Report.ControllerHit when c is IControllerHitReceiver r:
                    r.OnControllerColliderHit((ControllerColliderHit)argument);
                    break;
            }
        }
        receivers.RemoveRange(start, receivers.Count - start);
    }

    /// <summary>
    /// Copies the object's components onto the receiver stack (a callback may add or remove
    /// components, or cause another report) and returns where they start.
    /// </summary>
    private int Gather(ColliderProxy to)
    {
        var start = receivers.Count;
        var components = to.Collider.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            receivers.Add(components[i]);
        }
        return start;
    }
}

internal readonly struct AlongX : IOrder<ColliderProxy>
{
    public static bool After(in ColliderProxy a, in ColliderProxy b)
    {
        var ax = a.Shape.Bounds.Min.X;
        var bx = b.Shape.Bounds.Min.X;
        return ax > bx || (ax == bx && a.Sequence > b.Sequence);
    }
}
