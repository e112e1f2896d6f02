// Draws the engine's canvases over the 3D view, in screen pixels: images (flat, round, textured,
// partly filled), labels in the shipped DejaVu Sans with kerning, shadow or outline, every colour
// with its alpha (the crosshair is the level interface's own). It also hands the engine the font
// file's own letter widths so wrapping matches what is drawn. Layout is the engine's; this only paints.
using System.Numerics;
using Raylib_cs;
using Redod.Desktop.Hosting;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Interface.Text;
using EngineColor = Redod.Engine.Rendering.Color;
using Image = Redod.Engine.Interface.Image;

namespace Redod.Desktop.Interface;

/// <summary>
/// Turns the interface's laid-out graphics into Raylib draw calls and supplies the text
/// measurements behind that layout. The constructor reads both faces, so Metrics exists before Open
/// and without a window; Open then loads the drawable fonts if there is one. In a frame,
/// BeforeFrame has to hand Metrics to the interface system before it wraps text, and DrawScreen
/// later walks the canvases through ScreenSpace, which flips Y and applies the canvas scale.
/// DrawText advances its pen by the same Metrics, which keeps drawn lines as wide as measured ones.
/// The fontsLoaded flag gates drawing and unloading alike.
/// </summary>
public sealed class CanvasPlugin : IHostPlugin
{
    /// <summary>Glyphs are rasterised this tall and scaled down with bilinear filtering.</summary>
    public const int GlyphSize = 96;

    /// <summary>
    /// Filled on demand by DrawImage and freed in Dispose.
    /// </summary>
    private readonly TextureCache textures = new();
    private Font regular;
    private Font bold;
    private bool fontsLoaded;

    public CanvasPlugin()
    {
        // A missing font file throws here, at construction, even on a run that never opens a
        // window.
        Metrics = new TrueTypeMetrics(TrueTypeFace.Load(FontPath(false)), TrueTypeFace.Load(FontPath(true)));
    }

    /// <summary>The shipped fonts' metrics, given to the engine for wrapping.</summary>
    public IFontMetrics Metrics { get; }

