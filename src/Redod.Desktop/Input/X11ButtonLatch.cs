// Catches mouse clicks shorter than a frame on X11. The window library sees the buttons only when it
// polls, once a frame: a press and its release that both arrive in between leave no trace there. A
// thread of its own asks the X server for the buttons' state every two milliseconds on a connection
// of its own and remembers every press it sees until the next frame takes them. Where there is no X
// server (another system, no libX11), it stays off and the frame's own polling is all there is.
using System.Runtime.InteropServices;
using Redod.Engine.Core;

namespace Redod.Desktop.Input;

internal sealed partial class X11ButtonLatch : IDisposable
{
    /// <summary>Left, right and middle, in the order of the snapshot's mouse buttons.</summary>
    private static readonly uint[] Masks = [1u << 8, 1u << 10, 1u << 9];

    private readonly Thread? thread;
    private volatile bool running;
    private int pressed;

    private X11ButtonLatch(nint display)
    {
        running = true;
        thread = new Thread(() => Watch(display)) { IsBackground = true, Name = "X11 button latch" };
        using var outside = World.Leave();
        thread.Start();
    }

    /// <summary>A latch on the X server in DISPLAY, or null where there is none.</summary>
    public static X11ButtonLatch? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? null : new X11ButtonLatch(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No libX11: clicks shorter than a frame are read by the frame only.");
            return null;
        }
    }

    /// <summary>The buttons pressed since the last call (bit 0 left, 1 right, 2 middle); clears them.</summary>
    public int TakePressed() => Interlocked.Exchange(ref pressed, 0);

    private void Watch(nint display)
    {
        var root = XDefaultRootWindow(display);
        uint last = 0;
        while (running)
        {
            if (XQueryPointer(display, root, out _, out _, out _, out _, out _, out _, out var mask) != 0)
            {
                var down = 0;
                for (var i = 0; i < Masks.Length; i++)
                {
                    if ((mask & Masks[i]) != 0 && (last & Masks[i]) == 0)
                    {
                        down |= 1 << i;
                    }
                }
                if (down != 0)
                {
                    Interlocked.Or(ref pressed, down);
                }
                last = mask;
            }
            Thread.Sleep(2);
        }
        _ = XCloseDisplay(display);
    }

    public void Dispose()
    {
        running = false;
        thread?.Join(100);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX, out int rootY, out int winX, out int winY, out uint mask);
}
