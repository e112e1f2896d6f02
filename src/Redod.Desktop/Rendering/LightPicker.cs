// Chooses the lights each draw is lit by. Once a frame: the enabled lights whose reach touches the
// view, in creation order. Then per draw: at most MaxPerDraw of those whose range reaches the draw's
// box, the brightest where it reaches the box first (at a tie the one created first). Allocates
// nothing per frame.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public sealed class LightPicker
{
    /// <summary>Lights one draw is lit by; every light is a loop turn for every pixel on a software renderer.</summary>
    public const int MaxPerDraw = 8;

    private readonly List<Light> candidates = new();
    private readonly List<Vector4> spheres = new();
    private readonly List<float> strengths = new();
    private readonly float[] depths = new float[MaxPerDraw];

    /// <summary>This frame's lights that may light something in view, in creation order.</summary>
    public IReadOnlyList<Light> Candidates => candidates;

    /// <summary>Keeps the lights of <paramref name="lights"/> (given in creation order) that are lit and reach the view.</summary>
    public void BeginFrame(IReadOnlyList<Light> lights, in Frustum view)
    {
        ArgumentNullException.ThrowIfNull(lights);
        candidates.Clear();
        spheres.Clear();
        strengths.Clear();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Intensity <= 0f || light.Range <= 0f)
            {
                continue;
            }
            var p = light.Transform.Position;
            var reach = new BoundingBox(p - new Vector3(light.Range), p + new Vector3(light.Range));
            if (view.Intersects(reach))
            {
                candidates.Add(light);
                spheres.Add(new Vector4(p, light.Range));
                var c = light.Color;
                strengths.Add(light.Intensity * MathF.Max(c.R, MathF.Max(c.G, c.B)));
            }
        }
    }

    /// <summary>
    /// Writes into <paramref name="chosen"/> the indices (into Candidates) of the lights that reach
    /// <paramref name="box"/>, brightest at the box first, and returns how many; at most MaxPerDraw.
    /// </summary>
    public int PickFor(BoundingBox box, Span<int> chosen) => PickFor(box, chosen, []);

    /// <summary>As PickFor, leaving out the lights in <paramref name="except"/> (those a static batch carries baked).</summary>
    public int PickFor(BoundingBox box, Span<int> chosen, IReadOnlyList<Light> except)
    {
        ArgumentNullException.ThrowIfNull(except);
        var count = 0;
        var room = Math.Min(chosen.Length, MaxPerDraw);
        for (var i = 0; i < spheres.Count; i++)
        {
            if (Contains(except, candidates[i]))
            {
                continue;
            }
            var s = spheres[i];
            var centre = new Vector3(s.X, s.Y, s.Z);
            var distance = Vector3.Distance(Vector3.Clamp(centre, box.Min, box.Max), centre);
            if (distance < s.W)
            {
                // The light's strength at the nearest point of the box, as the shader fades it; kept
                // negative so that the insertion below sorts brightest first.
                var falloff = 1f - (distance / s.W);
                count = Insert(chosen, count, room, i, -strengths[i] * falloff * falloff);
            }
        }
        return count;
    }

    private static bool Contains(IReadOnlyList<Light> lights, Light light)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            if (ReferenceEquals(lights[i], light))
            {
                return true;
            }
        }
        return false;
    }

    private int Insert(Span<int> chosen, int count, int room, int light, float depth)
    {
        if (room == 0 || (count == room && depth >= depths[count - 1]))
        {
            return count;
        }
        var at = count < room ? count++ : count - 1;
        // Move the shallower ones down; strictly shallower, so an equal one found earlier stays ahead.
        while (at > 0 && depths[at - 1] > depth)
        {
            chosen[at] = chosen[at - 1];
            depths[at] = depths[at - 1];
            at--;
        }
        chosen[at] = light;
        depths[at] = depth;
        return count;
    }
}
