// Furniture that opens: lockers (a hinged door and a hiding volume inside), drawer cabinets (three
// sliding drawers), the glass display case with its two hinged covers, and the tool box with its lid.
// The named part the game uses is always the moving one and carries the collider the ray hits.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game;

namespace Redod.Content.Building.Props;

public static class Storage
{
    public const float LockerWidth = 1f;
    public const float LockerDepth = 0.8f;
    public const float LockerHeight = 2.1f;
    public const float DrawerTravel = 0.4f;

    /// <summary>
    /// A walk-in metal locker with its back at <paramref name="backCenter"/> (floor height) and its door
    /// towards local +Z. The door hinge is named <paramref name="name"/>; the hiding volume inside,
    /// tagged "Casillero", bears the same name so that a touch inside works the same locker.
    /// </summary>
    public static GameObject Locker(Transform parent, string name, Vector3 backCenter, float yaw)
    {
        const float w = LockerWidth;
        const float d = LockerDepth;
        const float h = LockerHeight;
        const float t = 0.04f;
        var body = LevelPieces.Node("Casillero_" + name, parent, backCenter, yaw);
        var b = body.Transform;
        LevelPieces.Box("Fondo", b, new Vector3(0f, h / 2f, t / 2f), new Vector3(w, h, t), Surfaces.LockerMetal, isStatic: true, solid: true, fitted: true);
        LevelPieces.Box("Lado", b, new Vector3((-w / 2f) + (t / 2f), h / 2f, d / 2f), new Vector3(t, h, d), Surfaces.LockerMetal, isStatic: true, solid: true);
        LevelPieces.Box("Lado", b, new Vector3((w / 2f) - (t / 2f), h / 2f, d / 2f), new Vector3(t, h, d), Surfaces.LockerMetal, isStatic: true, solid: true);
        LevelPieces.Box("Techo", b, new Vector3(0f, h - (t / 2f), d / 2f), new Vector3(w, t, d), Surfaces.LockerMetal, isStatic: true, solid: true);
        LevelPieces.Box("Base", b, new Vector3(0f, 0.03f, d / 2f), new Vector3(w, 0.06f, d), Surfaces.DarkMetal, isStatic: true);
        var hinge = LevelPieces.Node(name, b, new Vector3((-w / 2f) + t, 0f, d)).Usable(Tags.Casillero);
        var leaf = new Vector3(w - (2f * t), h - 0.12f, 0.03f);
        var leafCenter = new Vector3(leaf.X / 2f, 0.06f + (leaf.Y / 2f), 0.015f);
        hinge.AddComponent(new BoxCollider { Center = leafCenter, Size = leaf });
        VentedLeaf(hinge.Transform, leaf);
        LevelPieces.Box("Manija", hinge.Transform, new Vector3(leaf.X - 0.1f, 1.05f, 0.05f), new Vector3(0.03f, 0.16f, 0.03f), Surfaces.Metal, isStatic: false);
        LevelPieces.Trigger(name, b, new Vector3(0f, h / 2f, d / 2f), new Vector3(w - (3f * t), h - 0.2f, d - (2f * t)), Tags.Casillero);
        return hinge;
    }

    /// <summary>Bottom and top of the band of vent slits on a locker's door, above the floor.</summary>
    public const float VentsFrom = 1.45f;
    public const float VentsTo = 1.85f;

    private const float SlatHeight = 0.035f;
    private const float SlitHeight = 0.03f;
    private const float VentStile = 0.14f;

