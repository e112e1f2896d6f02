// Asks the X server whether a window can be opened, before the window library is started: when the
// display cannot be reached, the library would end the process in native code instead of failing.
// On other systems the window library reports failures itself, so the probe says yes.
using System.Runtime.InteropServices;

namespace Redod.Desktop.Hosting;

public static partial class DisplayProbe
{
    /// <summary>True when DISPLAY or WAYLAND_DISPLAY names a display.</summary>
    public static bool IsNamed()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>True when a connection to the display in DISPLAY opens (Linux), or on other systems.</summary>
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
