// Scene-wide look: ambient light, fog and the sky colour. The scene builder sets them.
namespace Redod.Engine.Rendering;

public static class RenderSettings
{
    public static Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.2f);

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.05f, 0.05f, 0.07f);

    /// <summary>Exponential-squared fog density per metre.</summary>
    public static float FogDensity { get; set; } = 0.05f;

    public static Color SkyColor { get; set; } = new(0.02f, 0.02f, 0.04f);

    public static void Reset()
    {
        AmbientLight = new Color(0.2f, 0.2f, 0.2f);
        Fog = false;
        FogColor = new Color(0.05f, 0.05f, 0.07f);
        FogDensity = 0.05f;
        SkyColor = new Color(0.02f, 0.02f, 0.04f);
    }
}
