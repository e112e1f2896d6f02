// A school-like level for benchmarks: about 100 x 60 m of classrooms off corridors, with floors,
// ceilings, walls with doorways, desks and lockers, 2,000 static boxes in all. Deterministic.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Bench;

internal static class SchoolLayout
{
    public const int BoxCount = 2000;
    public const float SizeX = 100f;
    public const float SizeZ = 60f;
    public const float StoreyHeight = 3f;

    private const float Room = 10f;
    private const float Corridor = 2.5f;
    private const float Wall = 0.2f;
    private const float Door = 1.2f;

    /// <summary>The boxes as (centre, size), in a fixed order.</summary>
    public static List<(Vector3 Centre, Vector3 Size)> Boxes()
    {
        var boxes = new List<(Vector3, Vector3)>();
        // One slab of ground and one of roof per room-and-corridor tile, so no box spans the level.
        var pitch = Room + Corridor;
        for (var x = 0f; x < SizeX; x += pitch)
        {
            for (var z = 0f; z < SizeZ; z += pitch)
            {
                var w = MathF.Min(pitch, SizeX - x);
                var d = MathF.Min(pitch, SizeZ - z);
                boxes.Add((new Vector3(x + (w / 2f), -0.1f, z + (d / 2f)), new Vector3(w, 0.2f, d)));
                boxes.Add((new Vector3(x + (w / 2f), StoreyHeight + 0.1f, z + (d / 2f)), new Vector3(w, 0.2f, d)));
            }
        }
        for (var x = Corridor; x + Room <= SizeX; x += pitch)
        {
            for (var z = Corridor; z + Room <= SizeZ; z += pitch)
            {
                Classroom(boxes, x, z);
            }
        }
        var random = new GameRandom(2024);
        while (boxes.Count < BoxCount)
        {
            // Lockers against the corridor side of the room walls.
            var x = Corridor + (random.Range(0, 8) * pitch) + random.Range(1f, Room - 1f);
            var z = Corridor + (random.Range(0, 5) * pitch) - 0.35f;
            boxes.Add((new Vector3(x, 0.9f, z), new Vector3(0.5f, 1.8f, 0.5f)));
        }
        return boxes;
    }

    /// <summary>Four walls with a doorway in two of them, and rows of desks.</summary>
    private static void Classroom(List<(Vector3, Vector3)> boxes, float x0, float z0)
    {
        var h = StoreyHeight;
        WallWithDoor(boxes, new Vector3(x0, h / 2f, z0), Room, alongX: true, doorAt: 2f);
        WallWithDoor(boxes, new Vector3(x0, h / 2f, z0 + Room), Room, alongX: true, doorAt: Room - 3f);
        WallWithDoor(boxes, new Vector3(x0, h / 2f, z0), Room, alongX: false, doorAt: -1f);
        WallWithDoor(boxes, new Vector3(x0 + Room, h / 2f, z0), Room, alongX: false, doorAt: -1f);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                var centre = new Vector3(x0 + 1.6f + (col * 1.35f), 0.375f, z0 + 2.2f + (row * 1.5f));
                boxes.Add((centre, new Vector3(1.1f, 0.75f, 0.6f)));
            }
        }
        boxes.Add((new Vector3(x0 + (Room / 2f), 0.5f, z0 + Room - 1f), new Vector3(2f, 1f, 0.8f)));
    }

    private static void WallWithDoor(List<(Vector3, Vector3)> boxes, Vector3 start, float length, bool alongX, float doorAt)
    {
        void Piece(float from, float to)
        {
            if (to - from < 0.05f)
            {
                return;
            }
            var mid = (from + to) / 2f;
            var centre = alongX ? start + new Vector3(mid, 0f, 0f) : start + new Vector3(0f, 0f, mid);
            var size = alongX ? new Vector3(to - from, StoreyHeight, Wall) : new Vector3(Wall, StoreyHeight, to - from);
            boxes.Add((centre, size));
        }
        if (doorAt < 0f)
        {
            Piece(0f, length / 2f);
            Piece(length / 2f, length);
            return;
        }
        Piece(0f, doorAt);
        Piece(doorAt + Door, length);
    }

    /// <summary>Builds the boxes as static colliders in the running world.</summary>
    public static void Build()
    {
        var world = World.Current;
        using (world.BeginConstruction())
        {
            var i = 0;
            foreach (var (centre, size) in Boxes())
            {
                var go = new GameObject("Box" + i++);
                go.Transform.Position = centre;
                go.AddComponent<BoxCollider>().Size = size;
            }
        }
    }

    /// <summary>A point inside the level at a height between <paramref name="minY"/> and <paramref name="maxY"/>.</summary>
    public static Vector3 RandomPoint(GameRandom random, float minY, float maxY)
        => new(random.Range(0.5f, SizeX - 0.5f), random.Range(minY, maxY), random.Range(0.5f, SizeZ - 0.5f));
}
