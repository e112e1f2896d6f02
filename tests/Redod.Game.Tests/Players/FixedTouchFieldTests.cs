/*
 * Drives a FixedTouchField through simulated pointer and look input and checks what it reports
 * after each host frame. Input is queued on the host first and takes effect at the next Step, so
 * each expected TouchDist belongs to exactly one frame. The tests also compare it with the area's
 * own DragDelta or Delta, which keeps the two from drifting apart.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game.Players;
using Xunit;

namespace Redod.Game.Tests.Players;

// The contract's touch field reads its movement from the interface's look area, the one place a drag
// is measured: TouchDist is the area's drag while pressed (nothing on the frame the finger lifts), plus
// the look feed of a locked mouse or the right stick.
public sealed class FixedTouchFieldTests : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body runs, so a world exists when the canvas is built.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly TouchField area;
    private readonly FixedTouchField touch;

    public FixedTouchFieldTests()
    {
        using (World.Current.BeginConstruction())
        {
            var canvas = Ui.Canvas("HUD");
            // The region runs from the middle of the canvas to its right edge at full height, so
            // presses must land there.
            area = Ui.TouchField(canvas, "LookArea").Region(new Vector2(0.5f, 0f), Vector2.One);
            touch = area.GameObject.AddComponent<FixedTouchField>();
        }
        host.Step();
    }

    private InputState In => host.Input;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheDragIsTheLookAreasOwnMovementFrameByFrame()
    {
        In.PointerDown(3, 900, 400);
        host.Step();
        Assert.True(touch.Pressed);
        Assert.Equal(3, touch.PointerId);
        Assert.Equal(new Vector2(900, 400), touch.PointerOld);
        Assert.Equal(Vector2.Zero, touch.TouchDist);

        // From (900, 400) to (930, 390) gives (30, -10), and PointerOld moves on to the new point.
        In.PointerMove(3, 930, 390);
        host.Step();
        Assert.Equal(new Vector2(30, -10), touch.TouchDist);
        Assert.Equal(area.DragDelta, touch.TouchDist);
        Assert.Equal(new Vector2(930, 390), touch.PointerOld);

        host.Step();
        Assert.Equal(Vector2.Zero, touch.TouchDist);

        // Move and lift fall in the same frame, so the last (10, 5) of movement is dropped.
        In.PointerMove(3, 940, 395);
        In.PointerUp(3);
        host.Step();
        Assert.False(touch.Pressed);
        Assert.Equal(Vector2.Zero, touch.TouchDist);
    }

    [Fact]
    public void TheLookFeedTurnsTheActiveAreaWithoutAPress()
    {
        In.LookFeed = new Vector2(12, -4);
        host.Step();

        Assert.False(touch.Pressed);
        Assert.Equal(new Vector2(12, -4), touch.TouchDist);
        Assert.Equal(area.Delta, touch.TouchDist);
    }

    [Fact]
    public void ADragAndTheFeedAddUp()
    {
        In.PointerDown(1, 900, 400);
        host.Step();
        In.PointerMove(1, 910, 400);
        // The drag gives (10, 0) and the feed (0, 5), which sum to (10, 5).
        In.LookFeed = new Vector2(0, 5);
        host.Step();

        Assert.Equal(new Vector2(10, 5), touch.TouchDist);
        Assert.Equal(area.Delta, touch.TouchDist);
    }
}
