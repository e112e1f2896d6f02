/*
 * Drives the player of a test room through simulated stick, touch, mouse and key input and checks
 * how the body and view respond. Each test sets up input on the fixture, runs the host for some
 * frames or seconds, then compares position, yaw, elevation or controller state with what it was
 * before. Distances are mostly measured over the ground, so height changes do not count as speed.
 * The last test measures memory instead, once running and looking have settled.
 */
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.TestRoom;
using Redod.Content.Tests.Support;
using Redod.Engine.Input;
using Xunit;

namespace Redod.Content.Tests.TestRoom;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with one another.
/// </summary>
[Collection(AllocationCounts.Name)]
public sealed class PlayerControlsTests : IDisposable
{
    private readonly TestRoomFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Metres covered over the ground in one second of holding the stick.</summary>
    private float GroundSpeed()
    {
        // The first quarter second is left out so that getting under way does not lower the
        // result; the distance over the next full second is then the speed in metres per second.
        f.Host.Run(0.25f);
        var from = TestRoomFixture.Flat(f.Player.Transform.Position);
        f.Host.Run(1f);
        return Vector2.Distance(from, TestRoomFixture.Flat(f.Player.Transform.Position));
    }

    [Theory]
    [InlineData(0f, 1f, false, 4f)]
    [InlineData(1f, 1f, false, 4f)]
    [InlineData(-1f, 0f, false, 4f)]
    [InlineData(0.4f, 0.2f, false, 4f)]
    [InlineData(0f, 1f, true, 2f)]
    [InlineData(1f, 1f, true, 2f)]
    public void TheStickMovesThePlayerAtTheRunSpeedInAnyDirection(float x, float y, bool crouched, float expected)
    {
        if (crouched)
        {
            f.In.PressKey(Key.C);
            f.Host.Step(10);
        }
        // Only the direction counts: (0.4, 0.2) is a push of about 0.45, yet it must give the same
        // 4 m/s as a full one.
        f.HoldStick(new Vector2(x, y));
        Assert.Equal(expected, GroundSpeed(), 1);
    }

    [Fact]
    public void TheStickMovesAlongTheBodysHeading()
    {
        var start = f.Player.Transform.Position;
        f.HoldStick(new Vector2(1f, 0f));
        f.Host.Run(0.5f);
        var moved = f.Player.Transform.Position - start;
        // Half a second at 4 m/s is 2 m at most, so 1.5 m leaves room for the start.
        Assert.True(moved.X > 1.5f);
        Assert.True(MathF.Abs(moved.Z) < 0.05f);
    }

    [Fact]
    public void ADiagonalRunAxisIsNotFasterThanAStraightOne()
    {
        // Written past the stick's own limit, as a scene binding might.
        f.Controller.RunAxis = new Vector2(1f, 1f);
        var from = TestRoomFixture.Flat(f.Player.Transform.Position);
        f.Host.Run(0.5f);
        // The limit is 4 m/s for 0.5 s plus 5 cm. An axis of (1, 1) used at its full length of
        // 1.41 would cover about 2.8 m.
        Assert.True(Vector2.Distance(from, TestRoomFixture.Flat(f.Player.Transform.Position)) <= 2.05f);
    }

    [Fact]
    public void CrouchingShrinksTheBodyAndHalvesTheRunSpeedAndStandingRestoresBoth()
    {
        var eyeStanding = f.Eye.Position.Y;
        f.In.PressKey(Key.C);
        f.Host.Run(0.5f);
        Assert.True(f.Controller.crouch);
        Assert.Equal((0.3f, 2f), (f.Controller.character.Height, f.Controller.m_RunSpeed));
        Assert.True(f.Eye.Position.Y < eyeStanding - 0.3f);

        // The same key toggles: the first press crouches and the second stands up again.
        f.In.PressKey(Key.C);
        f.Host.Run(0.5f);
        Assert.False(f.Controller.crouch);
        Assert.Equal((1.8f, 4f), (f.Controller.character.Height, f.Controller.m_RunSpeed));
        // Height and speed must come back exactly, while the eye is allowed 10 cm either way.
        Assert.InRange(f.Eye.Position.Y, eyeStanding - 0.1f, eyeStanding + 0.1f);
    }

