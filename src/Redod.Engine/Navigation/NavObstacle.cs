// Marks an object (a door) whose solid colliders block agents only while they stand where they are:
// they are left out of the bake, and the cells they cover are carved out at run time, within the
// frame they move, are switched off or on. It carves nothing while disabled.
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Engine.Navigation;

public sealed class NavObstacle : Component
{
    internal readonly List<int> CarvedCells = new();

    internal readonly List<Collider> Colliders = new();

    /// <summary>What the cells were carved from: changes when the door moves or a collider switches.</summary>
    internal long CarvedSignature = long.MinValue;
}
