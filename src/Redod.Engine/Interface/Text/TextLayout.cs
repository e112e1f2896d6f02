// Breaks text into lines: at line feeds always (a carriage return before one belongs to the break), and with wrapping on, at the last space that keeps a
// line within the width (a word longer than the width breaks between letters). Widths include
// kerning and leave out the spaces where a line was broken. It does not place or draw anything.
namespace Redod.Engine.Interface.Text;

/// <summary>One line of a text: where it starts, how many characters it has and how wide it is at the layout's size.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

public static class TextLayout
{
    /// <summary>The width of text[start..start+length] at a font size.</summary>
    public static float Measure(IFontMetrics metrics, string text, int start, int length, float fontSize, bool bold)
    {
        var width = 0f;
        var previous = -1;
        for (var i = start; i < start + length; i++)
        {
            int c = text[i];
            if (previous >= 0)
            {
                width += metrics.Kerning(previous, c, bold);
            }
            width += metrics.Advance(c, bold);
            previous = c;
        }
        return width * fontSize;
    }

    /// <summary>Fills <paramref name="lines"/> with the lines of text; maxWidth ≤ 0 or infinity means no wrapping.</summary>
    public static void Break(IFontMetrics metrics, string text, float fontSize, bool bold, float maxWidth, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        text ??= string.Empty;
        var wrap = maxWidth > 0f && float.IsFinite(maxWidth);
        var lineStart = 0;
        while (true)
        {
            var end = text.IndexOf('\n', lineStart);
            var paragraphEnd = end < 0 ? text.Length : end;
            if (end > lineStart && text[end - 1] == '\r')
            {
                paragraphEnd--;
            }
            BreakParagraph(metrics, text, lineStart, paragraphEnd, fontSize, bold, wrap ? maxWidth : float.PositiveInfinity, lines);
            if (end < 0)
            {
                return;
            }
            lineStart = end + 1;
        }
    }

    private static void BreakParagraph(IFontMetrics m, string text, int start, int end, float size, bool bold, float maxWidth, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var previous = -1;
        var lastSpace = -1;
        for (var i = start; i < end; i++)
        {
            int c = text[i];
            var step = m.Advance(c, bold) * size;
            if (previous >= 0)
            {
                step += m.Kerning(previous, c, bold) * size;
            }
            if (c != ' ' && width + step > maxWidth && i > lineStart)
            {
                var breakAt = lastSpace > lineStart ? lastSpace : i;
                Emit(m, text, lineStart, breakAt, size, bold, lines);
                lineStart = breakAt;
                while (lineStart < end && text[lineStart] == ' ')
                {
                    lineStart++;
                }
                lastSpace = -1;
                width = Measure(m, text, lineStart, i - lineStart, size, bold);
                previous = i > lineStart ? text[i - 1] : -1;
                step = m.Advance(c, bold) * size + (previous >= 0 ? m.Kerning(previous, c, bold) * size : 0f);
            }
            if (c == ' ')
            {
                lastSpace = i;
            }
            width += step;
            previous = c;
        }
        Emit(m, text, lineStart, end, size, bold, lines);
    }

    private static void Emit(IFontMetrics m, string text, int start, int end, float size, bool bold, List<TextLine> lines)
    {
        var trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ')
        {
            trimmed--;
        }
        lines.Add(new TextLine(start, end - start, Measure(m, text, start, trimmed - start, size, bold)));
    }
}
