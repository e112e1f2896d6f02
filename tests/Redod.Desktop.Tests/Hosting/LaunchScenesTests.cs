/*
 * Checks the split between the game's own scenes and the development ones in three places: the
 * lists of names and the types in the content assembly, the names --scene offers, and what
 * LaunchScenes.Register puts into a host. Registration depends on the GameStart it is given, so
 * the last two tests differ in whether that start names a scene.
 */
using Redod.Content;
using Redod.Content.Dev;
using Redod.Desktop.Hosting;
using Redod.Engine.Hosting;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

// The development scenes are not the game's: the shipping content holds none of them, a run that opens
// no scene by name registers none, and --scene still offers and opens each.
public sealed class LaunchScenesTests
{
    [Fact]
    public void TheShippingContentHoldsNoDevelopmentScene()
    {
        // Order counts here: the fixed names come first, then one Characters: entry for each view
        // in CharacterViewScene.Views.
        Assert.Equal(["Showcase", "TextSample", "Subtitulos", "Subtitulos:fin", "RabbitRoom", "Blast", "Finishes", .. CharacterViewScene.Views.Select(v => "Characters:" + v.Name)], DevScenes.SceneNames);
        Assert.Empty(GameContent.SceneNames.Intersect(DevScenes.SceneNames));
        // Simple type names are compared as text, so the check also covers non-public types, and a
        // scene put into this assembly under another namespace is still found.
        var shipped = typeof(GameContent).Assembly.GetTypes().Select(t => t.Name).ToHashSet();
        Assert.DoesNotContain("ShowcaseScene", shipped);
        Assert.DoesNotContain("TextSampleScene", shipped);
        Assert.DoesNotContain("SubtitleSampleScene", shipped);
        Assert.DoesNotContain("RabbitRoomScene", shipped);
        Assert.DoesNotContain("CharacterViewScene", shipped);
        Assert.DoesNotContain("BlastScene", shipped);
        Assert.DoesNotContain("FinishesScene", shipped);
        Assert.DoesNotContain("ShowcaseTextures", shipped);
    }

    [Fact]
    public void TheSceneOptionOffersTheGamesScenesTheFixedViewsAndTheDevelopmentScenes()
    {
        // The first argument is the superset: each listed name must be offered, while further
        // names may be too.
        Assert.Subset(LaunchScenes.Names.ToHashSet(), new HashSet<string> { "Boot", "Escuela", "RedodPlace", "TestRoom", "Escuela:corridor", "RedodPlace:throne", "Showcase", "TextSample", "Subtitulos", "Subtitulos:fin", "RabbitRoom" });
        Assert.Equal(LaunchScenes.Names.Count, LaunchScenes.Names.Distinct().Count());
    }

    [Fact]
    public void ARunThatOpensNoSceneByNameRegistersNoDevelopmentScene()
    {
        using var host = new HeadlessHost();

        LaunchScenes.Register(host, new GameStart());

        Assert.All(DevScenes.SceneNames, n => Assert.Null(host.World.SceneManager.Find(n)));
        Assert.NotNull(host.World.SceneManager.Find(GameContent.StartScene));
    }

    [Theory]
    [InlineData("Showcase", 4)]
    [InlineData("TextSample", 100)]
    [InlineData("Subtitulos", 101)]
    [InlineData("Subtitulos:fin", 102)]
    [InlineData("RabbitRoom", 103)]
    public void ARunThatOpensADevelopmentSceneByNameHasItUnderItsOwnBuildIndex(string name, int buildIndex)
    {
        using var host = new HeadlessHost();
        var start = new GameStart(name);

        LaunchScenes.Register(host, start);
        GameContent.Open(host, start);
        host.Step(2);

        var scene = Assert.Single(host.World.SceneManager.Loaded);
        Assert.Equal(name, scene.Name);
        Assert.Equal(buildIndex, scene.BuildIndex);
        // Each registered scene must be the sole holder of its index, so a development scene that
        // took a number used by a game scene fails here.
        Assert.All(host.World.SceneManager.Registered, s => Assert.Equal(1, host.World.SceneManager.Registered.Count(r => r.BuildIndex == s.BuildIndex)));
    }
}
