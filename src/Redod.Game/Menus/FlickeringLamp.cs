// A failing lamp: mostly on, with stutters and short blackouts, and its bulb glowing with it. The
// pattern is a fixed function of time, so it takes nothing from the game's random numbers.
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Menus;

public class FlickeringLamp : Component
{
    /// <summary>The light's intensity while it burns steadily.</summary>
    public float intensity = 1.6f;

    /// <summary>The bulb whose glow follows the light. Optional.</summary>
    public MeshRenderer? bulb;

    /// <summary>The bulb's colour at full light.</summary>
    public Color bulbColor = new(1f, 0.85f, 0.6f);

    /// <summary>Where in its pattern the lamp starts, in seconds, so two lamps do not flicker together.</summary>
    public float phase;

    private Light? lightSource;

    /// <summary>The brightness, 0..1, as of the last frame.</summary>
    public float Level { get; private set; } = 1f;

    protected override void Awake() => lightSource = GetComponent<Light>();

    protected override void Update()
    {
        Level = BrightnessAt(Time.TimeSinceStart + phase);
        if (lightSource is not null)
        {
            lightSource.Intensity = intensity * Level;
        }
        if (bulb is not null)
        {
            bulb.Color = bulbColor * (0.15f + (0.85f * Level));
            bulb.Emission = bulb.Color;
            bulb.MarkChanged();
        }
    }

    /// <summary>This light's brightness at a moment, 0..1 or a little over; a failing lamp's by default.</summary>
    protected virtual float BrightnessAt(float t) => Brightness(t);

    /// <summary>The lamp's brightness at a moment: steady with a slight hum, stutters about every few seconds, and a rare blackout.</summary>
    public static float Brightness(float t)
    {
        var hum = 0.93f + (0.07f * MathF.Sin(t * 31f));
        // Each tenth of a second draws a number from its own index: a few are stutters, fewer are off.
        var tick = (int)MathF.Floor(t * 10f);
        var n = Hash(tick);
        var window = Hash(tick / 30);
        if (window < 0.25f && n < 0.55f)
        {
            return n < 0.2f ? 0.05f : 0.35f;
        }
        return n < 0.04f ? 0.45f * hum : hum;
    }

    private static float Hash(int i)
    {
        unchecked
        {
            var h = (uint)i * 2654435761u;
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
            return (h & 0xffffff) / (float)0x1000000;
        }
    }
}
