// What one world's transforms changed since its physics world last looked. Every move takes a stamp of
// its own from here (stamps only grow, so a cache can tell a change by a stamp); every move, and every
// change to a collider's shape, bumps the change count, which lets physics skip its scan when nothing
// moved; and the transforms carrying live colliders that moved wait here, each once, in the order they
// moved. One per world, never shared: a move in one world is never seen, or missed, by another.
namespace Redod.Engine.Core;

internal sealed class TransformChanges
{
    /// <summary>The last stamp any transform's change took.</summary>
    public long LastStamp;

    /// <summary>Bumped whenever any transform (or a collider's shape) changes.</summary>
    public int ChangeCount;

    /// <summary>Transforms with live colliders that moved since the physics world last looked, each once, in the order they moved.</summary>
    public List<Transform> MovedColliders { get; } = new();
}
