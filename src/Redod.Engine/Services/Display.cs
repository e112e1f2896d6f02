// What the game asks of the display: full screen or a window, how many frames a second at most, and
// whether to wait for the screen's refresh. The game only sets the request; the desktop host compares
// it with its window every frame and follows. Headless hosts ignore it.
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class DisplayRequest : IEngineSystem
{
    /// <summary>The most frames a second the game wants drawn (0: as many as the machine can).</summary>
    public const int DefaultFrameRateCap = 60;

    /// <summary>The game wants the window to fill the screen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>The most frames a second to draw; 0 (or less) draws as many as the machine can.</summary>
    public int FrameRateCap { get; set; } = DefaultFrameRateCap;

    /// <summary>Wait for the screen's refresh before showing each frame, where the graphics driver can.</summary>
    public bool VSync { get; set; }
}

/// <summary>The running world's display request.</summary>
public static class Display
{
    public static DisplayRequest Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<DisplayRequest>() ?? world.AddSystem(new DisplayRequest());
    }

    public static bool Fullscreen
    {
        get => Of(World.Current).Fullscreen;
        set => Of(World.Current).Fullscreen = value;
    }
}