    [Theory]
    [InlineData(100f, 15f)]
    [InlineData(-200f, -30f)]
    public void DraggingTheLookAreaTurnsTheBody(float pixels, float degrees)
    {
        var before = f.Yaw;
        f.DragLook(new Vector2(pixels, 0f));
        // The look turns 0.15 degrees per pixel, so 100 pixels give 15. DeltaAngle takes the short
        // way round, so a yaw that wraps past a full turn still compares correctly.
        Assert.Equal(0f, Redod.Engine.Core.Mathx.DeltaAngle(before + degrees, f.Yaw), 1);
    }

    [Theory]
    [InlineData(100f, 15f)]
    [InlineData(2000f, 80f)]
    [InlineData(-2000f, -80f)]
    public void DraggingUpTiltsTheViewUpAndTheTiltStopsAtTheLimit(float pixels, float elevation)
    {
        f.DragLook(new Vector2(0f, pixels));
        // At 0.15 degrees per pixel, 2000 pixels would tilt by 300 degrees; the view must stop at
        // 80.
        Assert.Equal(elevation, f.Elevation, 1);
    }

    [Fact]
    public void TheLookFingerKeepsTurningAfterTheStickFingerLifts()
    {
        f.HoldStick(new Vector2(0f, 0.5f));
        var before = f.Yaw;
        var start = f.ScreenCenter(LevelInterfaceBuilder.LookArea);
        f.In.PointerDown(TestRoomFixture.LookFinger, start.X, start.Y);
        f.Host.Step();
        f.In.PointerMove(TestRoomFixture.LookFinger, start.X + 40f, start.Y);
        f.Host.Step();
        // The stick's finger lifts: the look finger is now the only touch, at index 0 of the list.
        f.ReleaseStick();
        f.In.PointerMove(TestRoomFixture.LookFinger, start.X + 100f, start.Y);
        f.Host.Step(3);
        f.In.PointerUp(TestRoomFixture.LookFinger);
        f.Host.Step(3);
        // The finger travels 100 pixels in all, 40 before the stick is released and 60 after: 6
        // plus 9 degrees. Losing the finger at the release would leave the turn short of 15.
        Assert.Equal(0f, Redod.Engine.Core.Mathx.DeltaAngle(before + 15f, f.Yaw), 1);
    }

    [Fact]
    public void RunningIntoTheLooseCratePushesItAlong()
    {
        var crate = f.Widget(TestRoomScene.CrateName).Transform;
        // Starts the player 2 m from the crate on its negative X side, so that pushing the stick
        // right runs into it.
        f.Player.Transform.Position = TestRoomScene.CrateStart + new Vector3(-2f, 0.65f, 0f);
        f.Host.Run(0.3f);
        f.HoldStick(new Vector2(1f, 0f));
        f.Host.Run(1.5f);
        Assert.True(crate.Position.X > TestRoomScene.CrateStart.X + 0.3f, $"the crate stayed at {crate.Position}");
    }

    [Fact]
    public void WithoutAFingerOnTheLookAreaTheViewDoesNotDrift()
    {
        var (yaw, elevation) = (f.Yaw, f.Elevation);
        // The pointer is moved with no button held and the cursor unlocked, which must leave the
        // view exactly as it was.
        f.In.MouseMove(900f, 300f);
        f.Host.Run(1f);
        Assert.Equal((yaw, elevation), (f.Yaw, f.Elevation));
    }

    [Fact]
    public void ALockedMouseTurnsTheViewThroughTheLookArea()
    {
        var before = f.Yaw;
        f.In.CursorLock = CursorLockMode.Locked;
        f.In.LookFeed = new Vector2(40f, 0f);
        f.Host.Step(3);
        // A feed of 40 at 0.15 degrees each is 6 degrees. Three frames run, so the feed must count
        // once and not once per frame.
        Assert.Equal(0f, Redod.Engine.Core.Mathx.DeltaAngle(before + 6f, f.Yaw), 1);
    }

