// Paints the house advert over everything while one shows: a dark painted poster with the title, a
// rabbit's silhouette against the moon, the video's progress bar and the close button. Turns a click
// or tap into the service's Click and Esc (or Backspace, the desktop's back key) into its Close;
// the game does not see those presses. Its words are in the game's own font, written by the canvas
// plugin and laid out by AdLayout beside the picture.
// Without a window it reads no device and draws nothing.
using System.Numerics;
using Raylib_cs;
using Redod.Desktop.Hosting;
using Redod.Desktop.Interface;
using Redod.Engine.Core;
using Redod.Engine.Interface.Text;
using Redod.Engine.Services.Ads;
using InputSystem = Redod.Engine.Input.InputSystem;
using Key = Redod.Engine.Input.Key;
using RColor = Raylib_cs.Color;

namespace Redod.Desktop.Ads;

public sealed class AdOverlayPlugin(CanvasPlugin text) : IHostPlugin
{
    private static readonly RColor Night = new(14, 6, 10, 255);
    private static readonly RColor Blood = new(120, 12, 22, 255);
    private static readonly RColor Moon = new(226, 214, 186, 255);
    private static readonly RColor Shadow = new(10, 4, 8, 255);
    private static readonly RColor Title = new(206, 24, 36, 255);
    private static readonly RColor Paper = new(236, 228, 214, 255);

    private const float CloseLabelSize = 32f;

    // The layout of the advert on screen, made again only when its words change.
    private AdLayout? layout;

    public void BeforeFrame(HostContext context, World world)
    {
        if (!context.HasWindow || Advertising.ScreenOf(world) is not { } screen || screen.Current is null)
        {
            return;
        }
        // The presses as the input plugin read them this frame, so a quick tap of Esc or of the mouse
        // counts even when it went down and up between two frames; the place is the window's pointer.
        var state = world.RequireSystem<InputSystem>().State;
        var back = state.GetKeyDown(Key.Escape) || state.GetKeyDown(Key.Backspace);
        Vector2? click = state.GetMouseButtonDown(Redod.Engine.Input.MouseButton.Left)
            ? AdFrame.Fit(context.Width, context.Height).ToReference(Raylib.GetMousePosition())
            : null;
        AdInput.Apply(screen, state, back, click);
    }

    public void DrawScreen(HostContext context, World world)
    {
        if (!context.HasWindow || Advertising.ScreenOf(world)?.Current is not { } ad)
        {
            return;
        }
        var frame = AdFrame.Fit(context.Width, context.Height);
        Raylib.DrawRectangle(0, 0, context.Width, context.Height, RColor.Black);
        DrawBackdrop(frame, ad.ElapsedSeconds);
        DrawRabbit(frame, ad.Kind == AdKind.RewardedVideo ? ad.ElapsedSeconds : 0f);
        DrawTexts(frame, LayoutOf(ad));
        if (ad.Kind == AdKind.RewardedVideo)
        {
            DrawProgress(frame, ad.Progress);
        }
        DrawCloseButton(frame, ad);
    }

    public void Dispose()
    {
    }

    // A night sky bleeding into red, a low moon and a few brush strokes across it.
    private static void DrawBackdrop(AdFrame f, float t)
    {
        var top = f.ToWindow(0f, 0f);
        var size = f.ToWindow(AdDisplay.ReferenceWidth, AdDisplay.ReferenceHeight) - top;
        Raylib.DrawRectangleGradientV((int)top.X, (int)top.Y, (int)size.X, (int)size.Y, Night, Blood);
        var moon = f.ToWindow(940f, 300f + (MathF.Sin(t * 0.8f) * 6f));
        Raylib.DrawCircleGradient((int)moon.X, (int)moon.Y, 260f * f.Scale, new RColor(120, 60, 50, 90), new RColor(0, 0, 0, 0));
        Raylib.DrawCircleV(moon, 170f * f.Scale, Moon);
        for (var i = 0; i < 6; i++)
        {
            var y = 520f + (i * 28f);
            Raylib.DrawRectangleRec(Rect(f, new AdRect(-20f + (i * 37f % 90f), y, 1320f, 10f + (i % 3 * 4f))), new RColor(40, 6, 12, 160));
        }
    }

