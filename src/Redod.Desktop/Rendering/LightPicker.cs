// Chooses the lights a frame is lit by: the enabled lights nearest the camera, at most MaxLights,
// nearest first; at equal distance the one created first wins. Allocates nothing per frame.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public sealed class LightPicker
{
    /// <summary>What the lighting shader takes; more lights per pixel cost too much on a software renderer.</summary>
    public const int MaxLights = 16;

    private readonly Light[] chosen = new Light[MaxLights];
    private readonly float[] distances = new float[MaxLights];

    public int Count { get; private set; }

    public ReadOnlySpan<Light> Chosen => chosen.AsSpan(0, Count);

    /// <summary>Picks from <paramref name="lights"/>, given in creation order.</summary>
    public void Pick(IReadOnlyList<Light> lights, Vector3 eye)
    {
        ArgumentNullException.ThrowIfNull(lights);
        Array.Clear(chosen);
        Count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Intensity <= 0f || light.Range <= 0f)
            {
                continue;
            }
            Insert(light, Vector3.DistanceSquared(light.Transform.Position, eye));
        }
    }

    private void Insert(Light light, float distance)
    {
        if (Count == MaxLights && distance >= distances[Count - 1])
        {
            return;
        }
        var at = Count < MaxLights ? Count++ : Count - 1;
        // Move the farther ones down; strictly farther, so an equal one found earlier stays ahead.
        while (at > 0 && distances[at - 1] > distance)
        {
            chosen[at] = chosen[at - 1];
            distances[at] = distances[at - 1];
            at--;
        }
        chosen[at] = light;
        distances[at] = distance;
    }
}
