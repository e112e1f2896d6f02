// The navigation facility plugged into the frame. It bakes the walkable grid from the solid statics
// on the first frame after the loaded scenes change (or when Bake is called, or when an agent first
// asks for a path), carves the cells of obstacles (doors) whenever they move or switch, re-plans the
// agents whose paths those changes cross, and walks the agents after the frame's delayed actions.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;

namespace Redod.Engine.Navigation;

/// <summary>
/// Carries floor changes through to the agents. A bake replaces Grid and its finder together, and a
/// carving change edits the grid in place; both raise planEpoch, which tells an agent whether its
/// path was planned on the present floor. Obstacles are refreshed at the start of the frame, before
/// agents walk and at its end, and a change there re-plans affected agents at once. Planning can
/// itself start a bake, so Grid may be another object after any call to Plan.
/// </summary>
public sealed class NavigationWorld : IEngineSystem
{
    private readonly List<NavAgent> agents = new();
    private readonly List<NavObstacle> obstacles = new();
    /// <summary>
    /// The loaded scenes, in order, at the last bake; a difference from the current list calls for
    /// a new one.
    /// </summary>
    private readonly List<Scene> bakedScenes = new();
    private readonly Queue<int> labelQueue = new();
    private World? world;
    private PathFinder? finder;
    /// <summary>
    /// Raised by each bake and carving change. An agent whose PlannedEpoch is lower holds a path
    /// that Plan must not reuse unsearched.
    /// </summary>
    private int planEpoch;

    public NavBakeSettings Settings { get; set; } = new();

    /// <summary>The walkable grid of the last bake; null until the first.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>How many times the grid has been baked (a new scene, an explicit Bake).</summary>
    public int BakeCount { get; private set; }

    public static NavigationWorld? Current => CurrentSystem<NavigationWorld>.Get();

    internal PathFinder? Finder => finder;

    public void Attach(World world) => this.world = world;

    public void OnComponentAdded(Component component)
    {
        if (component is NavAgent agent)
        {
            agents.Add(agent);
        }
        else if (component is NavObstacle obstacle)
        {
            obstacles.Add(obstacle);
        }
    }

    public void OnComponentRemoved(Component component)
    {
        if (component is NavAgent agent)
        {
            agents.Remove(agent);
        }
        else if (component is NavObstacle obstacle)
        {
            obstacles.Remove(obstacle);
            // Once off the list the obstacle is refreshed no more, so its cells are given back
            // here, or they would stay blocked until the next bake.
            if (Grid is not null && Obstacles.Uncarve(Grid, obstacle))
            {
                AfterCarving();
            }
        }
    }

    /// <summary>
    /// Agents and obstacles stay registered, and planEpoch runs on, so a path planned before the
    /// reset cannot pass for a current one after the next bake.
    /// </summary>
    public void Reset()
    {
        bakedScenes.Clear();
        Grid = null;
        finder = null;
    }

    public void BeginFrame()
    {
        if (ScenesChanged())
        {
            Bake();
        }
        UpdateObstacles();
    }

    public void AfterCoroutines(float dt)
    {
        // Doors may have moved since the frame began, so they are carved before anyone steps. This
        // comes ahead of the dt test: with no time passing, doors still carve though agents stand
        // still.
        UpdateObstacles();
        if (Grid is null || dt <= 0f)
        {
            return;
        }
        foreach (var agent in agents)
        {
            if (agent.IsActiveAndEnabled)
            {
                if (agent.NeedsPlan && agent.HasDestination)
                {
                    Plan(agent, force: true);
                }
                AgentMotion.Step(agent, Grid, dt);
            }
        }
    }

    public void EndFrame()
    {
        UpdateObstacles();
        if (DebugDraw.Enabled && Grid is not null)
        {
            NavDebugView.Draw(Grid, agents);
        }
    }

