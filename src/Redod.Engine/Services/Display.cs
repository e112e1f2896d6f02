// What the game asks of the display: full screen or a window. The game only sets the request; the
// desktop host compares it with its window every frame and switches. Headless hosts ignore it.
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class DisplayRequest : IEngineSystem
{
    /// <summary>The game wants the window to fill the screen.</summary>
    public bool Fullscreen { get; set; }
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
