/*
 * Checks that the canvas scales so that a 1280 by 720 reference frame fits in windows of other
 * shapes, and that widgets stay anchored when it does. Widget rectangles are in canvas units with
 * y pointing up, while input is in screen pixels, so the scale converts between them. A Step must
 * follow a change of ScreenSize before the layout is read.
 */
using System.Numerics;
using Redod.Engine.Interface;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class CanvasScalingTests : UiFixture
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 800 by 600 that is min(0.625,
    /// 0.833) = 0.625, so the canvas measures 1280 by 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(800, 600, 0.625f, 1280f, 960f)]
    [InlineData(2560, 1080, 1.5f, 1706.667f, 720f)]
    public void TheReferenceFrameFitsInsideTheWindow(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        In.ScreenSize = new Vector2(width, height);
        Step();

        Assert.Equal(scale, Canvas.Scale, 3);
        Assert.Equal(canvasWidth, Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, Canvas.Size.Y, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void CornerWidgetsStayInTheirCornersAndAPressOnThemLands(int width, int height)
    {
        var pause = Build(() => Ui.Button(Canvas, "btnPause", "II").Place(UiAnchor.TopRight, new Vector2(-20, -20), new Vector2(90, 90)));
        var stick = Build(() => Ui.Joystick(Canvas, "Joystick", 200).Place(UiAnchor.BottomLeft, new Vector2(40, 40), new Vector2(200, 200)));
        var target = Build(() => new Redod.Engine.Core.GameObject("Target").AddComponent<ClickTarget>());
        pause.Bind(target, nameof(ClickTarget.Hit));
        In.ScreenSize = new Vector2(width, height);
        Step();

        var scale = Canvas.ScaleFor(In.ScreenSize);
        var pauseRect = pause.GetComponent<UiRect>()!.Rect;
        // At 1920 by 1080 the scale is 1.5, so the 20-unit margin is 30 pixels and the right edge
        // lies at 1890.
        Assert.Equal(width - (20 * scale), pauseRect.XMax * scale, 2);
        Assert.Equal(height - (20 * scale), pauseRect.YMax * scale, 2);
        Assert.Equal(new Vector2(40, 40), stick.GetComponent<UiRect>()!.Rect.Min);

        Tap(3, ScreenCenter(pause));
        Assert.Equal(1, target.Calls);
    }

    [Fact]
    public void ARegionFollowsTheCanvasShape()
    {
        var look = Build(() => Ui.TouchField(Canvas, "LookArea").Region(new Vector2(0.5f, 0f), Vector2.One, right: 10));
        In.ScreenSize = new Vector2(800, 600);
        Step();

        // The canvas is 1280 by 960 here. The right half starts at 640, and the right margin cuts
        // its width from 640 to 630.
        Assert.Equal(new Rect(640, 0, 630, 960), look.GetComponent<UiRect>()!.Rect);
    }
}