    /// <summary>Bakes the walkable grid from the solid statics now and re-plans every agent.</summary>
    public NavGrid Bake()
    {
        var physics = world?.GetSystem<PhysicsWorld>();
        // With no physics the baker gets no colliders and returns a one metre square without
        // floor, 4 x 4 cells at the default size, on which plans fail.
        IReadOnlyList<ColliderProxy> statics = physics is null ? [] : physics.StaticProxies;
        Grid = NavBaker.Bake(statics, Settings);
        finder = new PathFinder(Grid);
        BakeCount++;
        planEpoch++;
        // Must come before anything that plans: Plan bakes again while the scene lists differ, so
        // a stale list here would recurse without end.
        RememberScenes();
        // The new grid starts with nothing carved and its cell numbers differ, so what each
        // obstacle remembers of the old grid is dropped and it is carved afresh, before the agents
        // plan.
        foreach (var o in obstacles)
        {
            o.CarvedCells.Clear();
            o.CarvedSignature = long.MinValue;
        }
        UpdateObstacles();
        foreach (var agent in agents)
        {
            if (agent.HasDestination)
            {
                Plan(agent, force: true);
            }
        }
        return Grid;
    }

    private bool ScenesChanged()
    {
        if (world is null)
        {
            return false;
        }
        var loaded = world.SceneManager.Loaded;
        if (loaded.Count != bakedScenes.Count)
        {
            return true;
        }
        // Compared place by place, so the same scenes in another order also count as a change.
        for (var i = 0; i < loaded.Count; i++)
        {
            if (loaded[i] != bakedScenes[i])
            {
                return true;
            }
        }
        return false;
    }

    private void RememberScenes()
    {
        bakedScenes.Clear();
        if (world is not null)
        {
            bakedScenes.AddRange(world.SceneManager.Loaded);
        }
    }

    private NavGrid? EnsureBaked()
    {
        if (Grid is null || ScenesChanged())
        {
            Bake();
        }
        return Grid;
    }

    private void UpdateObstacles()
    {
        if (Grid is null || obstacles.Count == 0)
        {
            return;
        }
        world?.GetSystem<PhysicsWorld>()?.SyncTransforms();
        var changed = false;
        foreach (var o in obstacles)
        {
            // The |= does not short-circuit: each obstacle is refreshed even after one has
            // changed, and agents then re-plan once for the whole batch.
            changed |= Obstacles.Refresh(Grid, o, Settings);
        }
        if (changed)
        {
            AfterCarving();
        }
    }

    /// <summary>Doors changed what is passable: agents whose way is now blocked, or who were held short, plan again.</summary>
    private void AfterCarving()
    {
        if (Grid is null || finder is null)
        {
            return;
        }
        Grid.LabelsDirty = true;
        planEpoch++;
        foreach (var agent in agents)
        {
            // A complete path that is still clear is kept even if an opened door now offers a
            // shorter one.
            if (agent.HasDestination && agent.IsActiveAndEnabled && (agent.PathPartial || !PathClear(agent)))
            {
                Plan(agent, force: true);
            }
        }
    }

    /// <summary>
    /// Tests the legs still ahead, from where the agent stands through its remaining corners. An
    /// agent standing in a cell just carved fails at once; one with no corners left passes.
    /// </summary>
    private bool PathClear(NavAgent agent)
    {
        var grid = Grid!;
        var corners = agent.Corners;
        var from = agent.Transform.Position;
        for (var i = agent.CornerIndex; i < corners.Count; i++)
        {
            if (!grid.TryCell(from, out var cell) || !grid.IsPassable(cell) || !finder!.LineOfSight(from, cell, corners[i]))
            {
                return false;
            }
            from = corners[i];
        }
        return true;
    }

