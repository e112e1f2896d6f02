// The application: quitting and opening a link outside the game. What either does is the host's, per
// world (AppHandlers): the window closes or the headless run ends; the desktop's browser opens the link,
// a run without one logs it. Only absolute http and https addresses ever reach an opener.
using Redod.Engine.Core;

namespace Redod.Engine.Services;

/// <summary>What quitting and opening a link do in one world; the host sets them.</summary>
public sealed class AppHandlers : IEngineSystem
{
    private Action quitHandler = static () => { };
    private ILinkOpener linkOpener = new RecordingLinkOpener();

    /// <summary>What Quit does (the window closes, the headless run ends); nothing until the host says.</summary>
    public Action QuitHandler
    {
        get => quitHandler;
        set => quitHandler = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>What opens a checked link; until the host gives one, links are logged, not opened.</summary>
    public ILinkOpener LinkOpener
    {
        get => linkOpener;
        set => linkOpener = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void Quit()
    {
        Log.Info("Quit requested.");
        quitHandler();
    }

    /// <summary>True when the address was checked and handed to the opener, and the opener took it.</summary>
    public bool OpenUrl(string? url)
    {
        if (!App.IsSafeWebAddress(url, out var uri))
        {
            Log.Warn($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        return linkOpener.Open(uri!);
    }
}

public static class App
{
    /// <summary>The world's handlers, installed first if the world has none.</summary>
    public static AppHandlers Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<AppHandlers>() ?? world.AddSystem(new AppHandlers());
    }

    /// <summary>Asks the running world's host to quit.</summary>
    public static void Quit() => Of(World.Current).Quit();

    /// <summary>Opens a link through the running world's opener; true when it was handed on.</summary>
    public static bool OpenUrl(string? url) => Of(World.Current).OpenUrl(url);

    /// <summary>True for an absolute http or https address with a host; <paramref name="uri"/> is then the parsed address.</summary>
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
