// Things to pick up: each is one named, usable object at the pose the game places it by, with a
// solid collider a little larger than its look so the action ray finds it, and a look that reads as
// the thing (a key, a crowbar, a hammer, a spray can, a fuse, a knife, a mine, a rocket launcher,
// a paper notice, a phone handset).
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Building.Props;

/// <summary>
/// Builds small pick-up objects out of simple shapes, one usable node per call. Item places the
/// node, hands its transform to the builder for the chosen look, and gets back the rough size of
/// what was built. From that size it makes the collider on the node itself, so the shapes need none
/// of their own. Looks are built around the node's origin in x and z and rise from about y = 0,
/// which is what the collider's placement relies on. A new look needs an enum value, a builder and
/// an arm in Item's switch.
/// </summary>
public enum ItemLook
{
    Key,
    Crowbar,
    Hammer,
    Spray,
    Fuse,
    Knife,
    Mine,
    Bazooka,
    Notice,
    Handset,
}

public static class Items
{
    /// <summary>
    /// The tint reaches the Key look alone; the other looks ignore it. A null tint gives the key a
    /// brass-like yellow.
    /// </summary>
    public static GameObject Item(Transform parent, string name, ItemLook look, Vector3 position, float yaw, Color? tint = null, string tag = Tags.Objeto)
    {
        var item = LevelPieces.Node(name, parent, position, yaw).Usable(tag);
        var t = item.Transform;
        // The builder runs here as a side effect of choosing the size: it adds its shapes under
        // the node, then returns width, height and length in metres-like local units. A value
        // without an arm gets a 0.2 cube for its collider and no shapes, so it could be hit but
        // not seen.
        var size = look switch
        {
            ItemLook.Key => Key(t, tint ?? new Color(0.8f, 0.7f, 0.3f)),
            ItemLook.Crowbar => Crowbar(t),
            ItemLook.Hammer => Hammer(t),
            ItemLook.Spray => Spray(t),
            ItemLook.Fuse => Fuse(t),
            ItemLook.Knife => Knife(t),
            ItemLook.Mine => Mine(t),
            ItemLook.Bazooka => Bazooka(t),
            ItemLook.Notice => Notice(t),
            ItemLook.Handset => Handset(t),
            _ => new Vector3(0.2f),
        };
        // Lifting the centre by half the height makes the box start near the pose instead of
        // straddling it. For a key of (0.1, 0.02, 0.14) the box is (0.16, 0.06, 0.2) centred at y
        // = 0.01, so it spans y from -0.02 to 0.04. The margin also covers shapes that stick out a
        // little past the returned size.
        item.AddComponent(new BoxCollider { Center = new Vector3(0f, size.Y / 2f, 0f), Size = size + new Vector3(0.06f, 0.04f, 0.06f) });
        return item;
    }

    private static Vector3 Key(Transform t, Color tint)
    {
        // The tint is part of the surface's name, as keys of several colours can exist side by
        // side.
        var metal = Surface.Plain("key-" + tint, tint);
        LevelPieces.Cylinder("Argolla", t, new Vector3(0f, 0.006f, -0.035f), 0.022f, 0.008f, metal, isStatic: false);
        LevelPieces.Box("Vastago", t, new Vector3(0f, 0.005f, 0.015f), new Vector3(0.012f, 0.006f, 0.06f), metal, isStatic: false);
        LevelPieces.Box("Dientes", t, new Vector3(0.01f, 0.005f, 0.03f), new Vector3(0.012f, 0.006f, 0.025f), metal, isStatic: false);
        // The paper tag ends at z = -0.08, past the 0.07 half length returned below; the
        // collider's margin takes it to 0.1.
        LevelPieces.Box("Etiqueta", t, new Vector3(0.03f, 0.004f, -0.06f), new Vector3(0.03f, 0.004f, 0.04f), Surfaces.Paper, isStatic: false);
        return new Vector3(0.1f, 0.02f, 0.14f);
    }

