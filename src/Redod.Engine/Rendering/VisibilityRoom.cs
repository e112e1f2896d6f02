// A room for drawing: a box of world space whose contents are drawn only when the camera is inside
// it or sees into it through an open portal. What a renderer's bounds reach decides which rooms it
// belongs to; one that reaches no room is drawn wherever it is in view. The box is axis-aligned,
// centred on the object's position plus Center (the object's rotation and scale do not turn it).
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

public sealed class VisibilityRoom : Component
{
    /// <summary>The box's middle, from the object's position, in metres.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's full size along X, Y and Z, in metres.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public BoundingBox WorldBounds => BoxAt(Transform, Center, Size);

    /// <summary>The axis-aligned box of <paramref name="size"/> around the object's position plus <paramref name="center"/>.</summary>
    internal static BoundingBox BoxAt(Transform transform, Vector3 center, Vector3 size)
    {
        var middle = transform.Position + center;
        var half = Vector3.Abs(size) * 0.5f;
        return new BoundingBox(middle - half, middle + half);
    }
}
