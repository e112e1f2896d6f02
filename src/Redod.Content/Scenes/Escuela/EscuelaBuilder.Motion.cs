// Animators on everything that moves, with the parameter names the game sets: doors and the gate
// swing away from the corridor they are opened from, lockers and glass covers turn open and shut,
// drawers slide, the tool-box lid lifts, the bus drives into the garage door, the sled slides off,
// the security cameras sweep. Doors, the gate and the boards are the walkable floor's moving
// obstacles: an enemy finds its way through one the moment it opens or comes down.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Navigation;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    /// <summary>Open and close parameters of the drawers, by their place in a cabinet (bottom first).</summary>
    internal static readonly IReadOnlyList<(string Open, string Close)> DrawerParameters =
    [
        ("Cajon", "CajonReversa"), ("Cajon2", "cajonRev2"), ("Cajon3", "cajonRev3"),
    ];

    internal static readonly IReadOnlyList<(string Cover, string Open, string Close)> CoverParameters =
    [
        ("Tapa1", "vit1", "vit1Rev"), ("Tapa2", "vit2", "vit2Rev"),
    ];

    private static readonly string[] ApproachRooms = ["Pasillo", "PasilloTrasero"];

    private static void Animate()
    {
        var all = World.Current.AllObjects.ToList();
        GameObject Named(string name) => all.First(o => o.Name == name);
        void Play(GameObject go, AnimatorController controller) => go.AddComponent(new Animator { Controller = controller });

        foreach (var doorway in SchoolPlan.Doorways.Where(d => d.Kind is DoorwayKind.Door or DoorwayKind.Gate))
        {
            var o = doorway.Opening;
            var plusZ = o.Position + (Vector3.Transform(Vector3.UnitZ, LevelPieces.Yaw(YawOf(o.Axis))) * 0.5f);
            var approachIsPlusZ = ApproachRooms.Any(r => SchoolPlan.Rooms[r].Contains(plusZ.X, plusZ.Z));
            var door = Named(doorway.DoorName!);
            Play(door, PartAnimators.Swing(doorway.OpenParameter!, approachIsPlusZ ? 95f : -95f));
            door.AddComponent<NavObstacle>();
        }
        foreach (var board in SchoolNames.Boards)
        {
            Named(board).AddComponent<NavObstacle>();
        }
        foreach (var locker in SchoolNames.Lockers)
        {
            Play(Named(locker), PartAnimators.OpenClose("Casillero", "Casilleros", "Casilleros2", Pose.Turn(Vector3.Zero), Pose.Turn(new Vector3(0f, -105f, 0f)), 0.6f, guard: true));
        }
        for (var i = 0; i < SchoolNames.Drawers.Count; i++)
        {
            var drawer = Named(SchoolNames.Drawers[i]);
            var (open, close) = DrawerParameters[i % 3];
            var rest = drawer.Transform.LocalPosition;
            Play(drawer, PartAnimators.OpenClose("Cajon", open, close, Pose.At(rest), Pose.At(rest + new Vector3(0f, 0f, Building.Props.Storage.DrawerTravel)), PartTimings.SlideSeconds));
        }
        foreach (var (cover, open, close) in CoverParameters)
        {
            Play(Named(cover), PartAnimators.OpenClose("Vitrina", open, close, Pose.Turn(Vector3.Zero), Pose.Turn(new Vector3(0f, -100f, 0f)), 0.6f, guard: true));
        }
        Play(Named(SchoolNames.ToolBoxLid), PartAnimators.Swing("CH", new Vector3(-100f, 0f, 0f)));

        var bus = Named(SchoolNames.Bus).Transform.LocalPosition;
        Play(Named(SchoolNames.Bus), PartAnimators.Journey("Bus", "bus", "", [(0f, bus), (SchoolRides.BusDriveSeconds, bus + new Vector3(-4.5f, 0f, 0f))], [(SchoolRides.BusMotorAt, "SonidoBus"), (SchoolRides.BusDriveSeconds, "SonidoChoque")]));
        var sled = Named(SchoolNames.Sled).Transform.LocalPosition;
        Play(Named(SchoolNames.Sled), PartAnimators.Journey("Trineo", "Trineo", "", [(0f, sled), (SchoolRides.SledRideSeconds, sled + new Vector3(17f, 0f, 0f))], []));
        foreach (var (model, _, _) in SchoolNames.Cameras)
        {
            Play(Named(model), PartAnimators.Sweep("Cam", 40f, 8f));
        }
    }
}
