// The shipped font's letter widths, so text wraps the same headless as in the window: DejaVu Sans and
// DejaVu Sans Bold advances for Latin-1 (32–126, 160–255), in font units. No kerning; the desktop
// host plugs in metrics read from the font file itself, kerning included.
namespace Redod.Engine.Interface.Text;

/// <summary>
/// Answers the width queries of text layout from two fixed tables, one per weight. Advance turns a
/// character into a table slot through IndexOf, then divides the font units by the line box height,
/// giving a width for font size 1 that callers multiply by their own size. Nothing changes after
/// construction, so a single shared instance is enough.
/// </summary>
public sealed class DejaVuSansMetrics : IFontMetrics
{
    /// <summary>
    /// Static initialisers run in textual order, so this is built before the tables below are
    /// filled; the constructor must not read them.
    /// </summary>
    public static readonly DejaVuSansMetrics Instance = new();

    /// <summary>Ascent 1901 plus descent 483 font units: the line box that the font size measures.</summary>
    private const float LineBoxUnits = 2384f;

    /// <summary>
    /// Has to be a character the tables cover, or Advance would index with -1. It sits in slot 31.
    /// </summary>
    private const int Fallback = '?';

    /// <summary>
    /// Holds 191 entries: 95 for 32–126, then 96 for 160–255. IndexOf depends on this order.
    /// </summary>
    private static readonly short[] Regular =
    [
        651, 821, 942, 1716, 1303, 1946, 1597, 563, 799, 799, 1024, 1716, 651, 739, 651, 690,
        1303, 1303, 1303, 1303, 1303, 1303, 1303, 1303, 1303, 1303, 690, 690, 1716, 1716, 1716, 1087,
        2048, 1401, 1405, 1430, 1577, 1294, 1178, 1587, 1540, 604, 604, 1343, 1141, 1767, 1532, 1612,
        1235, 1612, 1423, 1300, 1251, 1499, 1401, 2025, 1403, 1251, 1403, 799, 690, 799, 1716, 1024,
        1024, 1255, 1300, 1126, 1300, 1260, 721, 1300, 1298, 569, 569, 1186, 569, 1995, 1298, 1253,
        1300, 1300, 842, 1067, 803, 1298, 1212, 1675, 1212, 1212, 1075, 1303, 690, 1303, 1716, 651,
        821, 1303, 1303, 1303, 1303, 690, 1024, 1024, 2048, 965, 1253, 1716, 739, 2048, 1024, 1024,
        1716, 821, 821, 1024, 1303, 1303, 651, 1024, 821, 965, 1253, 1985, 1985, 1985, 1087, 1401,
        1401, 1401, 1401, 1401, 1401, 1995, 1430, 1294, 1294, 1294, 1294, 604, 604, 604, 604, 1587,
        1532, 1612, 1612, 1612, 1612, 1612, 1716, 1612, 1499, 1499, 1499, 1499, 1251, 1239, 1290, 1255,
        1255, 1255, 1255, 1255, 1255, 2011, 1126, 1260, 1260, 1260, 1260, 569, 569, 569, 569, 1253,
        1298, 1253, 1253, 1253, 1253, 1253, 1716, 1253, 1298, 1298, 1298, 1298, 1212, 1300, 1212,
    ];

    /// <summary>
    /// Same order and length as Regular, so one index serves both weights.
    /// </summary>
    private static readonly short[] Bold =
    [
        713, 934, 1067, 1716, 1425, 2052, 1786, 627, 936, 936, 1071, 1716, 778, 850, 778, 748,
        1425, 1425, 1425, 1425, 1425, 1425, 1425, 1425, 1425, 1425, 819, 819, 1716, 1716, 1716, 1188,
        2048, 1585, 1561, 1503, 1700, 1399, 1399, 1681, 1714, 762, 762, 1587, 1305, 2038, 1714, 1741,
        1501, 1741, 1577, 1475, 1397, 1663, 1585, 2259, 1579, 1483, 1485, 936, 748, 936, 1716, 1024,
        1024, 1382, 1466, 1214, 1466, 1389, 891, 1466, 1458, 702, 702, 1362, 702, 2134, 1458, 1407,
        1466, 1466, 1010, 1219, 979, 1458, 1335, 1892, 1321, 1335, 1192, 1458, 748, 1458, 1716, 713,
        934, 1425, 1425, 1303, 1425, 748, 1024, 1024, 2048, 1155, 1323, 1716, 850, 2048, 1024, 1024,
        1716, 897, 897, 1024, 1507, 1303, 778, 1024, 897, 1155, 1323, 2120, 2120, 2120, 1188, 1585,
        1585, 1585, 1585, 1585, 1585, 2222, 1503, 1399, 1399, 1399, 1399, 762, 762, 762, 762, 1716,
        1714, 1741, 1741, 1741, 1741, 1741, 1716, 1741, 1663, 1663, 1663, 1663, 1483, 1511, 1473, 1382,
        1382, 1382, 1382, 1382, 1382, 2146, 1214, 1389, 1389, 1389, 1389, 702, 702, 702, 702, 1407,
        1458, 1407, 1407, 1407, 1407, 1407, 1716, 1407, 1458, 1458, 1458, 1458, 1335, 1466, 1335,
    ];

    private DejaVuSansMetrics()
    {
    }

    /// <summary>
    /// Advances are already divided by the line box, so at line spacing 1 lines sit exactly one
    /// font size apart.
    /// </summary>
    public float LineHeight => 1f;

    /// <summary>
    /// For 'A' (65) the slot is 33, and the regular width is 1401 / 2384, about 0.588, or 18.8
    /// units at size 32. Characters outside the tables take the width of '?'. TextLayout passes
    /// UTF-16 units one at a time, so a surrogate pair measures as two of them.
    /// </summary>
    public float Advance(int codepoint, bool bold)
    {
        var table = bold ? Bold : Regular;
        var index = IndexOf(codepoint);
        if (index < 0)
        {
            index = IndexOf(Fallback);
        }
        return table[index] / LineBoxUnits;
    }

    /// <summary>
    /// With zero here, a line's width in TextLayout is the plain sum of its advances.
    /// </summary>
    public float Kerning(int left, int right, bool bold) => 0f;

    /// <summary>Advances in font units, in the order 32–126 then 160–255 (for checking against the font file).</summary>
    public static ReadOnlySpan<short> AdvanceUnits(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// The second range follows straight on from the first: 126 gives 94, 160 gives 95 and 255
    /// gives 190, the last slot. The gap 127–159 gives -1, like everything else uncovered.
    /// </summary>
    private static int IndexOf(int codepoint) => codepoint switch
    {
        >= 32 and <= 126 => codepoint - 32,
        >= 160 and <= 255 => codepoint - 160 + 95,
        _ => -1,
    };
}
