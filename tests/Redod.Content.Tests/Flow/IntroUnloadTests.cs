/*
 * Quick-starts a level on a headless host, collects the menu scene's objects after one second, and
 * checks at nine seconds that the scene is unloaded and each collected object destroyed.
 */
using Redod.Content;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class IntroUnloadTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 5);

    [Fact]
    public void NothingOfTheMenuSceneOutlivesItsUnload()
    {
        GameContent.RegisterScenes(host);
        GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(0, 2, 0, 2)));
        host.Run(1f);
        // ToArray fixes the set now; a lazy query would run again after the unload and could find
        // nothing to check.
        var menuObjects = host.World.AllObjects.Where(o => o.Scene.Name == SceneNames.Intro).ToArray();
        Assert.NotEmpty(menuObjects);

        host.Run(8f);

        Assert.False(host.World.SceneManager.IsLoaded(SceneNames.Intro));
        Assert.All(menuObjects, o => Assert.True(o.IsDestroyed, $"{o.Name} outlived the menu"));
        Assert.Null(GameObject.Find("Verja"));
    }

    public void Dispose()
    {
        host.Dispose();
    }
}
