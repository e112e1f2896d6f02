/*
 * Follows the player through hiding in a locker and through death and return in a test room. Each
 * test places the player a short way from a trigger, facing it, and walks in with the stick so
 * that contact comes from real movement. The state flags, the controller and the camera holder's
 * animation are then read as the host runs on.
 */
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.TestRoom;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.TestRoom;

public sealed class PlayerLifeTests : IDisposable
{
    private readonly TestRoomFixture f = new();

    public void Dispose() => f.Dispose();

    private GameObject Body => f.Player.Transform.Find(PlayerRigBuilder.PlayerColName)!.GameObject;

    private void StandAt(Vector3 ground, float yaw)
    {
        // The position set is 0.95 m above the given ground point.
        f.Player.Transform.Position = ground + new Vector3(0f, 0.95f, 0f);
        // The heading is set on the mouse look's target rotation, and the run that follows lets
        // the body take it up and settle.
        f.Controller.m_MouseLook.m_CharacterTargetRot = Mathx.FromEuler(0f, yaw, 0f);
        f.Host.Run(0.3f);
    }

    [Fact]
    public void WalkingIntoTheLockerHidesAndWalkingOutShowsThePlayerAgain()
    {
        StandAt(new Vector3(TestRoomScene.LockerVolumeCentre.X - 1.5f, 0f, TestRoomScene.LockerVolumeCentre.Z), 90f);
        f.HoldStick(new Vector2(0f, 1f));
        f.Host.Run(0.6f);
        f.ReleaseStick();
        Assert.True(f.State.escondido);

        // The body is hidden by hand while inside, so its return below shows that leaving the
        // locker switches it on again.
        f.State.ATCPlayerCol(false);
        Assert.False(Body.ActiveSelf);

        f.HoldStick(new Vector2(0f, -1f));
        f.Host.Run(0.8f);
        Assert.False(f.State.escondido);
        Assert.True(Body.ActiveSelf);
    }

    [Fact]
    public void TheRedLaserKillsOnceFreezesTheViewAndTheRoomBringsThePlayerBack()
    {
        StandAt(new Vector3(TestRoomScene.LaserCentre.X, 0f, TestRoomScene.LaserCentre.Z - 1.5f), 0f);
        f.HoldStick(new Vector2(0f, 1f));
        // RunUntil stops as soon as the player dies; 1.5 m at the 4 m/s run speed takes about 0.4
        // s, well within the 2 s limit.
        Assert.True(f.Host.RunUntil(() => !f.State.vivo, 2f));
        f.ReleaseStick();
        Assert.True(f.State.primerContacto);
        Assert.False(f.Controller.Enabled);
        var holder = GameObject.FindWithTag(Tags.CamHolder)!.GetComponent<Animator>()!;

        f.Host.Run(1f);
        Assert.True(holder.IsInState(CamHolder.Js));
        Assert.True(f.Eye.GetComponent<Camara>()!.detenerRot);

        Assert.True(f.Host.RunUntil(() => f.State.vivo, TestRoomRespawn.RespawnSeconds + 1f));
        f.Host.Run(0.5f);
        Assert.True(f.Controller.Enabled);
        Assert.False(f.State.primerContacto);
        Assert.True(holder.IsInState(CamHolder.Idle));
        // Only the ground position is compared, so the height at which the body comes to rest does
        // not matter.
        Assert.Equal(TestRoomFixture.Flat(TestRoomScene.Start), TestRoomFixture.Flat(f.Player.Transform.Position));
        Assert.Equal(0f, Mathx.DeltaAngle(TestRoomScene.StartYaw, f.Yaw), 1);
        Assert.Equal(0f, f.Elevation, 1);
    }
}