    /// <summary>
    /// A locker's door leaf, hinged at its left edge, 0.06 above the floor: solid below and above a band
    /// of open slits at eye height, so whoever hides inside sees the corridor between the slats.
    /// </summary>
    private static void VentedLeaf(Transform hinge, Vector3 leaf)
    {
        const float bottom = 0.06f;
        var z = leaf.Z / 2f;
        void Part(float x0, float x1, float y0, float y1)
            => LevelPieces.Box("Puerta", hinge, new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, z), new Vector3(x1 - x0, y1 - y0, leaf.Z), Surfaces.LockerLeaf, isStatic: false);
        Part(0f, leaf.X, bottom, VentsFrom);
        Part(0f, leaf.X, VentsTo, bottom + leaf.Y);
        Part(0f, VentStile, VentsFrom, VentsTo);
        Part(leaf.X - VentStile, leaf.X, VentsFrom, VentsTo);
        for (var y = VentsFrom + SlitHeight; y + SlatHeight <= VentsTo; y += SlatHeight + SlitHeight)
        {
            Part(VentStile, leaf.X - VentStile, y, y + SlatHeight);
        }
    }

    /// <summary>
    /// A filing cabinet with its back at <paramref name="backCenter"/>, facing local +Z, holding three
    /// drawers named from the bottom up. Each drawer slides along +Z; the item spot inside a drawer is
    /// returned with it (world position on the drawer's floor, behind its middle).
    /// </summary>
    public static IReadOnlyList<(GameObject Drawer, Vector3 Spot)> DrawerCabinet(Transform parent, string name, Vector3 backCenter, float yaw, IReadOnlyList<string> drawerNames)
    {
        const float w = 0.6f;
        const float d = 0.55f;
        const float h = 1.05f;
        const float t = 0.03f;
        const float dh = 0.3f;
        var body = LevelPieces.Node(name, parent, backCenter, yaw);
        var b = body.Transform;
        LevelPieces.Box("Fondo", b, new Vector3(0f, h / 2f, t / 2f), new Vector3(w, h, t), Surfaces.Metal, isStatic: true, solid: true);
        LevelPieces.Box("Lado", b, new Vector3((-w / 2f) + (t / 2f), h / 2f, d / 2f), new Vector3(t, h, d), Surfaces.Metal, isStatic: true, solid: true);
        LevelPieces.Box("Lado", b, new Vector3((w / 2f) - (t / 2f), h / 2f, d / 2f), new Vector3(t, h, d), Surfaces.Metal, isStatic: true, solid: true);
        LevelPieces.Box("Tapa", b, new Vector3(0f, h - (t / 2f), d / 2f), new Vector3(w, t, d), Surfaces.Metal, isStatic: true, solid: true);
        LevelPieces.Box("Zocalo", b, new Vector3(0f, 0.04f, d / 2f), new Vector3(w, 0.08f, d), Surfaces.DarkMetal, isStatic: true, solid: true);
        var result = new List<(GameObject, Vector3)>();
        for (var i = 0; i < drawerNames.Count; i++)
        {
            var y = 0.1f + (i * (dh + 0.02f)) + (dh / 2f);
            var drawer = LevelPieces.Node(drawerNames[i], b, new Vector3(0f, y, d / 2f)).Usable(Tags.Cajon);
            var dr = drawer.Transform;
            var front = new Vector3(w - (2f * t) - 0.01f, dh, 0.025f);
            drawer.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, (d / 2f) - 0.0125f), Size = front });
            LevelPieces.Box("Frente", dr, new Vector3(0f, 0f, (d / 2f) - 0.0125f), front, Surfaces.Metal, isStatic: false);
            LevelPieces.Box("Jalador", dr, new Vector3(0f, 0.06f, (d / 2f) + 0.01f), new Vector3(0.16f, 0.025f, 0.025f), Surfaces.DarkMetal, isStatic: false);
            var inner = w - (2f * t) - 0.04f;
            // The inside is bare, pale sheet metal, so what lies in it shows against it.
            LevelPieces.Box("FondoCajon", dr, new Vector3(0f, (-dh / 2f) + 0.02f, 0f), new Vector3(inner, 0.01f, d - 0.06f), Surfaces.Metal, isStatic: false);
            LevelPieces.Box("LadoCajon", dr, new Vector3(-inner / 2f, (-dh / 2f) + 0.08f, 0f), new Vector3(0.01f, 0.12f, d - 0.06f), Surfaces.Metal, isStatic: false);
            LevelPieces.Box("LadoCajon", dr, new Vector3(inner / 2f, (-dh / 2f) + 0.08f, 0f), new Vector3(0.01f, 0.12f, d - 0.06f), Surfaces.Metal, isStatic: false);
            // Behind the middle of the drawer, where the front does not hide it from a standing player.
            result.Add((drawer, drawer.Transform.TransformPoint(new Vector3(0f, (-dh / 2f) + 0.04f, -0.08f))));
        }
        return result;
    }

    /// <summary>
    /// A glass display case against a wall, two compartments side by side, each closed by a hinged glass
    /// cover with the given name. Returns each cover with the world point of its shelf.
    /// </summary>
    public static IReadOnlyList<(GameObject Cover, Vector3 Shelf)> DisplayCase(Transform parent, string name, Vector3 backCenter, float yaw, IReadOnlyList<string> coverNames)
    {
        const float cw = 0.8f;
        const float d = 0.45f;
        const float h = 1.9f;
        var w = cw * coverNames.Count;
        var body = LevelPieces.Node(name, parent, backCenter, yaw);
        var b = body.Transform;
        LevelPieces.Box("Fondo", b, new Vector3(0f, h / 2f, 0.02f), new Vector3(w, h, 0.04f), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Base", b, new Vector3(0f, 0.4f, d / 2f), new Vector3(w, 0.8f, d), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Remate", b, new Vector3(0f, h - 0.04f, d / 2f), new Vector3(w, 0.08f, d), Surfaces.DarkWood, isStatic: true, solid: true);
        for (var i = 0; i <= coverNames.Count; i++)
        {
            LevelPieces.Box("Poste", b, new Vector3((-w / 2f) + (i * cw), (h + 0.8f) / 2f, d / 2f), new Vector3(0.04f, h - 0.8f, d), Surfaces.DarkWood, isStatic: true, solid: true);
        }
        var result = new List<(GameObject, Vector3)>();
        for (var i = 0; i < coverNames.Count; i++)
        {
            var left = (-w / 2f) + (i * cw) + 0.02f;
            LevelPieces.Box("Repisa", b, new Vector3(left + (cw / 2f) - 0.02f, 1.25f, d / 2f), new Vector3(cw - 0.04f, 0.02f, d - 0.04f), Surfaces.Glass, isStatic: true);
            var hinge = LevelPieces.Node(coverNames[i], b, new Vector3(left, 0.8f, d)).Usable();
            var pane = new Vector3(cw - 0.04f, h - 0.88f, 0.02f);
            var paneCenter = new Vector3(pane.X / 2f, pane.Y / 2f, 0f);
            hinge.AddComponent(new BoxCollider { Center = paneCenter, Size = pane });
            LevelPieces.Box("Vidrio", hinge.Transform, paneCenter, pane, Surfaces.Glass, isStatic: false);
            LevelPieces.Box("Marco", hinge.Transform, new Vector3(pane.X / 2f, 0.01f, 0f), new Vector3(pane.X, 0.02f, 0.03f), Surfaces.Brass, isStatic: false);
            result.Add((hinge, b.TransformPoint(new Vector3(left + (cw / 2f) - 0.02f, 0.83f, d / 2f))));
        }
        return result;
    }

    /// <summary>
    /// A metal tool box standing on something at <paramref name="bottomCenter"/>; its lid, hinged at the
    /// back edge and named <paramref name="lidName"/>, is the usable part. Returns the lid and the point inside.
    /// </summary>
    public static (GameObject Lid, Vector3 Inside) ToolBox(Transform parent, string lidName, Vector3 bottomCenter, float yaw)
    {
        const float w = 0.6f;
        const float d = 0.3f;
        const float h = 0.25f;
        const float t = 0.015f;
        var box = LevelPieces.Node("CajaHerramientas", parent, bottomCenter, yaw);
        var b = box.Transform;
        LevelPieces.Box("Piso", b, new Vector3(0f, t / 2f, 0f), new Vector3(w, t, d), Surfaces.RedPlastic, isStatic: true, solid: true);
        LevelPieces.Box("Pared", b, new Vector3(0f, h / 2f, (-d / 2f) + (t / 2f)), new Vector3(w, h, t), Surfaces.RedPlastic, isStatic: true, solid: true);
        LevelPieces.Box("Pared", b, new Vector3(0f, h / 2f, (d / 2f) - (t / 2f)), new Vector3(w, h, t), Surfaces.RedPlastic, isStatic: true, solid: true);
        LevelPieces.Box("Pared", b, new Vector3((-w / 2f) + (t / 2f), h / 2f, 0f), new Vector3(t, h, d), Surfaces.RedPlastic, isStatic: true, solid: true);
        LevelPieces.Box("Pared", b, new Vector3((w / 2f) - (t / 2f), h / 2f, 0f), new Vector3(t, h, d), Surfaces.RedPlastic, isStatic: true, solid: true);
        var lid = LevelPieces.Node(lidName, b, new Vector3(0f, h, -d / 2f)).Usable();
        var lidSize = new Vector3(w + 0.01f, 0.03f, d + 0.01f);
        var lidCenter = new Vector3(0f, 0.015f, d / 2f);
        lid.AddComponent(new BoxCollider { Center = lidCenter, Size = lidSize });
        LevelPieces.Box("Tapa", lid.Transform, lidCenter, lidSize, Surfaces.RedPlastic, isStatic: false);
        LevelPieces.Box("Asa", lid.Transform, new Vector3(0f, 0.05f, d / 2f), new Vector3(0.2f, 0.03f, 0.03f), Surfaces.DarkMetal, isStatic: false);
        return (lid, b.TransformPoint(new Vector3(0f, t + 0.02f, 0f)));
    }
}
