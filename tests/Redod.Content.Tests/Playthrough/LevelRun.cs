// A run of the real game from a quick start, with a route driver at the player's controls and the
// persisted settings in a storage of its own.
using System.Numerics;
using Redod.Content.Tests.Boot;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public abstract class LevelRun : GameFixture
{
    protected LevelRun(int seed)
        : base(seed)
    {
        Prefs.Store = new PrefsStore(PrefsStorage);
        Driver = new RouteDriver(Host);
    }

    protected InMemorySettingsStorage PrefsStorage { get; } = new();

    public RouteDriver Driver { get; }

    /// <summary>Uses an object by name, failing the test with the driver's log when it cannot.</summary>
    public void Use(string name, Vector3? standAt = null)
        => Assert.True(Driver.Use(name, standAt), $"Could not use {name}:\n{string.Join('\n', Driver.Log.TakeLast(14))}");

    /// <summary>Walks to a floor point, failing the test with the driver's log when it cannot.</summary>
    public void Walk(Vector3 to, float within = 0.4f)
        => Assert.True(Driver.WalkTo(to, within), $"Could not walk to {to}:\n{string.Join('\n', Driver.Log.TakeLast(10))}");
}
