/*
 * Exercises the camera's death sequence, from the turn toward a head to the freeze and the respawn
 * reset, on a real player in a headless world. Each test starts the sequence with Rotar or
 * EjecutarCamara, runs the host for a set time, then reads the fijar and detenerRot flags, the
 * eye's rotation and the holder's animator. Times are chosen on both sides of the 0.8 second
 * freeze, so changing that duration in Camara breaks several tests. The fixture is built anew for
 * each test, which keeps flags and poses from carrying over.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Players;
using Xunit;

namespace Redod.Game.Tests.Players;

public sealed class CamaraTests : IDisposable
{
    private readonly PlayerFixture f = new();

    public void Dispose() => f.Dispose();

    private Vector3 ViewForward => f.Eye.Transform.Forward;

    private static GameObject Head(Vector3 position)
    {
        using (World.Current.BeginConstruction())
        {
            var head = new GameObject("Cabeza");
            head.Transform.Position = position;
            return head;
        }
    }

    /// <summary>
    /// Measured afresh from the eye's present position and forward, so the value falls as the view
    /// turns toward the head.
    /// </summary>
    private float AngleToHead(GameObject head) => Mathx.Angle(ViewForward, head.Transform.Position - f.Eye.Transform.Position);

    [Fact]
    public void AKillTurnsTheViewToTheHeadThenFreezesItAndPlaysTheStandingMove()
    {
        var head = Head(f.Eye.Transform.Position + new Vector3(3f, 0.4f, 1f));
        var before = AngleToHead(head);
        f.Camara.Rotar(head);
        Assert.False(f.Controller.Enabled);
        Assert.False(f.Camara.fijar);

        // Rotar disables the controller at once, but fijar is raised only by the next frame.
        f.Host.Step();
        Assert.True(f.Camara.fijar);
        f.Run(0.5f);
        Assert.True(AngleToHead(head) < before * 0.5f);
        Assert.False(f.Camara.detenerRot);

        // With the 0.5 seconds above this makes about 0.85, just past the 0.8 second freeze.
        f.Run(0.35f);
        Assert.True(f.Camara.detenerRot);
        var frozen = f.Eye.Transform.Rotation;
        Assert.True(f.HolderAnimator.GetBool(CamHolder.Js));
        Assert.False(f.HolderAnimator.GetBool(CamHolder.Idle));
        Assert.False(f.HolderAnimator.GetBool(CamHolder.Cam2));

        f.Run(1f);
        Assert.True(Mathx.Angle(frozen, f.Eye.Transform.Rotation) < 0.01f);
        Assert.True(f.HolderAnimator.IsInState(CamHolder.Js));
    }

    [Fact]
    public void AHeadBehindThePlayerIsTurnedTowardFor08SecondsOnly()
    {
        // Straight behind, the angle starts near 180 degrees, so under 170 at the freeze proves
        // some turning.
        var head = Head(f.Eye.Transform.Position - (f.Root.Transform.Forward * 4f));
        f.Camara.Rotar(head);
        f.Run(0.9f);
        Assert.True(f.Camara.detenerRot);
        var atFreeze = AngleToHead(head);
        Assert.True(atFreeze < 170f);
        f.Run(1f);
        Assert.Equal(atFreeze, AngleToHead(head), 3);
    }

    [Fact]
    public void CrouchingAtTheFreezePlaysTheCrouchingMove()
    {
        f.Controller.Agacharse();
        f.Camara.EjecutarCamara();
        f.Run(0.9f);
        Assert.True(f.HolderAnimator.GetBool(CamHolder.Cam2));
        Assert.False(f.HolderAnimator.GetBool(CamHolder.Js));
    }

    [Fact]
    public void ADeathWithoutAHeadFreezesAfter08SecondsWithoutTurning()
    {
        var start = f.Eye.Transform.Rotation;
        f.Camara.EjecutarCamara();
        f.Run(0.75f);
        Assert.False(f.Camara.detenerRot);
        Assert.True(f.HolderAnimator.GetBool(CamHolder.Idle));
        // 0.75 and then 0.85 seconds bracket the freeze; fijar stays false because no head was
        // given.
        f.Run(0.1f);
        Assert.True(f.Camara.detenerRot);
        Assert.False(f.Camara.fijar);
        Assert.True(f.HolderAnimator.GetBool(CamHolder.Js));
        Assert.True(Mathx.Angle(start, f.Eye.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void ARespawnResetsTheViewToYaw180WithALevelCameraAndTheHolderAtRest()
    {
        var head = Head(f.Eye.Transform.Position + new Vector3(2f, 1.5f, 1f));
        f.Camara.Rotar(head);
        // Every jump-scare step begun while framing has run out, as before a real respawn.
        f.Run(2f);
        Assert.True(f.Camara.detenerRot);

        // The flags clear at once; the later check, after half a second, shows the freeze does not
        // return.
        f.Camara.resetRotacion();
        Assert.False(f.Camara.fijar);
        Assert.False(f.Camara.detenerRot);
        f.State.ResetearCamara();
        f.Switch.ATCPlayer(true);
        f.Run(0.5f);

        Assert.False(f.Camara.detenerRot);
        Assert.Equal(180f, f.Root.Transform.EulerAngles.Y, 2);
        Assert.True(Mathx.Angle(Quaternion.Identity, f.Eye.Transform.LocalRotation) < 0.01f);
        Assert.True(f.HolderAnimator.GetBool(CamHolder.Idle));
        Assert.True(f.HolderAnimator.IsInState(CamHolder.Idle));
    }
}
