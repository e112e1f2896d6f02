// The walkable floor and the agents' paths for the debug view: one line along each run of passable
// cells in every other row (so the floor reads as hatching), and each path from the agent on.
// Stryker disable all : the debug view is a developer's overlay, judged by looking at it; no player sees it
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Engine.Navigation;

/// <summary>
/// Draws navigation state as debug lines, reading the grid and agents without changing them. Draw
/// first scans every second grid row, merging level passable cells into single lines, then traces
/// the unwalked path of each active agent.
/// </summary>
internal static class NavDebugView
{
    private const float Lift = 0.05f;
    private static readonly Color Floor = new(0.2f, 0.6f, 1f, 0.6f);
    private static readonly Color Path = new(1f, 0.3f, 0.2f);

    public static void Draw(NavGrid grid, List<NavAgent> agents)
    {
        for (var z = 0; z < grid.Depth; z += 2)
        {
            var runStart = -1;
            // Goes one past the last column so a run reaching the grid's edge is closed; the width
            // check in open prevents reading a cell there.
            for (var x = 0; x <= grid.Width; x++)
            {
                var cell = (z * grid.Width) + x;
                var open = x < grid.Width && grid.IsPassable(cell)
                    && (runStart < 0 || MathF.Abs(grid.Height[cell] - grid.Height[(z * grid.Width) + runStart]) < 0.01f);
                if (open && runStart < 0)
                {
                    runStart = x;
                }
                else if (!open && runStart >= 0)
                {
                    var a = grid.CenterOf((z * grid.Width) + runStart);
                    var b = grid.CenterOf((z * grid.Width) + x - 1);
                    DebugDraw.Line(a + new Vector3(-grid.CellSize * 0.5f, Lift, 0f), b + new Vector3(grid.CellSize * 0.5f, Lift, 0f), Floor);
                    // A passable cell that broke the run by height starts the next one: heights 0,
                    // 0, 0.2 draw cells 0 to 1, then begin again at 2.
                    runStart = x < grid.Width && grid.IsPassable(cell) ? x : -1;
                }
            }
        }
        foreach (var agent in agents)
        {
            if (!agent.HasPath || !agent.IsActiveAndEnabled)
            {
                continue;
            }
            var from = agent.Transform.Position;
            // Starting at the current corner leaves out those already passed.
            for (var i = agent.CornerIndex; i < agent.Corners.Count; i++)
            {
                var to = agent.Corners[i] + new Vector3(0f, Lift, 0f);
                DebugDraw.Line(from, to, Path);
                from = to;
            }
        }
    }
}
