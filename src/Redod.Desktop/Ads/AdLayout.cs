// Where the house advert's words go in its 1280×720 reference frame: a column on the left, beside the
// picture (the moon and the rabbit) and clear of the close button. From the top: the note that the game
// waits behind the advert, the title (as large as the column allows), the tagline and, at the foot,
// the caption, each broken into lines at the column's width with the game's own font metrics, so that
// no text runs into another or into the picture in either language. The frame is then scaled whole into
// the window, so a small window keeps the same layout.
using Redod.Engine.Interface.Text;
using Redod.Engine.Services.Ads;

namespace Redod.Desktop.Ads;

/// <summary>A text broken into lines, its top left at X, Y of the reference frame (+Y down).</summary>
public sealed record AdTextBlock(string Text, float Size, bool Bold, float X, float Y, IReadOnlyList<TextLine> Lines)
{
    /// <summary>Line to line, as a share of the size.</summary>
    public const float LineAdvance = 1.2f;

    public float Height => Lines.Count == 0 ? 0f : ((Lines.Count - 1) * Size * LineAdvance) + Size;

    public float Width => Lines.Count == 0 ? 0f : Lines.Max(l => l.Width);

    public AdRect Bounds => new(X, Y, Width, Height);

    /// <summary>The top of line <paramref name="index"/>.</summary>
    public float LineTop(int index) => Y + (index * Size * LineAdvance);
}

public sealed record AdLayout(AdTextBlock Note, AdTextBlock Title, AdTextBlock Tagline, AdTextBlock Caption)
{
    /// <summary>The words' column, left of the picture (the moon's left edge stands at 770).</summary>
    public static readonly AdRect Column = new(84f, 44f, 640f, 566f);

    /// <summary>The rewarded video's progress, under everything.</summary>
    public static readonly AdRect ProgressBar = new(84f, 640f, 1112f, 22f);

    public const float NoteSize = 24f;
    public const float TitleSize = 130f;
    public const float TaglineSize = 34f;
    public const float CaptionSize = 30f;
    private const float Gap = 30f;

    public IEnumerable<AdTextBlock> Blocks => [Note, Title, Tagline, Caption];

    public static AdLayout Of(AdDisplay ad, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        var note = Block(metrics, ad.PausedNote, NoteSize, bold: false, Column.Y);
        var titleSize = Fitting(metrics, ad.Title, TitleSize);
        var title = Block(metrics, ad.Title, titleSize, bold: true, note.Y + note.Height + Gap);
        var tagline = Block(metrics, ad.Tagline, TaglineSize, bold: false, title.Y + title.Height + Gap);
        var caption = Block(metrics, ad.Caption, CaptionSize, bold: true, 0f);
        // The caption stands at the column's foot, or under the tagline when a long tagline reaches down.
        var captionTop = MathF.Max(Column.Y + Column.Height - caption.Height, tagline.Y + tagline.Height + Gap);
        return new AdLayout(note, title, tagline, caption with { Y = captionTop });
    }

    private static AdTextBlock Block(IFontMetrics metrics, string text, float size, bool bold, float top)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(metrics, text, size, bold, Column.Width, lines);
        return new AdTextBlock(text, size, bold, Column.X, top, lines);
    }

    /// <summary>The title's size: as given, or smaller so it stands on one line of the column.</summary>
    private static float Fitting(IFontMetrics metrics, string text, float size)
    {
        var width = TextLayout.Measure(metrics, text, 0, text.Length, size, bold: true);
        return width <= Column.Width ? size : size * Column.Width / width;
    }
}
