// Works out once how the level's static lights fall on the merged static geometry, so a pixel of a
// wall adds up what its corners were given instead of running the light sums itself: on a software
// renderer every light is a loop turn for every pixel. Triangles within reach of a static light are
// first cut finer, the finer the nearer the light, so a lamp's pool of light on a wall keeps its shape
// between the corners. Only how much of each light reaches each corner is kept, never its colour:
// the shader multiplies by the light's colour of the frame, so flames still breathe and failing lamps
// still stutter. A batch keeps at most Slots lights this way; any other light still lights it per pixel.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public static class StaticLightBake
{
    /// <summary>Lights one batch carries worked out per corner (four, the vertex attribute they ride in).</summary>
    public const int Slots = 4;

    /// <summary>The longest edge a triangle keeps right beside a light; edges may grow with the distance to it.</summary>
    public const float FinestEdge = 0.3f;

    /// <summary>The longest edge a triangle keeps anywhere in a light's reach.</summary>
    public const float CoarsestEdge = 2f;

    /// <summary>Never cut an edge into more than this many parts (a huge floor under the moon).</summary>
    private const int MostParts = 24;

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
    /// <paramref name="mesh"/> (placed by <paramref name="world"/>) with each triangle that a light
    /// reaches cut into smaller ones, or the mesh itself when no light reaches it. Edges are measured in
    /// the world; the cut mesh stays in the mesh's own space.
    /// </summary>
    public static Mesh Subdivide(Mesh mesh, Matrix4x4 world, IReadOnlyList<Light> lights)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(lights);
        if (lights.Count == 0 || !AnyReaches(mesh.Bounds.Transformed(world), lights))
        {
            return mesh;
        }
        var builder = new MeshBuilder();
        var t = mesh.Triangles;
        var changed = false;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[t[i]], world);
            var b = Vector3.Transform(mesh.Vertices[t[i + 1]], world);
            var c = Vector3.Transform(mesh.Vertices[t[i + 2]], world);
            var parts = PartsFor(a, b, c, lights);
            changed |= parts > 1;
            builder.AddGrid(mesh, t[i], t[i + 1], t[i + 2], parts);
        }
        return changed ? builder.ToMesh(mesh.Name) : mesh;
    }

    /// <summary>
    /// The static lights that light a merged world-space batch most (at most Slots, brightest at its box
    /// first) and, for each vertex, how much of each reaches it (x: the first light, y: the second...).
    /// </summary>
    public static (Light[] Lights, Vector4[] Reach) Bake(Mesh batch, IReadOnlyList<Light> lights)
    {
        ArgumentNullException.ThrowIfNull(batch);
        ArgumentNullException.ThrowIfNull(lights);
        var chosen = Strongest(batch.Bounds, lights);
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

    /// <summary>How many parts each edge of a world triangle is cut into: none when no light reaches it.</summary>
    public static int PartsFor(Vector3 a, Vector3 b, Vector3 c, IReadOnlyList<Light> lights)
    {
        ArgumentNullException.ThrowIfNull(lights);
        var box = new BoundingBox(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        var nearest = float.MaxValue;
        foreach (var light in lights)
        {
            var distance = DistanceToBox(light, box);
            if (distance < light.Range)
            {
                nearest = MathF.Min(nearest, distance);
            }
        }
        if (nearest == float.MaxValue)
        {
            return 1;
        }
        var longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        var edge = Math.Clamp(FinestEdge + (0.5f * nearest), FinestEdge, CoarsestEdge);
        return Math.Clamp((int)MathF.Ceiling(longest / edge), 1, MostParts);
    }

    private static Light[] Strongest(BoundingBox box, IReadOnlyList<Light> lights)
    {
        var ranked = new List<(float Strength, int Order, Light Light)>();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var distance = DistanceToBox(light, box);
            if (distance < light.Range && light.Intensity > 0f)
            {
                var falloff = 1f - (distance / light.Range);
                var c = light.Color;
                ranked.Add((light.Intensity * MathF.Max(c.R, MathF.Max(c.G, c.B)) * falloff * falloff, i, light));
            }
        }
        // Brightest first; at a tie the light found first.
        ranked.Sort(static (x, y) => x.Strength != y.Strength ? y.Strength.CompareTo(x.Strength) : x.Order.CompareTo(y.Order));
        var count = Math.Min(Slots, ranked.Count);
        var chosen = new Light[count];
        for (var i = 0; i < count; i++)
        {
            chosen[i] = ranked[i].Light;
        }
        return chosen;
    }

    private static bool AnyReaches(BoundingBox box, IReadOnlyList<Light> lights)
    {
        foreach (var light in lights)
        {
            if (DistanceToBox(light, box) < light.Range)
            {
                return true;
            }
        }
        return false;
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