    private static Vector3 Crowbar(Transform t)
    {
        var red = Surface.Plain("crowbar", new Color(0.55f, 0.08f, 0.06f));
        LevelPieces.Box("Barra", t, new Vector3(0f, 0.015f, 0f), new Vector3(0.025f, 0.025f, 0.6f), red, isStatic: false);
        // The foot ends at z = 0.335, just over half of the returned 0.66, and is again held by
        // the margin.
        LevelPieces.Box("Pata", t, new Vector3(0f, 0.03f, 0.31f), new Vector3(0.04f, 0.05f, 0.05f), red, isStatic: false);
        LevelPieces.Box("Punta", t, new Vector3(0f, 0.012f, -0.31f), new Vector3(0.035f, 0.01f, 0.04f), Surfaces.Metal, isStatic: false);
        return new Vector3(0.08f, 0.06f, 0.66f);
    }

    private static Vector3 Hammer(Transform t)
    {
        LevelPieces.Box("Mango", t, new Vector3(0f, 0.015f, 0f), new Vector3(0.03f, 0.025f, 0.3f), Surfaces.DeskWood, isStatic: false);
        // The head overlaps the handle's end by 0.01, so no gap shows between them.
        LevelPieces.Box("Cabeza", t, new Vector3(0f, 0.025f, 0.16f), new Vector3(0.12f, 0.04f, 0.04f), Surfaces.DarkMetal, isStatic: false);
        return new Vector3(0.14f, 0.05f, 0.34f);
    }

    private static Vector3 Spray(Transform t)
    {
        LevelPieces.Cylinder("Lata", t, new Vector3(0f, 0.09f, 0f), 0.032f, 0.18f, Surface.Plain("spray-can", new Color(0.15f, 0.35f, 0.7f)), isStatic: false);
        LevelPieces.Cylinder("Boquilla", t, new Vector3(0f, 0.19f, 0f), 0.015f, 0.025f, Surfaces.Porcelain, isStatic: false);
        // The straw points along +Z to z = 0.06. The returned depth of 0.08 gives only 0.04 each
        // way, and the margin brings it to 0.07.
        LevelPieces.Box("Popote", t, new Vector3(0f, 0.2f, 0.03f), new Vector3(0.005f, 0.005f, 0.06f), Surfaces.RedPlastic, isStatic: false);
        return new Vector3(0.08f, 0.21f, 0.08f);
    }

    private static Vector3 Fuse(Transform t)
    {
        // A pitch of 90 lays the cylinder along z. The caps have radius 0.02 at height 0.02, so
        // they touch y = 0 and the thinner body hangs between them.
        LevelPieces.Cylinder("Cuerpo", t, new Vector3(0f, 0.02f, 0f), 0.018f, 0.09f, Surfaces.Porcelain, isStatic: false, pitch: 90f);
        LevelPieces.Cylinder("Casquillo", t, new Vector3(0f, 0.02f, 0.05f), 0.02f, 0.015f, Surfaces.Brass, isStatic: false, pitch: 90f);
        LevelPieces.Cylinder("Casquillo", t, new Vector3(0f, 0.02f, -0.05f), 0.02f, 0.015f, Surfaces.Brass, isStatic: false, pitch: 90f);
        return new Vector3(0.06f, 0.05f, 0.13f);
    }

    private static Vector3 Knife(Transform t)
    {
        // Blade and handle meet near the origin, overlapping from z = -0.01 to -0.005, which keeps
        // the grip point close to the pose.
        LevelPieces.Box("Hoja", t, new Vector3(0f, 0.006f, 0.07f), new Vector3(0.03f, 0.004f, 0.16f), Surfaces.Metal, isStatic: false);
        LevelPieces.Box("Mango", t, new Vector3(0f, 0.01f, -0.06f), new Vector3(0.028f, 0.02f, 0.11f), Surfaces.Rubber, isStatic: false);
        return new Vector3(0.05f, 0.03f, 0.3f);
    }

