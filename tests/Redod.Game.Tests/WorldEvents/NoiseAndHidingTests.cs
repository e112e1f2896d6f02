// What the doors and lockers tell others: a classroom door opened for the first time sends the first
// enemy found to the point in front of it, and a locker closed on the player hides the player's body.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Enemies;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.WorldEvents;

/// <summary>
/// Calls Eventos on doors and lockers inside an InteractionRoom, then reads the effect from what it
/// changes elsewhere. For doors that is revisar and rutaSig on a ConejoPatrol built by Rabbit; for
/// lockers it is whether the room's Body is active. Each test creates its own room before any other
/// object and disposes it at the end.
/// </summary>
public class NoiseAndHidingTests
{
    /// <summary>
    /// Puerta6Obj appears twice to show that the item decides: carrying 7 sends the rabbit,
    /// carrying nothing does not. Puerta3Obj, Puerta10Obj and Puerta18Obj send nobody even with an
    /// item carried.
    /// </summary>
    [Theory]
    [InlineData("Puerta1Obj", new int[0], true)]
    [InlineData("Puerta2Obj", new int[0], true)]
    [InlineData("Puerta4Obj", new int[0], true)]
    [InlineData("Puerta5Obj", new int[0], true)]
    [InlineData("Puerta11Obj", new int[0], true)]
    [InlineData("Puerta6Obj", new[] { 7 }, true)]
    [InlineData("Puerta6Obj", new int[0], false)]
    [InlineData("Puerta3Obj", new[] { 2 }, false)]
    [InlineData("Puerta10Obj", new[] { 8 }, false)]
    [InlineData("Puerta18Obj", new[] { 10 }, false)]
    [InlineData("Puerta13Obj", new int[0], false)]
    public void AClassroomDoorOpenedSendsTheFirstRabbitToItsPointOnce(string name, int[] items, bool sent)
    {
        using var room = new InteractionRoom();
        foreach (var item in items)
        {
            room.Inventory.SetItems(item);
        }
        var first = Rabbit("Redod");
        var second = Rabbit("Redod2");
        var door = InteractionRoom.Usable(name);
        door.puntoSalon = new GameObject("PPSalon1") { Tag = Tags.PPSalon };
        door.Eventos(name);
        Assert.Equal(sent, first.revisar);
        Assert.Equal(sent ? door.puntoSalon : null, first.rutaSig);
        Assert.False(second.revisar);

        // Cleared by hand, or the true left by the first call would hide whether the second call
        // sent the rabbit again.
        first.revisar = false;
        door.Eventos(name);
        Assert.False(first.revisar);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WithoutTheRabbitChosenTheRabbitIsNotTold(int enemy)
    {
        using var room = new InteractionRoom();
        room.Config.enemigo = enemy;
        var rabbit = Rabbit("Redod");
        var door = InteractionRoom.Usable("Puerta1Obj");
        door.puntoSalon = new GameObject("PPSalon1");
        door.Eventos("Puerta1Obj");
        Assert.False(rabbit.revisar);
        // Proves the door did respond, so the false above comes from enemigo and not from a door
        // that stayed shut.
        Assert.True(InteractionRoom.Param(door, "Puerta4"));
    }

    [Fact]
    public void ALockerClosedOnThePlayerInsideHidesTheBodyAndOpeningShowsIt()
    {
        using var room = new InteractionRoom();
        var locker = InteractionRoom.Usable("PuertaCasillero2", Tags.Casillero);
        locker.Eventos("PuertaCasillero2");
        room.Wait(0.5f);
        // Set between the opening and closing calls, because no player walks in here and the
        // closing call must find it true.
        room.PlayerState.escondido = true;
        locker.Eventos("PuertaCasillero2");
        Assert.False(room.Body.ActiveSelf);
        room.Wait(0.5f);
        locker.Eventos("PuertaCasillero2");
        Assert.True(room.Body.ActiveSelf);
    }

    [Fact]
    public void ALockerClosedWithNobodyInsideHidesNobody()
    {
        using var room = new InteractionRoom();
        var locker = InteractionRoom.Usable("PuertaCasillero4", Tags.Casillero);
        locker.Eventos("PuertaCasillero4");
        room.Wait(0.5f);
        locker.Eventos("PuertaCasillero4");
        Assert.True(room.Body.ActiveSelf);
    }

    private static ConejoPatrol Rabbit(string name)
    {
        var rabbit = new GameObject(name) { Tag = Tags.Conejo };
        // Both rabbits get the same position, so distance cannot decide which one is told.
        rabbit.Transform.Position = new Vector3(20f, 0f, 20f);
        return rabbit.AddComponent<ConejoPatrol>();
    }
}
