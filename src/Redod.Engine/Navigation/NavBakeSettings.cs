// What the walkable grid is baked for: the cell size and the agent it must fit (radius, height,
// the ledge it steps up, the slope it walks).
namespace Redod.Engine.Navigation;

public sealed record NavBakeSettings
{
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Obstacles are grown by this much: an agent's centre keeps this far from walls.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>The free height a floor needs above it to be walkable.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The largest height difference between neighbouring cells an agent walks across.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>The steepest surface, in degrees, that counts as floor.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>A bake over a larger area than this many cells coarsens its cells to fit.</summary>
    public int MaxCells { get; init; } = 4_000_000;
}