    private static Vector3 Mine(Transform t)
    {
        LevelPieces.Cylinder("Carcasa", t, new Vector3(0f, 0.04f, 0f), 0.12f, 0.08f, Surfaces.HeliGrey, isStatic: false);
        LevelPieces.Cylinder("Espoleta", t, new Vector3(0f, 0.09f, 0f), 0.03f, 0.02f, Surfaces.DarkMetal, isStatic: false);
        // Sphere sizes are radii, so this lamp spans y 0.075 to 0.095 and sits half sunk in the
        // casing's top at 0.08.
        LevelPieces.Sphere("Piloto", t, new Vector3(0.06f, 0.085f, 0f), new Vector3(0.01f), Surfaces.RedLamp, isStatic: false);
        return new Vector3(0.26f, 0.1f, 0.26f);
    }

    private static Vector3 Bazooka(Transform t)
    {
        // Laid along z by the pitch; radius 0.07 at height 0.08 leaves the tube 0.01 above the
        // pose.
        LevelPieces.Cylinder("Tubo", t, new Vector3(0f, 0.08f, 0f), 0.07f, 1.1f, Surfaces.PineGreen, isStatic: false, pitch: 90f);
        LevelPieces.Box("Empunadura", t, new Vector3(0f, 0.02f, 0.1f), new Vector3(0.04f, 0.1f, 0.05f), Surfaces.Rubber, isStatic: false);
        LevelPieces.Box("Mira", t, new Vector3(0.06f, 0.14f, 0.2f), new Vector3(0.03f, 0.05f, 0.1f), Surfaces.DarkMetal, isStatic: false);
        return new Vector3(0.16f, 0.16f, 1.12f);
    }

    private static Vector3 Notice(Transform t)
    {
        // A sheet pinned flat on a wall: its local +Z faces the room, the sheet rises from the pose.
        LevelPieces.Box("Hoja", t, new Vector3(0f, 0.15f, 0.005f), new Vector3(0.21f, 0.297f, 0.004f), Surfaces.Paper, isStatic: false);
        // The sheet's face is at z = 0.007, and the print is 0.002 thick around 0.008, so it
        // starts exactly on the face and stands proud of it.
        LevelPieces.Box("Titulo", t, new Vector3(0f, 0.26f, 0.008f), new Vector3(0.15f, 0.03f, 0.002f), Surfaces.RedPlastic, isStatic: false);
        for (var i = 0; i < 5; i++)
        {
            // Five lines run down from y = 0.2 to 0.06. Odd ones are 0.04 shorter (0.15, 0.11,
            // 0.15, ...), which makes them read as text.
            LevelPieces.Box("Renglon", t, new Vector3(-0.01f, 0.2f - (i * 0.035f), 0.008f), new Vector3(0.15f - (i % 2 * 0.04f), 0.008f, 0.002f), Surfaces.Rubber, isStatic: false);
        }
        return new Vector3(0.24f, 0.3f, 0.03f);
    }

    private static Vector3 Handset(Transform t)
    {
        LevelPieces.Box("Mango", t, new Vector3(0f, 0.02f, 0f), new Vector3(0.045f, 0.03f, 0.2f), Surfaces.RedPlastic, isStatic: false);
        // Both end pieces rise to y = 0.05, above the handle's 0.035, giving the handset its
        // shape.
        LevelPieces.Box("Auricular", t, new Vector3(0f, 0.03f, 0.09f), new Vector3(0.06f, 0.04f, 0.05f), Surfaces.RedPlastic, isStatic: false);
        LevelPieces.Box("Microfono", t, new Vector3(0f, 0.03f, -0.09f), new Vector3(0.06f, 0.04f, 0.05f), Surfaces.RedPlastic, isStatic: false);
        return new Vector3(0.08f, 0.06f, 0.24f);
    }
}
