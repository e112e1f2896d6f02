// Opens a web address in the system's browser: the system's opener (xdg-open on Linux, open on macOS,
// explorer.exe on Windows, which hands an address to the default browser)
// is started directly, with the address as its one argument, never through a shell. Whoever asks, it
// opens only absolute http and https addresses.
using System.ComponentModel;
using System.Diagnostics;
using Redod.Engine.Core;
using Redod.Engine.Services;

namespace Redod.Desktop.Services;

public sealed class SystemBrowser : ILinkOpener
{
    private readonly Action<ProcessStartInfo> start;

    /// <summary>A browser that starts the opener with <paramref name="start"/> (tests see the start without a process); null starts it for real.</summary>
    public SystemBrowser(Action<ProcessStartInfo>? start = null) => this.start = start ?? StartProcess;

    /// <summary>This system's opener: explorer.exe on Windows, open on macOS, xdg-open elsewhere.</summary>
    public static string OpenerCommand { get; } = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || !App.IsSafeWebAddress(address.AbsoluteUri, out var checkedAddress))
        {
            Log.Warn($"Refused to open \"{address.OriginalString}\": only absolute http and https addresses are opened.");
            return false;
        }
        var info = StartInfo(checkedAddress!);
        try
        {
            start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"Could not open {checkedAddress!.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The opener with the address as its only argument, started without a shell.</summary>
    public static ProcessStartInfo StartInfo(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var info = new ProcessStartInfo(OpenerCommand) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private static void StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