    // The rabbit from ellipses and circles, black against the moon; in the video it breathes and its
    // eyes glow.
    private static void DrawRabbit(AdFrame f, float t)
    {
        var bob = MathF.Sin(t * 2.4f) * 6f;
        const float cx = 940f;
        Ellipse(f, cx - 36f, 118f + bob, 20f, 88f);
        Ellipse(f, cx + 40f, 128f + bob, 20f, 82f);
        Ellipse(f, cx - 58f, 54f + bob, 16f, 34f);
        Ellipse(f, cx, 430f, 130f, 170f);
        Raylib.DrawCircleV(f.ToWindow(cx, 250f + bob), 86f * f.Scale, Shadow);
        Ellipse(f, cx - 95f, 585f, 60f, 26f);
        Ellipse(f, cx + 95f, 585f, 60f, 26f);
        var glow = (byte)(170 + (int)(85f * MathF.Abs(MathF.Sin(t * 3f))));
        var eye = new RColor(glow, (byte)20, (byte)24, (byte)255);
        Raylib.DrawCircleV(f.ToWindow(cx - 30f, 240f + bob), 11f * f.Scale, eye);
        Raylib.DrawCircleV(f.ToWindow(cx + 30f, 240f + bob), 11f * f.Scale, eye);
        for (var i = -2; i <= 2; i++)
        {
            Raylib.DrawRectangleRec(Rect(f, new AdRect(cx - 6f + (i * 14f), 282f + bob, 10f, 16f)), Paper);
        }
    }

    private static void Ellipse(AdFrame f, float x, float y, float rx, float ry)
    {
        var c = f.ToWindow(x, y);
        Raylib.DrawEllipse((int)c.X, (int)c.Y, rx * f.Scale, ry * f.Scale, Shadow);
    }

    private AdLayout LayoutOf(AdDisplay ad)
    {
        if (layout is not { } last || !ReferenceEquals(last.Note.Text, ad.PausedNote) || !ReferenceEquals(last.Title.Text, ad.Title)
            || !ReferenceEquals(last.Tagline.Text, ad.Tagline) || !ReferenceEquals(last.Caption.Text, ad.Caption))
        {
            layout = AdLayout.Of(ad, text.Metrics);
        }
        return layout;
    }

    private void DrawTexts(AdFrame f, AdLayout words)
    {
        Write(f, words.Title, Shadow, 6f);
        Write(f, words.Title, Title, 0f);
        Write(f, words.Note, Paper, 0f);
        Write(f, words.Tagline, Paper, 0f);
        Write(f, words.Caption, Paper, 0f);
    }

    private void Write(AdFrame f, AdTextBlock block, RColor color, float offset)
    {
        for (var i = 0; i < block.Lines.Count; i++)
        {
            text.DrawText(block.Text, block.Lines[i], f.ToWindow(block.X + offset, block.LineTop(i) + offset), block.Size * f.Scale, block.Bold, color);
        }
    }

    private static void DrawProgress(AdFrame f, float progress)
    {
        var bar = AdLayout.ProgressBar;
        Raylib.DrawRectangleRec(Rect(f, bar), new RColor(30, 20, 24, 230));
        Raylib.DrawRectangleRec(Rect(f, bar with { Width = bar.Width * Math.Clamp(progress, 0f, 1f) }), Title);
        Raylib.DrawRectangleLinesEx(Rect(f, bar), MathF.Max(1f, 2f * f.Scale), Paper);
    }

    private void DrawCloseButton(AdFrame f, AdDisplay ad)
    {
        var r = Rect(f, ad.CloseButton);
        Raylib.DrawRectangleRounded(r, 0.3f, 8, ad.CloseEnabled ? Paper : new RColor(90, 84, 80, 200));
        var label = ad.CloseEnabled ? ad.CloseLabel : $"{ad.CloseLabel} ({MathF.Ceiling(ad.SecondsUntilClose):0})";
        var px = CloseLabelSize * f.Scale;
        var width = TextLayout.Measure(text.Metrics, label, 0, label.Length, px, bold: true);
        var at = new Vector2(r.X + ((r.Width - width) / 2f), r.Y + ((r.Height - px) / 2f));
        text.DrawText(label, new TextLine(0, label.Length, width), at, px, isBold: true, ad.CloseEnabled ? Shadow : Paper);
    }

    private static Rectangle Rect(AdFrame f, AdRect r)
    {
        var w = f.ToWindow(r);
        return new Rectangle(w.X, w.Y, w.Width, w.Height);
    }
}
