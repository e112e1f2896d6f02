// The middle of a character's face, between its eyes and its mouth, on its head bone. The head bone
// pivots at the neck, so a view aimed at the bone itself shows the chin and throat with the eyes at
// the top edge; a catch aims the view here instead, and brings this point to the player's eyes.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Game.Shared;

public sealed class FacePoint : Component
{
    /// <summary>Where the face's middle is, in the head bone's space (its scale included).</summary>
    public Vector3 localPoint;

    /// <summary>The face's middle on <paramref name="head"/> now, or the bone itself for a head without one.</summary>
    public static Vector3 Of(Transform head)
    {
        ArgumentNullException.ThrowIfNull(head);
        return head.GetComponent<FacePoint>() is { } face ? head.TransformPoint(face.localPoint) : head.Position;
    }
}
