// How the player wants the picture: its brightness (a gamma on the finished image), the share of the
// window's resolution the 3D scene is drawn at (or whether the host may choose it to hold the frame
// rate), the field of view of the player's own camera, and how much finishing the picture gets (tone
// map, grade, vignette, grain). The game's settings write them; the desktop renderer applies
// brightness and scale in its last pass, and the finishing as it lights the scene.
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
    private float heldRenderScale = 1f;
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

    /// <summary>The host lowers and raises the scene's scale (never above RenderScale) to hold the frame rate.</summary>
    public bool AutoRenderScale { get; set; }

    /// <summary>The scale the host holds the frame rate with, while AutoRenderScale is on.</summary>
    public float HeldRenderScale
    {
        get => heldRenderScale;
        set => heldRenderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : heldRenderScale;
    }

    /// <summary>The scale the 3D scene is drawn at this frame: the chosen one, or the held one below it when automatic.</summary>
    public float SceneScale => AutoRenderScale ? MathF.Min(heldRenderScale, renderScale) : renderScale;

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
    public bool IsNeutral => gamma == 1f && SceneScale >= 1f;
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
