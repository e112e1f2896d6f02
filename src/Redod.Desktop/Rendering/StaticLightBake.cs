// Works out once how the level's static lights fall on the merged static geometry, so a pixel of a
// wall adds up what its corners were given instead of running the light sums itself: on a software
// renderer every light is a loop turn for every pixel. A light is baked into a batch only where the
// blend between its triangles' corners stays true to it; a torch's small pool on its own wall stays
// with the pixels (cutting the walls finer cost the software renderer more in triangles than it saved
// in light). Only how much of each light reaches each corner is kept, never its colour: the shader
// multiplies by the light's colour of the frame, so flames still breathe and failing lamps still
// stutter. A batch carries at most Slots lights this way; any other light still lights it per pixel.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public static class StaticLightBake
{
    /// <summary>Lights one batch carries worked out per corner (four, the vertex attribute they ride in).</summary>
    public const int Slots = 4;

    /// <summary>
    /// How far (in light, where 1 is a lamp at full strength on a wall it faces) the light inside a
    /// triangle may stray from the blend of its corners' light for the corners to carry it.
    /// </summary>
    public const float Tolerance = 0.02f;

    /// <summary>Points along each edge at which a triangle's light is sampled to judge whether its corners carry it.</summary>
    private const int Samples = 4;

    /// <summary>
    /// How much of <paramref name="light"/> reaches a surface at <paramref name="position"/> facing
    /// <paramref name="normal"/>, before its colour: the lighting shader's own sum for one light.
    /// </summary>
    public static float Reach(Light light, Vector3 position, Vector3 normal)
    {
        ArgumentNullException.ThrowIfNull(light);
        var toLight = light.Transform.Position - position;
        var distance = MathF.Max(toLight.Length(), 1e-4f);
        var l = toLight / distance;
        var falloff = MathF.Max(1f - (distance / light.Range), 0f);
        var cone = 1f;
        if (light.Type == LightType.Spot)
        {
            var edge = MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * (MathF.PI / 180f));
            cone = SmoothStep(edge, edge + ((1f - edge) * 0.25f), Vector3.Dot(-l, light.Transform.Forward));
        }
        return MathF.Max(Vector3.Dot(normal, l), 0f) * falloff * falloff * cone;
    }

    /// <summary>
    /// The static lights that light a merged world-space batch most (at most Slots, brightest at its box
    /// first) among those its corners can carry, and for each vertex how much of each reaches it (x: the
    /// first light, y: the second...).
    /// </summary>
    public static (Light[] Lights, Vector4[] Reach) Bake(Mesh batch, IReadOnlyList<Light> lights)
    {
        ArgumentNullException.ThrowIfNull(batch);
        ArgumentNullException.ThrowIfNull(lights);
        var chosen = Strongest(batch, lights);
        if (chosen.Length == 0)
        {
            return ([], []);
        }
        var reach = new Vector4[batch.Vertices.Length];
        Span<float> each = stackalloc float[Slots];
        for (var v = 0; v < reach.Length; v++)
        {
            each.Clear();
            var normal = Vector3.Normalize(batch.Normals[v]);
            for (var s = 0; s < chosen.Length; s++)
            {
                each[s] = Reach(chosen[s], batch.Vertices[v], normal);
            }
            reach[v] = new Vector4(each[0], each[1], each[2], each[3]);
        }
        return (chosen, reach);
    }

    /// <summary>Whether the blend of <paramref name="light"/> between the corners of every triangle of a world-space batch stays within Tolerance of it.</summary>
    public static bool CornersCarry(Mesh batch, Light light)
    {
        ArgumentNullException.ThrowIfNull(batch);
        ArgumentNullException.ThrowIfNull(light);
        var strength = Strength(light);
        var t = batch.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            if (Stray(batch, t[i], t[i + 1], t[i + 2], light) * strength > Tolerance)
            {
                return false;
            }
        }
        return true;
    }

    private static Light[] Strongest(Mesh batch, IReadOnlyList<Light> lights)
    {
        var ranked = new List<(float Strength, int Order, Light Light)>();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var distance = DistanceToBox(light, batch.Bounds);
            if (distance < light.Range && light.Intensity > 0f)
            {
                var falloff = 1f - (distance / light.Range);
                ranked.Add((Strength(light) * falloff * falloff, i, light));
            }
        }
        // Brightest first; at a tie the light found first.
        ranked.Sort(static (x, y) => x.Strength != y.Strength ? y.Strength.CompareTo(x.Strength) : x.Order.CompareTo(y.Order));
        var chosen = new List<Light>(Slots);
        foreach (var (_, _, light) in ranked)
        {
            if (chosen.Count < Slots && CornersCarry(batch, light))
            {
                chosen.Add(light);
            }
        }
        return [.. chosen];
    }

    /// <summary>The most a light's true reach strays inside triangle (a, b, c) from the blend of its corners' reach.</summary>
    private static float Stray(Mesh batch, int a, int b, int c, Light light)
    {
        var (pa, pb, pc) = (batch.Vertices[a], batch.Vertices[b], batch.Vertices[c]);
        var triangle = new BoundingBox(Vector3.Min(pa, Vector3.Min(pb, pc)), Vector3.Max(pa, Vector3.Max(pb, pc)));
        if (DistanceToBox(light, triangle) >= light.Range)
        {
            return 0f;
        }
        var (na, nb, nc) = (Vector3.Normalize(batch.Normals[a]), Vector3.Normalize(batch.Normals[b]), Vector3.Normalize(batch.Normals[c]));
        var (ra, rb, rc) = (Reach(light, pa, na), Reach(light, pb, nb), Reach(light, pc, nc));
        float StrayAt(float u, float v)
        {
            var w = 1f - u - v;
            var p = (pa * w) + (pb * u) + (pc * v);
            var n = Vector3.Normalize((na * w) + (nb * u) + (nc * v));
            return MathF.Abs(Reach(light, p, n) - ((ra * w) + (rb * u) + (rc * v)));
        }
        var worst = 0f;
        for (var j = 0; j <= Samples; j++)
        {
            for (var i = 0; i + j <= Samples; i++)
            {
                worst = MathF.Max(worst, StrayAt(i / (float)Samples, j / (float)Samples));
            }
        }
        // A lamp's pool on a long ceiling can fall between every grid point: the light is brightest
        // where the triangle comes nearest to it, so that point is always tried too.
        foreach (var (u, v) in NearestPoints(light.Transform.Position, pa, pb, pc))
        {
            worst = MathF.Max(worst, StrayAt(u, v));
        }
        return worst;
    }

    /// <summary>
    /// Where (as weights of b and c) triangle (a, b, c) comes nearest to <paramref name="point"/>: the
    /// foot of the point on the triangle's plane when it falls inside, and the nearest point of each edge.
    /// </summary>
    private static IEnumerable<(float U, float V)> NearestPoints(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = point - a;
        var (d00, d01, d11) = (Vector3.Dot(ab, ab), Vector3.Dot(ab, ac), Vector3.Dot(ac, ac));
        var (d20, d21) = (Vector3.Dot(ap, ab), Vector3.Dot(ap, ac));
        var denominator = (d00 * d11) - (d01 * d01);
        if (denominator > 1e-12f)
        {
            var u = ((d11 * d20) - (d01 * d21)) / denominator;
            var v = ((d00 * d21) - (d01 * d20)) / denominator;
            if (u >= 0f && v >= 0f && u + v <= 1f)
            {
                yield return (u, v);
            }
        }
        var onAb = Along(point, a, b);
        yield return (onAb, 0f);
        var onAc = Along(point, a, c);
        yield return (0f, onAc);
        var onBc = Along(point, b, c);
        yield return (1f - onBc, onBc);
    }

    /// <summary>How far along segment from → to (0..1) it comes nearest to <paramref name="point"/>.</summary>
    private static float Along(Vector3 point, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = Vector3.Dot(d, d);
        return length > 1e-12f ? Math.Clamp(Vector3.Dot(point - from, d) / length, 0f, 1f) : 0f;
    }

    private static float Strength(Light light)
    {
        var c = light.Color;
        return light.Intensity * MathF.Max(c.R, MathF.Max(c.G, c.B));
    }

    private static float DistanceToBox(Light light, BoundingBox box)
    {
        var p = light.Transform.Position;
        return Vector3.Distance(Vector3.Clamp(p, box.Min, box.Max), p);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / MathF.Max(edge1 - edge0, 1e-6f), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
