// The host's plugins in the order they were added. Every phase calls them in that order; closing
// disposes them in reverse, so a plugin may rely on the ones added before it for its whole life.
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public sealed class HostPlugins : IDisposable
{
    private readonly List<IHostPlugin> plugins = new();
    private bool opened;

    public HostContext Context { get; } = new();

    public IReadOnlyList<IHostPlugin> Items => plugins;

    public void Add(IHostPlugin plugin)
    {
        ArgumentNullException.ThrowIfNull(plugin);
        if (opened)
        {
            throw new InvalidOperationException("Plugins are added before the host opens.");
        }
        plugins.Add(plugin);
    }

    public void Open()
    {
        opened = true;
        foreach (var p in plugins)
        {
            p.Open(Context);
        }
    }

    public void BeforeFrame(World world)
    {
        foreach (var p in plugins)
        {
            p.BeforeFrame(Context, world);
        }
    }

    public void Draw3D(World world)
    {
        foreach (var p in plugins)
        {
            p.Draw3D(Context, world);
        }
    }

    public void DrawScreen(World world)
    {
        foreach (var p in plugins)
        {
            p.DrawScreen(Context, world);
        }
    }

    public void AfterFrame(World world)
    {
        foreach (var p in plugins)
        {
            p.AfterFrame(Context, world);
        }
    }

    public void Dispose()
    {
        for (var i = plugins.Count - 1; i >= 0; i--)
        {
            plugins[i].Dispose();
        }
        plugins.Clear();
    }
}
