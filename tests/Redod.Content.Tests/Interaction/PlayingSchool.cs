// The real game started into the school by the menu's quick start, run until the player stands at the
// start point with the level interface up: the world the interaction tests play in.
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Players;

namespace Redod.Content.Tests.Interaction;

public sealed class PlayingSchool : IDisposable
{
    /// <summary>Starts the school with the enemy of that number (0 Redod, 2 none), in a language (0 English, 1 Spanish), with three lives.</summary>
    public PlayingSchool(int enemy = 2, int seed = 5, int language = 0)
    {
        Host = new HeadlessHost(seed);
        GameContent.RegisterScenes(Host);
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, enemy, language, 2)));
        var started = Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 10f);
        if (!started)
        {
            throw new InvalidOperationException("The school did not start within 10 s.");
        }
    }

    public HeadlessHost Host { get; }

    public static GameObject Hub => GameObject.Find(ObjectNames.MasterObj)!;

    public static Inventario Inventory => Hub.GetComponent<Inventario>()!;

    /// <summary>The player object (the first tagged "Player"; its body volume is a child tagged the same).</summary>
    public static GameObject Player => GameObject.FindWithTag(Tags.Player)!;

    /// <summary>The one object of this name in the school, active or not.</summary>
    public static GameObject One(string name) => World.Current.AllObjects.First(o => o.Name == name && o.Scene.Name == SceneNames.Escuela);

    public void Run(float seconds) => Host.Run(seconds);

    public void Dispose()
    {
        Host.Dispose();
    }
}
