/*
 * Checks how RenderList.Gather sorts a world's renderers and lights into the lists that are drawn
 * from, and how its signatures tell that static geometry has changed. Each test fills the world
 * through SceneFixture's static helpers, gathers with the fixture's view and reads the list's
 * properties. The signature tests gather several times on one RenderList, so a value has to be
 * saved before the next call replaces it. xUnit makes a new instance for each test, which gives
 * each its own fixture and list.
 */
using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Desktop.Tests.Support;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    /// <summary>
    /// The static helpers take no world, yet what they make turns up in scene.World, so the fixture
    /// has to exist before the first Renderer or Light call.
    /// </summary>
    private readonly SceneFixture scene = new();
    private readonly RenderList list = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void OnlyActiveEnabledRenderersInViewAreDrawn()
    {
        // The view looks along +Z, so z = 5 is in front of it. The three after this one each fail
        // a single condition: behind the eye, inactive object, disabled renderer.
        var seen = SceneFixture.Renderer("Seen", new Vector3(0f, 0f, 5f), Color.Red);
        SceneFixture.Renderer("Behind", new Vector3(0f, 0f, -5f), Color.Red);
        SceneFixture.Renderer("Hidden", new Vector3(1f, 0f, 5f), Color.Red).GameObject.SetActive(false);
        SceneFixture.Renderer("Switched off", new Vector3(2f, 0f, 5f), Color.Red).Enabled = false;

        list.Gather(scene.World, SceneFixture.View());

        Assert.Equal([seen], list.Opaque.Select(i => i.Renderer));
        // Three renderers are left out but the count is 1: just the one behind the eye counts as
        // culled, while inactive and disabled ones are passed over uncounted.
        Assert.Equal(1, list.Culled);
    }

    [Fact]
    public void OpaqueGoNearToFarAndTransparentFarToNear()
    {
        // Each pair is created in the reverse of its expected order, so a list left in creation
        // order would fail.
        var far = SceneFixture.Renderer("Far", new Vector3(0f, 0f, 20f), Color.Red);
        var near = SceneFixture.Renderer("Near", new Vector3(0f, 0f, 4f), Color.Red);
        var glassNear = SceneFixture.Renderer("Glass near", new Vector3(0f, 0f, 6f), Color.Blue.WithAlpha(0.5f));
        // Static on purpose: a transparent renderer still goes to the sorted Transparent list,
        // because blending needs far to near whatever the object's static flag says.
        var glassFar = SceneFixture.Renderer("Glass far", new Vector3(0f, 0f, 12f), Color.Blue.WithAlpha(0.5f), isStatic: true);

        list.Gather(scene.World, SceneFixture.View());

        Assert.Equal([near, far], list.Opaque.Select(i => i.Renderer));
        Assert.Equal([glassFar, glassNear], list.Transparent.Select(i => i.Renderer));
    }

    [Fact]
    public void StaticOpaqueRenderersAreLeftToTheBatchesWhetherInViewOrNot()
    {
        var wall = SceneFixture.Renderer("Wall", new Vector3(0f, 0f, 5f), Color.Grey, isStatic: true);
        // At z = -5 a moving renderer would be culled. A static one stays listed, so turning the
        // camera does not change the set the batches are made from.
        var behind = SceneFixture.Renderer("Wall behind", new Vector3(0f, 0f, -5f), Color.Grey, isStatic: true);

        list.Gather(scene.World, SceneFixture.View());

        Assert.Empty(list.Opaque);
        Assert.Equal([wall, behind], list.StaticOpaque);
    }

    /// <summary>
    /// Each name must match a case in the switch below; one without a case would change nothing,
    /// and the signature would stay equal.
    /// </summary>
    public static TheoryData<string> StaticChanges => new() { "moved", "recoloured", "added", "deactivated" };

    [Theory]
    [MemberData(nameof(StaticChanges))]
    public void TheStaticSignatureChangesWhenAStaticRendererDoes(string change)
    {
        var wall = SceneFixture.Renderer("Wall", new Vector3(0f, 0f, 5f), Color.Grey, isStatic: true);
        list.Gather(scene.World, SceneFixture.View());
        var before = list.StaticSignature;

        switch (change)
        {
            case "moved": wall.Transform.Position += Vector3.UnitX; break;
            case "recoloured": wall.Color = Color.Red; break;
            case "added": SceneFixture.Renderer("Floor", Vector3.Zero, Color.Grey, isStatic: true); break;
            case "deactivated": wall.GameObject.SetActive(false); break;
        }
        list.Gather(scene.World, SceneFixture.View());

        Assert.NotEqual(before, list.StaticSignature);
    }

    [Fact]
    public void MovingRenderersLeaveTheStaticSignatureAlone()
    {
        SceneFixture.Renderer("Wall", new Vector3(0f, 0f, 5f), Color.Grey, isStatic: true);
        // Not static, and at the wall's own position, so the static flag alone keeps its move out
        // of the signature.
        var ball = SceneFixture.Renderer("Ball", new Vector3(0f, 0f, 5f), Color.Red);
        list.Gather(scene.World, SceneFixture.View());
        var before = list.StaticSignature;

        ball.Transform.Position += Vector3.UnitX;
        list.Gather(scene.World, SceneFixture.View());

        Assert.Equal(before, list.StaticSignature);
    }

    [Fact]
    public void LightsAreGatheredInCreationOrderWhenActiveAndEnabled()
    {
        var a = SceneFixture.Light("A", Vector3.Zero);
        SceneFixture.Light("Off", Vector3.Zero).Enabled = false;
        SceneFixture.Light("Gone", Vector3.Zero).GameObject.SetActive(false);
        // Created after the two that are left out and at the same position as A, so distance
        // cannot explain the order; B simply follows A.
        var b = SceneFixture.Light("B", Vector3.Zero);

        list.Gather(scene.World, SceneFixture.View());

        Assert.Equal([a, b], list.Lights);
    }

    [Fact]
    public void AScenesStaticsAreSignedApartSoAnotherUnloadingLeavesThemAlone()
    {
        // The callback runs when the scene is opened or loaded, and what it creates belongs to
        // that scene. That ownership is what StaticScenes groups by.
        scene.Host.RegisterScene("Menu", 0, _ => SceneFixture.Renderer("Menu wall", Vector3.Zero, Color.Red, isStatic: true));
        scene.Host.RegisterScene("Level", 1, _ => SceneFixture.Renderer("Level wall", new Vector3(0f, 0f, 5f), Color.Grey, isStatic: true));
        scene.Host.Open("Menu");
        Redod.Engine.Core.Scenes.Load("Level", additive: true);
        list.Gather(scene.World, SceneFixture.View());
        Assert.Equal(["Menu", "Level"], list.StaticScenes.Select(g => g.Scene.Name));
        // Level is at index 1 here and alone in the list after the unload, so its signature may
        // depend neither on its place nor on the other scene's contents.
        var level = list.StaticScenes[1].Signature;

        Redod.Engine.Core.Scenes.UnloadAsync("Menu");
        // UnloadAsync does not finish within the call, so the host is stepped before the world is
        // gathered again.
        scene.Host.Step();
        scene.Host.Step();
        list.Gather(scene.World, SceneFixture.View());

        var left = Assert.Single(list.StaticScenes);
        Assert.Equal("Level wall", Assert.Single(left.Renderers).GameObject.Name);
        Assert.Equal(level, left.Signature);
    }

    [Fact]
    public void ALevelsRoomsComingInLeaveTheMenusStaticsAloneAndRecutTheLevelsOwn()
    {
        scene.Host.RegisterScene("Menu", 0, _ => SceneFixture.Renderer("Menu wall", Vector3.Zero, Color.Red, isStatic: true));
        scene.Host.RegisterScene("Level", 1, _ =>
        {
            SceneFixture.Renderer("Level wall", new Vector3(0f, 0f, 5f), Color.Grey, isStatic: true);
            // The room is centred on its object, here the origin, so it spans -5 to 5 in X and Z
            // and the wall at z = 5 reaches into it.
            new Redod.Engine.Core.GameObject("Hall").AddComponent(new Redod.Engine.Rendering.VisibilityRoom { Size = new Vector3(10f, 3f, 10f) });
        });
        scene.Host.Open("Menu");
        list.Gather(scene.World, SceneFixture.View());
        var menu = Assert.Single(list.StaticScenes).Signature;

        Redod.Engine.Core.Scenes.Load("Level", additive: true);
        list.Gather(scene.World, SceneFixture.View());
        Assert.Equal(menu, list.StaticScenes[0].Signature);
        var level = list.StaticScenes[1].Signature;

        // No static renderer changes here. The room now spans z = 15 to 25 and no longer holds the
        // wall, so the level's statics must be cut anew by room, and its signature has to show
        // that.
        Redod.Engine.Core.GameObject.Find("Hall")!.Transform.Position = new Vector3(0f, 0f, 20f);
        list.Gather(scene.World, SceneFixture.View());
        Assert.Equal(menu, list.StaticScenes[0].Signature);
        Assert.NotEqual(level, list.StaticScenes[1].Signature);
    }
}
