// A block of text in a rectangle: font size in reference units (the height of a line box), colour
// with alpha, nine-way alignment, wrapping at the rectangle's width, line spacing, and a shadow or
// outline. Lines are broken by the engine with the interface's font metrics, so headless layout
// and the window agree; the host only draws the lines where GetLineOrigin says.
using System.Numerics;
using Redod.Engine.Interface.Text;
using Redod.Engine.Rendering;

namespace Redod.Engine.Interface;

public sealed class Label : Graphic
{
    private readonly List<TextLine> lines = new();
    private string text = string.Empty;
    private IFontMetrics? laidOutWith;
    private string? laidOutText;
    private float laidOutSize;
    private float laidOutWidth;
    private bool laidOutBold;
    private bool laidOutWrap;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 32f;

    public bool Bold { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; off, only line feeds break.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>1 is the font's own line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>The shadow's offset, or the outline's thickness, in reference units (+Y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(2f, -2f);

    /// <summary>The lines as of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The distance between two lines' tops, in reference units.</summary>
    public float LineAdvance => (laidOutWith?.LineHeight ?? 1f) * FontSize * LineSpacing;

    /// <summary>The text block's height: one line box per line, spaced by LineAdvance.</summary>
    public float TextHeight => lines.Count == 0 ? 0f : ((lines.Count - 1) * LineAdvance) + FontSize;

    /// <summary>The effect colour with the groups' alpha and the text's own alpha applied.</summary>
    public Color EffectDrawColor
    {
        get
        {
            var c = EffectColor;
            return c.WithAlpha(c.A * DrawColor.A);
        }
    }

    /// <summary>Breaks the text again when the text, size, width or metrics changed since the last time.</summary>
    public void UpdateLayout(IFontMetrics metrics)
    {
        var width = Rect.Width;
        if (ReferenceEquals(metrics, laidOutWith) && ReferenceEquals(text, laidOutText) && laidOutSize == FontSize
            && laidOutBold == Bold && laidOutWrap == Wrap && (!Wrap || laidOutWidth == width))
        {
            return;
        }
        TextLayout.Break(metrics, text, FontSize, Bold, Wrap ? width : 0f, lines);
        laidOutWith = metrics;
        laidOutText = text;
        laidOutSize = FontSize;
        laidOutBold = Bold;
        laidOutWrap = Wrap;
        laidOutWidth = width;
    }

    /// <summary>The top-left corner of line i's box in reference units (+Y up: the box extends below it).</summary>
    public Vector2 GetLineOrigin(int index)
    {
        var r = Rect;
        var line = lines[index];
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = column switch
        {
            0 => r.X,
            1 => r.X + ((r.Width - line.Width) * 0.5f),
            _ => r.XMax - line.Width,
        };
        var blockTop = row switch
        {
            0 => r.YMax,
            1 => r.YMax - ((r.Height - TextHeight) * 0.5f),
            _ => r.Y + TextHeight,
        };
        return new Vector2(x, blockTop - (index * LineAdvance));
    }
}
