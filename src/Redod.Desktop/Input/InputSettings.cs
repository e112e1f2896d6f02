// How desktop devices turn into the touch controls: look sensitivities, the gamepad's dead zone and
// the inverted look. Values the player may want to change; defaults feel like the phone's drag.
namespace Redod.Desktop.Input;

public sealed class InputSettings
{
    /// <summary>Look-area pixels per pixel of locked mouse motion.</summary>
    public float MouseSensitivity { get; set; } = 1f;

    /// <summary>Look-area pixels per second with the right stick fully over.</summary>
    public float GamepadLookSpeed { get; set; } = 900f;

    /// <summary>Stick deflections below this (of full travel) read as centred.</summary>
    public float GamepadDeadZone { get; set; } = 0.15f;

    /// <summary>Pushing the right stick or the locked mouse up looks down.</summary>
    public bool InvertY { get; set; }

    /// <summary>The player's sensitivity: multiplies the locked mouse's and the right stick's look.</summary>
    public float LookScale { get; set; } = 1f;

    /// <summary>Takes the player's look preferences from the engine (each frame, so a change holds at once).</summary>
    public void Apply(Redod.Engine.Input.InputPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        LookScale = preferences.LookSensitivity;
        InvertY = preferences.InvertLook;
    }
}
