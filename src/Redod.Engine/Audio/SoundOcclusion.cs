// How much of a positioned sound the building lets through, from the rooms and doorways the level's
// renderer culls by. A source in the listener's room is heard clearly; each open doorway on the way
// muffles it a little, each shut door a good deal more, and a source no open way leads to is heard
// through the walls, dull and low. The cheapest way wins: a shut door next to an open archway costs
// what the archway does. Worked out once a frame from the listener's room outwards (shortest paths
// over the doorways), then read per source by the room it stands in. With no rooms, or the listener
// or the source in none of them, nothing is muffled. Holds its own arrays: a frame allocates nothing.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Engine.Audio;

public sealed class SoundOcclusion
{
    /// <summary>What an open doorway on the way costs, in steps of muffling.</summary>
    public const float OpenDoorway = 1f;

    /// <summary>What a shut door costs: the doorway and the leaf in it.</summary>
    public const float ShutDoor = 4f;

    /// <summary>What the walls cost, the way a sound takes when no doorway is cheaper.</summary>
    public const float Walls = 6f;

    /// <summary>Each step of muffling takes this much off the loudness (dB).</summary>
    public const float DecibelsPerStep = 2f;

    /// <summary>A sound with nothing in its way is filtered above this (Hz): not at all.</summary>
    public const float ClearCutoff = 20_000f;

    /// <summary>Each step of muffling past the first lowers the cutoff of the sound's high end by this many octaves.</summary>
    public const float OctavesPerStep = 1.3f;

    /// <summary>Where an open doorway cuts a sound's high end (Hz); each step past it, lower.</summary>
    public const float OpenCutoff = 10_000f;

    /// <summary>However muffled, what gets through keeps its lows up to here (Hz).</summary>
    public const float LowestCutoff = 300f;

    /// <summary>A point this close outside a room's box still counts as inside it (a source on the floor).</summary>
    private const float Slack = 0.05f;

    private readonly List<VisibilityRoom> rooms = new();
    private readonly List<Portal> portals = new();
    private BoundingBox[] bounds = [];
    private float[] costs = [];
    private int[] portalRoomA = [];
    private int[] portalRoomB = [];
    private bool any;

    /// <summary>How muffled a sound at <paramref name="position"/> is this frame, in steps (0: clear).</summary>
    public float Muffling(Vector3 position)
    {
        if (!any)
        {
            return 0f;
        }
        var room = RoomAt(position);
        return room < 0 ? 0f : costs[room];
    }

    /// <summary>The gain that <paramref name="muffling"/> steps leave of a sound.</summary>
    public static float Gain(float muffling) => MathF.Pow(10f, -DecibelsPerStep * MathF.Max(0f, muffling) / 20f);

    /// <summary>Where the high end of a sound muffled by <paramref name="muffling"/> steps is cut (Hz).</summary>
    public static float Cutoff(float muffling)
    {
        if (muffling <= 0.01f)
        {
            return ClearCutoff;
        }
        // Up to the first step the cutoff slides from clear to an open doorway's; past it, down by octaves.
        return muffling < 1f
            ? ClearCutoff * MathF.Pow(OpenCutoff / ClearCutoff, muffling)
            : MathF.Max(LowestCutoff, OpenCutoff * MathF.Pow(2f, -OctavesPerStep * (muffling - 1f)));
    }

    /// <summary>Works out this frame's muffling of every room as heard from <paramref name="listener"/>.</summary>
    public void Update(Vector3 listener)
    {
        any = false;
        if (rooms.Count == 0)
        {
            return;
        }
        Fit();
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            bounds[i] = room.IsActiveAndEnabled ? room.WorldBounds : default;
            costs[i] = Walls;
        }
        var heard = RoomAt(listener);
        if (heard < 0)
        {
            return;
        }
        costs[heard] = 0f;
        LinkPortals();
        Relax();
        any = true;
    }

    internal void Track(Component component)
    {
        if (component is VisibilityRoom room)
        {
            rooms.Add(room);
        }
        else if (component is Portal portal)
        {
            portals.Add(portal);
        }
    }

    internal void Forget(Component component)
    {
        if (component is VisibilityRoom room)
        {
            rooms.Remove(room);
        }
        else if (component is Portal portal)
        {
            portals.Remove(portal);
        }
    }

    internal void Clear()
    {
        rooms.Clear();
        portals.Clear();
        any = false;
    }

    /// <summary>The arrays grow with the level (once, when it is built) and are reused every frame after.</summary>
    private void Fit()
    {
        if (bounds.Length < rooms.Count)
        {
            bounds = new BoundingBox[rooms.Count];
            costs = new float[rooms.Count];
        }
        if (portalRoomA.Length < portals.Count)
        {
            portalRoomA = new int[portals.Count];
            portalRoomB = new int[portals.Count];
            Array.Fill(portalRoomA, -1);
            Array.Fill(portalRoomB, -1);
        }
    }

    /// <summary>Each portal's two rooms by index; the index found last time is checked first, as rooms rarely change.</summary>
    private void LinkPortals()
    {
        for (var p = 0; p < portals.Count; p++)
        {
            portalRoomA[p] = IndexOf(portals[p].RoomA, portalRoomA[p]);
            portalRoomB[p] = IndexOf(portals[p].RoomB, portalRoomB[p]);
        }
    }

    private int IndexOf(VisibilityRoom? room, int guess)
    {
        if (room is null)
        {
            return -1;
        }
        if (guess >= 0 && guess < rooms.Count && ReferenceEquals(rooms[guess], room))
        {
            return guess;
        }
        for (var i = 0; i < rooms.Count; i++)
        {
            if (ReferenceEquals(rooms[i], room))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Shortest ways out from the listener's room: every doorway lowers the cost of the room beyond it to
    /// the cost of the room before it plus its own, until nothing changes (a handful of passes in a level).
    /// </summary>
    private void Relax()
    {
        for (var pass = 0; pass < rooms.Count; pass++)
        {
            var changed = false;
            for (var p = 0; p < portals.Count; p++)
            {
                var (a, b) = (portalRoomA[p], portalRoomB[p]);
                var portal = portals[p];
                if (a < 0 || b < 0 || !portal.IsActiveAndEnabled)
                {
                    continue;
                }
                var step = portal.IsOpen ? OpenDoorway : ShutDoor;
                changed |= Lower(b, costs[a] + step);
                changed |= Lower(a, costs[b] + step);
            }
            if (!changed)
            {
                return;
            }
        }
    }

    private bool Lower(int room, float cost)
    {
        if (cost >= costs[room])
        {
            return false;
        }
        costs[room] = cost;
        return true;
    }

    private int RoomAt(Vector3 point)
    {
        for (var i = 0; i < rooms.Count; i++)
        {
            var box = bounds[i];
            if (point.X >= box.Min.X - Slack && point.X <= box.Max.X + Slack
                && point.Y >= box.Min.Y - Slack && point.Y <= box.Max.Y + Slack
                && point.Z >= box.Min.Z - Slack && point.Z <= box.Max.Z + Slack
                && box.Max.X > box.Min.X)
            {
                return i;
            }
        }
        return -1;
    }
}
