// The loading sign's cover: a black canvas over every other one, the hub's fade included, with the
// words at the bottom right in the interface's font; hidden until a level is asked for.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game.Flow;

namespace Redod.Content.Boot;

public static class LoadingSignBuilder
{
    public const string CanvasName = "LoadingCover";
    public const string LabelName = "LoadingText";

    /// <summary>Over the fade overlay, so the cover can hand the black over to it.</summary>
    public const int SortOrder = FadeOverlayBuilder.SortOrder + 1;

    public static void Build(BootSceneObjects parts)
    {
        var canvas = Ui.Canvas(CanvasName, SortOrder);
        Ui.Panel(canvas, "LoadingBlack", Color.Black, raycastTarget: false);
        var label = Ui.Label(canvas, LabelName, LoadingSign.English, 30f, TextAlign.MiddleLeft)
            .Place(UiAnchor.BottomRight, new Vector2(-150f, 56f), new Vector2(220f, 50f));
        label.Color = new Color(0.78f, 0.74f, 0.68f);
        canvas.GameObject.SetActive(false);
        var sign = parts.Hub.AddComponent<LoadingSign>();
        sign.cover = canvas.GameObject;
        sign.sign = label;
    }
}
