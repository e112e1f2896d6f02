// The player's look preferences: how fast the view turns, whether looking up looks down, and which
// keys do what. The game writes them (its settings screen); the desktop host copies them onto its
// devices every frame.
namespace Redod.Engine.Input;

public sealed class InputPreferences
{
    public const float MinLookSensitivity = 0.05f;
    public const float MaxLookSensitivity = 10f;

    private float lookSensitivity = 1f;

    /// <summary>Multiplies the look of the locked mouse and the right stick; 1 is the host's own feel.</summary>
    public float LookSensitivity
    {
        get => lookSensitivity;
        set => lookSensitivity = float.IsFinite(value) ? Math.Clamp(value, MinLookSensitivity, MaxLookSensitivity) : lookSensitivity;
    }

    /// <summary>Moving the mouse or the right stick up looks down.</summary>
    public bool InvertLook { get; set; }

    /// <summary>The player's keys for the keyboard actions.</summary>
    public KeyBindings Bindings { get; } = new();
}
