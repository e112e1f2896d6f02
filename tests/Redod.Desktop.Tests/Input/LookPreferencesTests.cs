/*
 * Checks that look preferences stored in the world's InputSystem change how the mouse and right
 * stick turn the view. Frame copies them into the mapper's settings, maps the device snapshot and
 * steps the host, so a preference set before Frame counts in that same frame. The result is read
 * from the look area's Delta.
 */
using System.Numerics;
using Redod.Desktop.Input;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Xunit;
using GamepadAxis = Redod.Engine.Input.GamepadAxis;

namespace Redod.Desktop.Tests.Input;

/// <summary>The player's look preferences, as the game writes them, reaching the desktop mapping.</summary>
public sealed class LookPreferencesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DesktopInputMapper mapper = new();
    private readonly DeviceSnapshot devices = new() { MouseOnScreen = true };
    private readonly TouchField look;

    public LookPreferencesTests()
    {
        var hud = Ui.Canvas("HUD");
        look = Ui.TouchField(hud, "LookArea").Region(new Vector2(0.5f, 0f), Vector2.One);
        Frame();
    }

    private void Frame()
    {
        // Must precede mapper.Apply, or the new preferences would take effect a frame late.
        mapper.Settings.Apply(host.World.RequireSystem<InputSystem>().Preferences);
        mapper.Apply(devices, host.Input);
        host.Step();
    }

    /// <summary>
    /// The motion (10, 4) is multiplied by the sensitivity and its Y flipped, as the window's Y
    /// runs down: at 2 it gives (20, −8). Inversion flips Y back, so 0.5 gives (5, 2).
    /// </summary>
    [Theory]
    [InlineData(1f, false, 10f, -4f)]
    [InlineData(2f, false, 20f, -8f)]
    [InlineData(0.5f, true, 5f, 2f)]
    public void TheLockedMouseLooksWithThePlayersSensitivityAndInversion(float sensitivity, bool invert, float x, float y)
    {
        host.World.RequireSystem<InputSystem>().Preferences.LookSensitivity = sensitivity;
        host.World.RequireSystem<InputSystem>().Preferences.InvertLook = invert;
        // Locked directly, sparing the click on the look area.
        host.Input.CursorLock = CursorLockMode.Locked;
        devices.MouseDelta = new Vector2(10, 4);
        Frame();

        Assert.Equal(x, look.Delta.X, 3);
        Assert.Equal(y, look.Delta.Y, 3);
    }

    [Fact]
    public void TheRightStickTurnsFasterWithAHigherSensitivity()
    {
        devices.DeltaTime = 1f / 60f;
        devices.GamepadConnected = true;
        devices.SetAxis(GamepadAxis.RightX, 1f);
        Frame();
        var normal = look.Delta.X;
        // The stick and frame time stay as they were, so the change in Delta is due to sensitivity
        // alone.
        host.World.RequireSystem<InputSystem>().Preferences.LookSensitivity = 3f;
        Frame();

        Assert.Equal(normal * 3f, look.Delta.X, 2);
    }

    public void Dispose() => host.Dispose();
}
