/*
 * Checks the per-frame input state owned by a headless host, feeding keys, touches and axes
 * straight into it and advancing time with host.Step. The step ages key edges and touch phases and
 * clears the stick feed, so where a value is read relative to a step decides what it should be.
 * xUnit creates a new instance per test, so no state carries over between them, and Dispose shuts
 * the host down.
 */
using System.Numerics;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Xunit;

namespace Redod.Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private InputState In => host.Input;

    [Fact]
    public void APressedKeyIsDownForOneFrameWithItsEdges()
    {
        var seen = new List<string>();
        In.PressKey(Key.E);
        seen.Add($"{In.GetKey(Key.E)} {In.GetKeyDown(Key.E)} {In.GetKeyUp(Key.E)}");
        host.Step();
        seen.Add($"{In.GetKey(Key.E)} {In.GetKeyDown(Key.E)} {In.GetKeyUp(Key.E)}");
        host.Step();
        seen.Add($"{In.GetKey(Key.E)} {In.GetKeyDown(Key.E)} {In.GetKeyUp(Key.E)}");

        Assert.Equal(["True True False", "False False True", "False False False"], seen);
    }

    [Fact]
    public void TouchesGoThroughTheirPhases()
    {
        var phases = new List<TouchPhase>();
        In.PointerDown(2, 10, 10);
        phases.Add(In.Touches[0].Phase);
        host.Step();
        phases.Add(In.Touches[0].Phase);
        In.PointerMove(2, 15, 10);
        phases.Add(In.Touches[0].Phase);
        // The step before the move settled the old position, so the delta is (15, 10) - (10, 10) =
        // (5, 0).
        Assert.Equal(new Vector2(5, 0), In.Touches[0].DeltaPosition);
        host.Step();
        In.PointerUp(2);
        phases.Add(In.Touches[0].Phase);
        host.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Empty(In.Touches);
    }

    [Fact]
    public void FeedsLastOneFrameAndTheStickFeedIsClampedToLengthOne()
    {
        // The length of (3, 4) is 5, so clamping divides both parts by 5 and keeps the direction.
        In.StickFeed = new Vector2(3, 4);
        Assert.Equal(new Vector2(0.6f, 0.8f), In.StickFeed);

        host.Step();

        Assert.Equal(Vector2.Zero, In.StickFeed);
    }

    [Fact]
    public void GameComponentsReadTheSameStateThroughTheFacade()
    {
        In.HoldKey(Key.Space);
        // Axis values are limited to 1, so the 2 set here reads back as 1.
        In.SetGamepadAxis(GamepadAxis.RightX, 2f);

        Assert.True(Engine.Input.Input.GetKey(Key.Space));
        Assert.Equal(1f, Engine.Input.Input.GetAxis(GamepadAxis.RightX));
        Cursor.LockState = CursorLockMode.Locked;
        Assert.Equal(CursorLockMode.Locked, In.CursorLock);
    }

    public void Dispose() => host.Dispose();
}
