// The escape vehicles, built from boxes and cylinders: the school bus with its steering wheel and
// camera, the rescue helicopter with its ladder, and the sled with its camera. Each root faces local
// +Z (its way forward) and is the object its animation moves.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Building.Props;

/// <summary>
/// Assembles three rideable or boardable rigs from simple shapes: a bus, a helicopter and a sled.
/// Each method makes a root node, hangs the shapes under it in local coordinates with y = 0 as the
/// ground, and returns the objects a caller needs to drive the scene. Shapes are created as
/// non-static, since they have to follow their root or craft node when it moves. Usable parts carry
/// their own box collider, and the ride cameras are children that start switched off.
/// </summary>
public static class Vehicles
{
    /// <summary>
    /// The root is at the middle of the bus, so its ends lie at z = -5 and 5. Walls and front parts
    /// follow this length, but the door position and the number and spacing of windows and seats
    /// are fixed numbers that must be adjusted with it.
    /// </summary>
    public const float BusLength = 10f;
    public const float BusWidth = 2.5f;

    /// <summary>
    /// The low-floor bus "Bus": a walkable floor one kerb high (tag "Suelo"), solid sides with the door
    /// at the front of its right side (local +X), and inside, at the driver's place on the left, the
    /// usable steering wheel "Volante" and the inactive camera "CamaraBus".
    /// </summary>
    public static (GameObject Bus, GameObject Wheel, GameObject Camera) Bus(Transform parent, string name, Vector3 position, float yaw)
    {
        // The root itself has no shape or collider; moving it carries the shell, wheel and camera
        // together.
        var bus = LevelPieces.Node(name, parent, position, yaw);
        var b = bus.Transform;
        const float l = BusLength;
        const float w = BusWidth;
        const float floor = 0.15f;
        const float roof = 3f;
        const float t = 0.1f;
        var yellow = Surfaces.BusYellow;
        var deck = LevelPieces.Box("Piso", b, new Vector3(0f, floor / 2f, 0f), new Vector3(w, floor, l), Surfaces.Rubber, isStatic: false, solid: true);
        // Tag and layer are set on the deck alone, so the walls and roof do not count as floor.
        deck.Tag = Tags.Suelo;
        deck.Layer = GameLayers.Floor;
        var wallHeight = roof - floor;
        // Walls stand on the deck, not on the ground: 2.85 high and centred at 1.575, they run
        // from 0.15 to 3.
        var wallY = floor + (wallHeight / 2f);
        LevelPieces.Box("Costado", b, new Vector3((-w / 2f) + (t / 2f), wallY, 0f), new Vector3(t, wallHeight, l), yellow, isStatic: false, solid: true);
        // The right side is made of pieces around the doorway, because a single box could not have
        // a hole. With the door from z = 3 to 4.1, the rear piece is 8 long centred at -1 and the
        // front piece 0.9 long centred at 4.55.
        var (doorFrom, doorTo) = (DoorFrom, DoorFrom + 1.1f);
        LevelPieces.Box("Costado", b, new Vector3((w / 2f) - (t / 2f), wallY, ((-l / 2f) + doorFrom) / 2f), new Vector3(t, wallHeight, doorFrom + (l / 2f)), yellow, isStatic: false, solid: true);
        LevelPieces.Box("Costado", b, new Vector3((w / 2f) - (t / 2f), wallY, (doorTo + (l / 2f)) / 2f), new Vector3(t, wallHeight, (l / 2f) - doorTo), yellow, isStatic: false, solid: true);
        // The lintel fills y 2.2 to 3 over the doorway, leaving an opening 2.05 high above the
        // deck.
        LevelPieces.Box("Marco", b, new Vector3((w / 2f) - (t / 2f), 2.6f, (doorFrom + doorTo) / 2f), new Vector3(t, 0.8f, doorTo - doorFrom), yellow, isStatic: false, solid: true);
        // The end walls are narrower by two wall thicknesses, so they fit between the sides
        // without overlapping them.
        LevelPieces.Box("Trasera", b, new Vector3(0f, wallY, (-l / 2f) + (t / 2f)), new Vector3(w - (2f * t), wallHeight, t), yellow, isStatic: false, solid: true);
        LevelPieces.Box("Frente", b, new Vector3(0f, 0.7f, (l / 2f) - (t / 2f)), new Vector3(w - (2f * t), 1.1f, t), yellow, isStatic: false, solid: true);
        // The glass starts at y = 1.25, exactly where the front panel ends. It is solid too, so
        // the player cannot walk out through it.
        LevelPieces.Box("Parabrisas", b, new Vector3(0f, 2.05f, (l / 2f) - (t / 2f)), new Vector3(w - (2f * t), 1.6f, 0.04f), Surfaces.Glass with { Color = new(0.12f, 0.15f, 0.2f, 0.8f) }, isStatic: false, solid: true);
        LevelPieces.Box("Techo", b, new Vector3(0f, roof + (t / 2f), 0f), new Vector3(w, t, l), yellow, isStatic: false, solid: true);
        LevelPieces.Box("Tablero", b, new Vector3(-0.5f, 0.65f, (l / 2f) - 0.35f), new Vector3(1.3f, 1f, 0.5f), Surfaces.Rubber, isStatic: false, solid: true);
        // Made 0.02 larger than the shell in both directions, so it shows 0.01 outside the walls
        // instead of sharing their faces.
        LevelPieces.Box("Franja", b, new Vector3(0f, 1.2f, 0f), new Vector3(w + 0.02f, 0.08f, l + 0.02f), Surfaces.Rubber, isStatic: false);
        for (var i = 0; i < 8; i++)
        {
            // Window centres go from z = -4.2 to 3.5 in steps of 1.1; at 0.95 long, they leave
            // 0.15 between them.
            var z = (-l / 2f) + 0.8f + (i * 1.1f);
            foreach (var side in new[] { -1f, 1f })
            {
                // Keeps the right side's windows off the doorway. The limit is z = 2.5: the window
                // at 2.4 ends at 2.875 and stays, the one at 3.5 is dropped, so the right side has
                // seven and the left eight.
                if (side > 0f && z > doorFrom - 0.5f)
                {
                    continue;
                }
                // The panes are dark panels laid on the outer face of unbroken walls, not openings
                // in them.
                LevelPieces.Box("Ventana", b, new Vector3(side * ((w / 2f) + 0.01f), 2f, z), new Vector3(0.02f, 0.8f, 0.95f), Surfaces.Glass with { Color = new(0.1f, 0.13f, 0.16f, 0.85f) }, isStatic: false);
            }
            // Seven rows, the last at z = 2.3, so that the space by the door and the driver stays
            // clear. The two seats of a row leave an aisle 0.5 wide, from x = -0.25 to 0.25.
            if (i < 7)
            {
                LevelPieces.Box("Asiento", b, new Vector3(-0.7f, 0.6f, (-l / 2f) + 0.7f + (i * 1.1f)), new Vector3(0.9f, 0.9f, 0.15f), Surfaces.RedPlastic, isStatic: false);
                LevelPieces.Box("Asiento", b, new Vector3(0.7f, 0.6f, (-l / 2f) + 0.7f + (i * 1.1f)), new Vector3(0.9f, 0.9f, 0.15f), Surfaces.RedPlastic, isStatic: false);
            }
        }
        LevelPieces.Box("Defensa", b, new Vector3(0f, 0.35f, (l / 2f) + 0.08f), new Vector3(w, 0.2f, 0.16f), Surfaces.DarkMetal, isStatic: false);
        LevelPieces.Box("Letrero", b, new Vector3(0f, 2.9f, (l / 2f) + 0.01f), new Vector3(1.6f, 0.18f, 0.02f), Surfaces.Rubber, isStatic: false);
        foreach (var side in new[] { -1f, 1f })
        {
            LevelPieces.Sphere("Faro", b, new Vector3(side * 0.9f, 0.7f, (l / 2f) + 0.01f), new Vector3(0.12f, 0.12f, 0.03f), Surfaces.Porcelain, isStatic: false);
            foreach (var z in new[] { (l / 2f) - 1.8f, (-l / 2f) + 2f })
            {
                // The roll of 90 turns the cylinder's axis across the bus. The height equals the
                // radius, so the wheel touches y = 0.
                LevelPieces.Cylinder("Rueda", b, new Vector3(side * ((w / 2f) + 0.05f), 0.4f, z), 0.4f, 0.3f, Surfaces.Rubber, isStatic: false, roll: 90f);
            }
        }
        var wheel = LevelPieces.Node("Volante", b, new Vector3(-0.65f, 1.35f, (l / 2f) - 0.75f)).Usable();
        // The tilt applies to the collider, rim and column alike, as they are all placed in this
        // node's local space; the column therefore stays square to the rim.
        wheel.Transform.LocalRotation = Mathx.FromEuler(-55f, 0f, 0f);
        // Slightly wider than the rim's 0.4 diameter and twice its thickness, which makes the thin
        // ring easier to hit.
        wheel.AddComponent(new BoxCollider { Size = new Vector3(0.45f, 0.08f, 0.45f) });
        LevelPieces.Cylinder("Aro", wheel.Transform, Vector3.Zero, 0.2f, 0.04f, Surfaces.Rubber, isStatic: false);
        LevelPieces.Cylinder("Columna", wheel.Transform, new Vector3(0f, -0.2f, 0f), 0.03f, 0.4f, Surfaces.DarkMetal, isStatic: false);
        // Same x as the steering wheel, 0.65 behind it and 0.4 above, which is the driver's eye
        // point.
        var camera = LevelPieces.Node("CamaraBus", b, new Vector3(-0.65f, 1.75f, (l / 2f) - 1.4f));
        camera.AddComponent(new Camera { FieldOfView = 65f, Depth = 5f });
        // Switched off only once it is fully set up, and returned to the caller, which can turn it
        // on without a search by name.
        camera.SetActive(false);
        return (bus, wheel, camera);
    }

