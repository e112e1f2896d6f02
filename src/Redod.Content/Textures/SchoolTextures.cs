// The school's painted textures: built once, painted on first use, the same pixels every run.
// Each states how many metres one copy covers, so walls and floors keep real sizes.
using Redod.Engine.Rendering;

namespace Redod.Content.Textures;

/// <summary>
/// Builds one ProceduralTexture per surface from a name, a size in pixels and a painter that turns
/// a pixel into a Color. A property reads its Lazy field, and the first read creates the texture
/// object that later reads share. The painters keep no state: a colour comes from the coordinates,
/// fixed seeds and constants, through Noise for variation and Shade for brightness. Coordinates
/// start at the top left with y growing downwards. Painters write their texture's size into their
/// own arithmetic, so a size changed in a field must be changed in its painter too.
/// </summary>
public static class SchoolTextures
{
    /// <summary>
    /// The lambda puts off construction until Value is read, so the tables declared further down,
    /// such as the chalk glyphs, are already initialised when a painter needs them.
    /// </summary>
    private static readonly Lazy<ProceduralTexture> Floor = new(() => new("floor-tiles", 128, 128, PaintFloorTiles));
    private static readonly Lazy<ProceduralTexture> Wall = new(() => new("wall-dado", 32 * WallDetail, 192 * WallDetail, PaintWallDado));
    private static readonly Lazy<ProceduralTexture> Tiles = new(() => new("toilet-tiles", 128, 128, PaintToiletTiles));
    private static readonly Lazy<ProceduralTexture> Door = new(() => new("wooden-door", 64, 128, PaintWoodenDoor));
    private static readonly Lazy<ProceduralTexture> Locker = new(() => new("metal-locker", 64, 128, PaintLocker));
    private static readonly Lazy<ProceduralTexture> Board = new(() => new("blackboard", 256 * BoardDetail, 96 * BoardDetail, PaintBlackboard));
    private static readonly Lazy<ProceduralTexture> Desk = new(() => new("desk-wood", 128, 128, PaintDeskWood));
    private static readonly Lazy<ProceduralTexture> SnowTex = new(() => new("snow", 128, 128, PaintSnow));
    private static readonly Lazy<ProceduralTexture> Sky = new(() => new("night-sky", 256, 256, PaintNightSky));
    private static readonly Lazy<ProceduralTexture> Ceiling = new(() => new("ceiling-tiles", 64, 64, PaintCeilingTiles));
    private static readonly Lazy<ProceduralTexture> ConcreteTex = new(() => new("concrete", 128, 128, PaintConcrete));
    private static readonly Lazy<ProceduralTexture> BrickTex = new(() => new("brick", 128, 128, PaintBrick));
    private static readonly Lazy<ProceduralTexture> Planks = new(() => new("planks", 64, 32, PaintPlank));

    /// <summary>Vinyl floor tiles, 2 × 2 tiles of 0.5 m.</summary>
    public static ProceduralTexture FloorTiles => Floor.Value;

    /// <summary>Painted wall 3 m tall: dark lower paint to 1 m, a wooden rail, light paint above.</summary>
    public static ProceduralTexture WallDado => Wall.Value;

    /// <summary>Small glazed tiles, 4 × 4 tiles of 15 cm.</summary>
    public static ProceduralTexture ToiletTiles => Tiles.Value;

    public static ProceduralTexture WoodenDoor => Door.Value;

    public static ProceduralTexture MetalLocker => Locker.Value;

    public static ProceduralTexture Blackboard => Board.Value;

    public static ProceduralTexture DeskWood => Desk.Value;

    public static ProceduralTexture Snow => SnowTex.Value;

    public static ProceduralTexture NightSky => Sky.Value;

    public static ProceduralTexture CeilingTiles => Ceiling.Value;

    public static ProceduralTexture Concrete => ConcreteTex.Value;

    public static ProceduralTexture Brick => BrickTex.Value;

    /// <summary>A rough nailed board, fitted across one plank.</summary>
    public static ProceduralTexture Plank => Planks.Value;

