// What a fixed view of a level adds for pictures and benchmarks: a camera at an eye point looking at
// a point, with the faint light a player carries; and the registering of one scene per view.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

public static class FixedViews
{
    public const string CameraName = "CamaraVista";

    /// <summary>The view's camera "CamaraVista" at <paramref name="eye"/> looking at <paramref name="lookAt"/>.</summary>
    public static GameObject AddCamera(Vector3 eye, Vector3 lookAt)
    {
        var camera = LevelPieces.Node(CameraName, null, eye);
        camera.Transform.LookAt(lookAt);
        camera.AddComponent(new Camera { FieldOfView = 62f, Depth = 10f, NearClip = 0.05f, FarClip = 200f });
        // The player's own faint light: just enough to see a few metres.
        LevelPieces.PointLight("LuzJugador", camera.Transform, new Vector3(0.2f, -0.2f, 0.3f), new Color(0.85f, 0.8f, 0.7f), 7f, 0.8f);
        return camera;
    }

    /// <summary>A camera that tours every room of the level (see RoomTour), with the player's faint light.</summary>
    public static GameObject AddRoomTour(params string[] skyTextures)
    {
        var camera = LevelPieces.Node(CameraName, null, Vector3.Zero);
        camera.AddComponent(new Camera { FieldOfView = 62f, Depth = 10f, NearClip = 0.05f, FarClip = 200f, BackgroundColor = RoomTour.Hole });
        LevelPieces.PointLight("LuzJugador", camera.Transform, new Vector3(0.2f, -0.2f, 0.3f), new Color(0.85f, 0.8f, 0.7f), 7f, 0.8f);
        camera.AddComponent<RoomTour>().cielos = skyTextures;
        return camera;
    }

    /// <summary>Registers one scene per view from <paramref name="firstBuildIndex"/> on, each named and built by the level's own functions.</summary>
    public static void Register<TView>(SceneManager scenes, int firstBuildIndex, IReadOnlyList<TView> views, Func<TView, string> sceneName, Action<Scene, TView> build)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(views);
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            scenes.Register(sceneName(view), firstBuildIndex + i, scene => build(scene, view));
        }
    }
}
