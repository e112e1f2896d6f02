// A piece of the desktop host that connects one engine facility to the machine (input devices, the
// canvas pass, sound output, advert overlay). The host calls each plugin in the order they were added.
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public interface IHostPlugin : IDisposable
{
    /// <summary>The window is open (or, headless, the world exists); load fonts, open devices.</summary>
    void Open(HostContext context) { }

    /// <summary>Before the frame runs: read devices into the engine's input state.</summary>
    void BeforeFrame(HostContext context, World world) { }

    /// <summary>Inside the 3D pass, after the scene is drawn (debug lines, world-space effects).</summary>
    void Draw3D(HostContext context, World world) { }

    /// <summary>After the 3D pass, in screen pixels: the canvas, overlays, the crosshair.</summary>
    void DrawScreen(HostContext context, World world) { }

    /// <summary>After the frame is drawn: feed the sound card, write recordings.</summary>
    void AfterFrame(HostContext context, World world) { }
}

/// <summary>What plugins may know of the host: the window's size in pixels and whether it has a window.</summary>
public sealed class HostContext
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool HasWindow { get; set; }

    public bool WindowFocused { get; set; } = true;
}
