// Small helpers for building figures out of primitive shapes: an object with a mesh renderer of one
// shape and plain colour, placed in its parent's space, and a floor slab. Markers and groups are
// LevelPieces.Node's.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Props;

public static class Primitives
{
    /// <summary>A child of <paramref name="parent"/> (or a root when null) showing one primitive shape.</summary>
    public static GameObject Part(string name, GameObject? parent, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        }
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return go;
    }

    /// <summary>A solid slab tagged "Suelo" whose top face is at <paramref name="top"/>: a floor to stand on.</summary>
    public static GameObject Floor(string name, Vector3 top, Vector2 size, Color color, float thickness = 0.2f)
    {
        var floor = Part(name, null, PrimitiveShape.Cube, top - new Vector3(0f, thickness / 2f, 0f), new Vector3(size.X, thickness, size.Y), color);
        floor.Tag = Tags.Suelo;
        floor.AddComponent<BoxCollider>();
        return floor;
    }
}
