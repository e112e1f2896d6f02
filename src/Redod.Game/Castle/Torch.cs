// A torch on the castle wall: a light whose flame breathes unevenly, as fire does, where a failing
// lamp stutters. The flicker is a fixed function of time with a per-torch offset (phase), so it
// draws nothing from the game's random numbers; the flame is the glowing part (bulb) that follows.
using Redod.Game.Menus;

namespace Redod.Game.Castle;

public sealed class Torch : FlickeringLamp
{
    protected override float BrightnessAt(float t) => Brightness(t);

    /// <summary>The fire's brightness at a moment, between about 0.7 and 1.15: three unrelated waves.</summary>
    public static new float Brightness(float t)
        // Stryker disable once Arithmetic : the fire's flicker is a look, tuned by eye
        => 0.92f + (0.11f * MathF.Sin(t * 7.3f)) + (0.07f * MathF.Sin((t * 13.1f) + 1.7f)) + (0.05f * MathF.Sin((t * 23.7f) + 0.4f));
}
