// The menu scene "Intro" (build index 1), loaded beside the boot scene at start and unloaded once a
// scenario is on its way: the school's front at night in fog, with the rabbit waiting under a
// failing lamp, the drifting camera, the main menu on its canvas and the menu's overlay "FadeManager".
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

    /// <summary>The menu's canvas: above its overlay, the level interface and the pause menu, below the settings screen.</summary>
    public const int MenuSortOrder = 100;

    /// <summary>
    /// The menu's overlay darkens the set behind the menu, not the menu: its fades reveal the school
    /// under the main buttons and leave the story readable on black.
    /// </summary>
    public const int FadeSortOrder = MenuSortOrder - 50;

    public const string FadeCanvasName = "FadeMenuCanvas";
    public const string FadeImageName = "FadeMenuImage";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Intro.IntroSet.SetLook();
        Intro.IntroSet.Build();
        Intro.IntroMenuBuilder.Build(MenuSortOrder);
        BuildFadeManager();
    }

    private static void BuildFadeManager()
    {
        var fade = new GameObject(ObjectNames.FadeManager).AddComponent<FadeMenu>();
        var canvas = Ui.Canvas(FadeCanvasName, FadeSortOrder);
        fade.fadeimage = Ui.Panel(canvas, FadeImageName, Color.Clear, raycastTarget: false);
    }
}
