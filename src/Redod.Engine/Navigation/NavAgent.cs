// A walker on the baked grid: given a destination it plans a path, then each frame speeds up to its
// speed, keeps to the floor height, turns to face where it walks and stops within the stopping
// distance of the end. A destination off the grid goes to the nearest walkable cell; one it cannot
// reach takes it as near as it can get. It does not avoid other agents.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Engine.Navigation;

public sealed class NavAgent : Component, IPhysicsMover
{
    /// <summary>The path's corners; room for a long route from the start, so walking one allocates nothing.</summary>
    internal readonly List<Vector3> Corners = new(32);

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second it turns towards where it walks.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Holds the agent where it is, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Height of the agent's origin above the floor.</summary>
    public float BaseOffset { get; set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>The destination asked for (not the reachable end of the path).</summary>
    public Vector3 Destination
    {
        get => RequestedDestination;
        set => SetDestination(value);
    }

    public bool HasPath => Corners.Count > 0;

    /// <summary>True when the path ends short of the destination because it cannot be reached.</summary>
    public bool PathPartial { get; internal set; }

    /// <summary>The length of what is left of the path; infinity when there is none.</summary>
    public float RemainingDistance
    {
        get
        {
            if (Corners.Count == 0)
            {
                return HasDestination ? 0f : float.PositiveInfinity;
            }
            var here = Transform.Position;
            var total = 0f;
            var previous = here;
            for (var i = CornerIndex; i < Corners.Count; i++)
            {
                total += Flat(Corners[i] - previous).Length();
                previous = Corners[i];
            }
            return total;
        }
    }

    /// <summary>Where the current path ends.</summary>
    public Vector3 PathEnd => Corners.Count > 0 ? Corners[^1] : Transform.Position;

    public IReadOnlyList<Vector3> PathCorners => Corners;

    internal Vector3 RequestedDestination;

    internal bool HasDestination;

    internal int CornerIndex;

    internal bool NeedsPlan;

    internal int GoalCell = -1;

    internal int RequestCell = -1;

    internal int PlannedEpoch = -1;

    /// <summary>Asks for a path to <paramref name="target"/>; false when it is not a finite point or no floor is baked.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Mathx.IsFinite(target))
        {
            Log.WarnOnce("navagent.destination.nonfinite", $"{this}: destination {target} is not a point; kept the old one.");
            return false;
        }
        RequestedDestination = target;
        HasDestination = true;
        return NavigationWorld.Current?.Plan(this, force: false) ?? false;
    }

    /// <summary>Forgets the path and the destination; the agent slows to a stop.</summary>
    public void ResetPath()
    {
        HasDestination = false;
        Corners.Clear();
        CornerIndex = 0;
        PathPartial = false;
        GoalCell = -1;
        RequestCell = -1;
    }

    /// <summary>Puts the agent at the walkable point nearest <paramref name="position"/> at once.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Mathx.IsFinite(position))
        {
            Log.WarnOnce("navagent.warp.nonfinite", $"{this}: Warp to {position} ignored.");
            return false;
        }
        return NavigationWorld.Current?.Warp(this, position) ?? false;
    }

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
