/*
 * Checks line breaking, measuring and alignment of text, first on TextLayout directly and then
 * through labels on a canvas. Most cases use the Monospace metrics below, so that expected widths
 * can be worked out by hand; the rest use the built-in font metrics. TextLayout.Break fills a list
 * of lines given as start and length into the source text, and a label exposes the same kind of
 * list after a Step has laid it out.
 */
using System.Numerics;
using Redod.Engine.Interface;
using Redod.Engine.Interface.Text;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class TextLayoutTests : UiFixture
{
    /// <summary>Every letter 0.5 wide at size 1, so a size-20 letter is 10 units: easy widths to reason about.</summary>
    private sealed class Monospace : IFontMetrics
    {
        public float LineHeight => 1.2f;

        public float Advance(int codepoint, bool bold) => 0.5f;

        /// <summary>
        /// Only the pair A then V is narrowed, so a test can tell whether the order of the letters
        /// is respected.
        /// </summary>
        public float Kerning(int left, int right, bool bold) => left == 'A' && right == 'V' ? -0.25f : 0f;
    }

    /// <summary>
    /// At size 20 a character takes 10 units. In the first row "uno dos" needs 70 and fits in 75,
    /// while adding " tres" would need 120. Empty text still yields one empty line.
    /// </summary>
    [Theory]
    [InlineData("uno dos tres", 75f, new[] { "uno dos", "tres" })]
    [InlineData("uno dos tres", 1000f, new[] { "uno dos tres" })]
    [InlineData("uno\ndos tres", 1000f, new[] { "uno", "dos tres" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })] // a word longer than the line breaks between letters
    [InlineData("uno   dos", 45f, new[] { "uno", "dos" })] // the spaces at a break vanish
    [InlineData("", 100f, new[] { "" })]
    public void LinesBreakAtTheLastSpaceThatFits(string text, float width, string[] expected)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(new Monospace(), text, 20f, false, width, lines);

        // A line's length may include the spaces at its break, so they are trimmed before
        // comparing. Its width leaves them out.
        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length).TrimEnd()).ToArray());
        Assert.All(lines, l => Assert.True(l.Width <= width));
    }

    [Fact]
    public void ACarriageReturnBeforeALineFeedIsPartOfTheBreakNotOfTheLine()
    {
        var lines = new List<TextLine>();
        TextLayout.Break(new Monospace(), "uno \r\n  \r\ndos", 20f, false, 1000f, lines);

        // The lines are "uno " with 4 characters, two spaces, and "dos". The first width is 30,
        // not 40, because the trailing space is not measured.
        Assert.Equal([4, 2, 3], lines.Select(l => l.Length));
        Assert.Equal(30f, lines[0].Width);
    }

    /// <summary>
    /// Three letters at size 10 take 15 units. The pair AV saves 2.5 and VA saves nothing, leaving
    /// 12.5.
    /// </summary>
    [Fact]
    public void KerningNarrowsThePair()
        => Assert.Equal(12.5f, TextLayout.Measure(new Monospace(), "AVA", 0, 3, 10f, false));

    /// <summary>
    /// The rectangle spans x 100 to 280 and y 300 to 400. Centred, the first line starts at 100 +
    /// (180 - 70) / 2 = 155 and the block's top is 400 - (100 - 58.4) / 2 = 379.2.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 100f, 400f)]
    [InlineData(TextAlign.MiddleCenter, 155f, 379.2f)]
    [InlineData(TextAlign.BottomRight, 210f, 358.4f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAlign align, float firstX, float firstTop)
    {
        // The metrics are swapped before the label is laid out, or the widths would come from
        // another font.
        Interface.Fonts = new Monospace();
        var label = Ui.Label(Canvas, "Sub", "uno dos\ntres", 20f, align).Place(UiAnchor.BottomLeft, new Vector2(100, 300), new Vector2(180, 100));
        label.LineSpacing = 1.6f;
        Step();

        // Two lines: 70 and 40 wide; line advance 20 × 1.2 × 1.6 = 38.4; block 38.4 + 20 = 58.4 tall.
        Assert.Equal(2, label.Lines.Count);
        var first = label.GetLineOrigin(0);
        Assert.Equal(firstX, first.X, 1);
        Assert.Equal(firstTop, first.Y, 1);
        Assert.Equal(first.Y - 38.4f, label.GetLineOrigin(1).Y, 2);
    }

    [Fact]
    public void TheBuiltInMetricsKnowTheAccentedLetters()
    {
        var m = DejaVuSansMetrics.Instance;

        Assert.Equal(m.Advance('n', false), m.Advance('ñ', false));
        Assert.True(m.Advance('W', false) > m.Advance('i', false));
        Assert.True(m.Advance('a', true) > m.Advance('a', false));
        Assert.Equal(m.Advance('?', false), m.Advance('€', false));
    }

    [Fact]
    public void ALabelWrapsAgainWhenItsTextOrWidthChanges()
    {
        var label = Ui.Label(Canvas, "Sub", "¿Dónde está el niño? ¡Corre!", 32f).Place(UiAnchor.Center, Vector2.Zero, new Vector2(2000, 100));
        Step();
        Assert.Single(label.Lines);

        // At 2000 units the sentence fits on one line. Narrowing the rectangle alone, with the
        // text untouched, must cause a new layout.
        label.GetComponent<UiRect>()!.Size = new Vector2(200, 100);
        Step();
        Assert.True(label.Lines.Count >= 2);

        label.Text = "Sí";
        Step();
        Assert.Single(label.Lines);
    }
}
