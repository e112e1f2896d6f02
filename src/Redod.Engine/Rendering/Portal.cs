// An opening between two rooms for drawing (a doorway, an arch): through it each room sees the
// other, clipped to where the opening lands on the screen. The opening is an axis-aligned box around
// the gap, centred like a room's. A portal with a leaf (a door's hinge) is shut while the leaf is
// active and turned less than a degree from its shut rotation; without one it is always open.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

public sealed class Portal : Component
{
    /// <summary>Below this turn from its shut rotation a leaf still fills the opening, in degrees.</summary>
    public const float ShutWithinDegrees = 1f;

    public VisibilityRoom? RoomA { get; set; }

    public VisibilityRoom? RoomB { get; set; }

    /// <summary>The opening's middle, from the object's position, in metres.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The opening's full size along X, Y and Z, in metres.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>What fills the opening when shut, or null for an opening nothing fills.</summary>
    public Transform? Leaf { get; set; }

    /// <summary>The leaf's local rotation when it fills the opening.</summary>
    public Quaternion ShutRotation { get; set; } = Quaternion.Identity;

    public BoundingBox WorldBounds => VisibilityRoom.BoxAt(Transform, Center, Size);

    public bool IsOpen
    {
        get
        {
            if (Leaf is null || Leaf.IsRemoved || !Leaf.GameObject.ActiveInHierarchy)
            {
                return true;
            }
            var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(Leaf.LocalRotation), Quaternion.Normalize(ShutRotation))));
            var degrees = 2f * MathF.Acos(dot) * (180f / MathF.PI);
            return degrees >= ShutWithinDegrees;
        }
    }
}
