// The plan of the castle "RedodPlace", in metres: five stretches in a line running towards -Z, so a
// player put back at a checkpoint (the view turned to yaw 180) looks onward. Floors top out at y 0;
// the walkways hang over a void whose trigger lies 8 m below them.
//
//   z    0 ┌ Entrada ┐  checkpoint 0, the first mine pack, two swinging axes
//   z  -20 └─[01]────┘
//          ┌── Salon ──┐  checkpoint 1, a rabbit on PT_01 ↔ PT_03
//   z  -44 └[02]───────┘
//          ┌─ Claustro ─┐  checkpoint 2, rabbits on PT_05 ↔ PT_07 and PT_06 ↔ PT_08, the pink key,
//   z  -66 └────[03]────┘  the two panels with Switch_01 and Switch_02 on the entrance wall
//            Pasarelas      checkpoint 3, walkways over the void, a rabbit on PT_09 ↔ PT_10, blades,
//   z  -96 ─────[04]──────  Switch_03 at the end of the east walkway
//          ┌── Trono ──┐    checkpoint 4, the final trigger, King Redod, the mine supply
//   z -140 └───────────┘    (the final trigger lies part way up the carpet, King Redod appears before
//                           his throne more than 10 m beyond it: mines are laid on the way to it)
using System.Numerics;
using Redod.Content.Building;

namespace Redod.Content.Scenes.RedodPlace;

public static class CastlePlan
{
    public const float DoorWidth = 1.6f;
    public const float DoorHeight = 2.8f;

    /// <summary>The stretches in play order, each its own parent object (a room for culling).</summary>
    public static readonly IReadOnlyList<string> Stretches = ["Seccion_Entrada", "Seccion_Salon", "Seccion_Claustro", "Seccion_Pasarelas", "Seccion_Trono"];

    /// <summary>The stretch doors, each on the wall line at the start of the stretch after it.</summary>
    public static readonly IReadOnlyList<string> DoorNames = ["Puerta_Obj_01", "Puerta_Obj_02", "Puerta_Obj_03", "Puerta_Obj_04"];

    /// <summary>Where each stretch door's opening is: its middle at floor height.</summary>
    public static readonly IReadOnlyList<Vector3> DoorAt = [new(0f, 0f, -20f), new(3f, 0f, -44f), new(0f, 0f, -66f), new(1.5f, 0f, -96f)];

    public static readonly IReadOnlyList<string> SwitchNames = ["Switch_01", "Switch_02", "Switch_03"];

    public static readonly IReadOnlyList<string> LidNames = ["Caja_Tapa_Obj_01", "Caja_Tapa_Obj_02"];

    /// <summary>The lids' animator parameters, as their rows set them.</summary>
    public static readonly IReadOnlyList<string> LidParameters = ["Caja_Panel", "Caja_Panel2"];

    public const string PinkKey = "Lave_Rosa";
    public const string FirstMinePack = "Minas_Entrada";
    public const string VoidTrigger = "Vacio_Tr";
    public const string FinalTrigger = "Tr_Seccion_Final";
    public const string Director = "EM_Castillo";
    public const string StartUp = "InicioCarga_02";

    /// <summary>Section trigger names, one behind each stretch door.</summary>
    public static readonly IReadOnlyList<string> SectionTriggers = ["Tr_Seccion_01", "Tr_Seccion_02", "Tr_Seccion_03", FinalTrigger];

    /// <summary>The portcullis each section trigger drops behind the player.</summary>
    public static readonly IReadOnlyList<string> Blockers = ["Rastrillo_01", "Rastrillo_02", "Rastrillo_03", "Rastrillo_04"];

    /// <summary>The section triggers' middles, a few metres past their doors.</summary>
    public static readonly IReadOnlyList<Vector3> SectionTriggerAt = [new(0f, 1.5f, -22.6f), new(0f, 1.5f, -46.8f), new(1.5f, 1.5f, -68.4f), new(0f, 1.5f, -124f)];

    public static readonly IReadOnlyList<Vector3> SectionTriggerSize = [new(12f, 3f, 1.2f), new(20f, 3f, 1.2f), new(6f, 3f, 1.2f), new(18f, 3f, 1.2f)];

    /// <summary>
    /// Respawn points 0 to 4, each facing onward (yaw 180): where the player's body stands, its middle above
    /// the floor. The hall's stands on its east side, clear of the lane its rabbit walks back to the mouth.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Checkpoints = [Stand(0f, -2.5f), Stand(3f, -24.5f), Stand(0f, -48.5f), Stand(1.5f, -69.5f), Stand(0f, -100f)];

    public const float OnwardYaw = 180f;

    /// <summary>The player's body placed upright on the floor at (x, z): its middle half its height up, a little clear.</summary>
    private static Vector3 Stand(float x, float z) => new(x, (Game.Players.FirstPersonController.StandingHeight / 2f) + 0.05f, z);

