/*
 * Checks which widget receives a press when several lie under the pointer, and what is drawn in
 * which order. The constructor lays two overlapping buttons on the canvas, which report 1 and 2 to
 * a shared target. Tests tap or move pointers at fixed screen points and read the last number, the
 * call count or a button's state; 0 means that nothing was clicked.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class HitTestingTests : UiFixture
{
    private readonly ClickTarget target;
    private readonly Button below;
    private readonly Button above;

    public HitTestingTests()
    {
        target = new GameObject("Target").AddComponent<ClickTarget>();
        // With the canvas centre at (640, 360), Below spans x 490 to 790 and y 260 to 460. Above
        // spans x 640 to 840 and y 310 to 410, so they overlap from 640 to 790.
        below = Ui.Button(Canvas, "Below", "below").Place(UiAnchor.Center, Vector2.Zero, new Vector2(300, 200)).Bind(target, nameof(ClickTarget.HitWith), 1);
        above = Ui.Button(Canvas, "Above", "above").Place(UiAnchor.Center, new Vector2(100, 0), new Vector2(200, 100)).Bind(target, nameof(ClickTarget.HitWith), 2);
        Step();
    }

    [Theory]
    [InlineData(640, 360, 2)] // both overlap here: the later sibling is on top
    [InlineData(520, 360, 1)] // only the lower one
    [InlineData(720, 330, 2)] // the top one's child label is no raycast target and does not steal the press
    [InlineData(1000, 600, 0)] // nothing there
    public void ThePressGoesToTheTopmostTargetUnderThePointer(float x, float y, int expected)
    {
        Tap(0, new Vector2(x, y));

        Assert.Equal(expected, target.LastNumber);
    }

    [Fact]
    public void AGroupThatLetsThePointerThroughUncoversTheWidgetBelow()
    {
        var group = above.GameObject.AddComponent<UiGroup>();
        // Above stays visible and active; it merely stops catching the pointer, so the tap falls
        // through to number 1.
        group.BlocksRaycasts = false;
        Step();

        Tap(0, new Vector2(640, 360));

        Assert.Equal(1, target.LastNumber);
    }

    [Fact]
    public void AHigherSortOrderCanvasIsHitFirstEvenWhenCreatedEarlier()
    {
        var fadeCanvas = Ui.Canvas("Fade", sortOrder: 10);
        // Fully transparent, yet it still catches the press: hit testing goes by RaycastTarget and
        // not by alpha.
        var fade = Ui.Panel(fadeCanvas, "Black", Color.Black.WithAlpha(0f));
        var late = Ui.Canvas("Late");
        Ui.Button(late, "Late", "late").Place(UiAnchor.Center, Vector2.Zero, new Vector2(300, 300)).Bind(target, nameof(ClickTarget.HitWith), 3);
        Step();

        Tap(0, new Vector2(640, 360));
        // Sort order outranks creation order, so the panel swallows the tap although Late came
        // after it.
        Assert.Equal(0, target.Calls);

        fade.RaycastTarget = false;
        Step();
        Tap(0, new Vector2(640, 360));
        Assert.Equal(3, target.LastNumber);
    }

    [Fact]
    public void ARoundImageIsMissedInItsCorners()
    {
        var stick = Ui.Joystick(Canvas, "Joystick", 200).Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(200, 200));
        Step();

        // The circle has its centre at (100, 100) and a radius of 100. The point (10, 10) is about
        // 127 away and misses although it is inside the square; (30, 100) is 70 away and hits.
        In.PointerDown(0, 10, 10);
        Step();
        Assert.False(stick.IsHeld);
        In.PointerUp(0);
        In.PointerDown(1, 30, 100);
        Step();
        Assert.True(stick.IsHeld);
    }

    [Fact]
    public void PressingOnOneWidgetAndReleasingOverAnotherClicksNeither()
    {
        In.PointerDown(0, 520, 360);
        Step();
        // At x = 700 both buttons lie under the pointer, but Above covers Below, so the release no
        // longer belongs to the button that was pressed.
        In.PointerMove(0, 700, 360);
        Step();
        In.PointerUp(0);
        Step();

        Assert.Equal(0, target.Calls);
    }

    [Fact]
    public void AMouseClickHoversAndClicks()
    {
        In.MouseMove(520, 360);
        Step(2);
        Assert.Equal(ButtonState.Highlighted, below.State);

        // A mouse click takes two frames: the first step shows the button pressed, the second
        // releases it and runs the binding.
        In.MouseClick(520, 360);
        Step();
        Assert.Equal(ButtonState.Pressed, below.State);
        Step();

        Assert.Equal(1, target.LastNumber);
        In.MouseMove(1200, 700);
        Host.Run(0.5f);
        // The pointer took the focus: the button it left stays the lit one, and only it.
        Assert.Equal(ButtonState.Highlighted, below.State);
        Assert.Equal(ButtonState.Normal, above.State);
    }

    [Fact]
    public void AnInactiveWidgetIsNotHitAndNotDrawn()
    {
        above.GameObject.SetActive(false);
        Step();

        Tap(0, new Vector2(640, 360));

        Assert.Equal(1, target.LastNumber);
        // Leaving the list of graphics matters as well as the missed tap, since that list is what
        // the canvas draws.
        Assert.DoesNotContain(Canvas.Graphics, g => g.GameObject == above.GameObject);
    }

    [Fact]
    public void GraphicsDrawDepthFirstInCreationOrder()
    {
        var names = Canvas.Graphics.Select(g => g.Name).ToArray();

        // A button comes before its own label, and both come before the next sibling, so later
        // siblings paint over earlier ones; going level by level would put the two labels last.
        Assert.Equal(["Below", "Text", "Above", "Text"], names);
    }
}
