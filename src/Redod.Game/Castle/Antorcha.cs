// A torch on the castle wall: its light and flame breathe unevenly, as fire does. The flicker is a
// fixed function of time with a per-torch offset, so it draws nothing from the game's random numbers.
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Castle;

public sealed class Antorcha : Component
{
    /// <summary>The light's intensity at an average moment.</summary>
    public float intensidad = 1.4f;

    /// <summary>The flame, whose glow follows the light. Optional.</summary>
    public MeshRenderer? llama;

    /// <summary>The flame's colour at full light.</summary>
    public Color colorLlama = new(1f, 0.55f, 0.15f);

    /// <summary>Where in its flicker the torch starts, in seconds.</summary>
    public float desfase;

    private Light? luz;

    protected override void Awake() => luz = GetComponent<Light>();

    protected override void Update()
    {
        var nivel = Brillo(Time.TimeSinceStart + desfase);
        if (luz is not null)
        {
            luz.Intensity = intensidad * nivel;
        }
        if (llama is not null)
        {
            llama.Color = colorLlama * nivel;
            llama.Emission = llama.Color;
            llama.MarkChanged();
        }
    }

    /// <summary>The fire's brightness at a moment, between about 0.7 and 1.15: three unrelated waves.</summary>
    public static float Brillo(float t)
        => 0.92f + (0.11f * MathF.Sin(t * 7.3f)) + (0.07f * MathF.Sin((t * 13.1f) + 1.7f)) + (0.05f * MathF.Sin((t * 23.7f) + 0.4f));
}