    /// <summary>
    /// Built from the program's own folder, so the working directory the game is started from does
    /// not matter.
    /// </summary>
    public static string FontPath(bool isBold)
        => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", isBold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");

    /// <summary>Latin-1 without the control range: 32–126 and 160–255.</summary>
    public static int[] Latin1Codepoints() => [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];

    public void Open(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Without a window there is no GPU to hold glyphs; fontsLoaded stays false, which turns
        // DrawScreen and DrawText into no-ops.
        if (!context.HasWindow)
        {
            return;
        }
        regular = LoadFont(FontPath(false));
        bold = LoadFont(FontPath(true));
        // Set after both loads, because DrawText picks either font on the strength of this one
        // flag.
        fontsLoaded = true;
    }

    public void BeforeFrame(HostContext context, World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var ui = world.GetSystem<InterfaceSystem>();
        // Compared by reference, so the assignment happens once per interface system and again if
        // a different world or other metrics turn up.
        if (ui is not null && !ReferenceEquals(ui.Fonts, Metrics))
        {
            ui.Fonts = Metrics;
        }
    }

    public void DrawScreen(HostContext context, World world)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(world);
        var ui = world.GetSystem<InterfaceSystem>();
        if (ui is null || !fontsLoaded)
        {
            return;
        }
        // The window height is needed to turn the engine's upward Y into the window's downward Y.
        var screen = new ScreenSpace(world.RequireSystem<InputSystem>().State.ScreenSize.Y);
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            // Scale belongs to the canvas, so it must be set before that canvas's graphics are
            // drawn; the draw methods receive a copy of the struct.
            screen.Scale = canvases[c].Scale;
            var graphics = canvases[c].Graphics;
            // List order is paint order: a later graphic covers an earlier one, and a later canvas
            // covers the canvases before it.
            for (var i = 0; i < graphics.Count; i++)
            {
                switch (graphics[i])
                {
                    case Image image:
                        DrawImage(image, screen);
                        break;
                    case Label label:
                        DrawLabel(label, screen);
                        break;
                }
            }
        }
    }

    public void Dispose()
    {
        // Textures and fonts live on the GPU, so this has to run while the window is still open.
        textures.Dispose();
        if (fontsLoaded)
        {
            Raylib.UnloadFont(regular);
            Raylib.UnloadFont(bold);
            // Cleared so that a second Dispose does not unload the fonts twice.
            fontsLoaded = false;
        }
    }

    private static Font LoadFont(string path)
    {
        // The same characters TrueTypeFace measures: 191 from Latin-1 plus its extras. A letter
        // added to one set alone would be drawn and measured differently.
        int[] codepoints = [.. Latin1Codepoints(), .. TrueTypeFace.Extras];
        var font = Raylib.LoadFontEx(path, GlyphSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void DrawImage(Image image, ScreenSpace screen)
    {
        var color = ToRaylib(image.DrawColor);
        // Alpha is tested after rounding to a byte, so 0.001 (0.255 of a step) already counts as
        // invisible.
        if (color.A == 0 || image.FillAmount <= 0f)
        {
            return;
        }
        var whole = screen.Rectangle(image.Rect);
        // A partial fill draws the image at full size and lets the scissor hide the rest, so a
        // texture is cut off and not squeezed.
        var clipped = image.FillAmount < 1f;
        if (clipped)
        {
            var filled = screen.Rectangle(image.FilledRect);
            Raylib.BeginScissorMode((int)MathF.Floor(filled.X), (int)MathF.Floor(filled.Y), (int)MathF.Ceiling(filled.Width), (int)MathF.Ceiling(filled.Height));
        }
        if (image.Texture is not null)
        {
            var texture = textures.Get(image.Texture);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), whole, Vector2.Zero, 0f, color);
        }
        else if (image.Shape == ImageShape.Ellipse)
        {
            // Raylib wants a centre and two radii, hence the halves; the centre is cut to whole
            // pixels.
            Raylib.DrawEllipse((int)(whole.X + (whole.Width / 2)), (int)(whole.Y + (whole.Height / 2)), whole.Width / 2, whole.Height / 2, color);
        }
        else
        {
            Raylib.DrawRectangleRec(whole, color);
        }
        if (clipped)
        {
            // Left out, the scissor would go on clipping whatever is drawn next.
            Raylib.EndScissorMode();
        }
    }

    private void DrawLabel(Label label, ScreenSpace screen)
    {
        var color = label.DrawColor;
        // Fully transparent text also drops its shadow or outline, even if the effect has a
        // visible colour of its own.
        if (color.A <= 0f || label.Lines.Count == 0)
        {
            return;
        }
        var size = label.FontSize * screen.Scale;
        var d = label.EffectDistance * screen.Scale;
        // An offset is a direction, so just its sign flips, without the window height. At scale 2,
        // (1, -1) becomes (2, -2) and then (2, 2): right and down on screen.
        d.Y = -d.Y;
        var effect = ToRaylib(label.EffectDrawColor);
        for (var i = 0; i < label.Lines.Count; i++)
        {
            var line = label.Lines[i];
            var at = screen.Point(label.GetLineOrigin(i));
            // The effect goes first so that the line's own text, drawn after the switch, lies on
            // top of it.
            switch (label.Effect)
            {
                case TextEffect.Shadow:
                    DrawRun(label, line, at + d, size, effect);
                    break;
                case TextEffect.Outline:
                    DrawOutline(label, line, at, d, size, effect);
                    break;
            }
            DrawRun(label, line, at, size, ToRaylib(color));
        }
    }

    private void DrawOutline(Label label, TextLine line, Vector2 at, Vector2 d, float size, Color color)
    {
        // The larger component becomes the radius of a circle, and the sign of either is ignored:
        // (1, -2) gives 2. Eight copies of the line are then set 45 degrees apart, the second at
        // about (1.41, 1.41).
        var t = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            DrawRun(label, line, at + new Vector2(MathF.Cos(angle) * t, MathF.Sin(angle) * t), size, color);
        }
    }

    private void DrawRun(Label label, TextLine line, Vector2 at, float size, Color color)
        => DrawText(label.Text, line, at, size, label.Bold, color);

    /// <summary>
    /// One line of text in the game's font, kerned as the labels are, its top left at a window point and
    /// <paramref name="size"/> pixels tall: the one way the window writes text, for the canvases and the adverts alike.
    /// </summary>
    public void DrawText(string text, TextLine line, Vector2 at, float size, bool isBold, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!fontsLoaded)
        {
            return;
        }
        var font = isBold ? bold : regular;
        // The pen is a window X in pixels. Metrics gives fractions of the line height, so each
        // step is multiplied by size.
        var pen = at.X;
        // Minus one marks the start of the line, where there is no letter to kern against.
        var previous = -1;
        for (var i = line.Start; i < line.Start + line.Length; i++)
        {
            int c = text[i];
            if (previous >= 0)
            {
                pen += Metrics.Kerning(previous, c, isBold) * size;
            }
            // A space has nothing to draw but still moves the pen and takes part in kerning.
            if (c != ' ')
            {
                Raylib.DrawTextCodepoint(font, c, new Vector2(pen, at.Y), size, color);
            }
            pen += Metrics.Advance(c, isBold) * size;
            previous = c;
        }
    }

    internal static Color ToRaylib(EngineColor c)
    {
        // Rounds to the nearest step and clamps, so out-of-range colours saturate instead of
        // wrapping: 0.2 gives 51 and 1.2 (306) gives 255.
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    /// <summary>Canvas reference units (+Y up) to window pixels (+Y down).</summary>
    private struct ScreenSpace(float height)
    {
        public float Scale { get; set; } = 1f;

        /// <summary>
        /// With height 1080 and scale 2, the reference point (10, 20) lands at (20, 1040).
        /// </summary>
        public readonly Vector2 Point(Vector2 reference) => new(reference.X * Scale, height - (reference.Y * Scale));

        /// <summary>
        /// The window's rectangle starts at its top edge, which is YMax in the engine's upward Y.
        /// With height 1080, scale 2, YMax 40 and Height 30, the top is 1000 and the height 60.
        /// </summary>
        public readonly Rectangle Rectangle(Redod.Engine.Interface.Rect r)
            => new(r.X * Scale, height - (r.YMax * Scale), r.Width * Scale, r.Height * Scale);
    }
}
