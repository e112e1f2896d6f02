// A run of the real game from the quick start into the school, with a route driver at the player's
// controls and the persisted settings in a folder of its own.
using Redod.Content.Tests.Boot;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public abstract class SchoolRun : GameFixture, IDisposable
{
    /// <summary>The enemy numbers the quick start takes.</summary>
    public const int Redod = 0;
    public const int Teacher = 1;
    public const int NoEnemy = 2;

    private readonly PrefsStore? previousPrefs;

    protected SchoolRun(int seed = 11)
        : base(seed)
    {
        PrefsFolder = Path.Combine(Path.GetTempPath(), "redod-prefs-" + Guid.NewGuid().ToString("N"));
        previousPrefs = Prefs.Store;
        Prefs.Store = new PrefsStore(PrefsFolder);
        Driver = new RouteDriver(Host);
    }

    protected string PrefsFolder { get; }

    protected RouteDriver Driver { get; }

    protected static Inventario Inventory => GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Inventario>()!;

    protected static Eventos Rules => GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Eventos>()!;

    /// <summary>The quick start into the school with this enemy; returns once the player has control.</summary>
    protected void StartSchool(int enemy)
    {
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, enemy, 0, 1)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 10f), "The player never came up.");
        // The fade from black is over at 6 s after the school starts.
        Driver.Idle(3.5f);
    }

    /// <summary>Uses an object by name, failing the test with the driver's log when it cannot.</summary>
    protected void Use(string name)
        => Assert.True(Driver.Use(name), $"Could not use {name}:\n{string.Join('\n', Driver.Log.TakeLast(8))}");

    public new void Dispose()
    {
        Prefs.Store = previousPrefs ?? new PrefsStore(null);
        base.Dispose();
        if (Directory.Exists(PrefsFolder))
        {
            Directory.Delete(PrefsFolder, recursive: true);
        }
    }
}
