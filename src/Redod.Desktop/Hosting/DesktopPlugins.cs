// The plugins every run of the game uses, window or headless, in the order the host calls them:
// devices first (so the frame sees this frame's input), then sound, then overlays drawn last.
using Redod.Desktop.Ads;
using Redod.Desktop.Audio;
using Redod.Desktop.CommandLine;
using Redod.Desktop.Input;
using Redod.Desktop.Interface;

namespace Redod.Desktop.Hosting;

public static class DesktopPlugins
{
    /// <summary>Adds the game's plugins; each facility that reaches the machine adds its one line here.</summary>
    public static HostPlugins Create(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var plugins = new HostPlugins();
        plugins.Add(new DesktopInputPlugin());
        plugins.Add(new AudioOutputPlugin(new AudioOutputOptions { RecordPath = options.RecordAudioFile, Mute = options.Mute }));
        var canvases = new CanvasPlugin();
        plugins.Add(canvases);
        plugins.Add(new AdOverlayPlugin(canvases));
        return plugins;
    }
}
