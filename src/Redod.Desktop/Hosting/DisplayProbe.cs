// Asks the X server whether a window can be opened, before the window library is started: when the
// display cannot be reached, the library would end the process in native code instead of failing.
// The probe's connection stays open for the life of the process: closed just before the window
// library opened its own, the renderer's first texture upload crashed about one start in six on a
// bare X server; held open, it never did. On other systems the window library reports failures
// itself, so the probe says yes.
using System.Runtime.InteropServices;

namespace Redod.Desktop.Hosting;

public static partial class DisplayProbe
{
    private static readonly Lock Gate = new();
    private static nint held;

    /// <summary>True when DISPLAY or WAYLAND_DISPLAY names a display.</summary>
    public static bool IsNamed()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>True when a connection to the display in DISPLAY opens (Linux), or on other systems; the connection is kept.</summary>
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        lock (Gate)
        {
            if (held != 0)
            {
                return true;
            }
            try
            {
                held = XOpenDisplay(0);
                return held != 0;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
