// When the X server goes away under the game (it stopped, or the window was killed or destroyed
// through X), Xlib calls a handler and then ends the process itself, with its own message and no word
// in the log. The game's handlers run its last words instead (the log line, the settings saved) and
// end the process with the launcher's display-lost code, never returning to Xlib: nothing can be drawn
// on a display that is gone, and the window library would only fail again.
using System.Runtime.InteropServices;

namespace Redod.Desktop.Hosting;

public static unsafe partial class DisplayLoss
{
    // XErrorEvent on 64-bit Linux: type, display, resource id and serial come before the error code.
    private const int ErrorCodeOffset = 32;

    private static Action<string>? lastWords;
    private static int ending;

    /// <summary>From now on, a lost display runs <paramref name="beforeExit"/> with the reason, then ends the process (Linux; elsewhere nothing changes).</summary>
    public static void Install(Action<string> beforeExit)
    {
        ArgumentNullException.ThrowIfNull(beforeExit);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        lastWords = beforeExit;
        try
        {
            _ = XSetIOErrorHandler(&OnConnectionLost);
            _ = XSetErrorHandler(&OnRequestRefused);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            lastWords = null;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        End("the connection to the X server was lost");
        return 0;
    }

    // Reached only for errors no library is waiting for itself; Xlib's own handler would end the game.
    [UnmanagedCallersOnly]
    private static int OnRequestRefused(nint display, nint errorEvent)
    {
        End($"the X server refused a request for the window, error {*((byte*)errorEvent + ErrorCodeOffset)}");
        return 0;
    }

    private static void End(string reason)
    {
        // Every connection of the game (the window's, the button watcher's) finds the server gone at
        // once, each on its own thread: the first says the last words, the others wait for the end.
        if (Interlocked.Exchange(ref ending, 1) == 1)
        {
            Thread.Sleep(Timeout.Infinite);
        }
        try
        {
            lastWords?.Invoke(reason);
        }
        finally
        {
            // Not Environment.Exit: its exit handlers would reach for the display that is gone.
            Exit(Launcher.ExitDisplayLost);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
