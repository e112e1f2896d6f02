// The menu scene "Intro" (build index 1), loaded beside the boot scene at start and unloaded once a
// scenario is on its way. The menu engineer builds the main menu here; until then it holds the
// menu's overlay "FadeManager" and a camera that shows the dark backdrop while the player is away.
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Flow;

namespace Redod.Content.Scenes;

public static class IntroScene
{
    public const int BuildIndex = 1;
    public const string CameraName = "CamaraMenu";

    public static void Build(Scene scene)
    {
        var camera = new GameObject(CameraName).AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        new GameObject(ObjectNames.FadeManager).AddComponent<FadeMenu>();
    }
}