    /// <summary>
    /// Scales the three colour channels and keeps alpha. Nothing is clamped here, so a factor above
    /// 1 can push a channel past 1.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Color PaintFloorTiles(int x, int y)
    {
        const int tile = 64;
        var tx = x / tile;
        var ty = y / tile;
        var lx = x % tile;
        var ly = y % tile;
        // Only the left and top pixel of a tile are joint; the next tile's joint, or the next
        // copy's, closes the other two sides.
        if (lx < 1 || ly < 1)
        {
            return new Color(0.18f, 0.17f, 0.15f);
        }
        // Tiles alternate by the parity of column plus row: (0,0) is light, (1,0) dark. Two tiles
        // each way is an even count, so the chequer carries on across repeats.
        var light = ((tx + ty) & 1) == 0;
        var baseColor = light ? new Color(0.72f, 0.69f, 0.6f) : new Color(0.36f, 0.42f, 0.38f);
        var speck = Noise.Hash(x, y, 11) > 0.93f ? 0.82f : 1f;
        // The 128 is the texture's width: it makes the noise wrap after 128 / 32 = 4 cells, so the
        // wear joins up between copies. The factor runs from 0.88 to 1.08.
        var wear = 0.88f + (Noise.Cloudy(x, y, 128, 32f, 3) * 0.2f);
        return Shade(baseColor, speck * wear);
    }

    /// <summary>The wall is painted at this many times its first 32 × 192 size (8 mm a pixel), sharp at arm's length.</summary>
    private const int WallDetail = 4;

    /// <summary>The blackboard is painted at this many times its first 256 × 96 size, so its chalk reads at arm's length.</summary>
    private const int BoardDetail = 4;

    private static Color PaintWallDado(int x, int y)
    {
        // 192 rows (times the detail) stand for 3 m: the rail at 1 m from the floor is at row 128.
        const int d = WallDetail;
        var grain = 0.92f + (Noise.Cloudy(x, y, 32 * d, 8f * d, 5) * 0.12f);
        // Dividing by the detail brings y back to the 192-row scale, so the limits below hold at
        // any detail. The fraction is kept: at detail 4, pixel 505 is row 126.25.
        var row = y / (float)d;
        if (row >= 126f && row < 132f)
        {
            // Half a row at the rail's top and bottom is darkened, which is two pixels each at
            // detail 4.
            var edge = row < 126.5f || row >= 131.5f ? 0.7f : 1f;
            return Shade(new Color(0.33f, 0.2f, 0.11f), edge * grain);
        }
        if (row >= 132f)
        {
            // Scuffs from shoes near the floor, soft-edged.
            var scuff = row > 176f ? 1f - (0.16f * SoftStep(0.6f, 0.85f, Noise.Smooth(x, y, 3f * d, 9))) : 1f;
            return Shade(new Color(0.2f, 0.36f, 0.3f), grain * scuff);
        }
        // Noise under 0.72 leaves the paint as it is; from there it darkens to 10% at 0.9. Noise
        // of 0.81 is halfway and gives 0.95.
        var stain = 1f - (0.1f * SoftStep(0.72f, 0.9f, Noise.Smooth(x, y, 24f * d, 8)));
        return Shade(new Color(0.74f, 0.71f, 0.6f), grain * stain);
    }

