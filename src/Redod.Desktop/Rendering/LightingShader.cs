// The lighting shader's variants and the frame they draw: ambient, eye, fog and the frame's candidate
// lights are gathered once a frame; each draw then takes the variant for its number of lights (or the
// unlit one), sending only the uniforms that variant does not hold yet.
using System.Numerics;
using Raylib_cs;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

/// <summary>What every lit draw of one frame shares; the light lists are indexed like the frame's candidates.</summary>
internal sealed class LightingFrame
{
    public long Number { get; set; }

    public Vector3 Eye { get; set; }

    public Vector3 Ambient { get; set; }

    public Vector3 FogColor { get; set; }

    public float FogDensity { get; set; }

    public List<Vector4> PositionRange { get; } = new();

    public List<Vector4> Colors { get; } = new();

    public List<Vector4> Spots { get; } = new();
}

internal sealed class LightingShader : IDisposable
{
    private readonly LightingProgram[] lit = new LightingProgram[LightPicker.MaxPerDraw + 1];

    // Compiled on the first skinned draw: a level without characters never pays for them.
    private readonly LightingProgram?[] skinned = new LightingProgram?[LightPicker.MaxPerDraw + 1];
    private readonly LightingProgram unlit;
    private readonly LightingFrame frame = new();
    private readonly Vector4[] scratch = new Vector4[LightPicker.MaxPerDraw];

    public LightingShader()
    {
        for (var n = 0; n < lit.Length; n++)
        {
            lit[n] = new LightingProgram(LightingShaderSource.Lit(n), n, lit: true);
        }
        unlit = new LightingProgram(LightingShaderSource.Unlit, 0, lit: false);
        DepthOnly = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.DepthOnly);
    }

    /// <summary>The variant that writes depth alone, for the pass that fills the depth buffer first.</summary>
    public Shader DepthOnly { get; }

    /// <summary>Gathers the frame's eye, ambient, fog and candidate lights that draws pick from.</summary>
    public void SetFrame(Vector3 eye, IReadOnlyList<Light> candidates)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        frame.Number++;
        frame.Eye = eye;
        frame.Ambient = Rgb(RenderSettings.AmbientLight);
        frame.FogColor = Rgb(RenderSettings.FogColor);
        frame.FogDensity = RenderSettings.Fog ? MathF.Max(0f, RenderSettings.FogDensity) : 0f;
        frame.PositionRange.Clear();
        frame.Colors.Clear();
        frame.Spots.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            var l = candidates[i];
            var c = l.Color * l.Intensity;
            frame.PositionRange.Add(new Vector4(l.Transform.Position, l.Range));
            frame.Colors.Add(new Vector4(c.R, c.G, c.B, 1f));
            frame.Spots.Add(l.Type == LightType.Spot
                ? new Vector4(l.Transform.Forward, MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * (MathF.PI / 180f)))
                : new Vector4(0f, 0f, 1f, -2f));
        }
    }

    /// <summary>Readies the variant for a surface lit by <paramref name="lights"/> (ignored when unlit) and returns its shader.</summary>
    public Shader Use(in SurfaceMaterial surface, Vector2 tiling, ReadOnlySpan<int> lights, bool skin = false)
    {
        var count = Math.Min(lights.Length, LightPicker.MaxPerDraw);
        var program = surface.Emissive ? unlit : skin ? Skinned(count) : lit[count];
        program.SetFrame(frame);
        program.SetSurface(surface, tiling);
        program.SetLights(frame, lights[..program.Lights], scratch);
        return program.Shader;
    }

    private LightingProgram Skinned(int lights)
        => skinned[lights] ??= new LightingProgram(LightingShaderSource.Skinned(Skeleton.MaxBones), LightingShaderSource.Lit(lights, skinned: true), lights, lit: true);

    public void Dispose()
    {
        foreach (var p in lit)
        {
            p.Dispose();
        }
        foreach (var p in skinned)
        {
            p?.Dispose();
        }
        unlit.Dispose();
        Raylib.UnloadShader(DepthOnly);
    }

    private static Vector3 Rgb(Redod.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
