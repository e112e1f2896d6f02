// Carving obstacles into the grid: a cell is covered when an upright agent standing on it (its
// radius, its height) would touch one of the obstacle's live solid colliders. A change is noticed
// from the colliders' transform versions, shapes and live flags.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Engine.Navigation;

/// <summary>
/// Keeps each obstacle's share of the grid's Carved counts in step with its colliders. Refresh
/// compares a signature and, when it differs, takes back the old share through Uncarve and adds a
/// new one through Carve. Carved is a count, not a flag, so a cell under two obstacles stays
/// blocked until both leave. CarvedCells holds one entry per increment, repeated if two colliders
/// cover the same cell, and the two must change together.
/// </summary>
internal static class Obstacles
{
    /// <summary>Re-carves the obstacle if anything about it changed; true when cells changed.</summary>
    public static bool Refresh(NavGrid grid, NavObstacle obstacle, NavBakeSettings settings)
    {
        var signature = Signature(obstacle);
        if (signature == obstacle.CarvedSignature)
        {
            return false;
        }
        obstacle.CarvedSignature = signature;
        // Runs even when the obstacle is now disabled; that is how switching it off frees its
        // cells.
        var changed = Uncarve(grid, obstacle);
        if (obstacle.IsActiveAndEnabled)
        {
            obstacle.Colliders.Clear();
            Collect(obstacle.Transform, obstacle.Colliders);
            foreach (var c in obstacle.Colliders)
            {
                if (c.Proxy is { Live: true } p && !c.IsTrigger)
                {
                    Carve(grid, obstacle, p.Shape, settings);
                }
            }
            changed |= obstacle.CarvedCells.Count > 0;
        }
        return changed;
    }

    public static bool Uncarve(NavGrid grid, NavObstacle obstacle)
    {
        if (obstacle.CarvedCells.Count == 0)
        {
            return false;
        }
        foreach (var cell in obstacle.CarvedCells)
        {
            grid.Carved[cell]--;
        }
        // Emptying the list keeps a second call from lowering the counts twice.
        obstacle.CarvedCells.Clear();
        return true;
    }

    private static void Carve(NavGrid grid, NavObstacle obstacle, in WorldShape shape, NavBakeSettings settings)
    {
        var r = settings.AgentRadius;
        var b = shape.Bounds.Expanded(r);
        var cs = grid.CellSize;
        // Floor and clamp give the columns the widened box touches. With origin 0, cell size 0.5,
        // radius 0.3 and a box from 1.2 to 2.0, the range 0.9 to 2.3 gives columns 1 to 4. A box
        // wholly outside the grid gives an empty range.
        var x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - grid.OriginX) / cs));
        var x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((b.Max.X - grid.OriginX) / cs));
        var z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - grid.OriginZ) / cs));
        var z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((b.Max.Z - grid.OriginZ) / cs));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = (z * grid.Width) + x;
                var h = grid.Height[cell];
                // A NaN height means there is no floor to stand on, so nothing to carve.
                if (float.IsNaN(h))
                {
                    continue;
                }
                var center = grid.CenterOf(cell);
                // The lower end is raised by 0.01 so the capsule clears the floor itself. With
                // radius 0.3 and height 1.8 it spans h + 0.01 to h + 1.8. The Max keeps the upper
                // centre from dropping below h + r for a short, wide agent.
                var agent = WorldShape.Round(new Vector3(center.X, h + r + 0.01f, center.Z), new Vector3(center.X, h + MathF.Max(r, settings.AgentHeight - r), center.Z), r);
                if (ShapeContacts.Overlaps(agent, shape))
                {
                    grid.Carved[cell]++;
                    obstacle.CarvedCells.Add(cell);
                }
            }
        }
    }

    private static long Signature(NavObstacle obstacle)
    {
        long hash = obstacle.IsActiveAndEnabled ? 17 : 3;
        return Mix(obstacle.Transform, hash);
    }

    /// <summary>
    /// Folds in each collider of the object and its descendants. From 17, a live collider with
    /// Version 4 and ShapeVersion 1 gives 531, 16462, then 510323; not live, it ends at 510324.
    /// </summary>
    private static long Mix(Transform t, long hash)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
            {
                hash = (hash * 31) + c.Transform.Version;
                hash = (hash * 31) + c.ShapeVersion;
                hash = (hash * 31) + (c.Proxy is { Live: true } ? 1 : 2);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            hash = Mix(t.GetChild(i), hash * 7);
        }
        return hash;
    }

    /// <summary>
    /// Gathers the same colliders that Mix hashes, triggers and switched-off ones included; Refresh
    /// filters those out.
    /// </summary>
    private static void Collect(Transform t, List<Collider> output)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c)
            {
                output.Add(c);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), output);
        }
    }
}