    /// <summary>0 below <paramref name="a"/>, 1 above <paramref name="b"/>, smooth between: edges without steps.</summary>
    private static float SoftStep(float a, float b, float v)
    {
        // Needs a below b, since equal limits would divide by zero. The clamp keeps the curve flat
        // outside them; a quarter of the way in gives about 0.16, halfway 0.5.
        var t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static Color PaintToiletTiles(int x, int y)
    {
        const int tile = 32;
        var lx = x % tile;
        var ly = y % tile;
        if (lx < 2 || ly < 2)
        {
            return new Color(0.55f, 0.56f, 0.54f);
        }
        // Hashing the tile's index instead of the pixel gives the whole tile one colour; about 15%
        // of values pick the blue.
        var pick = Noise.Hash(x / tile, y / tile, 21);
        var baseColor = pick > 0.85f ? new Color(0.45f, 0.62f, 0.7f) : new Color(0.82f, 0.86f, 0.86f);
        // The joint has already taken the first two pixels, so the highlight is a 6 × 6 square in
        // the tile's top left corner.
        var gloss = lx < 8 && ly < 8 ? 1.08f : 1f;
        return Shade(baseColor, gloss * (0.94f + (Noise.Hash(x, y, 4) * 0.06f)));
    }

    private static Color PaintWoodenDoor(int x, int y)
    {
        // Stretching x and squeezing y makes noise features about 2.7 pixels wide and 40 tall,
        // which reads as upright grain.
        var grain = 0.8f + (Noise.Smooth(x * 6f, y * 0.4f, 16f, 31) * 0.3f);
        var wood = Shade(new Color(0.42f, 0.25f, 0.13f), grain);
        var inPanel = (x is > 9 and < 54) && ((y is > 10 and < 58) || (y is > 68 and < 118));
        // These are the first and last columns and rows inside the panel limits above, so the two
        // lines must change together.
        var panelEdge = inPanel && (x is 10 or 53 || y is 11 or 57 or 69 or 117);
        if (panelEdge)
        {
            return Shade(wood, 0.6f);
        }
        return inPanel ? Shade(wood, 0.9f) : wood;
    }

    private static Color PaintLocker(int x, int y)
    {
        var streak = 0.9f + (Noise.Smooth(x, y * 0.1f, 6f, 41) * 0.15f);
        var metal = Shade(new Color(0.3f, 0.4f, 0.52f), streak);
        // Within these limits y % 6 < 2 holds for rows 12, 18, 24 and 30 and the row after each:
        // four slots, two pixels high.
        var vent = y is > 10 and < 34 && (y % 6) < 2 && x is > 14 and < 50;
        if (vent)
        {
            return new Color(0.05f, 0.06f, 0.07f);
        }
        if (x < 2 || x > 61 || y < 2 || y > 125)
        {
            return Shade(metal, 0.65f);
        }
        // Halving the coordinates makes rust spots 2 × 2 pixels, in about 1.5% of the blocks.
        var rust = Noise.Hash(x / 2, y / 2, 17) > 0.985f ? 0.6f : 1f;
        return Shade(metal, rust);
    }

    private static Color PaintBlackboard(int x, int y)
    {
        const int d = BoardDetail;
        if (x < 5 * d || x > 250 * d || y < 5 * d || y > 90 * d)
        {
            // Dividing by the detail gives each d × d block one shade, so the frame's speckle
            // stays as coarse as at detail 1.
            return Shade(new Color(0.45f, 0.3f, 0.16f), 0.8f + (Noise.Hash(x / d, y / d, 2) * 0.2f));
        }
        var smudge = Noise.Cloudy(x, y, 256 * d, 32f * d, 12);
        var board = new Color(0.08f + (smudge * 0.05f), 0.17f + (smudge * 0.06f), 0.12f + (smudge * 0.04f));
        // The board's face shows the texture mirrored left to right: the writing is painted mirrored.
        return Chalk((256 * d) - 1 - x, y) ? Shade(new Color(0.8f, 0.82f, 0.78f), 0.85f + (Noise.Hash(x, y, 15) * 0.15f)) : board;
    }

    /// <summary>The sums chalked on every board, a line each.</summary>
    private static readonly string[] BoardLines = ["2 + 3 = 5", "7 x 8 = 56", "12 - 4 = 8"];

    /// <summary>Chalk letters on a grid of 3 × 5 squares, top row first, a bit per square from the left.</summary>
    private static readonly Dictionary<char, int[]> ChalkGlyphs = new()
    {
        ['0'] = [7, 5, 5, 5, 7],
        ['1'] = [2, 6, 2, 2, 7],
        ['2'] = [7, 1, 7, 4, 7],
        ['3'] = [7, 1, 7, 1, 7],
        ['4'] = [5, 5, 7, 1, 1],
        ['5'] = [7, 4, 7, 1, 7],
        ['6'] = [7, 4, 7, 5, 7],
        ['7'] = [7, 1, 2, 2, 2],
        ['8'] = [7, 5, 7, 5, 7],
        ['9'] = [7, 5, 7, 1, 7],
        ['+'] = [0, 2, 7, 2, 0],
        ['-'] = [0, 0, 7, 0, 0],
        ['='] = [0, 7, 0, 7, 0],
        ['x'] = [0, 5, 2, 5, 0],
    };

    /// <summary>Whether the pixel is chalk: inside a stroke of the board's writing, dusty at the stroke's edges.</summary>
    private static bool Chalk(int x, int y)
    {
        const int unit = 3 * BoardDetail;
        const int left = 20 * BoardDetail;
        for (var line = 0; line < BoardLines.Length; line++)
        {
            // At detail 4 the lines start at rows 64, 160 and 256 and are 60 high, so they don't
            // overlap and a pixel belongs to one line at most.
            var top = (16 + (line * 24)) * BoardDetail;
            if (y < top || y >= top + (5 * unit) || x < left)
            {
                continue;
            }
            var text = BoardLines[line];
            var column = (x - left) / (4 * unit);
            var inChar = (x - left) % (4 * unit);
            // A character takes four squares: three of glyph and one of gap. The length test must
            // come before text[column] is read. A space has no glyph, so it ends here as bare
            // board.
            if (column >= text.Length || inChar >= 3 * unit || !ChalkGlyphs.TryGetValue(text[column], out var rows))
            {
                return false;
            }
            var gy = (y - top) / unit;
            var gx = inChar / unit;
            // 4 >> gx gives 4, 2, 1 for the left, middle and right square. A row of 5 therefore
            // lights the outer two and leaves the middle empty.
            if ((rows[gy] & (4 >> gx)) == 0)
            {
                return false;
            }
            var fx = (inChar % unit) / (float)unit;
            var fy = ((y - top) % unit) / (float)unit;
            var edge = fx < 0.15f || fx > 0.85f || fy < 0.15f || fy > 0.85f;
            // About 80% of pixels inside a square take chalk but only 40% at its rim, so strokes
            // look dusty.
            return Noise.Hash(x, y, 14) > (edge ? 0.6f : 0.2f);
        }
        return false;
    }

    private static Color PaintDeskWood(int x, int y)
    {
        // Bands lie across y, about 18 pixels apart; the noise moves them by up to 30 pixels,
        // which bends them into grain.
        var rings = MathF.Sin((y + (Noise.Smooth(x, y, 24f, 51) * 30f)) * 0.35f);
        var k = 0.85f + (rings * 0.08f) + (Noise.Hash(x, y, 52) * 0.05f);
        return Shade(new Color(0.66f, 0.47f, 0.28f), k);
    }

    private static Color PaintSnow(int x, int y)
    {
        var n = Noise.Cloudy(x, y, 128, 32f, 61);
        var sparkle = Noise.Hash(x, y, 62) > 0.992f ? 1.15f : 1f;
        return Shade(new Color(0.8f, 0.84f, 0.92f), (0.86f + (n * 0.14f)) * sparkle);
    }

    private static Color PaintNightSky(int x, int y)
    {
        var cloud = Noise.Cloudy(x, y, 256, 64f, 71);
        var sky = new Color(0.015f + (cloud * 0.03f), 0.02f + (cloud * 0.035f), 0.05f + (cloud * 0.06f));
        var star = Noise.Hash(x, y, 72);
        if (star > 0.996f)
        {
            // A second seed is needed: the star value is already above 0.996 here and would make
            // all stars nearly equally bright.
            var b = 0.5f + (Noise.Hash(x, y, 73) * 0.5f);
            return new Color(b, b, b * 1.1f);
        }
        return sky;
    }

    private static Color PaintCeilingTiles(int x, int y)
    {
        // The texture is a single tile, so only column 0 and row 0 are joint and the next copy
        // closes the other sides.
        if (x % 64 < 1 || y % 64 < 1)
        {
            return new Color(0.3f, 0.3f, 0.3f);
        }
        var dot = Noise.Hash(x, y, 81) > 0.9f ? 0.85f : 1f;
        return Shade(new Color(0.6f, 0.6f, 0.57f), dot * (0.94f + (Noise.Cloudy(x, y, 64, 16f, 82) * 0.08f)));
    }

    private static Color PaintConcrete(int x, int y)
    {
        var n = Noise.Cloudy(x, y, 128, 16f, 91);
        // Smooth noise passes through 0.5 along winding curves, so a narrow band around it draws
        // thin cracks. A larger tolerance makes them thicker.
        var crack = MathF.Abs(Noise.Smooth(x, y, 40f, 92) - 0.5f) < 0.01f ? 0.6f : 1f;
        return Shade(new Color(0.42f, 0.42f, 0.41f), (0.8f + (n * 0.25f)) * crack);
    }

    private static Color PaintBrick(int x, int y)
    {
        // 8 courses of 16 px; bricks 32 px long, every other course offset by half a brick.
        var course = y / 16;
        // Odd courses move by 16 pixels. Eight courses are an even number, so the bond continues
        // when copies are stacked.
        var shift = (course & 1) * 16;
        var bx = (x + shift) % 32;
        if (y % 16 < 2 || bx < 2)
        {
            return new Color(0.32f, 0.31f, 0.29f);
        }
        // The same shift as for the joints keeps the colour change on the mortar: in course 1, x =
        // 20 is pixel 4 of brick 1.
        var id = Noise.Hash((x + shift) / 32, course, 101);
        var baseColor = new Color(0.45f + (id * 0.12f), 0.2f + (id * 0.05f), 0.14f);
        return Shade(baseColor, 0.85f + (Noise.Hash(x, y, 102) * 0.15f));
    }

    private static Color PaintPlank(int x, int y)
    {
        // Here x is squeezed and y stretched, so the grain runs along the board: features about 27
        // pixels long and 2 high.
        var grain = 0.75f + (Noise.Smooth(x * 0.3f, y * 4f, 8f, 111) * 0.3f);
        // A nail is 2 × 3 pixels, four in from either end of the 64-pixel board and near the
        // middle of its 32 rows.
        var nail = (x is 4 or 5 or 58 or 59) && (y is 14 or 15 or 16) ? 0.3f : 1f;
        return Shade(new Color(0.5f, 0.36f, 0.22f), grain * nail);
    }
}
