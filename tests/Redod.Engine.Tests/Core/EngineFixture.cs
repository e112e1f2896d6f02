using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Engine.Tests.Core;

/// <summary>A fresh headless world per test, with a scene builder helper.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Host = new HeadlessHost(seed: 7);
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    /// <summary>Registers and opens a one-scene world built by <paramref name="build"/>.</summary>
    protected void OpenScene(Action build, string name = "Fixture", int index = 0)
    {
        Host.RegisterScene(name, index, _ => build());
        Host.Open(name);
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Records the lifecycle calls it gets, in order, into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");

    protected internal override void Start() => Journal.Add($"{Label}.Start");

    protected internal override void Update() => Journal.Add($"{Label}.Update");

    protected internal override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
