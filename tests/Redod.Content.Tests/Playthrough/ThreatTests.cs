// Every way to kill the school's Redod, played from the quick start with the player's own controls
// only: a mine laid in its path, a rocket fired at it, the green lasers it is lured through by the
// security camera, the piñata cut down on it; and the Teacher, whom nothing of that harms.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Players;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public sealed class ThreatTests : SchoolRun
{
    /// <summary>On the corridor's centre line, between the party room and the kitchen: on the enemy's way from PP2 to PP3.</summary>
    private static readonly Vector3 MineSpot = new(-17f, 0f, 1.5f);

    /// <summary>Where the player lays the mine from: a step east of the spot, looking west along the corridor.</summary>
    private static readonly Vector3 MineStand = new(-15.6f, 0f, 1.5f);

    /// <summary>Deep in the party room, out of sight of the corridor.</summary>
    private static readonly Vector3 PartyRoomCorner = new(-26.5f, 0f, -5.8f);

    [Fact]
    public void AMineLaidInRedodsPathKillsItAndLiesSpentWhereItWasLaid()
    {
        StartSchool(Redod);
        var redod = GameObject.Find(ObjectNames.Redod)!.GetComponent<ConejoPatrol>()!;
        WaitUntilGoneEast(redod);
        var mine = LayMine();
        Assert.True(Driver.WalkTo(PartyRoomCorner), string.Join('\n', Driver.Log.TakeLast(4)));

        Assert.True(Driver.IdleUntil(() => redod.muerto, 120f), $"Redod walks on at {redod.Transform.Position}.");
        Assert.True(mine.activada);
        Assert.True(mine.pe!.ActiveSelf);
        Assert.InRange(Vector3.Distance(redod.Transform.Position with { Y = 0f }, mine.Transform.Position with { Y = 0f }), 0f, 1.5f);
        AssertPlayerUnharmed();
        Driver.Idle(3f);
        Assert.False(mine.GameObject.IsDestroyed);
    }

    [Fact]
    public void ARocketFiredAtRedodThrowsItBackDead()
    {
        StartSchool(Redod);
        var redod = GameObject.Find(ObjectNames.Redod)!.GetComponent<ConejoPatrol>()!;
        WaitUntilGoneEast(redod);
        UseItem("BazucaObj");
        Driver.Idle(0.3f);
        var stand = new Vector3(-22f, 0f, 1.5f);
        Assert.True(Driver.WalkTo(stand), string.Join('\n', Driver.Log.TakeLast(4)));
        Assert.True(Driver.LookAt(stand + new Vector3(10f, 1.6f, 0f)));

        // Redod comes back west along the corridor from PP2, and sees the player on the way.
        Assert.True(Driver.IdleUntil(() => Vector3.Distance(redod.Transform.Position, Driver.Player.Transform.Position) < 9f, 120f), $"Redod never came: it is at {redod.Transform.Position}.");
        Driver.LookAt(redod.Transform.Position + new Vector3(0f, 1.15f, 0f), 0.3f);
        Driver.Tap(LevelInterfaceBuilder.BtnBz);
        Assert.True(Driver.IdleUntil(() => redod.muerto, 2f), $"The rocket missed: Redod is at {redod.Transform.Position}.");
        Assert.True(redod.inmovil);
        AssertPlayerUnharmed();
    }

    [Fact]
    public void RedodLuredThroughTheGreenLasersByTheCameraDiesOnThem()
    {
        StartSchool(Redod);
        var redod = GameObject.Find(ObjectNames.Redod)!.GetComponent<ConejoPatrol>()!;
        WaitUntilGoneEast(redod);
        // Through the green beams to the corridor's west end, in the camera's field.
        Assert.True(Driver.WalkTo(new Vector3(-35.5f, 0f, 1.5f), within: 0.25f), string.Join('\n', Driver.Log.TakeLast(4)));
        Assert.True(Driver.Player.GetComponent<Player>()!.vivo);
        var camera = GameObject.FindObjectsOfType<Camara_Vigilancia>().OrderBy(c => c.Transform.Position.X).First();
        Assert.True(Driver.IdleUntil(() => camera.descubierto, 3f), "The camera at the west end never saw the player.");

        Assert.True(Driver.IdleUntil(() => redod.muerto, 90f), $"Redod never came through the lasers: it is at {redod.Transform.Position}.");
        Assert.True(redod.cabeza.GetComponent<Cabeza>()!.contacto);
        Assert.InRange(redod.Transform.Position.X, -33.5f, -31f);
        AssertPlayerUnharmed();
    }

    [Fact]
    public void ThePinataCutDownWhileRedodStandsUnderItKillsIt()
    {
        StartSchool(Redod);
        var redod = GameObject.Find(ObjectNames.Redod)!.GetComponent<ConejoPatrol>()!;
        WaitUntilGoneEast(redod);
        // The knife is in the kitchen, out of sight of the corridor: the player waits there while Redod
        // comes back west from PP2, then follows it out, behind its back.
        UseItem("Cuchillo");
        Assert.True(Inventory.cuchillo, "The knife was not taken.");
        Assert.True(Driver.IdleUntil(() => redod.patrol && redod.rutaSig?.Name == "PP3" && redod.Transform.Position.X < -17f, 120f), $"Redod never went by the kitchen: it is at {redod.Transform.Position}.");
        foreach (var step in (Vector3[])[new(-13.5f, 0f, -1f), new(-13.5f, 0f, 0.9f), new(-18.5f, 0f, 1.5f)])
        {
            Assert.True(Driver.WalkTo(step, within: 0.45f), string.Join('\n', Driver.Log.TakeLast(4)));
        }
        Assert.True(Driver.IdleUntil(() => redod.idle && redod.nombreSP == "PP3", 10f), $"Redod never stopped at PP3: it is at {redod.Transform.Position}.");

        // It stands facing on west; from just behind its back the knife reaches the rope over its head.
        var stand = redod.Transform.Position with { Y = 0f } + new Vector3(1.4f, 0f, 0f);
        Assert.True(Driver.StepInto(stand, within: 0.1f), string.Join('\n', Driver.Log.TakeLast(4)));
        Use("Soga", stand);
        Assert.True(Driver.IdleUntil(() => redod.muerto, 2f), $"The piñata missed Redod at {redod.Transform.Position}.");
        Assert.False(redod.inmovil);
        AssertPlayerUnharmed();
    }

    [Fact]
    public void TheTeacherWalksOverAMineAndOnAlongHerRouteUnharmed()
    {
        StartSchool(Teacher);
        var teacher = GameObject.Find(ObjectNames.Teacher)!.GetComponent<TeacherPatrol>()!;
        Assert.NotNull(teacher.pp7);
        WaitUntilGoneEast(teacher);
        var mine = LayMine();
        Assert.True(Driver.WalkTo(PartyRoomCorner), string.Join('\n', Driver.Log.TakeLast(4)));

        // From PP2 she walks west over the mine to PP3, then back to PP1.
        Assert.True(Driver.IdleUntil(() => teacher.nombreSP == "PP3", 120f), $"She never reached PP3: she is at {teacher.Transform.Position}.");
        Assert.False(mine.activada);
        Assert.False(mine.pe!.ActiveSelf);
        Assert.False(teacher.muerto);
        Assert.False(teacher.inmovil);
        Assert.True(Driver.IdleUntil(() => teacher.patrol, 6f));
        Assert.Equal(2.0f, teacher.nv!.Speed);
        Assert.Equal("PP1", teacher.rutaSig?.Name);
        AssertPlayerUnharmed();
    }

    [Fact]
    public void TheSecondTeacherFromThePatioWalksPP8PP5PP6PP5PP7WithPP7OffOnHerWayBackFromPP8()
    {
        StartSchool(Teacher);
        var first = GameObject.Find(ObjectNames.Teacher)!.GetComponent<TeacherPatrol>()!;
        WaitUntilGoneEast(first);
        // Out of the first Teacher's way: the far corner of the nurse's room.
        Assert.True(Driver.WalkTo(new Vector3(11.3f, 0f, -9.3f)), string.Join('\n', Driver.Log.TakeLast(4)));
        // The back corridor's boards broken and the patio door opened with the white key, as a player
        // would have by now: the patio door brings the second Teacher out at PP7.
        Inventory.SetItems(4);
        Inventory.SetItems(10);
        foreach (var name in (string[])["Tabla1", "Tabla2", "Tabla3", "Tabla4", "Puerta18Obj"])
        {
            GameObject.Find(name)!.GetComponent<Redod.Game.WorldEvents.EventoObjetos>()!.Eventos(name);
        }
        Driver.Idle(2f);
        var second = GameObject.Find(ObjectNames.Teacher2)!.GetComponent<TeacherPatrol>()!;
        var pp7 = second.pp7!;
        var visited = new List<string>();
        var pp7OnTowardsPP5 = false;
        Assert.True(Driver.IdleUntil(() =>
        {
            if (second.idle && (visited.Count == 0 || visited[^1] != second.nombreSP))
            {
                visited.Add(second.nombreSP);
            }
            pp7OnTowardsPP5 |= second.rutaSig?.Name == "PP5" && second.nombreSP == "PP8" && pp7.ActiveSelf;
            return visited.Count == 6;
        }, 240f), $"She visited {string.Join(", ", visited)} and is at {second.Transform.Position}.");
        Assert.Equal(["PP7", "PP8", "PP5", "PP6", "PP5", "PP7"], visited);
        Assert.False(pp7OnTowardsPP5, "PP7 was on while she walked from PP8 to PP5.");
        Assert.True(Driver.Player.GetComponent<Player>()!.vivo);
    }

    /// <summary>Takes the workshop's mines, walks to the spot on the enemy's way and lays one there; returns it.</summary>
    private Mina LayMine()
    {
        UseItem("Mina_01");
        Assert.True(Inventory.minas >= 1, "No mine was taken.");
        Assert.True(Driver.WalkTo(MineStand), string.Join('\n', Driver.Log.TakeLast(4)));
        Assert.True(Driver.LookAt(MineSpot), "Could not look at the floor where the mine goes.");
        Driver.Tap(ObjectNames.BtnMina);
        var laid = GameObject.FindObjectsOfType<Mina>();
        Assert.Single(laid);
        Assert.InRange(Vector3.Distance(laid[0].Transform.Position, MineSpot), 0f, 0.3f);
        return laid[0];
    }

    /// <summary>The enemy starts in the hall, in the player's way; the player lets it walk off east along the corridor first.</summary>
    private void WaitUntilGoneEast(PatrolEnemy enemy)
        => Assert.True(Driver.IdleUntil(() => enemy.Transform.Position.X > 8f, 30f), $"{enemy.Name} stays at {enemy.Transform.Position}.");

    private void AssertPlayerUnharmed()
    {
        Assert.True(Driver.Player.GetComponent<Player>()!.vivo);
        Assert.Equal(5, Rules.vidas);
    }
}
