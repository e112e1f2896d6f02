// A dark screen with one line of Spanish in large letters, for checking in a window that the
// accented letters and the inverted marks are drawn from the font (opened with --scene TextSample).
using System.Numerics;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;

namespace Redod.Content.Dev;

public static class TextSampleScene
{
    public const string Name = "TextSample";
    public const int BuildIndex = 100;
    public const string Text = "¿Qué pasó? Año, niño, ¡corre!";
    public const float FontSize = 96f;

    /// <summary>The top-left corner of the line's box, in reference units from the bottom-left corner.</summary>
    public static readonly Vector2 LineOrigin = new(40f, 620f);

    public static void Build(Redod.Engine.Core.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RenderSettings.SkyColor = Color.Black;
        var canvas = Ui.Canvas("Text canvas");
        Ui.Panel(canvas, "Background", Color.Black, raycastTarget: false);
        var label = Ui.Label(canvas, "Sample", Text, FontSize, TextAlign.TopLeft)
            .Place(UiAnchor.TopLeft, new Vector2(LineOrigin.X, LineOrigin.Y - 720f), new Vector2(1240f, 200f));
        label.Wrap = false;
    }
}
