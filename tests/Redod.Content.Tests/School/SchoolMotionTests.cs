// The school's moving parts under the engine's animator: each answers the parameter names the game
// sets, an opened door swings clear of its doorway to the far side of the corridor, drawers slide out
// and back, lockers and covers turn open and shut.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Animation;
using Redod.Engine.Physics;
using Xunit;

namespace Redod.Content.Tests.School;

/// <summary>
/// Drives the built school's animators as the game does, by setting named boolean parameters, then
/// runs the headless host for a while and measures where the part ended up. The first theory checks
/// just that the parameters exist; the others check the motion itself. Each test builds its own
/// LoadedSchool, so a door opened in one stays shut in the next. The host must run between setting
/// a parameter and measuring, and for long enough that the motion has finished.
/// </summary>
public class SchoolMotionTests
{
    public static TheoryData<string, string> Parameters()
    {
        // Each row pairs an object with one parameter it must know. The names follow no single
        // pattern, as with CajonReversa beside cajonRev2, so they are written out instead of being
        // built from the object's number.
        var data = new TheoryData<string, string>
        {
            { "Puerta1Obj", "Puerta4" }, { "Puerta2Obj", "Puerta3" }, { "Puerta3Obj", "Puerta1" }, { "Puerta4Obj", "Puerta1" },
            { "Puerta5Obj", "Puerta2" }, { "Puerta6Obj", "Puerta2" }, { "Puerta10Obj", "Puerta1" }, { "Puerta11Obj", "Puerta4" },
            { "Puerta12Obj", "Puerta4" }, { "Puerta18Obj", "Puerta4" }, { "Reja", "Reja" }, { "TapaCH", "CH" },
            { "Tapa1", "vit1" }, { "Tapa1", "vit1Rev" }, { "Tapa2", "vit2" }, { "Tapa2", "vit2Rev" },
            { "Cajon4", "Cajon" }, { "Cajon4", "CajonReversa" }, { "Cajon8", "Cajon2" }, { "Cajon8", "cajonRev2" },
            { "Cajon21", "Cajon3" }, { "Cajon21", "cajonRev3" }, { "Bus", "bus" }, { "Trineo", "Trineo" }, { "CamaraModelo1", "Cam" },
        };
        // Each locker gives two rows, because opening and shutting are separate parameters.
        foreach (var locker in SchoolNames.Lockers)
        {
            data.Add(locker, "Casilleros");
            data.Add(locker, "Casilleros2");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Parameters))]
    public void AMovingPartAnswersTheParameterTheGameSets(string name, string parameter)
    {
        using var school = new LoadedSchool();
        // The first match is taken, as a name here may belong to more than one object.
        var animator = school.Named(name)[0].GetComponent<Animator>();
        Assert.NotNull(animator);
        Assert.True(animator.HasParameter(parameter));
    }

    public static TheoryData<string> OpeningDoors()
    {
        var data = new TheoryData<string>();
        // Other kinds of doorway are left out because the test below needs both a door name and an
        // opening parameter.
        foreach (var d in SchoolPlan.Doorways.Where(d => d.Kind is DoorwayKind.Door or DoorwayKind.Gate))
        {
            data.Add(d.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OpeningDoors))]
    public void AnOpenedDoorSwingsClearOfItsDoorwayAwayFromTheCorridor(string name)
    {
        using var school = new LoadedSchool();
        var doorway = SchoolPlan.Doorway(name);
        var door = school.One(doorway.DoorName!);
        door.GetComponent<Animator>()!.SetBool(doorway.OpenParameter!, true);
        school.Host.Run(1.5f);
        var leaf = LoadedSchool.WorldBox(door.GetComponent<BoxCollider>()!);
        var o = doorway.Opening;
        var (along0, along1, across) = o.Axis == WallAxis.AlongX ? (leaf.Min.X, leaf.Max.X, leaf.Center.Z) : (leaf.Min.Z, leaf.Max.Z, leaf.Center.X);
        // A leaf swung open lies near the From end, so its far edge must have come back to within
        // 0.2 of it. With an opening from 2 to 3, a shut leaf reaching 3 fails and an open one
        // reaching 2.15 passes.
        Assert.True(along1 < o.From + 0.2f, $"{name} still stands across its opening ({along0:0.00}..{along1:0.00} against {o.From:0.00}..{o.To:0.00}).");
        // The probe point takes the middle of the opening along the wall and the leaf's centre
        // across it, so the room found there tells which side the door swung to.
        var side = new Vector3(o.Axis == WallAxis.AlongX ? o.Center : across, 0f, o.Axis == WallAxis.AlongX ? across : o.Center);
        var room = SchoolPlan.RoomAt(side)!.Name;
        Assert.DoesNotContain(room, new[] { "Pasillo", "PasilloTrasero" });
    }

    [Fact]
    public void ADrawerSlidesOutAndBack()
    {
        using var school = new LoadedSchool();
        var drawer = school.One("Cajon5");
        var rest = drawer.Transform.Position;
        var animator = drawer.GetComponent<Animator>()!;
        animator.SetBool("Cajon2", true);
        school.Host.Run(0.6f);
        // Both bounds matter: the drawer must come out by its full travel and must not overshoot
        // it.
        Assert.InRange(Vector3.Distance(drawer.Transform.Position, rest), Redod.Content.Building.Props.Storage.DrawerTravel - 0.01f, Redod.Content.Building.Props.Storage.DrawerTravel + 0.01f);
        // The opening flag is cleared before the reverse one is set, so the two never ask for
        // opposite motions during a run.
        animator.SetBool("Cajon2", false);
        animator.SetBool("cajonRev2", true);
        school.Host.Run(0.6f);
        Assert.True(Vector3.Distance(drawer.Transform.Position, rest) < 0.01f);
    }

    [Theory]
    [InlineData("PuertaCasillero3", "Casilleros", "Casilleros2")]
    [InlineData("Tapa2", "vit2", "vit2Rev")]
    public void LockersAndCoversTurnOpenAndShut(string name, string open, string close)
    {
        using var school = new LoadedSchool();
        var part = school.Named(name)[0];
        // The shut rotation is read before anything moves, because both angles below are measured
        // from it.
        var closed = part.Transform.Rotation;
        var animator = part.GetComponent<Animator>()!;
        animator.SetBool(open, true);
        animator.SetBool(close, false);
        school.Host.Run(1f);
        // The range takes a quarter turn or a little more; the return must then end within one
        // degree of the start.
        Assert.InRange(Redod.Engine.Core.Mathx.Angle(closed, part.Transform.Rotation), 90f, 110f);
        animator.SetBool(open, false);
        animator.SetBool(close, true);
        school.Host.Run(1f);
        Assert.True(Redod.Engine.Core.Mathx.Angle(closed, part.Transform.Rotation) < 1f);
    }
}
