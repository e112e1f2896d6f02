// The hub's fade overlay: a full-screen black image on a canvas drawn over every other interface,
// clear at start; the hub's Fade drives its alpha in scaled game time, so a pause holds it.
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game.Flow;

namespace Redod.Content.Boot;

public static class FadeOverlayBuilder
{
    public const string CanvasName = "FadeOverlay";
    public const string ImageName = "FadeImage";

    /// <summary>Above the level interface, the pause menu and the menu scene's canvases.</summary>
    public const int SortOrder = 1000;

    public static void Build(BootSceneObjects parts)
    {
        var canvas = Ui.Canvas(CanvasName, SortOrder);
        // It never takes the pointer: the game blocks input by its own flags, not by the overlay.
        var image = Ui.Panel(canvas, ImageName, Color.Clear, raycastTarget: false);
        parts.Hub.GetComponent<Fade>()!.fadeimage = image;
    }
}
