// Laying a mine in the real castle as a new player does: the mine key pressed while looking ahead down
// the corridor, not at the floor, still lays one, at the player's feet.
using System.Numerics;
using Redod.Content.Scenes.RedodPlace;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Content.Tests.Castle;

public sealed class CastleMineTests : CastleRun
{
    [Fact]
    public void TheMineKeyPressedLookingAheadLaysAMineAtTheFeet()
    {
        StartCastle(FiveLives);
        Use(CastlePlan.FirstMinePack);
        var carried = Inventory.minas;
        Assert.True(carried > 0, "The first mine pack gave no mines.");

        // Level down the corridor at the first door, eye high: the crosshair is on nothing near.
        var eye = Driver.Player.Transform.Position.Y + 0.6f;
        Assert.True(Driver.LookAt(new Vector3(0f, eye, -20f)), "Could not look down the corridor.");
        Driver.Tap(ObjectNames.BtnMina);
        Driver.Idle(0.2f);

        Assert.Equal(carried - 1, Inventory.minas);
        var mine = Assert.Single(GameObject.FindObjectsOfType<Mina>());
        var offset = mine.Transform.Position - Feet;
        Assert.True(new Vector2(offset.X, offset.Z).Length() < 0.5f && MathF.Abs(offset.Y) < 0.1f, $"The mine lies at {mine.Transform.Position}, the feet at {Feet}.");
    }
}
