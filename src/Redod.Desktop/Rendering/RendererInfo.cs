// What draws the game: the OpenGL vendor, renderer and version strings of the open window's context,
// and the screen's size. Read once for the log's first line; needs the window to be open.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Redod.Desktop.Rendering;

public static class RendererInfo
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>"OpenGL 4.5 (Mesa, llvmpipe), screen 1920x1080, window 1280x720" or what can be read of it.</summary>
    public static string Describe()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return $"OpenGL {Gl(GlVersion)} ({Gl(GlVendor)}, {Gl(GlRenderer)}), screen {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}, window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
    }

    // The context is current on this thread once the window is open; the system's GL library
    // answers glGetString for it without going through the window library.
    private static unsafe string Gl(uint name)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var address))
        {
            return "unknown";
        }
        var getString = (delegate* unmanaged<uint, byte*>)address;
        var text = getString(name);
        return text is null ? "unknown" : Marshal.PtrToStringUTF8((nint)text) ?? "unknown";
    }
}