    /// <summary>Where the bus door begins along the bus (local z), from the middle.</summary>
    public const float DoorFrom = 3f;

    /// <summary>The child of the helicopter that carries everything that flies, so its animation can move it from wherever the copy stands.</summary>
    public const string CraftName = "Aeronave";

    /// <summary>The rescue helicopter, tagged "Helicoptero", with its usable rope ladder "EscaleraHeli".</summary>
    public static GameObject Helicopter(Transform? parent, string name)
    {
        // Two levels of nodes: the tagged root marks where the helicopter stands, and the craft
        // node below it holds all shapes, the ladder and the light. Animate the craft node, and
        // the root keeps its place.
        var heli = LevelPieces.Node(name, parent, Vector3.Zero);
        heli.Tag = Tags.Helicoptero;
        var h = LevelPieces.Node(CraftName, heli.Transform, Vector3.Zero).Transform;
        var body = LevelPieces.Node("Cuerpo", h, new Vector3(0f, 2.2f, 0f));
        var c = body.Transform;
        // One box stands for the cabin and matches its ellipsoid of radii 1.1, 1 and 2.2 exactly.
        // It spans y 1.2 to 3.2 over the ground; the tail and rotor lie outside it.
        body.AddComponent(new BoxCollider { Size = new Vector3(2.2f, 2f, 4.4f) });
        LevelPieces.Sphere("Cabina", c, Vector3.Zero, new Vector3(1.1f, 1f, 2.2f), Surfaces.HeliGrey, isStatic: false);
        LevelPieces.Sphere("Cristal", c, new Vector3(0f, 0.25f, 1.2f), new Vector3(0.9f, 0.6f, 1.1f), Surfaces.Glass with { Color = new(0.2f, 0.3f, 0.35f, 0.7f) }, isStatic: false);
        // The tail boom starts at z = -1.9, inside the cabin's rear end at -2.2, so the two look
        // joined.
        LevelPieces.Box("Cola", c, new Vector3(0f, 0.3f, -3.6f), new Vector3(0.35f, 0.4f, 3.4f), Surfaces.HeliGrey, isStatic: false);
        LevelPieces.Box("Aleta", c, new Vector3(0f, 0.9f, -5.2f), new Vector3(0.08f, 1f, 0.6f), Surfaces.HeliGrey, isStatic: false);
        LevelPieces.Sphere("Baliza", c, new Vector3(0f, -1f, -0.5f), new Vector3(0.08f), Surfaces.RedLamp, isStatic: false);
        // The rotor has a node of its own at the hub, so turning that one node about its y axis
        // spins the mast and blades together.
        var rotor = LevelPieces.Node("Aspas", c, new Vector3(0f, 1.25f, 0f));
        LevelPieces.Cylinder("Eje", rotor.Transform, new Vector3(0f, -0.1f, 0f), 0.08f, 0.3f, Surfaces.DarkMetal, isStatic: false);
        // Each bar passes through the hub, so two crossed bars 9 long give four blades of 4.5.
        LevelPieces.Box("Aspa", rotor.Transform, Vector3.Zero, new Vector3(9f, 0.04f, 0.3f), Surfaces.DarkMetal, isStatic: false);
        LevelPieces.Box("Aspa", rotor.Transform, Vector3.Zero, new Vector3(0.3f, 0.04f, 9f), Surfaces.DarkMetal, isStatic: false);
        foreach (var side in new[] { -1f, 1f })
        {
            // The skids and struts hang from the craft node, so their heights are measured from
            // the ground and not from the cabin's centre at 2.2.
            LevelPieces.Box("Patin", h, new Vector3(side * 1f, 0.06f, 0f), new Vector3(0.1f, 0.1f, 3.6f), Surfaces.DarkMetal, isStatic: false);
            LevelPieces.Box("Soporte", h, new Vector3(side * 0.9f, 0.6f, 0.8f), new Vector3(0.06f, 1f, 0.06f), Surfaces.DarkMetal, isStatic: false);
            LevelPieces.Box("Soporte", h, new Vector3(side * 0.9f, 0.6f, -0.8f), new Vector3(0.06f, 1f, 0.06f), Surfaces.DarkMetal, isStatic: false);
        }
        // At x = 1.3 the ladder hangs clear of the cabin, which reaches 1.1, so the cabin's
        // collider does not cover it.
        var ladder = LevelPieces.Node("EscaleraHeli", h, new Vector3(1.3f, 0f, 0.4f)).Usable();
        ladder.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(0.6f, 1.8f, 0.2f) });
        foreach (var side in new[] { -0.22f, 0.22f })
        {
            LevelPieces.Box("Cuerda", ladder.Transform, new Vector3(side, 1f, 0f), new Vector3(0.03f, 2f, 0.03f), Surfaces.Rope, isStatic: false);
        }
        for (var i = 0; i < 6; i++)
        {
            // Rungs go from y = 0.2 to 1.7 in steps of 0.3. Their width of 0.44 is the distance
            // between the two ropes, so changing one means changing the other.
            LevelPieces.Box("Peldano", ladder.Transform, new Vector3(0f, 0.2f + (i * 0.3f), 0f), new Vector3(0.44f, 0.03f, 0.06f), Surfaces.DarkWood, isStatic: false);
        }
        // Placed ahead of the nose, which ends at z = 2.3, and carried along with the craft.
        LevelPieces.PointLight("Reflector", h, new Vector3(0f, 1f, 3f), new Color(0.9f, 0.95f, 1f), 12f, 1.4f);
        return heli;
    }

    /// <summary>The sled "Trineo" (usable) with its inactive ride camera "CamaraTrineo" behind the seat.</summary>
    public static (GameObject Sled, GameObject Camera) Sled(Transform parent, string name, Vector3 position, float yaw)
    {
        // Here the root is itself the usable part, so the whole sled answers to the action and
        // moves as one.
        var sled = LevelPieces.Node(name, parent, position, yaw).Usable();
        var s = sled.Transform;
        sled.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.35f, 0f), Size = new Vector3(0.8f, 0.7f, 1.8f) });
        LevelPieces.Box("Asiento", s, new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.06f, 1.5f), Surfaces.RedPlastic, isStatic: false);
        LevelPieces.Box("Respaldo", s, new Vector3(0f, 0.6f, -0.72f), new Vector3(0.7f, 0.5f, 0.06f), Surfaces.RedPlastic, isStatic: false);
        LevelPieces.Box("Proa", s, new Vector3(0f, 0.5f, 0.78f), new Vector3(0.7f, 0.3f, 0.06f), Surfaces.RedPlastic, isStatic: false);
        foreach (var side in new[] { -0.3f, 0.3f })
        {
            LevelPieces.Box("Patin", s, new Vector3(side, 0.04f, 0f), new Vector3(0.05f, 0.05f, 1.9f), Surfaces.Brass, isStatic: false);
            // The struts span y 0.03 to 0.33, reaching into both the runner below and the seat,
            // whose underside is at 0.32.
            LevelPieces.Box("Puntal", s, new Vector3(side, 0.18f, 0.5f), new Vector3(0.04f, 0.3f, 0.04f), Surfaces.Brass, isStatic: false);
            LevelPieces.Box("Puntal", s, new Vector3(side, 0.18f, -0.5f), new Vector3(0.04f, 0.3f, 0.04f), Surfaces.Brass, isStatic: false);
        }
        // As a child of the sled it keeps its place behind and above the backrest through every
        // turn of the ride.
        var camera = LevelPieces.Node("CamaraTrineo", s, new Vector3(0f, 1.3f, -1.2f));
        camera.Transform.LocalRotation = Mathx.FromEuler(12f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 65f, Depth = 5f });
        camera.SetActive(false);
        return (sled, camera);
    }
}
