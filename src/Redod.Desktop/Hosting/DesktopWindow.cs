// Opens the game's window. The launcher opens it before the log begins, so the log's first line can
// name the renderer and the screen; the host only opens one itself when none is open yet.
using Raylib_cs;

namespace Redod.Desktop.Hosting;

public static class DesktopWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static string Title => $"Redod {GameVersion.Text}";

    /// <summary>Opens the window unless one is open; false when the display refuses it.</summary>
    public static bool Open()
    {
        if (Raylib.IsWindowReady())
        {
            return true;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        // Esc belongs to the game (pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces the frames itself (FramePacer), at the rate the player chose.
        return true;
    }
}