    [Fact]
    public void ASwitchedOffControllerNeitherMovesNorTurnsWhileTheStickStillFeedsIt()
    {
        f.HoldStick(new Vector2(0f, 1f));
        f.Switch.ATCPlayer(false);
        var (position, yaw) = (f.Player.Transform.Position, f.Yaw);
        f.DragLook(new Vector2(150f, 0f));
        f.Host.Run(0.5f);
        Assert.Equal(position, f.Player.Transform.Position);
        Assert.Equal(yaw, f.Yaw);
        // The stick still writes its axis while the controller is off, so standing still is not
        // due to missing input.
        Assert.Equal(new Vector2(0f, 1f), f.Controller.RunAxis);

        f.Switch.ATCPlayer(true);
        f.Host.Run(0.5f);
        // The stick was never released, so movement resumes without a new push.
        Assert.True(f.Player.Transform.Position.Z > position.Z + 1f);
    }

    [Fact]
    public void SpaceJumpsAndTheBodyLandsAgain()
    {
        var ground = f.Player.Transform.Position.Y;
        f.In.PressKey(Key.Space);
        f.Host.Run(0.2f);
        Assert.True(f.Player.Transform.Position.Y > ground + 0.3f);
        f.Host.Run(1f);
        Assert.Equal(ground, f.Player.Transform.Position.Y, 1);
        Assert.False(f.Controller.Jumping);
    }

    [Fact]
    public void TheStepIsClimbedAndTheBoxBeyondStopsThePlayer()
    {
        // Placed 2.5 m before the step's centre in Z and above the floor, then given half a second
        // to drop before the ground height is read.
        f.Player.Transform.Position = TestRoomScene.StepCentre + new Vector3(-0.5f, 1.2f, -2.5f);
        f.Host.Run(0.5f);
        var ground = f.Player.Transform.Position.Y;
        f.HoldStick(new Vector2(0f, 1f));
        f.Host.Run(0.6f);
        Assert.True(f.Player.Transform.Position.Y > ground + TestRoomScene.StepHeight - 0.05f);
        // The lower bound shows that the player crossed the step and reached the box; the upper
        // one is 10.75, its face less the 0.35 radius.
        f.Host.Run(2f);
        // The box north of the step (its south face at z 11.1) stops the body a radius short of it.
        Assert.InRange(f.Player.Transform.Position.Z, 10.5f, 11.1f - 0.35f);
    }

    [Fact]
    public void TheEKeyAndTheActionButtonShareOneBinding()
    {
        var action = f.Widget(LevelInterfaceBuilder.BtnInt).GetComponent<Redod.Engine.Interface.Button>()!;
        Assert.Contains(Key.E, action.ShortcutKeys);
        Assert.All(action.OnClick, b => Assert.True(b.IsBound));
    }

    [Fact]
    public void OnceItHasMetTheRoomAFrameOfRunningAndLookingAllocatesNothing()
    {
        // Into the wall and along it, with footsteps, so the pools the first contacts need are grown.
        f.HoldStick(new Vector2(0.3f, 1f));
        f.Host.Run(1.6f);
        var look = f.ScreenCenter(LevelInterfaceBuilder.LookArea);
        // The finger goes down before measuring, so the cost of starting a touch is not counted.
        f.In.PointerDown(TestRoomFixture.LookFinger, look.X, look.Y);
        f.Host.Step();
        var bytes = SteadyAllocation.BytesPerRound(() =>
        {
            for (var i = 0; i < 60; i++)
            {
                // The offset cycles from 0 to 6 pixels, so the finger moves on every frame and the
                // look code has work to do without drifting away.
                f.In.PointerMove(TestRoomFixture.LookFinger, look.X + (i % 7), look.Y);
                f.Host.Step();
            }
        });
        // The figure is the least of three rounds of 60 frames, so a one-off allocation in a
        // single round does not fail the test.
        Assert.Equal(0, bytes);
    }
}
