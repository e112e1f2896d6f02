// A small walkability check for the tests, independent of the engine's navigation: a 0.25 m grid of
// the floor (tag "Suelo", tops at most a kerb high), minus every solid body between knee and head
// height grown by a person's radius, and a flood fill over it.
using System.Numerics;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;

namespace Redod.Content.Tests.School;

internal sealed class WalkGrid
{
    private const float Cell = 0.25f;
    private const float Radius = 0.3f;
    private const float Kerb = 0.2f;
    /// <summary>
    /// A body whose top is no higher than this doesn't block the way, and neither does one whose
    /// underside is at Head or above.
    /// </summary>
    private const float Knee = 0.25f;
    private const float Head = 1.8f;
    private readonly Vector2 origin;
    private readonly int width;
    private readonly int depth;
    /// <summary>
    /// Cells are stored row by row, at z times width plus x. They start as false, so ground that no
    /// floor covers can't be walked on.
    /// </summary>
    private readonly bool[] walkable;

    public WalkGrid(LoadedSchool school, Vector2 min, Vector2 max, IReadOnlyCollection<string> opened)
    {
        origin = min;
        width = (int)MathF.Ceiling((max.X - min.X) / Cell);
        depth = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        walkable = new bool[width * depth];
        foreach (var floor in school.Floors.Where(f => f.GameObject.ActiveInHierarchy))
        {
            var b = LoadedSchool.WorldBox(floor);
            if (b.Max.Y > -0.01f && b.Max.Y <= Kerb)
            {
                Fill(b.Min, b.Max, 0f, true);
            }
        }
        // Obstacles must come after the floors, because Fill overwrites: in the other order a
        // floor would make the cells under a wall walkable again.
        foreach (var box in Obstacles(school, opened))
        {
            // A body from 0 to 0.75 blocks its cells, while a beam starting at 2.0 is passed
            // underneath.
            if (box.Max.Y > Knee && box.Min.Y < Head)
            {
                // Growing the body by the radius lets the walker be treated as a single point at a
                // cell's centre.
                Fill(box.Min, box.Max, Radius, false);
            }
        }
    }

    public bool IsWalkable(Vector3 p) => Index(p) is int i && walkable[i];

    /// <summary>Every cell reachable from the start, walking in the four directions.</summary>
    public HashSet<int> Reach(Vector3 start)
    {
        var seen = new HashSet<int>();
        if (Index(start) is not int first || !walkable[first])
        {
            return seen;
        }
        var queue = new Queue<int>();
        queue.Enqueue(first);
        seen.Add(first);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            var (x, z) = (c % width, c / width);
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var (nx, nz) = (x + dx, z + dz);
                var n = (nz * width) + nx;
                // The bounds are tested before the array is read. The nx test also prevents
                // wrapping: one step left of column 0 would otherwise land on the last cell of the
                // row before. Add returns false for a cell already seen, so no cell is queued
                // twice.
                if (nx >= 0 && nx < width && nz >= 0 && nz < depth && walkable[n] && seen.Add(n))
                {
                    queue.Enqueue(n);
                }
            }
        }
        return seen;
    }

    public int? Index(Vector3 p)
    {
        // Floor is needed because a plain cast rounds towards zero. With the origin at -37, a
        // point at -37.1 gives -0.4, which a cast would place in cell 0 but Floor puts at -1,
        // outside the grid.
        var x = (int)MathF.Floor((p.X - origin.X) / Cell);
        var z = (int)MathF.Floor((p.Z - origin.Y) / Cell);
        return x >= 0 && x < width && z >= 0 && z < depth ? (z * width) + x : null;
    }

    private static IEnumerable<BoundingBox> Obstacles(LoadedSchool school, IReadOnlyCollection<string> opened)
    {
        // An opened part is dropped by its exact object name, along with all the colliders on that
        // object.
        foreach (var c in school.All.Where(o => o.ActiveInHierarchy && o.Tag != "Suelo" && !opened.Contains(o.Name)).SelectMany(o => o.GetComponents<Collider>()))
        {
            if (c.IsTrigger)
            {
                continue;
            }
            var p = c.Transform.TransformPoint(c.Center);
            switch (c)
            {
                case BoxCollider box:
                    yield return LoadedSchool.WorldBox(box);
                    break;
                case SphereCollider sphere:
                    yield return new BoundingBox(p - new Vector3(sphere.Radius), p + new Vector3(sphere.Radius));
                    break;
                case CapsuleCollider capsule:
                    // The box encloses an upright capsule: half the height up and down, the radius
                    // to each side.
                    var half = new Vector3(capsule.Radius, capsule.Height / 2f, capsule.Radius);
                    yield return new BoundingBox(p - half, p + half);
                    break;
            }
        }
    }

    /// <summary>
    /// Cell i has its centre at i + 0.5 cells from the origin, hence the half taken off before
    /// rounding inwards. A body from 1.0 to 1.1 past the origin, grown by 0.3, covers 0.7 to 1.4
    /// and so cells 3 to 5. Without growth it would cover no centre and change nothing.
    /// </summary>
    private void Fill(Vector3 min, Vector3 max, float grow, bool value)
    {
        // Cells whose centres lie inside the (grown) footprint.
        var x0 = (int)MathF.Ceiling(((min.X - grow - origin.X) / Cell) - 0.5f);
        var x1 = (int)MathF.Floor(((max.X + grow - origin.X) / Cell) - 0.5f);
        var z0 = (int)MathF.Ceiling(((min.Z - grow - origin.Y) / Cell) - 0.5f);
        var z1 = (int)MathF.Floor(((max.Z + grow - origin.Y) / Cell) - 0.5f);
        // Clamping trims a footprint that reaches past the grid, and leaves the loop empty for one
        // that lies wholly outside.
        for (var z = Math.Max(0, z0); z <= Math.Min(depth - 1, z1); z++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(width - 1, x1); x++)
            {
                walkable[(z * width) + x] = value;
            }
        }
    }
}
