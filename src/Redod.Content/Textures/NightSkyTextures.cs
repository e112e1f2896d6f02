// The night beyond the school's patio: the sky's walls from high up down to the ground, darkening up
// from a faint haze at the horizon, with streaks of cloud, stars thinning towards the haze and the
// black line of a pine wood standing against it; and the moon's soft halo. Same pixels every run.
using Redod.Engine.Rendering;

namespace Redod.Content.Textures;

public static class NightSkyTextures
{
    /// <summary>Columns: once across one wall of the sky; rows: from the wall's top to its foot.</summary>
    public const int HorizonWidth = 1024;
    public const int HorizonHeight = 512;

    /// <summary>Rows of the texture to a metre of the sky's 90 m high walls.</summary>
    private const float RowsPerMetre = HorizonHeight / 90f;

    /// <summary>
    /// The row of the wood's foot: 14 m up the sky's walls, which stand 70 m and more from the patio, so
    /// the wood shows over the patio's walls as a far wood on rising ground would.
    /// </summary>
    private const int Horizon = (HorizonHeight / 2) - (int)(14f * RowsPerMetre);

    private static readonly Lazy<int[]> Treeline = new(BuildTreeline);
    private static readonly Lazy<ProceduralTexture> HorizonTexture = new(() => new("night-horizon", HorizonWidth, HorizonHeight, PaintHorizon));
    private static readonly Lazy<ProceduralTexture> View = new(() => new("window-night", 128, 96, PaintWindowView));
    private static readonly Lazy<ProceduralTexture> Halo = new(() => new("moon-halo", 64, 64, PaintHalo));

    public static ProceduralTexture NightHorizon => HorizonTexture.Value;

    /// <summary>
    /// The night seen through one of the school's windows, fitted to the pane: the hazy sky, the wood
    /// black against it, the snow-covered field before it catching the sky's light, frost in the corners.
    /// </summary>
    public static ProceduralTexture WindowView => View.Value;

    /// <summary>What the window's view is shaded by where it is shown: it is painted brighter by as much.</summary>
    public const float WindowViewShade = 0.4f;

    /// <summary>A round soft glow, brightest in its middle, nothing at its edge: laid behind the moon.</summary>
    public static ProceduralTexture MoonHalo => Halo.Value;

    private static Color PaintHorizon(int x, int y)
    {
        if (y >= Treeline.Value[x])
        {
            // The wood and the ground under it: black with the faintest blue, a few boughs lighter.
            var bough = Noise.Hash(x, y, 401) * 0.004f;
            return new Color(0.004f + bough, 0.006f + bough, 0.012f + bough);
        }
        // Up from the horizon: 0 at the horizon, 1 at the wall's top.
        var up = Math.Clamp((Horizon - y) / (float)Horizon, 0f, 1f);
        var haze = MathF.Pow(1f - up, 2.2f);
        var r = 0.03f + (haze * 0.15f);
        var g = 0.038f + (haze * 0.17f);
        var b = 0.085f + (haze * 0.2f);
        // Long streaks of thin cloud, caught by the moon, sparse high up.
        var streak = Noise.Smooth(x, y * 3.5f, 64f, 403, HorizonWidth / 64);
        var wisp = Noise.Smooth(x, y * 2f, 16f, 405, HorizonWidth / 16);
        var cloud = Math.Clamp(((streak * 0.75f) + (wisp * 0.25f) - 0.55f) * 2.5f, 0f, 1f) * (0.4f + (0.6f * (1f - up)));
        r += cloud * 0.09f;
        g += cloud * 0.1f;
        b += cloud * 0.12f;
        // Stars where no cloud covers them, dimming into the haze.
        var star = Noise.Hash(x, y, 407);
        if (star > 0.9965f && cloud < 0.2f)
        {
            var bright = (0.35f + (Noise.Hash(x, y, 409) * 0.6f)) * Math.Clamp(up * 2.2f, 0f, 1f);
            r += bright;
            g += bright;
            b += bright * 1.1f;
        }
        return new Color(r, g, b);
    }

    private static Color PaintWindowView(int x, int y)
    {
        // A stretch of the horizon two texels to one, from high in the sky down past the wood's foot.
        var (hx, hy) = ((x * 2) + 300, 16 + (y * 2));
        var c = hy > Horizon - 6 && hy >= Treeline.Value[hx]
            ? new Color(0.022f + ((hy - Horizon) * 0.0003f), 0.027f + ((hy - Horizon) * 0.0003f), 0.042f + ((hy - Horizon) * 0.0004f)) // the field's snow
            : PaintHorizon(hx, hy);
        var inward = Math.Min(Math.Min(x, 127 - x) / 128f, Math.Min(y, 95 - y) / 96f);
        var frost = Math.Clamp(1f - (inward / 0.12f), 0f, 1f) * (0.6f + (Noise.Hash(x, y, 421) * 0.4f)) * 0.06f;
        return new Color((c.R + frost) / WindowViewShade, (c.G + frost) / WindowViewShade, (c.B + (frost * 1.1f)) / WindowViewShade);
    }

    /// <summary>For each column, the row the wood rises to: low rolling ground with pines of many heights on it.</summary>
    private static int[] BuildTreeline()
    {
        var top = new float[HorizonWidth];
        for (var x = 0; x < HorizonWidth; x++)
        {
            // Rolling ground a few metres above the horizon line.
            var ground = 2.5f + (Noise.Smooth(x, 0f, 128f, 411, HorizonWidth / 128) * 5f);
            top[x] = Horizon - (ground * RowsPerMetre);
        }
        const int pines = 110;
        for (var i = 0; i < pines; i++)
        {
            var centre = Noise.Hash(i, 0, 413) * HorizonWidth;
            var height = (4f + (Noise.Hash(i, 1, 415) * 9f)) * RowsPerMetre;
            var slope = 0.2f + (Noise.Hash(i, 2, 417) * 0.1f);
            var tip = top[(int)centre] - height;
            var reach = (int)(height * slope) + 1;
            for (var dx = -reach; dx <= reach; dx++)
            {
                var x = (((int)centre + dx) % HorizonWidth + HorizonWidth) % HorizonWidth;
                // Tiers of boughs: the outline steps in and out on its way down.
                var fall = MathF.Abs(dx) / slope;
                var tiers = 1f + (0.35f * MathF.Abs(MathF.Sin(fall * 0.18f)));
                top[x] = MathF.Min(top[x], tip + (fall * tiers));
            }
        }
        return [.. top.Select(t => (int)MathF.Round(t))];
    }

    private static Color PaintHalo(int x, int y)
    {
        var dx = (x - 31.5f) / 31.5f;
        var dy = (y - 31.5f) / 31.5f;
        var r = MathF.Min(1f, MathF.Sqrt((dx * dx) + (dy * dy)));
        var glow = MathF.Pow(1f - r, 2.6f);
        return new Color(1f, 1f, 1f, glow);
    }
}
