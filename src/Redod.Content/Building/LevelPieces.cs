// The few ways a level makes an object from primitives: an empty node or marker, a box that is seen
// (and, when solid, collides with a collider of exactly its size), a round part, a trigger volume,
// a light. Boxes never carry a scale, so collider sizes are world sizes.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Building;

public static class LevelPieces
{
    /// <summary>The tag of an object nobody looks up by tag.</summary>
    public const string Untagged = "Untagged";

    public static Quaternion Yaw(float degrees) => Mathx.FromEuler(0f, degrees, 0f);

    /// <summary>An empty object: a group, a pivot or a marker the game reads the pose of.</summary>
    public static GameObject Node(string name, Transform? parent, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = Yaw(yaw);
        return go;
    }

    /// <summary>A box seen with its texture anchored on the box itself (props, moving parts).</summary>
    public static GameObject Box(string name, Transform parent, Vector3 center, Vector3 size, Surface surface, bool isStatic, bool solid = false, bool fitted = false)
    {
        var mesh = fitted ? BoxMesh.Fitted(size) : BoxMesh.Create(size, Vector3.Zero, surface.TileU, surface.TileV);
        var go = Node(name, parent, center);
        Show(go, mesh, surface, isStatic);
        if (solid)
        {
            go.AddComponent(new BoxCollider { Size = size });
        }
        return go;
    }

    /// <summary>A solid box in world coordinates whose texture tiles at its real size in the world: walls, floors, ceilings.</summary>
    public static GameObject Slab(string name, Transform parent, Vector3 min, Vector3 max, Surface surface, int layer, string tag = LevelPieces.Untagged)
    {
        var size = max - min;
        var center = (min + max) / 2f;
        var go = Node(name, parent, center);
        go.Layer = layer;
        go.Tag = tag;
        Show(go, BoxMesh.Create(size, center, surface.TileU, surface.TileV), surface, isStatic: true);
        go.AddComponent(new BoxCollider { Size = size });
        return go;
    }

    public static GameObject Cylinder(string name, Transform parent, Vector3 center, float radius, float height, Surface surface, bool isStatic, float pitch = 0f, float roll = 0f)
    {
        var go = Node(name, parent, center);
        go.Transform.LocalRotation = Mathx.FromEuler(pitch, 0f, roll);
        Show(go, RoundMesh.Cylinder(radius, height), surface, isStatic);
        return go;
    }

    public static GameObject Sphere(string name, Transform parent, Vector3 center, Vector3 radii, Surface surface, bool isStatic)
    {
        var go = Node(name, parent, center);
        Show(go, RoundMesh.Sphere(radii), surface, isStatic);
        return go;
    }

    /// <summary>A volume that only reports contacts; it is never drawn and never blocks.</summary>
    public static GameObject Trigger(string name, Transform parent, Vector3 localPosition, Vector3 size, string tag, Vector3 center = default)
    {
        var go = Node(name, parent, localPosition);
        go.Tag = tag;
        go.Layer = GameLayers.Volumes;
        go.AddComponent(new BoxCollider { Size = size, Center = center, IsTrigger = true });
        return go;
    }

    /// <summary>A point light; <paramref name="isStatic"/> when it never moves (a lamp, a torch on a wall), which lets the host work out its light on the fixed walls once.</summary>
    public static Light PointLight(string name, Transform parent, Vector3 localPosition, Color color, float range, float intensity, bool isStatic = false)
    {
        var go = Node(name, parent, localPosition);
        return go.AddComponent(new Light { Type = LightType.Point, Color = color, Range = range, Intensity = intensity, IsStatic = isStatic });
    }

    public static MeshRenderer Show(GameObject go, Mesh mesh, Surface surface, bool isStatic)
        => go.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Custom,
            Mesh = mesh,
            Color = surface.Color,
            Texture = surface.Texture,
            Emissive = surface.Emissive,
            Emission = surface.Emissive ? surface.Color : Color.Black,
            Finish = surface.Finish,
            IsStatic = isStatic,
        });

    /// <summary>Marks an object as something the action button uses.</summary>
    public static GameObject Usable(this GameObject go, string tag = Tags.Objeto)
    {
        go.Tag = tag;
        go.Layer = GameLayers.Interactive;
        return go;
    }
}
