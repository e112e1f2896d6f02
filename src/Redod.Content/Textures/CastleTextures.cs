// The castle's painted textures: rough grey ashlar for walls, worn flagstones for floors, dark
// oak planks with iron bands for doors, pitted black iron. Same pixels every run.
using Redod.Engine.Rendering;

namespace Redod.Content.Textures;

public static class CastleTextures
{
    private static readonly Lazy<ProceduralTexture> Ashlar = new(() => new("castle-ashlar", 128, 128, PaintAshlar));
    private static readonly Lazy<ProceduralTexture> Flags = new(() => new("castle-flagstones", 128, 128, PaintFlagstones));
    private static readonly Lazy<ProceduralTexture> Oak = new(() => new("castle-door-oak", 64, 128, PaintOakDoor));
    private static readonly Lazy<ProceduralTexture> IronTex = new(() => new("castle-iron", 64, 64, PaintIron));
    private static readonly Lazy<ProceduralTexture> Beams = new(() => new("castle-beams", 64, 64, PaintBeams));
    private static readonly Lazy<ProceduralTexture>[] Veils = [.. Enumerable.Range(0, 3).Select(i => new Lazy<ProceduralTexture>(() => new($"castle-mist-{i}", 128, 128, (x, y) => PaintMist(x, y, 80 + i))))];
    private static readonly Lazy<ProceduralTexture> Runner = new(() => new("castle-carpet", 128, 256, PaintCarpet));

    /// <summary>Stone blocks in courses: one copy is four courses of 0.4 m, two blocks of 0.8 m wide.</summary>
    public static ProceduralTexture StoneWall => Ashlar.Value;

    /// <summary>Irregular flagstones, one copy about 1.5 m square.</summary>
    public static ProceduralTexture Flagstones => Flags.Value;

    /// <summary>A door of vertical oak planks crossed by two iron straps, fitted to one leaf.</summary>
    public static ProceduralTexture OakDoor => Oak.Value;

    public static ProceduralTexture Iron => IronTex.Value;

    /// <summary>Rough wood grain for beams, tables and the throne.</summary>
    public static ProceduralTexture Wood => Beams.Value;

    /// <summary>
    /// The throne room's woven runner, one copy its whole width across and twice that along: its edges
    /// at the texture's middle column, its middle at the texture's side edges (a box's top face is
    /// tiled from the box's centre), so the border falls on the carpet's edges.
    /// </summary>
    public static ProceduralTexture Carpet => Runner.Value;

    /// <summary>
    /// A veil of mist laid once across a layer of the void: clouds of it, thinning to nothing well before
    /// the layer's edges, so it never shows where it meets the cavern's walls. Each layer has its own.
    /// </summary>
    public static ProceduralTexture Mist(int layer) => Veils[layer % Veils.Length].Value;

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Color PaintAshlar(int x, int y)
    {
        const int course = 32;
        const int block = 64;
        var row = y / course;
        var shifted = x + ((row & 1) * (block / 2));
        var lx = shifted % block;
        var ly = y % course;
        if (lx < 2 || ly < 2)
        {
            return new Color(0.16f, 0.15f, 0.14f);
        }
        var id = Noise.Hash(shifted / block, row, 3);
        var tone = 0.78f + (id * 0.3f);
        var grit = 0.85f + (Noise.Cloudy(x, y, 128, 6f, 9) * 0.3f);
        var chip = Noise.Hash(x, y, 5) > 0.97f ? 0.75f : 1f;
        var edge = lx < 4 || ly < 4 ? 0.82f : 1f;
        return Shade(new Color(0.46f, 0.44f, 0.41f), tone * grit * chip * edge);
    }

    private static Color PaintFlagstones(int x, int y)
    {
        // Slabs in a loose grid whose seams wander with the noise.
        var wx = x + (Noise.Smooth(x, y, 24f, 21, 128 / 24 + 1) * 10f);
        var wy = y + (Noise.Smooth(x + 40, y, 24f, 23, 128 / 24 + 1) * 10f);
        var cx = (int)(wx / 42.67f);
        var cy = (int)(wy / 42.67f);
        var lx = wx - (cx * 42.67f);
        var ly = wy - (cy * 42.67f);
        if (lx < 2.2f || ly < 2.2f)
        {
            return new Color(0.1f, 0.095f, 0.09f);
        }
        var tone = 0.72f + (Noise.Hash(cx % 3, cy % 3, 31) * 0.35f);
        var wear = 0.85f + (Noise.Cloudy(x, y, 128, 16f, 33) * 0.25f);
        return Shade(new Color(0.38f, 0.36f, 0.34f), tone * wear);
    }

