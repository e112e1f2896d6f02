/*
 * Checks the on-screen controls of a level as laid out in a running test room: where they sit,
 * what a touch hits, which shortcuts they carry and when they are drawn. The layout tests go
 * through a helper that shows the whole set of buttons at a given window size before reading
 * rectangles or casting rays. The shortcut test reads the components directly, and the visibility
 * tests feed the input state and step the host. Input and size changes are followed by two frames
 * before anything is read.
 */
using System.Numerics;
using Redod.Content.Boot;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game;
using Xunit;

namespace Redod.Content.Tests.TestRoom;

public sealed class LevelInterfaceTests : IDisposable
{
    private static readonly string[] Buttons =
        [LevelInterfaceBuilder.BtnInt, LevelInterfaceBuilder.BtnSt, ObjectNames.BtnMina, LevelInterfaceBuilder.BtnBz, LevelInterfaceBuilder.BtnMenu];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts from its
    /// own room and no input carries over.
    /// </summary>
    private readonly TestRoomFixture f = new();

    public void Dispose() => f.Dispose();

    private void ShowEveryButton(float width, float height)
    {
        // The mine and launcher buttons start inactive, so they are switched on here to be
        // measured with the rest.
        foreach (var name in Buttons)
        {
            f.Widget(name).SetActive(true);
        }
        f.In.ScreenSize = new Vector2(width, height);
        f.Host.Step(2);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1024f, 768f)]
    public void ThePhoneLayoutFitsTheWindowWithoutOverlaps(float width, float height)
    {
        ShowEveryButton(width, height);
        var screen = new Vector2(width, height);
        var (stickMin, stickMax) = f.ScreenRect(LevelInterfaceBuilder.Stick);
        // The stick must stay inside the left third and the lower half of the Y range: at 1280 by
        // 720 that is X below about 427 and Y below 360.
        Assert.True(stickMax.X < width / 3f && stickMax.Y < height / 2f && stickMin.X > 0f && stickMin.Y > 0f);
        var rects = Buttons.Select(f.ScreenRect).Append((Min: stickMin, Max: stickMax)).ToArray();
        foreach (var (min, max) in rects)
        {
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= screen.X && max.Y <= screen.Y);
            // Big enough for a thumb, and for reading the key at a glance, even in a small window.
            Assert.True(max.X - min.X >= 70f);
        }
        // Each pair is compared once, 15 pairs for the six rectangles. Indices 0 to 4 in the
        // failure message follow the order of Buttons, and 5 is the stick.
        for (var i = 0; i < rects.Length; i++)
        {
            for (var j = i + 1; j < rects.Length; j++)
            {
                // Two rectangles are apart as soon as one axis separates them; edges that just
                // touch pass.
                var apart = rects[i].Max.X <= rects[j].Min.X || rects[j].Max.X <= rects[i].Min.X
                    || rects[i].Max.Y <= rects[j].Min.Y || rects[j].Max.Y <= rects[i].Min.Y;
                Assert.True(apart, $"{i} and {j} overlap");
            }
        }
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    public void TheLookAreaTakesTheRightHalfAndTheButtonsSitOverIt(float width, float height)
    {
        ShowEveryButton(width, height);
        // Raycast is given canvas units, so window pixels are divided by the canvas scale first.
        var scale = Canvas.ScaleFor(f.In.ScreenSize);
        Assert.Equal(LevelInterfaceBuilder.LookArea, f.Interface.Raycast(new Vector2(width * 0.75f, height * 0.5f) / scale)?.Name);
        Assert.Equal(LevelInterfaceBuilder.LookArea, f.Interface.Raycast(new Vector2(width * 0.55f, height * 0.9f) / scale)?.Name);
        // At 1280 wide the three probes fall at X 960, 704 and 576, the last being left of the
        // middle at 640.
        Assert.NotEqual(LevelInterfaceBuilder.LookArea, f.Interface.Raycast(new Vector2(width * 0.45f, height * 0.5f) / scale)?.Name);
        foreach (var name in Buttons)
        {
            // The buttons must answer at their own centres, which fails if the look area is hit in
            // front of them.
            Assert.Equal(name, f.Interface.Raycast(f.ScreenCenter(name) / scale)?.Name);
        }
    }

    [Theory]
    [InlineData(LevelInterfaceBuilder.BtnInt, Key.E, GamepadButton.West)]
    [InlineData(LevelInterfaceBuilder.BtnSt, Key.C, GamepadButton.East)]
    [InlineData(ObjectNames.BtnMina, Key.Q, GamepadButton.North)]
    [InlineData(LevelInterfaceBuilder.BtnBz, Key.F, GamepadButton.RightTrigger)]
    [InlineData(LevelInterfaceBuilder.BtnMenu, Key.Escape, GamepadButton.Start)]
    [InlineData(LevelInterfaceBuilder.BtnMenu, Key.P, GamepadButton.Start)]
    public void EveryButtonHasItsKeyAndPadShortcutAndABoundMethod(string name, Key key, GamepadButton pad)
    {
        var button = f.Widget(name).GetComponent<Button>()!;
        Assert.Contains(key, button.ShortcutKeys);
        Assert.Contains(pad, button.ShortcutButtons);
        // Checked first because Assert.All passes on an empty list.
        Assert.NotEmpty(button.OnClick);
        Assert.All(button.OnClick, b => Assert.True(b.IsBound));
    }

    [Fact]
    public void TheMineAndLauncherButtonsWaitForTheirItems()
    {
        Assert.False(f.Widget(ObjectNames.BtnMina).ActiveSelf);
        Assert.False(f.Widget(LevelInterfaceBuilder.BtnBz).ActiveSelf);
    }

    public static TheoryData<string, Action<InputState>> OtherDevices => new()
    {
        { "a key", i => i.PressKey(Key.W) },
        { "a mouse move", i => i.MouseMoveBy(new Vector2(4f, 0f)) },
        { "a click", i => i.MouseClick(900f, 300f) },
        { "a gamepad button", i => i.PressGamepadButton(GamepadButton.South) },
    };

    /// <summary>The stick and the buttons are drawn from the first touch on, and hidden again by any other device.</summary>
    [Theory]
    [MemberData(nameof(OtherDevices))]
    public void TheTouchControlsShowOnATouchAndHideOnAnotherDevice(string device, Action<InputState> use)
    {
        f.Host.Step(2);
        Assert.True(DrawnAlpha() == 0f, "hidden before any touch");

        f.In.PointerTap(TestRoomFixture.LookFinger, 900f, 300f);
        f.Host.Step(2);
        Assert.True(DrawnAlpha() == 1f, "shown after a touch");

        use(f.In);
        f.Host.Step(2);
        Assert.True(DrawnAlpha() == 0f, $"hidden again after {device}");
    }

    private float DrawnAlpha()
    {
        // Dividing the drawn alpha by the graphic's own gives 1 for a fully shown control even
        // when its colour is translucent: 0.6 drawn of 0.6 is 1. The mine and launcher buttons are
        // left out, as they start inactive.
        var alphas = new[] { LevelInterfaceBuilder.Stick, LevelInterfaceBuilder.BtnInt, LevelInterfaceBuilder.BtnSt, LevelInterfaceBuilder.BtnMenu }
            .Select(n => f.Widget(n).GetComponent<Graphic>()!.DrawColor.A / f.Widget(n).GetComponent<Graphic>()!.Color.A)
            .Distinct().ToArray();
        // When the controls disagree the answer is -1, which matches neither the 0 nor the 1 the
        // test expects.
        return alphas.Length == 1 ? alphas[0] : -1f;
    }
}