    /// <summary>Patrol points by name. Each pair lies more than 7 m apart, so the first leg outlasts the 5 s route selection.</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 At)> PatrolPoints =
    [
        ("PT_01", new(-3.5f, 0f, -27f)), ("PT_03", new(-3.5f, 0f, -40f)),
        ("PT_05", new(-8f, 0f, -48f)), ("PT_07", new(-8f, 0f, -61.5f)),
        ("PT_06", new(8f, 0f, -48f)), ("PT_08", new(8f, 0f, -61.5f)),
        ("PT_09", new(-5.5f, 0f, -79f)), ("PT_10", new(-5.5f, 0f, -86.5f)),
        ("PT_02", new(-1.5f, 0f, -42.5f)), ("PT_04", new(-1.5f, 0f, -22.5f)),
    ];

    /// <summary>Spawn points 0 to 6: rabbits on their first patrol point facing onward, the King before his throne facing the door, the mine supply.</summary>
    public static readonly IReadOnlyList<(Vector3 At, float Yaw)> SpawnPoints =
    [
        (new(-3.5f, 0f, -27f), 180f),
        (new(-4.5f, 0f, -22f), 180f),
        (new(-8f, 0f, -48f), 180f),
        (new(8f, 0f, -48f), 180f),
        (new(-5.5f, 0f, -79f), 180f),
        (new(0f, 0f, -134.8f), 0f),
        (new(-2.5f, 0f, -101.5f), 0f),
    ];

    /// <summary>The swinging axes of the entrance: their pivots high over the way.</summary>
    public static readonly IReadOnlyList<Vector3> Axes = [new(0f, 4.8f, -9f), new(0f, 4.8f, -14.5f)];

    /// <summary>The turning blades on the walkways: the hub each arm turns about, on the walkway's edge.</summary>
    public static readonly IReadOnlyList<Vector3> Blades = [new(7.5f, 0.85f, -79.65f), new(0.65f, 0.85f, -90.5f)];

    /// <summary>The switch panels on the cloister's entrance wall, and Switch_03 at the end of the east walkway.</summary>
    public static readonly IReadOnlyList<(Vector3 At, float Yaw)> Switches =
    [
        (new(-4.5f, 1.3f, -44.2f), 180f),
        (new(4.5f, 1.3f, -44.2f), 180f),
        (new(11.4f, 1.3f, -80.5f), -90f),
    ];

    public static readonly Vector3 PinkKeyAt = new(0f, 1.02f, -51f);
    public static readonly Vector3 MinePackAt = new(1.5f, 0.62f, -5.5f);

    /// <summary>The rooms with walls, floor and vault; the walkways stretch is built apart.</summary>
    public static readonly IReadOnlyList<(int Stretch, RoomSpec Room)> Rooms =
    [
        (0, new RoomSpec("Entrada", -2.5f, -20f, 2.5f, 0f, 5.5f, CastleSurfaces.StoneWall, CastleSurfaces.Flagstones, CastleSurfaces.Vault)),
        (1, new RoomSpec("Salon", -6f, -44f, 6f, -20f, 7f, CastleSurfaces.StoneWall, CastleSurfaces.Flagstones, CastleSurfaces.Vault)),
        (2, new RoomSpec("Claustro", -10f, -66f, 10f, -44f, 6f, CastleSurfaces.StoneWall, CastleSurfaces.Flagstones, null)),
        (4, new RoomSpec("Trono", -9f, -140f, 9f, -96f, 9f, CastleSurfaces.DarkStone, CastleSurfaces.Flagstones, CastleSurfaces.Vault)),
    ];

    /// <summary>The walkways' floors (min and max corners of each slab's top face at y 0).</summary>
    public static readonly IReadOnlyList<(string Name, Vector2 Min, Vector2 Max)> Walkways =
    [
        ("Rellano_Norte", new(-2f, -70f), new(5f, -66f)),
        ("Pasarela_A", new(0.6f, -78f), new(2.4f, -70f)),
        ("Plataforma", new(-7f, -87.5f), new(4f, -78f)),
        ("Pasarela_Este", new(4f, -81.4f), new(10.6f, -79.6f)),
        ("Balcon_Switch", new(10.6f, -82f), new(12f, -79f)),
        ("Pasarela_B", new(0.6f, -94f), new(2.4f, -87.5f)),
        ("Rellano_Sur", new(-2f, -96f), new(5f, -94f)),
    ];

    /// <summary>The walkways' cavern: walls far out in the dark, from deep below to high above.</summary>
    public const float CavernX = 14f;
    public const float CavernBottom = -24f;
    public const float CavernTop = 9f;

    /// <summary>The void trigger under the walkways.</summary>
    public static readonly Vector3 VoidAt = new(1f, -8f, -81f);
    public static readonly Vector3 VoidSize = new(28f, 2f, 30f);
}
