// Redod patrols the school: the player waits in a locker while the rabbit walks past it along the
// corridor, and comes out unharmed once it has gone by.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public sealed class HidingTests : SchoolRun
{
    private const string Locker = "PuertaCasillero4";

    [Fact]
    public void RedodWalksPastTheLockerThePlayerHidesIn()
    {
        StartSchool(Redod);
        var redod = GameObject.Find(ObjectNames.Redod)!.Transform;
        var lives = Rules.vidas;

        // The rabbit starts at the corridor's east end and walks its loop west along the corridor: the
        // player slips at once into a locker just east of the hall, on the rabbit's way.
        Use(Locker);
        Driver.Idle(0.8f);
        var inside = GameObject.FindGameObjectsWithTag(Tags.Casillero).First(o => o.Name == Locker && o.GetComponent<Engine.Physics.Collider>()!.IsTrigger).Transform.Position;
        // Round the open door to stand square in front of the locker, then straight in.
        foreach (var step in (Vector3[])[new(inside.X + 1.2f, 0f, 0.6f), new(inside.X, 0f, 0.6f), inside with { Y = 0f }])
        {
            Assert.True(Driver.StepInto(step), string.Join('\n', Driver.Log.TakeLast(4)));
        }
        Use(Locker);
        Driver.Idle(0.8f);
        var state = Driver.Player.GetComponent<Player>()!;
        Assert.False(state.playerCol.ActiveSelf, "Closing the locker did not hide the player.");

        // The rabbit comes west along the corridor, right past the locker door.
        var closest = float.MaxValue;
        Assert.True(Driver.IdleUntil(() =>
        {
            closest = MathF.Min(closest, Vector3.Distance(redod.Position, inside));
            return redod.Position.X < inside.X - 3f;
        }, 90f), $"Redod never went by; it is at {redod.Position}.");
        Assert.True(closest < 2.5f, $"Redod came no closer than {closest:0.0} m.");
        Assert.True(state.vivo);
        Assert.Equal(lives, Rules.vidas);

        // Out again, and visible.
        Use(Locker);
        Driver.Idle(0.8f);
        Assert.True(state.playerCol.ActiveSelf);
        Assert.True(state.vivo);
    }
}
