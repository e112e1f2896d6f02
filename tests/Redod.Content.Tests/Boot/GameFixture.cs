using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Content.Tests.Boot;

/// <summary>The real game's scenes on a fresh headless host with fresh settings; times are measured from Mark().</summary>
public abstract class GameFixture : IDisposable
{
    private double mark;

    protected GameFixture(int seed = 5)
    {
        // A fresh world: its look and its settings (in a store of its own) start from the defaults.
        Host = new HeadlessHost(seed);
        GameContent.RegisterScenes(Host);
    }

    protected HeadlessHost Host { get; }

    protected double Elapsed => Time.TimeExact - mark;

    protected void Mark() => mark = Time.TimeExact;

    protected void RunTo(double seconds)
    {
        while (Elapsed + 1e-6 < seconds)
        {
            Host.Step();
        }
    }

    /// <summary>Every object of a loaded scene, active or not, in creation order.</summary>
    protected static GameObject[] ObjectsOf(string sceneName)
        => World.Current.AllObjects.Where(go => go.Scene.Name == sceneName).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
