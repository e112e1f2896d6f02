// Connects the desktop's keyboard, mouse, touch screen and gamepad to the engine's input state once
// per frame, before the frame runs, and applies the cursor lock the game asked for.
using Raylib_cs;
using Redod.Desktop.Hosting;
using Redod.Engine.Core;
using Redod.Engine.Input;

namespace Redod.Desktop.Input;

public sealed class DesktopInputPlugin : IHostPlugin
{
    private readonly DeviceSnapshot devices = new();
    private readonly RaylibDevices raylib = new();

    public DesktopInputMapper Mapper { get; } = new();

    public void BeforeFrame(HostContext context, World world)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(world);
        var input = world.RequireSystem<InputSystem>();
        var state = input.State;
        Mapper.Settings.Apply(input.Preferences);
        Mapper.Bindings = input.Preferences.Bindings;
        if (!context.HasWindow)
        {
            return;
        }
        raylib.Read(devices, Raylib.GetFrameTime());
        devices.Focused &= context.WindowFocused;
        Mapper.Apply(devices, state);
        raylib.ApplyCursor(state);
    }

    /// <summary>The frame may have locked or freed the cursor (a press on the look area, the pause menu).</summary>
    public void AfterFrame(HostContext context, World world)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(world);
        if (context.HasWindow)
        {
            raylib.ApplyCursor(world.RequireSystem<InputSystem>().State);
        }
    }

    public void Dispose() => raylib.Dispose();
}
