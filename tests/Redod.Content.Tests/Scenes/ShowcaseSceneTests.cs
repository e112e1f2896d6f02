/*
 * Checks the development showcase room in a headless world: which scene is loaded, its fog and
 * lamps, the camera's view of the shapes, and the room's static shell. xUnit makes a new instance
 * of the class for each test, so the constructor opens a fresh room beforehand and Dispose ends
 * its host afterwards. The tests then find what they need through static lookups such as
 * GameObject.Find and Camera.Main.
 */
using System.Numerics;
using Redod.Content;
using Redod.Content.Dev;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.Scenes;

public sealed class ShowcaseSceneTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 1);

    public ShowcaseSceneTests()
    {
        GameContent.RegisterScenes(host);
        DevScenes.RegisterScenes(host);
        // The scene is asked for by name only, so both registrations come before this call.
        GameContent.Open(host, new GameStart(ShowcaseScene.Name));
        host.Step(2);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    [Fact]
    public void TheShowcaseOpensAloneUnderItsOwnBuildIndex()
    {
        var scene = Assert.Single(host.World.SceneManager.Loaded);

        Assert.Equal(("Showcase", ShowcaseScene.BuildIndex), (scene.Name, scene.BuildIndex));
    }

    [Fact]
    public void TheRoomIsFoggyAndDimWithTwoColouredLamps()
    {
        var lights = GameObject.FindObjectsOfType<Light>();

        Assert.True(RenderSettings.Fog);
        Assert.True(RenderSettings.AmbientLight.R < 0.15f, "the room is meant to be dim");
        Assert.Equal(2, lights.Length);
        Assert.All(lights, l => Assert.Equal(LightType.Point, l.Type));
        Assert.NotEqual(lights[0].Color, lights[1].Color);
    }

    [Fact]
    public void TheCameraLooksIntoTheRoomAtEveryShapeFromInside()
    {
        var camera = Camera.Main;

        Assert.NotNull(camera);
        foreach (var shape in new[] { "Cube", "Sphere", "Cylinder", "Capsule" })
        {
            var target = GameObject.Find(shape);
            Assert.NotNull(target);
            var toTarget = Vector3.Normalize(target.Transform.Position - camera.Transform.Position);
            // Measures to the shape's position, not its edges: with a field of view of 60 degrees,
            // that point must lie within 30 degrees of straight ahead.
            Assert.True(Mathx.Angle(camera.Transform.Forward, toTarget) < camera.FieldOfView / 2f, $"{shape} is out of the camera's view");
        }
        var p = camera.Transform.Position;
        // The room is centred on X = 0, but its floor and one end wall lie at zero, so Y and Z run
        // from 0 upwards.
        Assert.InRange(p.X, -ShowcaseScene.RoomWidth / 2f, ShowcaseScene.RoomWidth / 2f);
        Assert.InRange(p.Y, 0f, ShowcaseScene.RoomHeight);
        Assert.InRange(p.Z, 0f, ShowcaseScene.RoomDepth);
    }

    [Fact]
    public void TheRoomIsStaticAndTheFloorIsTextured()
    {
        var floor = GameObject.Find("Floor")!.GetComponent<MeshRenderer>()!;

        Assert.NotNull(floor.Texture);
        Assert.True(floor.TextureTiling.X > 1f);
        Assert.All(new[] { "Floor", "Ceiling", "Wall left", "Wall right", "Wall back", "Wall front" }, n => Assert.True(GameObject.Find(n)!.GetComponent<MeshRenderer>()!.IsStatic));
    }
}