    /// <summary>Plans the agent's path to its destination; false when there is no floor to plan on.</summary>
    internal bool Plan(NavAgent agent, bool force)
    {
        var grid = EnsureBaked();
        // Cleared before any return, so a failed plan is not retried each frame; PathPartial makes
        // the next carving change try it again.
        agent.NeedsPlan = false;
        if (grid is null || finder is null)
        {
            return false;
        }
        var target = agent.RequestedDestination;
        grid.TryCell(target, out var requestCell);
        // With 0.25 m cells from origin 0, a target moving from x = 1.02 to 1.20 stays in column 4
        // and needs no search. Points off the grid all give cell -1, so they never count as the
        // same cell.
        if (!force && agent.HasPath && agent.PlannedEpoch == planEpoch && agent.RequestCell == requestCell && requestCell >= 0)
        {
            // Same cell as last time: keep the path, only follow the point within the cell.
            if (!agent.PathPartial && agent.GoalCell == requestCell)
            {
                agent.Corners[^1] = new Vector3(target.X, grid.Height[requestCell], target.Z);
            }
            return true;
        }
        agent.RequestCell = requestCell;
        agent.PlannedEpoch = planEpoch;
        // Region labels must match the current carving before they are compared below.
        grid.RelabelIfDirty(labelQueue);
        var position = agent.Transform.Position;
        var start = StartCell(grid, position);
        // The start is sought only 40 rings out, 10 m at 0.25 m cells, while the goal search spans
        // the whole grid.
        var goal = start < 0 ? -1 : (grid.TryCell(target, out var t) && grid.IsPassable(t) ? t : grid.NearestPassable(target, Math.Max(grid.Width, grid.Depth)));
        if (goal < 0)
        {
            agent.Corners.Clear();
            agent.PathPartial = true;
            return false;
        }
        var partial = false;
        // Different regions have no route between them, as when a closed door parts them. The goal
        // becomes the cell of the agent's own region nearest the target, and the path is marked
        // partial.
        if (grid.Label[goal] != grid.Label[start])
        {
            goal = grid.Nearest(target, Math.Max(grid.Width, grid.Depth), grid.Label[start]);
            partial = true;
        }
        if (!finder.Search(start, goal))
        {
            agent.Corners.Clear();
            agent.PathPartial = true;
            return false;
        }
        // The exact point is used only when it lies in the goal cell; otherwise the path ends at
        // that cell's centre.
        var end = !partial && grid.TryCell(target, out var targetCell) && targetCell == goal
            ? new Vector3(target.X, grid.Height[goal], target.Z)
            : grid.CenterOf(goal);
        var from = grid.TryCell(position, out var here) && here == start ? new Vector3(position.X, grid.Height[start], position.Z) : grid.CenterOf(start);
        finder.Smooth(from, end, agent.Corners);
        // The first of several corners is where the path starts, so the agent heads for the
        // second.
        agent.CornerIndex = agent.Corners.Count > 1 ? 1 : 0;
        agent.GoalCell = goal;
        agent.PathPartial = partial;
        return true;
    }

    private static int StartCell(NavGrid grid, Vector3 position)
        => grid.TryCell(position, out var cell) && grid.IsPassable(cell) ? cell : grid.NearestPassable(position, 40);

    /// <summary>
    /// Puts the agent on the nearest passable floor within StartCell's reach, or returns false
    /// without moving it. Its old path began elsewhere, so a destination is planned again; the
    /// result stays true even if that plan fails.
    /// </summary>
    internal bool Warp(NavAgent agent, Vector3 position)
    {
        var grid = EnsureBaked();
        if (grid is null)
        {
            return false;
        }
        var cell = StartCell(grid, position);
        if (cell < 0)
        {
            return false;
        }
        var at = grid.TryCell(position, out var own) && own == cell ? new Vector3(position.X, grid.Height[cell], position.Z) : grid.CenterOf(cell);
        at.Y += agent.BaseOffset;
        AgentMotion.Place(agent, at, null);
        agent.Velocity = Vector3.Zero;
        if (agent.HasDestination)
        {
            Plan(agent, force: true);
        }
        return true;
    }
}
