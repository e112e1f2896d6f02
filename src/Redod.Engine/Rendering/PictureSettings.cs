// How the player wants the picture: its brightness (a gamma on the finished image), the share of the
// window's resolution the 3D scene is drawn at, the field of view of the player's own camera, and how
// much finishing the picture gets (tone map, bloom, vignette, grain). The game's settings write them;
// the desktop renderer applies brightness, scale and effects in its last pass.
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

/// <summary>How much finishing the picture gets, cheapest first.</summary>
public enum PictureEffects
{
    /// <summary>The scene as lit, straight to the screen.</summary>
    Off,

    /// <summary>Tone map, colour grade and vignette.</summary>
    Reduced,

    /// <summary>All of Reduced, with bloom on bright things and film grain.</summary>
    Full,
}

public sealed class PictureSettings : IEngineSystem
{
    public const float MinGamma = 0.25f;
    public const float MaxGamma = 4f;
    public const float MinRenderScale = 0.25f;

    private float gamma = 1f;
    private float renderScale = 1f;
    private float fieldOfView = PlayerFieldOfView;
    private PictureEffects effects = PictureEffects.Full;

    /// <summary>The player's camera as the game was tuned: its vertical angle in degrees.</summary>
    public const float PlayerFieldOfView = 65f;

    /// <summary>1 leaves the image as drawn; above 1 lifts the dark tones (each channel to the power 1/gamma).</summary>
    public float Gamma
    {
        get => gamma;
        set => gamma = float.IsFinite(value) ? Math.Clamp(value, MinGamma, MaxGamma) : gamma;
    }

    /// <summary>The 3D scene's resolution as a share of the window's (1 = full); the interface is always full.</summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : renderScale;
    }

    /// <summary>The player's camera's vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 30f, 120f) : fieldOfView;
    }

    /// <summary>The finishing the picture gets; a value outside the three is ignored.</summary>
    public PictureEffects Effects
    {
        get => effects;
        set => effects = Enum.IsDefined(value) ? value : effects;
    }

    /// <summary>Nothing to do after the scene and the interface are drawn.</summary>
    public bool IsNeutral => gamma == 1f && renderScale >= 1f;
}

/// <summary>The running world's picture settings.</summary>
public static class Picture
{
    public static PictureSettings Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<PictureSettings>() ?? world.AddSystem(new PictureSettings());
    }

    public static PictureSettings Current => Of(World.Current);
}
