/*
 * Checks the on-screen stick and the look area, driven by pointers, by the mouse and by the
 * one-frame feeds. A pointer belongs to the widget it began on until it is released, so both can
 * be used at once without mixing. The stick reports a held direction, while the look area reports
 * only the movement of the latest frame. Pointer changes are read by the widgets in the next Step,
 * so a press and the move after it get a step each where the start point matters.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class JoystickAndTouchFieldTests : UiFixture
{
    private readonly Joystick stick;
    private readonly TouchField look;

    public JoystickAndTouchFieldTests()
    {
        // The stick's centre is at (160, 160) with a radius of 100 reference units.
        look = Ui.TouchField(Canvas, "LookArea").Region(new Vector2(0.5f, 0f), Vector2.One);
        stick = Ui.Joystick(Canvas, "Joystick", 200).Place(UiAnchor.BottomLeft, new Vector2(60, 60), new Vector2(200, 200));
        Step();
    }

    /// <summary>
    /// The direction is the offset from the centre divided by 100, shortened to length 1 if longer.
    /// For (210, 160) it is 50 / 100 = 0.5; for (260, 260) the offset (100, 100) has length 141.4,
    /// which gives 0.7071 each way.
    /// </summary>
    [Theory]
    [InlineData(210, 160, 0.5f, 0f)]
    [InlineData(160, 60, 0f, -1f)]
    [InlineData(460, 160, 1f, 0f)] // beyond the range: clamped to length 1
    [InlineData(260, 260, 0.7071f, 0.7071f)] // diagonal at the rim: normalized, not (1, 1)
    [InlineData(400, 400, 0.7071f, 0.7071f)]
    public void TheDirectionIsTheHandleOffsetClampedToLengthOne(float x, float y, float expectedX, float expectedY)
    {
        In.PointerDown(0, 160, 160);
        Step();
        In.PointerMove(0, x, y);
        Step();

        Assert.Equal(expectedX, stick.Horizontal, 3);
        Assert.Equal(expectedY, stick.Vertical, 3);
        // The small margin allows for float rounding when a vector is normalized.
        Assert.True(stick.Direction.Length() <= 1.0001f);
        Assert.Equal(stick.Direction * 100f, stick.Handle!.Offset);
    }

    [Fact]
    public void TwoPointersDriveTheStickAndTheLookAreaAtOnce()
    {
        In.PointerDown(0, 160, 160);
        In.PointerDown(1, 900, 400);
        Step();
        In.PointerMove(0, 160, 260);
        In.PointerMove(1, 930, 390);
        Step();

        Assert.Equal(new Vector2(0, 1), stick.Direction);
        // Pointer 1 moved from (900, 400) to (930, 390), hence (30, -10). The stick's pointer adds
        // nothing to it.
        Assert.Equal(new Vector2(30, -10), look.Delta);
        Assert.Equal(1, look.PointerId);

        // A frame without movement clears the look delta but keeps the stick direction, because
        // the finger still rests on the rim.
        Step();
        Assert.Equal(Vector2.Zero, look.Delta);
        Assert.Equal(new Vector2(0, 1), stick.Direction);

        In.PointerUp(0);
        Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle!.Offset);
        Assert.True(look.Pressed);
    }

    [Fact]
    public void APointerThatBeganOnTheStickStaysWithItOverTheLookArea()
    {
        In.PointerDown(0, 160, 160);
        Step();
        // x = 900 lies well inside the look area and 740 units right of the stick centre, so the
        // direction clamps to (1, 0) and the look area stays unpressed.
        In.PointerMove(0, 900, 160);
        Step();

        Assert.Equal(new Vector2(1, 0), stick.Direction);
        Assert.False(look.Pressed);
        Assert.Equal(Vector2.Zero, look.Delta);
    }

    [Fact]
    public void ASecondFingerOnTheHeldStickIsIgnored()
    {
        In.PointerDown(0, 160, 260);
        Step();
        // This point is on the right rim and would give (1, 0) if the second finger were accepted.
        // Its release must not let go of the stick either.
        In.PointerDown(1, 260, 160);
        Step();
        In.PointerUp(1);
        Step();

        Assert.Equal(new Vector2(0, 1), stick.Direction);
    }

    /// <summary>
    /// The feed passes through unchanged up to length 1, as (0.3, 0) shows, and is normalized
    /// beyond it, as (1, 1) shows.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.3f, 0f, 0.3f, 0f)]
    public void TheStickFeedSteersTheStickWhileNoPointerHoldsIt(float x, float y, float expectedX, float expectedY)
    {
        In.StickFeed = new Vector2(x, y);
        Step();
        Assert.Equal(expectedX, stick.Horizontal, 3);
        Assert.Equal(expectedY, stick.Vertical, 3);

        // The feed lasts a single frame, so without a new value the stick returns to zero.
        Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void TheLookFeedTurnsTheLookAreaWithoutAPress()
    {
        In.LookFeed = new Vector2(12, -3);
        Step();

        Assert.Equal(new Vector2(12, -3), look.Delta);
        Assert.False(look.Pressed);
    }

    [Fact]
    public void TheDeadZoneSwallowsSmallMovements()
    {
        stick.DeadZone = 0.2f;
        // The finger is 15 units off centre, a deflection of 0.15, which is below the dead zone of
        // 0.2.
        In.PointerDown(0, 175, 160);
        Step();

        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void APointerHandlerOnTheLookAreaObjectHearsDownAndUpWithIdAndPosition()
    {
        // The probe sits on the same object as the look area, so both must receive the pointer
        // events.
        var probe = look.GameObject.AddComponent<PointerProbe>();
        In.PointerDown(4, 1000, 500);
        Step();
        In.PointerUp(4);
        Step();

        Assert.Equal(["down 4 (1000, 500)", "up 4 (1000, 500)"], probe.Events);
    }

    [Fact]
    public void AMousePressOnTheLookAreaLocksTheCursorAndEndsThePointer()
    {
        In.MouseDown(900, 300);
        Step();
        Assert.Equal(Engine.Input.CursorLockMode.Locked, In.CursorLock);

        // The cursor lock ends the press one frame later. The mouse movement after that must not
        // turn the look area through the old pointer.
        Step();
        Assert.False(look.Pressed);
        In.MouseMoveBy(new Vector2(5, 5));
        In.MouseUp();
        Step();
        Assert.Equal(Vector2.Zero, look.Delta);
    }

    [Fact]
    public void PointersKeepWorkingAtTimeScaleZero()
    {
        // Stopping game time must not stop pointer handling, so the drag to the lower rim still
        // gives (0, -1).
        Time.TimeScale = 0f;
        In.PointerDown(0, 160, 160);
        Step();
        In.PointerMove(0, 160, 60);
        Step();

        Assert.Equal(new Vector2(0, -1), stick.Direction);
    }

    /// <summary>
    /// Records the events as text in arrival order, so one comparison covers kind, pointer id and
    /// position.
    /// </summary>
    private sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.PointerId} ({eventData.Position.X}, {eventData.Position.Y})");

        public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {eventData.PointerId} ({eventData.Position.X}, {eventData.Position.Y})");
    }
}
