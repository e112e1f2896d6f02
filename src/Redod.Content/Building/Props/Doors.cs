// Things that fill a doorway. A door is a static frame on the wall line whose child, at the hinge,
// is the named object the game uses: it carries the solid collider that covers the leaf and turns
// about its own vertical axis when it opens. The gate works the same way; boards are separate
// solid planks nailed across the opening.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game;

namespace Redod.Content.Building.Props;

public static class Doors
{
    public const float LeafThickness = 0.05f;

    /// <summary>
    /// A hinged door filling an opening whose middle, at floor height, is <paramref name="openingCenter"/>;
    /// the frame's +X runs along the wall (yaw 0: along world +X). Returns the hinge, named <paramref name="name"/>.
    /// </summary>
    public static GameObject Hinged(Transform parent, string name, Vector3 openingCenter, float yaw, float width, float height, Surface leaf, string tag = Tags.Objeto)
    {
        var frame = LevelPieces.Node("Marco_" + name, parent, openingCenter, yaw);
        Casing(frame.Transform, width, height);
        var hinge = LevelPieces.Node(name, frame.Transform, new Vector3(-width / 2f, 0f, 0f)).Usable(tag);
        // The leaf stands on the floor, a centimetre clear of the jambs and of the lintel, which lap over it.
        var leafSize = new Vector3(width - 0.02f, height - 0.01f, LeafThickness);
        var leafCenter = new Vector3(width / 2f, leafSize.Y / 2f, 0f);
        hinge.AddComponent(new BoxCollider { Center = leafCenter, Size = leafSize });
        LevelPieces.Box("Hoja", hinge.Transform, leafCenter, leafSize, leaf, isStatic: false, fitted: true);
        foreach (var side in new[] { -1f, 1f })
        {
            LevelPieces.Sphere("Pomo", hinge.Transform, new Vector3(width - 0.12f, 1.0f, side * 0.06f), new Vector3(0.035f), Surfaces.Brass, isStatic: false);
        }
        return hinge;
    }

    /// <summary>The wooden casing around an opening, seen on both faces of the wall.</summary>
    public static void Casing(Transform frame, float width, float height)
    {
        const float trim = 0.08f;
        const float depth = 0.24f;
        // The jambs and the lintel lap over the leaf's edges (which stand a centimetre clear of the opening), so no
        // crack of light or of nothing shows beside a shut door.
        const float lap = 0.02f;
        var jamb = new Vector3(trim + lap, height + trim, depth);
        LevelPieces.Box("Jamba", frame, new Vector3((-width / 2f) - (trim / 2f) + (lap / 2f), height / 2f, 0f), jamb, Surfaces.DarkWood, isStatic: true);
        LevelPieces.Box("Jamba", frame, new Vector3((width / 2f) + (trim / 2f) - (lap / 2f), height / 2f, 0f), jamb, Surfaces.DarkWood, isStatic: true);
        LevelPieces.Box("Dintel", frame, new Vector3(0f, height + (trim / 2f) - (lap / 2f), 0f), new Vector3(width + (2f * trim), trim + lap, depth), Surfaces.DarkWood, isStatic: true);
    }

    /// <summary>A barred gate, hinged like a door; the named hinge carries the solid collider.</summary>
    public static GameObject Gate(Transform parent, string name, Vector3 openingCenter, float yaw, float width, float height)
    {
        var frame = LevelPieces.Node("Marco_" + name, parent, openingCenter, yaw);
        var hinge = LevelPieces.Node(name, frame.Transform, new Vector3(-width / 2f, 0f, 0f)).Usable();
        hinge.AddComponent(new BoxCollider { Center = new Vector3(width / 2f, height / 2f, 0f), Size = new Vector3(width - 0.02f, height, 0.08f) });
        var bars = (int)(width / 0.12f);
        for (var i = 0; i <= bars; i++)
        {
            var x = 0.03f + ((width - 0.06f) * i / bars);
            LevelPieces.Cylinder("Barrote", hinge.Transform, new Vector3(x, height / 2f, 0f), 0.015f, height, Surfaces.DarkMetal, isStatic: false);
        }
        foreach (var y in new[] { 0.1f, height * 0.5f, height - 0.1f })
        {
            LevelPieces.Box("Travesano", hinge.Transform, new Vector3(width / 2f, y, 0f), new Vector3(width - 0.02f, 0.05f, 0.04f), Surfaces.DarkMetal, isStatic: false);
        }
        return hinge;
    }

    /// <summary>
    /// Planks nailed across an opening on the frame's -Z face; each is a solid, usable board. Returns
    /// them from the lowest up.
    /// </summary>
    public static IReadOnlyList<GameObject> Boards(Transform parent, IReadOnlyList<string> names, Vector3 openingCenter, float yaw, float width)
    {
        var frame = LevelPieces.Node("Tablas", parent, openingCenter, yaw);
        var boards = new List<GameObject>();
        for (var i = 0; i < names.Count; i++)
        {
            var y = 0.35f + (i * 0.5f);
            var size = new Vector3(width + 0.35f, 0.22f, 0.04f);
            var board = LevelPieces.Box(names[i], frame.Transform, new Vector3(0f, y, -0.14f), size, Surfaces.Plank.Fitted(1f, 1f), isStatic: false, solid: true, fitted: true).Usable(Tags.Tabla);
            board.Transform.LocalRotation = Mathx.FromEuler(0f, 0f, (i % 2 == 0 ? 1f : -1f) * (4f + (i * 1.5f)));
            boards.Add(board);
        }
        return boards;
    }
}
