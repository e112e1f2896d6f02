// Scene-wide look: ambient light, fog, the sky colour and the picture's colour grade. The scene builder sets them; each world keeps
// its own (a fresh world starts from the defaults below), and the host draws with its world's.
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

/// <summary>One world's ambient light, fog, sky colour and colour grade.</summary>
public sealed class SceneLook
{
    public Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.2f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.05f, 0.05f, 0.07f);

    /// <summary>Exponential-squared fog density per metre.</summary>
    public float FogDensity { get; set; } = 0.05f;

    public Color SkyColor { get; set; } = new(0.02f, 0.02f, 0.04f);

    /// <summary>
    /// How much of each light comes back off the room around it as a soft fill from every side, reaching
    /// further than the light itself: stone floors and the far side of a pillar near a fire are never
    /// pitch black. 0: none.
    /// </summary>
    public float LightBounce { get; set; }

    /// <summary>
    /// Mist lying in the low places below this height (a void, a pit): the deeper a surface lies and
    /// the more of the eye's line runs under it, the more it fades into MistColor.
    /// </summary>
    public float MistTop { get; set; }

    /// <summary>How fast the mist thickens: per metre of the eye's line under the top, per metre of depth. 0: no mist.</summary>
    public float MistDensity { get; set; }

    public Color MistColor { get; set; } = Color.Black;

    /// <summary>How the finished picture is coloured (with the picture effects on).</summary>
    public ColorGrade Grade { get; set; } = ColorGrade.Neutral;

    public void Reset()
    {
        AmbientLight = new Color(0.2f, 0.2f, 0.2f);
        Fog = false;
        FogColor = new Color(0.05f, 0.05f, 0.07f);
        FogDensity = 0.05f;
        SkyColor = new Color(0.02f, 0.02f, 0.04f);
        LightBounce = 0f;
        MistTop = 0f;
        MistDensity = 0f;
        MistColor = Color.Black;
        Grade = ColorGrade.Neutral;
    }
}

/// <summary>The running world's look.</summary>
public static class RenderSettings
{
    private static readonly WorldLocal<SceneLook> Surfaces = new(static _ => new SceneLook());

    /// <summary>The look of <paramref name="world"/>.</summary>
    public static SceneLook Of(World world) => Surfaces.Of(world);

    private static SceneLook Current => Surfaces.Value;

    public static Color AmbientLight
    {
        get => Current.AmbientLight;
        set => Current.AmbientLight = value;
    }

    public static bool Fog
    {
        get => Current.Fog;
        set => Current.Fog = value;
    }

    public static Color FogColor
    {
        get => Current.FogColor;
        set => Current.FogColor = value;
    }

    /// <summary>Exponential-squared fog density per metre.</summary>
    public static float FogDensity
    {
        get => Current.FogDensity;
        set => Current.FogDensity = value;
    }

    public static Color SkyColor
    {
        get => Current.SkyColor;
        set => Current.SkyColor = value;
    }

    /// <summary>How much of each light comes back off the room around it as a soft fill.</summary>
    public static float LightBounce
    {
        get => Current.LightBounce;
        set => Current.LightBounce = value;
    }

    /// <summary>The height below which the low mist lies.</summary>
    public static float MistTop
    {
        get => Current.MistTop;
        set => Current.MistTop = value;
    }

    /// <summary>How fast the low mist thickens with depth (0: none).</summary>
    public static float MistDensity
    {
        get => Current.MistDensity;
        set => Current.MistDensity = value;
    }

    public static Color MistColor
    {
        get => Current.MistColor;
        set => Current.MistColor = value;
    }

    /// <summary>How the finished picture is coloured (with the picture effects on).</summary>
    public static ColorGrade Grade
    {
        get => Current.Grade;
        set => Current.Grade = value;
    }

    public static void Reset() => Current.Reset();
}