    private static Color PaintOakDoor(int x, int y)
    {
        if (y is (>= 22 and < 28) or (>= 100 and < 106))
        {
            var rivet = x % 16 is 7 or 8 && y % 6 is 2 or 3;
            return rivet ? new Color(0.3f, 0.3f, 0.3f) : Shade(new Color(0.12f, 0.12f, 0.13f), 0.9f + (Noise.Hash(x, y, 2) * 0.2f));
        }
        var plank = x / 16;
        if (x % 16 == 0)
        {
            return new Color(0.09f, 0.05f, 0.03f);
        }
        var grain = 0.8f + (Noise.Smooth(x * 6f, y * 0.35f, 5f, 40 + plank) * 0.35f);
        var tone = 0.85f + (Noise.Hash(plank, 0, 41) * 0.25f);
        return Shade(new Color(0.36f, 0.22f, 0.12f), grain * tone);
    }

    private static Color PaintIron(int x, int y)
    {
        var pits = Noise.Hash(x, y, 51) > 0.9f ? 0.7f : 1f;
        var rust = Noise.Cloudy(x, y, 64, 10f, 53);
        var baseColor = rust > 0.62f ? new Color(0.32f, 0.19f, 0.12f) : new Color(0.2f, 0.2f, 0.21f);
        return Shade(baseColor, pits * (0.85f + (rust * 0.3f)));
    }

    private static Color PaintMist(int x, int y, int seed)
    {
        // How far in from the nearest edge, 0 there to 0.5 in the middle; the wisps wander it a little.
        var inward = Math.Min(Math.Min(x, 127 - x), Math.Min(y, 127 - y)) / 127f;
        inward += (Noise.Smooth(x, y, 18f, seed + 7, 128 / 18 + 1) - 0.5f) * 0.08f;
        var fade = Math.Clamp((inward - 0.03f) / 0.27f, 0f, 1f);
        fade *= fade * (3f - (2f * fade));
        var cloud = (Noise.Cloudy(x, y, 128, 26f, seed) * 0.7f) + (Noise.Cloudy(x, y, 128, 9f, seed + 1) * 0.3f);
        var thickness = Math.Clamp(0.25f + (cloud * 1.1f), 0f, 1f);
        return new Color(1f, 1f, 1f, fade * thickness);
    }

    private static Color PaintCarpet(int x, int y)
    {
        // Pixels in from the carpet's edge: 0 at the edge, 64 down its middle.
        var inward = Math.Abs(x - 64);
        // A twill: each thread passes over two and under two, the rows stepping one along.
        var twill = ((x + y) / 2 % 2 == 0) ? 1.08f : 0.9f;
        var pile = 0.9f + (Noise.Hash(x, y, 71) * 0.2f);
        Color thread;
        if (inward < 3)
        {
            thread = new Color(0.2f, 0.15f, 0.06f); // the bound edge
        }
        else if (inward is >= 6 and < 9 || inward is >= 17 and < 19)
        {
            thread = new Color(0.62f, 0.44f, 0.14f); // gold stripes
        }
        else if (inward < 19)
        {
            // The border's band of small lozenges, darker than the field.
            var along = y % 16;
            var lozenge = Math.Abs(along - 8) + Math.Abs(inward - 12) < 5;
            thread = lozenge ? new Color(0.55f, 0.38f, 0.12f) : new Color(0.2f, 0.03f, 0.05f);
        }
        else
        {
            thread = new Color(0.42f, 0.05f, 0.07f);
        }
        // Feet have worn the middle: the pile is thin and grey there, in patches that drift along it.
        var lane = Math.Clamp((inward - 24) / 30f, 0f, 1f);
        var patches = Noise.Smooth(x, y, 24f, 73, 256 / 24 + 1);
        var wear = lane * Math.Clamp((patches - 0.35f) * 2.2f, 0f, 1f);
        var worn = new Color(0.3f, 0.16f, 0.15f);
        var c = new Color(
            thread.R + ((worn.R - thread.R) * wear * 0.7f),
            thread.G + ((worn.G - thread.G) * wear * 0.7f),
            thread.B + ((worn.B - thread.B) * wear * 0.7f));
        var grime = 0.82f + (Noise.Cloudy(x, y, 128, 20f, 75) * 0.25f);
        return Shade(c, twill * pile * grime);
    }

    private static Color PaintBeams(int x, int y)
    {
        var grain = 0.78f + (Noise.Smooth(x * 0.4f, y * 5f, 4f, 61, 64) * 0.4f);
        var knot = Noise.Smooth(x, y, 20f, 63, 4) > 0.8f ? 0.7f : 1f;
        return Shade(new Color(0.3f, 0.19f, 0.11f), grain * knot);
    }
}
