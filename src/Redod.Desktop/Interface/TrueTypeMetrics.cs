// Letter advances and kerning read from a TrueType file (its hmtx, cmap format 4 and kern format 0
// tables), for the Latin-1 letters the game writes and the few beyond it (∞). The window measures text with these, so wrapping
// matches what it draws; other letters measure as '?', which is what the loaded font draws for them.
using System.Buffers.Binary;
using Redod.Engine.Interface.Text;

namespace Redod.Desktop.Interface;

/// <summary>
/// Parses a TrueType file once, in the constructor, and afterwards answers width and kerning
/// lookups from memory. ReadTables locates the tables, Cmap turns characters into glyph numbers,
/// and those numbers lead to the advances and, through ReadKerning, to the pairs. Results are
/// stored as fractions of the line box (ascent minus descent), so a caller multiplies by the text
/// size to get pixels. TrueTypeMetrics pairs a regular and a bold face and passes each request to
/// the one asked for.
/// </summary>
public sealed class TrueTypeFace
{
    /// <summary>
    /// Size of the direct lookup table, and also the limit that lets two characters share one
    /// kerning key of 8 bits each.
    /// </summary>
    private const int Latin1 = 256;

    /// <summary>Letters beyond Latin-1 the game writes: ∞, for lives without end.</summary>
    public static readonly int[] Extras = [0x221E];

    private readonly float[] advances = new float[Latin1];
    private readonly Dictionary<int, float> extraAdvances = new();
    /// <summary>
    /// Keyed by left character times 256 plus right: 'A' (65) before 'V' (86) is 16726.
    /// </summary>
    private readonly Dictionary<int, float> kerning = new();

