// The application: quitting and opening a link in the system's browser. Only absolute http and https
// addresses are opened, and the address reaches the opener as one argument, never through a shell.
using System.Diagnostics;
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public static class App
{
    /// <summary>What Quit does; the host sets it (the window closes, the headless run ends).</summary>
    public static Action QuitHandler { get; set; } = static () => { };

    /// <summary>Starts the opener for a checked address; replaceable so tests see the argument list.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = static info =>
    {
        using var process = Process.Start(info);
    };

    /// <summary>The system's opener: xdg-open on Linux, open on macOS.</summary>
    public static string OpenerCommand { get; set; } = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public static void Quit()
    {
        Log.Info("Quit requested.");
        QuitHandler();
    }

    /// <summary>True when the address was handed to the opener.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsSafeWebAddress(url, out var uri))
        {
            Log.Warn($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        var info = new ProcessStartInfo(OpenerCommand) { UseShellExecute = false };
        info.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            Launcher(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static bool IsSafeWebAddress(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
