// Static furniture built from boxes and cylinders, placed by its floor centre and a yaw; local +Z is
// the side a person faces it from (a desk's pupil, a board's room). Bodies that block walking are solid.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Content.Building.Props;

/// <summary>
/// Builds school furniture, washroom fittings and a pine as small trees of primitive shapes. A
/// builder makes a named root node under the given parent, hangs its pieces from that root in local
/// coordinates, and returns the root so the caller can keep or adjust it. Larger pieces reuse
/// smaller ones: both desks nest a Chair, Workbench extends a Table, and Legs supplies the four
/// corner legs wherever they are needed. Pieces passed as solid are the ones meant to block, while
/// thin trim, legs and ornaments are left without that flag. No state is kept between calls, so
/// builders can run in any order.
/// </summary>
public static class Furniture
{
    /// <summary>A pupil's desk (0.7 × 0.5 m top at 0.72 m) with its chair behind it on local -Z.</summary>
    public static GameObject PupilDesk(Transform parent, Vector3 position, float yaw)
    {
        var root = LevelPieces.Node("Pupitre", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Box("Cubierta", r, new Vector3(0f, 0.71f, 0f), new Vector3(0.7f, 0.03f, 0.5f), Surfaces.DeskWood, isStatic: true, solid: true);
        // The span is 6 cm less than the top in both directions, which keeps the legs inside its
        // edge. They reach 0.70 m while the top's underside is at 0.695 m, so they sink 5 mm into
        // it and leave no gap.
        Legs(r, 0.64f, 0.44f, 0.7f);
        LevelPieces.Box("Rejilla", r, new Vector3(0f, 0.58f, 0.05f), new Vector3(0.62f, 0.02f, 0.36f), Surfaces.DarkMetal, isStatic: true);
        // The chair's yaw is relative to the desk, so 0 makes it face the desk whatever way the
        // desk is turned. Its seat spans Z -0.7 to -0.3, leaving 5 cm before the desk's edge at
        // -0.25.
        Chair(r, new Vector3(0f, 0f, -0.5f), 0f);
        return root;
    }

    /// <summary>
    /// The origin is the floor point under the middle of the seat, and the backrest stands on local
    /// -Z, so a sitter looks along +Z. The desks rely on this when they place a chair at negative Z
    /// with yaw 0.
    /// </summary>
    public static GameObject Chair(Transform parent, Vector3 position, float yaw)
    {
        var root = LevelPieces.Node("Silla", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Box("Asiento", r, new Vector3(0f, 0.44f, 0f), new Vector3(0.4f, 0.03f, 0.4f), Surfaces.ChairPlastic, isStatic: true, solid: true);
        LevelPieces.Box("Respaldo", r, new Vector3(0f, 0.68f, -0.19f), new Vector3(0.4f, 0.3f, 0.03f), Surfaces.ChairPlastic, isStatic: true);
        // Legs 0.43 m tall end inside the seat, which spans 0.425 to 0.455 m; changing the seat's
        // height means changing this number too.
        Legs(r, 0.36f, 0.36f, 0.43f);
        return root;
    }

    /// <summary>The teacher's desk (1.4 × 0.7 m) with a closed pedestal on its right.</summary>
    public static GameObject TeacherDesk(Transform parent, Vector3 position, float yaw)
    {
        var root = LevelPieces.Node("Escritorio", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Box("Cubierta", r, new Vector3(0f, 0.74f, 0f), new Vector3(1.4f, 0.04f, 0.7f), Surfaces.DarkWood, isStatic: true, solid: true);
        // The pedestal and the side panel carry the top in place of legs: both are 0.72 m tall and
        // centred at 0.36, so they run from the floor to the top's underside at 0.74 - 0.02 =
        // 0.72.
        LevelPieces.Box("Pedestal", r, new Vector3(0.45f, 0.36f, 0f), new Vector3(0.45f, 0.72f, 0.66f), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Panel", r, new Vector3(-0.68f, 0.36f, 0f), new Vector3(0.03f, 0.72f, 0.66f), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Faldon", r, new Vector3(-0.1f, 0.5f, -0.3f), new Vector3(1.1f, 0.4f, 0.02f), Surfaces.DarkWood, isStatic: true);
        // The chair is off centre because the pedestal fills the +X end. Its seat spans X -0.35 to
        // 0.05, within the knee space between the panel at -0.665 and the pedestal at 0.225.
        Chair(r, new Vector3(-0.15f, 0f, -0.7f), 0f);
        return root;
    }

    /// <summary>A blackboard on a wall: its back at <paramref name="position"/> + 0.9 m up, facing local +Z.</summary>
    public static GameObject Blackboard(Transform parent, Vector3 position, float yaw, float width = 3.6f)
    {
        var root = LevelPieces.Node("Pizarron", parent, position, yaw);
        var r = root.Transform;
        // The position is a floor point on the wall. The panel is centred 0.02 m out with a depth
        // of 0.04, so its back lies at Z 0, and it covers heights 0.95 to 2.15 m.
        LevelPieces.Box("Pizarra", r, new Vector3(0f, 1.55f, 0.02f), new Vector3(width, 1.2f, 0.04f), Surfaces.Blackboard, isStatic: true, fitted: true);
        LevelPieces.Box("Repisa", r, new Vector3(0f, 0.93f, 0.07f), new Vector3(width, 0.03f, 0.08f), Surfaces.DarkWood, isStatic: true);
        // The chalk keeps a fixed offset from the middle and does not follow the width, so a board
        // much narrower than 0.9 m would leave it beyond the ledge.
        LevelPieces.Box("Gis", r, new Vector3(-0.4f, 0.955f, 0.07f), new Vector3(0.08f, 0.015f, 0.015f), Surfaces.Paper, isStatic: true);
        return root;
    }

    /// <summary>A bookshelf 0.9 m wide and 1.8 m tall with its back on a wall, books on its boards.</summary>
    public static GameObject Bookshelf(Transform parent, Vector3 position, float yaw)
    {
        var root = LevelPieces.Node("Librero", parent, position, yaw);
        var r = root.Transform;
        // Pieces extend from the wall towards +Z, so the position is the middle of the back edge
        // at floor level, not the centre of the footprint.
        LevelPieces.Box("Cuerpo", r, new Vector3(0f, 0.9f, 0.03f), new Vector3(0.9f, 1.8f, 0.04f), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Lado", r, new Vector3(-0.44f, 0.9f, 0.18f), new Vector3(0.02f, 1.8f, 0.32f), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Lado", r, new Vector3(0.44f, 0.9f, 0.18f), new Vector3(0.02f, 1.8f, 0.32f), Surfaces.DarkWood, isStatic: true, solid: true);
        Surface[] covers = [Surfaces.RedPlastic, Surfaces.ChairPlastic, Surfaces.Paper, Surfaces.PineGreen, Surfaces.BusYellow];
        for (var s = 0; s < 4; s++)
        {
            // Boards stand at 0.05, 0.5, 0.95 and 1.4 m. The tallest book is 0.31 m, so it clears
            // the next board, and on the top board it ends at 1.72 m, below the 1.8 m sides.
            var y = 0.05f + (s * 0.45f);
            LevelPieces.Box("Tabla", r, new Vector3(0f, y, 0.18f), new Vector3(0.86f, 0.02f, 0.3f), Surfaces.DarkWood, isStatic: true, solid: true);
            var x = -0.38f;
            // Starting three books further on for each shelf shifts the run of heights and covers.
            // Thickness repeats every three books, so its sequence is the same on all shelves.
            var k = s * 3;
            // The limit applies to a book's left edge. The thickest book is 0.07 m, so even one
            // starting just under 0.34 ends before the side's inner face at 0.43. With the present
            // sizes a shelf holds 14 books, the last ending near 0.365.
            while (x < 0.34f)
            {
                // Sizes come from remainders instead of random numbers, so the shelf looks the
                // same on every build. Thickness cycles through 0.03, 0.05 and 0.07 m, and height
                // through 0.22, 0.25, 0.28 and 0.31 m; book 2, for example, is 0.07 by 0.28.
                var thick = 0.03f + (0.02f * ((k * 7) % 3));
                var tall = 0.22f + (0.03f * ((k * 5) % 4));
                LevelPieces.Box("Libro", r, new Vector3(x + (thick / 2f), y + 0.01f + (tall / 2f), 0.19f), new Vector3(thick, tall, 0.2f), covers[k % covers.Length], isStatic: true);
                x += thick + 0.005f;
                k++;
            }
        }
        return root;
    }

    /// <summary>A nurse's bed 2 × 0.9 m, head towards local -Z.</summary>
    public static GameObject Bed(Transform parent, Vector3 position, float yaw)
    {
        var root = LevelPieces.Node("Cama", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Box("Colchon", r, new Vector3(0f, 0.55f, 0f), new Vector3(0.9f, 0.16f, 1.95f), Surfaces.Fabric, isStatic: true, solid: true);
        LevelPieces.Box("Almohada", r, new Vector3(0f, 0.67f, -0.78f), new Vector3(0.6f, 0.08f, 0.3f), Surfaces.Porcelain, isStatic: true);
        // The layers are stacked by their numbers: the frame spans 0.37 to 0.47 m, the mattress
        // 0.47 to 0.63 and the pillow rests on that. Moving one means moving those above it.
        LevelPieces.Box("Bastidor", r, new Vector3(0f, 0.42f, 0f), new Vector3(0.94f, 0.1f, 2f), Surfaces.Metal, isStatic: true);
        LevelPieces.Box("Cabecera", r, new Vector3(0f, 0.6f, -1f), new Vector3(0.94f, 0.6f, 0.04f), Surfaces.Metal, isStatic: true);
        Legs(r, 0.88f, 1.94f, 0.4f);
        return root;
    }

    /// <summary>A plain table: top at <paramref name="height"/>, four legs.</summary>
    public static GameObject Table(Transform parent, Vector3 position, float yaw, Vector2 size, float height = 0.75f, Surface? top = null)
    {
        var root = LevelPieces.Node("Mesa", parent, position, yaw);
        var r = root.Transform;
        // The plate is 0.04 m thick and centred 0.02 below the requested height, so its upper face
        // lies exactly at that height; the legs are shortened by the full 0.04 to meet its
        // underside. The size's Y is the depth along local Z.
        LevelPieces.Box("Cubierta", r, new Vector3(0f, height - 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y), top ?? Surfaces.DeskWood, isStatic: true, solid: true);
        Legs(r, size.X - 0.08f, size.Y - 0.08f, height - 0.04f);
        return root;
    }

    /// <summary>A kitchen counter with cupboard doors, its back on a wall.</summary>
    public static GameObject Counter(Transform parent, Vector3 position, float yaw, float length)
    {
        var root = LevelPieces.Node("Barra", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Box("Mueble", r, new Vector3(0f, 0.43f, 0.3f), new Vector3(length, 0.86f, 0.6f), Surfaces.Porcelain, isStatic: true, solid: true);
        LevelPieces.Box("Cubierta", r, new Vector3(0f, 0.88f, 0.31f), new Vector3(length + 0.02f, 0.04f, 0.64f), Surfaces.Metal, isStatic: true, solid: true);
        // Here x is the middle of a 0.6 m door, and the handle sits 0.2 to its right. A length of
        // 2.4 gives middles at -0.9, -0.3, 0.3 and 0.9. Use multiples of 0.6 so that the doors
        // come out whole and the last handle stays on the body.
        for (var x = (-length / 2f) + 0.3f; x < length / 2f; x += 0.6f)
        {
            LevelPieces.Box("Jaladera", r, new Vector3(x + 0.2f, 0.7f, 0.61f), new Vector3(0.02f, 0.12f, 0.02f), Surfaces.Metal, isStatic: true);
        }
        return root;
    }

    /// <summary>A toilet bowl with its cistern against a wall behind it (local -Z).</summary>
    public static GameObject Toilet(Transform parent, Vector3 position, float yaw)
    {
        var root = LevelPieces.Node("Inodoro", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Cylinder("Taza", r, new Vector3(0f, 0.2f, 0.1f), 0.19f, 0.4f, Surfaces.Porcelain, isStatic: true);
        // The origin is near the bowl, not on the wall: the cistern's back is at Z -0.28, so the
        // caller must place the toilet that far out from the wall.
        LevelPieces.Box("Tanque", r, new Vector3(0f, 0.6f, -0.2f), new Vector3(0.42f, 0.38f, 0.16f), Surfaces.Porcelain, isStatic: true, solid: true);
        LevelPieces.Box("Asiento", r, new Vector3(0f, 0.41f, 0.12f), new Vector3(0.38f, 0.02f, 0.42f), Surfaces.Porcelain, isStatic: true, solid: true);
        return root;
    }

    /// <summary>
    /// The origin is the floor point at the wall, with the basin reaching 0.46 m out along +Z.
    /// Nothing stands under the basin, whose underside is at 0.72 m.
    /// </summary>
    public static GameObject Sink(Transform parent, Vector3 position, float yaw)
    {
        var root = LevelPieces.Node("Lavabo", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Box("Cuenca", r, new Vector3(0f, 0.8f, 0.25f), new Vector3(0.55f, 0.16f, 0.42f), Surfaces.Porcelain, isStatic: true, solid: true);
        LevelPieces.Cylinder("Llave", r, new Vector3(0f, 0.95f, 0.08f), 0.015f, 0.14f, Surfaces.Metal, isStatic: true);
        // The with expression makes a tinted copy for the mirror, leaving the shared glass surface
        // unchanged for its other users.
        LevelPieces.Box("Espejo", r, new Vector3(0f, 1.5f, 0.02f), new Vector3(0.5f, 0.7f, 0.02f), Surfaces.Glass with { Color = new(0.35f, 0.42f, 0.48f) }, isStatic: true);
        return root;
    }

    /// <summary>A workshop bench with a vice and a pegboard behind it.</summary>
    public static GameObject Workbench(Transform parent, Vector3 position, float yaw, float length = 2.4f)
    {
        var root = Table(parent, position, yaw, new Vector2(length, 0.8f), 0.9f, Surfaces.DarkWood);
        // Table has already named the root as a table, so it is renamed here; the bench's extra
        // pieces then hang from that same root.
        root.Name = "BancoTrabajo";
        var r = root.Transform;
        LevelPieces.Box("Tablero", r, new Vector3(0f, 1.6f, -0.38f), new Vector3(length, 1f, 0.03f), Surfaces.DeskWood, isStatic: true);
        LevelPieces.Box("Prensa", r, new Vector3((length / 2f) - 0.2f, 0.97f, 0.3f), new Vector3(0.16f, 0.1f, 0.14f), Surfaces.DarkMetal, isStatic: true);
        for (var i = 0; i < 5; i++)
        {
            // Tools are spaced from the left end at a fixed step, alternating 0.3 and 0.22 m long.
            // At the default 2.4 m they run from X -0.9 to 0.9; the board must be at least about
            // 2.12 m long to hold all five.
            LevelPieces.Box("Herramienta", r, new Vector3((-length / 2f) + 0.3f + (i * 0.45f), 1.55f, -0.35f), new Vector3(0.04f, 0.3f - (i % 2 * 0.08f), 0.02f), Surfaces.Metal, isStatic: true);
        }
        return root;
    }

    /// <summary>A bench; outdoors it carries a cushion of snow.</summary>
    public static GameObject Bench(Transform parent, Vector3 position, float yaw, bool snowy = false)
    {
        var root = LevelPieces.Node("Banca", parent, position, yaw);
        var r = root.Transform;
        LevelPieces.Box("Asiento", r, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.05f, 0.4f), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Respaldo", r, new Vector3(0f, 0.75f, -0.2f), new Vector3(1.6f, 0.3f, 0.04f), Surfaces.DarkWood, isStatic: true);
        if (snowy)
        {
            // The snow's underside is at 0.475 m, exactly the seat's upper face, and it is not
            // solid, so the seat remains the blocking surface.
            LevelPieces.Box("Nieve", r, new Vector3(0f, 0.49f, 0.02f), new Vector3(1.5f, 0.03f, 0.34f), Surfaces.Snow, isStatic: true);
        }
        Legs(r, 1.5f, 0.3f, 0.43f);
        return root;
    }

    /// <summary>A snowy pine: a trunk and three cones of boxes narrowing upwards.</summary>
    public static GameObject Pine(Transform parent, Vector3 position, float height)
    {
        var root = LevelPieces.Node("Pino", parent, position);
        var r = root.Transform;
        LevelPieces.Cylinder("Tronco", r, new Vector3(0f, height * 0.15f, 0f), 0.15f, height * 0.3f, Surfaces.DarkWood, isStatic: true);
        // This capsule is the tree's only collider set here, since the visible pieces are not
        // marked solid. Its height follows the tree, but its radius stays at 0.3 m, so the wide
        // lower branches do not block.
        root.AddComponent(new Redod.Engine.Physics.CapsuleCollider { Radius = 0.3f, Height = height * 0.6f, Center = new Vector3(0f, height * 0.3f, 0f) });
        for (var i = 0; i < 3; i++)
        {
            var y = (height * 0.25f) + (i * height * 0.22f);
            // Each tier is a stretched sphere with a smaller snow one set higher. For a 5 m tree
            // the tiers start at 1.25, 2.35 and 3.45 m with horizontal sizes 1.5, 1.1 and 0.7.
            var rad = height * (0.3f - (i * 0.08f));
            LevelPieces.Sphere("Copa", r, new Vector3(0f, y + (height * 0.12f), 0f), new Vector3(rad, height * 0.16f, rad), Surfaces.PineGreen, isStatic: true);
            LevelPieces.Sphere("Nevado", r, new Vector3(0f, y + (height * 0.2f), 0f), new Vector3(rad * 0.7f, height * 0.07f, rad * 0.7f), Surfaces.Snow, isStatic: true);
        }
        return root;
    }

    /// <summary>Four legs under a rectangle <paramref name="spanX"/> × <paramref name="spanZ"/>, <paramref name="height"/> tall.</summary>
    private static void Legs(Transform parent, float spanX, float spanZ, float height)
    {
        // The sign pairs pick the corners. Spans are measured between leg centres, so callers pass
        // less than the top's size: a chair's 0.36 puts legs at ±0.18, with outer faces at 0.1975
        // under a seat edge at 0.2. Feet rest at the parent's Y 0.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            LevelPieces.Box("Pata", parent, new Vector3(x * spanX / 2f, height / 2f, z * spanZ / 2f), new Vector3(0.035f, height, 0.035f), Surfaces.Metal, isStatic: true);
        }
    }
}