    private TrueTypeFace(byte[] file)
    {
        var tables = ReadTables(file);
        // The tables indexed directly are required, and a font without one fails with
        // KeyNotFoundException; kern is looked up softly further down.
        var hhea = tables["hhea"];
        var ascent = ReadI16(file, hhea + 4);
        var descent = ReadI16(file, hhea + 6);
        var metricsCount = ReadU16(file, hhea + 34);
        // Descent is normally negative, so this is the full height. With ascent 1900 and descent
        // -500 the box is 2400, and an advance of 1200 is stored as 0.5.
        var lineBox = (float)(ascent - descent);
        var glyphs = new int[Latin1];
        var cmap = Cmap(file, tables["cmap"]);
        for (var c = 0; c < Latin1; c++)
        {
            glyphs[c] = cmap(c);
        }
        var fallback = glyphs['?'];
        for (var c = 0; c < Latin1; c++)
        {
            // Glyph 0 means the font lacks the character. The fallback stays local, leaving
            // glyphs[c] at 0, so that ReadKerning does not give missing letters the kerning of
            // '?'.
            var g = glyphs[c] == 0 ? fallback : glyphs[c];
            // Records are four bytes, advance first. Glyphs past the last full record share its
            // advance: with 200 records, glyph 250 reads record 199.
            advances[c] = ReadU16(file, tables["hmtx"] + (4 * Math.Min(g, metricsCount - 1))) / lineBox;
        }
        foreach (var c in Extras)
        {
            var g = cmap(c) is var found and not 0 ? found : fallback;
            extraAdvances[c] = ReadU16(file, tables["hmtx"] + (4 * Math.Min(g, metricsCount - 1))) / lineBox;
        }
        if (tables.TryGetValue("kern", out var kern))
        {
            ReadKerning(file, kern, glyphs, lineBox);
        }
        // 95 characters from 32 to 126 plus 96 from 160 to 255; the loop below must yield exactly
        // this many, in that order.
        AdvanceUnits = new short[191];
        var i = 0;
        foreach (var c in Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)))
        {
            // Undoes the division by lineBox; rounding removes the float error.
            AdvanceUnits[i++] = (short)Math.Round(advances[c] * lineBox);
        }
    }

    /// <summary>Advances in font units for 32–126 then 160–255 (to check the engine's built-in table).</summary>
    public short[] AdvanceUnits { get; }

    /// <summary>
    /// Counts character pairs, which can exceed the font's glyph pairs where characters share a
    /// glyph.
    /// </summary>
    public int KerningPairs => kerning.Count;

    public static TrueTypeFace Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>
    /// The unsigned cast turns a negative codepoint into a huge one, so it misses the array and
    /// ends at the width of '?'.
    /// </summary>
    public float Advance(int codepoint)
        => (uint)codepoint < Latin1 ? advances[codepoint] : extraAdvances.TryGetValue(codepoint, out var extra) ? extra : advances['?'];

    /// <summary>
    /// Pairs with a character outside Latin-1, such as the extras, or without an entry get no
    /// adjustment.
    /// </summary>
    public float Kerning(int left, int right)
        => (uint)left < Latin1 && (uint)right < Latin1 && kerning.TryGetValue((left << 8) | right, out var k) ? k : 0f;

    private void ReadKerning(byte[] f, int at, int[] glyphs, float lineBox)
    {
        // The kern table names glyphs but lookups use characters, so the map is inverted. A glyph
        // keeps a list because several characters may share it.
        var byGlyph = new Dictionary<int, List<int>>();
        for (var c = 32; c < Latin1; c++)
        {
            if (glyphs[c] != 0)
            {
                (byGlyph.TryGetValue(glyphs[c], out var l) ? l : byGlyph[glyphs[c]] = new List<int>()).Add(c);
            }
        }
        var subtables = ReadU16(f, at + 2);
        var p = at + 4;
        for (var s = 0; s < subtables; s++)
        {
            var length = ReadU16(f, p + 2);
            var coverage = ReadU16(f, p + 4);
            // The high byte is the subtable's format. Other formats are stepped over by their
            // stored length.
            if ((coverage >> 8) == 0)
            {
                // A large format-0 subtable overflows its 16-bit length; its pair count is exact.
                var pairs = ReadU16(f, p + 6);
                // 14 bytes of headers and 6 per pair. With 11000 pairs that is 66014, which 16
                // bits would store as 478, and the next subtable would be sought in the wrong
                // place.
                length = 14 + (6 * pairs);
                // Bit 0 marks horizontal kerning; without it the subtable is skipped, but p must
                // still move past it.
                if ((coverage & 1) == 0)
                {
                    p += length;
                    continue;
                }
                for (var i = 0; i < pairs; i++)
                {
                    var q = p + 14 + (6 * i);
                    // A pair is left glyph, right glyph, value. Pairs with a glyph no Latin-1
                    // character uses are ignored.
                    if (byGlyph.TryGetValue(ReadU16(f, q), out var lefts) && byGlyph.TryGetValue(ReadU16(f, q + 2), out var rights))
                    {
                        var value = ReadI16(f, q + 4) / lineBox;
                        foreach (var l in lefts)
                        {
                            foreach (var r in rights)
                            {
                                // If subtables repeat a pair, the last one read wins.
                                kerning[(l << 8) | r] = value;
                            }
                        }
                    }
                }
            }
            p += length;
        }
    }

    private static Dictionary<string, int> ReadTables(byte[] f)
    {
        var count = ReadU16(f, 4);
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            // A 12-byte header, then 16-byte records: the tag comes first and the table's offset
            // from the start of the file sits at byte 8.
            var r = 12 + (16 * i);
            tables[System.Text.Encoding.ASCII.GetString(f, r, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(r + 8));
        }
        return tables;
    }

    private static Func<int, int> Cmap(byte[] f, int at)
    {
        var count = ReadU16(f, at + 2);
        for (var i = 0; i < count; i++)
        {
            var r = at + 4 + (8 * i);
            var sub = at + (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(r + 4));
            // Platform 3 with encoding 1 is the Windows Unicode map; format 4 is the one layout
            // Format4 can read.
            if (ReadU16(f, r) == 3 && ReadU16(f, r + 2) == 1 && ReadU16(f, sub) == 4)
            {
                return c => Format4(f, sub, c);
            }
        }
        throw new InvalidDataException("The font has no Unicode character map.");
    }

    private static int Format4(byte[] f, int sub, int c)
    {
        // The file stores twice the segment count. Four parallel arrays follow, and the extra 2 in
        // starts skips a padding word after the end codes.
        var segments = ReadU16(f, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var offsets = deltas + (2 * segments);
        for (var k = 0; k < segments; k++)
        {
            // Segments are sorted by end code, so the first that ends at or after c is the sole
            // candidate; if it starts later, c falls in a gap and has no glyph.
            if (ReadU16(f, ends + (2 * k)) < c)
            {
                continue;
            }
            var start = ReadU16(f, starts + (2 * k));
            if (start > c)
            {
                return 0;
            }
            var delta = ReadI16(f, deltas + (2 * k));
            var offset = ReadU16(f, offsets + (2 * k));
            if (offset == 0)
            {
                // Arithmetic is modulo 65536: character 65 with delta -29 gives glyph 36.
                return (c + delta) & 0xFFFF;
            }
            // The offset counts from the position of its own entry in the file, not from the start
            // of the table. For start 65 and c 67 the glyph lies 4 bytes beyond that point.
            var glyph = ReadU16(f, offsets + (2 * k) + offset + (2 * (c - start)));
            // A zero here means no glyph and must stay zero, so delta is not added.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// TrueType numbers are big-endian whatever the machine; reading past the end of a truncated
    /// file throws.
    /// </summary>
    private static int ReadU16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));

    private static int ReadI16(byte[] f, int at) => BinaryPrimitives.ReadInt16BigEndian(f.AsSpan(at));
}

/// <summary>The shipped regular and bold faces as the interface's font metrics.</summary>
public sealed class TrueTypeMetrics(TrueTypeFace regularFace, TrueTypeFace boldFace) : IFontMetrics
{
    /// <summary>
    /// One, because advances and kerning are already measured in line boxes.
    /// </summary>
    public float LineHeight => 1f;

    public float Advance(int codepoint, bool bold) => (bold ? boldFace : regularFace).Advance(codepoint);

    public float Kerning(int left, int right, bool bold) => (bold ? boldFace : regularFace).Kerning(left, right);
}
