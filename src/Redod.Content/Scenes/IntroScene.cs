// The menu scene "Intro" (build index 1), loaded beside the boot scene at start and unloaded once a
// scenario is on its way. The menu engineer builds the main menu here; until then it holds the
// menu's overlay "FadeManager" with its full-screen image and a camera that shows the dark backdrop
// while the player is away.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Flow;

namespace Redod.Content.Scenes;

public static class IntroScene
{
    public const int BuildIndex = 1;
    public const string CameraName = "CamaraMenu";

    /// <summary>The menu's overlay sits above the menu and below the hub's own fade overlay.</summary>
    public const int FadeSortOrder = 900;

    public static void Build(Scene scene)
    {
        var camera = new GameObject(CameraName).AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        var fade = new GameObject(ObjectNames.FadeManager).AddComponent<FadeMenu>();
        var canvas = Ui.Canvas("FadeMenuCanvas", FadeSortOrder);
        fade.fadeimage = Ui.Panel(canvas, "FadeMenuImage", Color.Clear, raycastTarget: false);
    }
}
