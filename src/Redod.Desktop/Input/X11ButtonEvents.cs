// Every mouse click on X11, however quick. The window library sees the buttons only as a state when
// it polls, once a frame: a press and its release that both arrive in between leave no trace there.
// The X server instead sends each press as an event: a thread of its own, on a connection of its own,
// asks for every button press of the pointer (XInput 2's raw events, which any number of clients may
// have at once) and queues them. Each frame takes at most one press of each button from the queue, so
// two clicks in one frame are the two frames' presses. Where there is no X server or no XInput 2
// (another system, a missing library), it stays off and the frame's own polling is all there is.
using System.Runtime.InteropServices;
using Redod.Engine.Core;

namespace Redod.Desktop.Input;

internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;

    // XEvent is a union of 24 longs; the generic event cookie's and the raw event's fields, on 64 bits.
    private const int EventBytes = 24 * 8;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint display;
    private readonly int opcode;
    private readonly int[] queued = new int[3];
    private readonly Thread thread;
    private volatile bool running = true;

    private X11ButtonEvents(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        thread = new Thread(Watch) { IsBackground = true, Name = "X11 button events" };
        using var outside = World.Leave();
        thread.Start();
    }

    /// <summary>A queue of the button presses of the X server in DISPLAY, or null where there is none.</summary>
    public static X11ButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            return OpenOn(XOpenDisplay(0));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No libX11 or libXi: clicks shorter than a frame are read by the frame only.");
            return null;
        }
    }

    /// <summary>Takes one queued press of each button (bit 0 left, 1 right, 2 middle); the rest wait for the next frame.</summary>
    public int TakePressed()
    {
        var pressed = 0;
        for (var i = 0; i < queued.Length; i++)
        {
            // Only the watcher adds and only the frame takes, so a count seen above zero stays so.
            if (Volatile.Read(ref queued[i]) > 0)
            {
                Interlocked.Decrement(ref queued[i]);
                pressed |= 1 << i;
            }
        }
        return pressed;
    }

    public void Dispose()
    {
        running = false;
        thread.Join(100);
    }

    private static X11ButtonEvents? OpenOn(nint display)
    {
        if (display == 0)
        {
            return null;
        }
        int opcode, firstEvent, firstError, major = 2, minor = 0;
        if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != 0)
        {
            Log.Info("The X server has no XInput 2: clicks shorter than a frame are read by the frame only.");
            _ = XCloseDisplay(display);
            return null;
        }
        var bits = stackalloc byte[(RawButtonPress / 8) + 1];
        bits[RawButtonPress / 8] = (byte)(1 << (RawButtonPress % 8));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = (RawButtonPress / 8) + 1, Bits = bits };
        _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        _ = XFlush(display);
        return new X11ButtonEvents(display, opcode);
    }

    private void Watch()
    {
        var xevent = stackalloc byte[EventBytes];
        while (running)
        {
            // Events wait in the connection until read, so none is lost between two reads.
            while (running && XPending(display) > 0)
            {
                _ = XNextEvent(display, xevent);
                Count(xevent);
            }
            Thread.Sleep(2);
        }
        _ = XCloseDisplay(display);
    }

    private void Count(byte* xevent)
    {
        if (*(int*)xevent != GenericEvent || *(int*)(xevent + CookieExtension) != opcode || XGetEventData(display, xevent) == 0)
        {
            return;
        }
        if (*(int*)(xevent + CookieEventType) == RawButtonPress)
        {
            var raw = *(byte**)(xevent + CookieData);
            // X numbers the buttons left 1, middle 2, right 3; the snapshot has left, right, middle.
            var index = *(int*)(raw + RawDetail) switch
            {
                1 => 0,
                3 => 1,
                2 => 2,
                _ => -1,
            };
            if (index >= 0)
            {
                Interlocked.Increment(ref queued[index]);
            }
        }
        XFreeEventData(display, xevent);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
