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

    /// <summary>How the finished picture is coloured (with the picture effects on).</summary>
    public static ColorGrade Grade
    {
        get => Current.Grade;
        set => Current.Grade = value;
    }

    public static void Reset() => Current.Reset();
}
