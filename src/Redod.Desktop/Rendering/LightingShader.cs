// The lighting shader's variants and the frame they draw: ambient, eye, fog and the frame's candidate
// lights are gathered once a frame; each draw then takes the variant for its number of lights (or the
// unlit one), sending only the uniforms that variant does not hold yet. A static batch with baked
// lights takes the baked twin of its variant, given the baked lights' colours of the frame.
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

    /// <summary>How much of each light comes back off the room as a soft fill.</summary>
    public float Bounce { get; set; }

    /// <summary>The low mist: x its top, y how fast it thickens (0: none).</summary>
    public Vector2 Mist { get; set; }

    public Vector3 MistColor { get; set; }

    /// <summary>How the picture is finished this frame.</summary>
    public PictureFinish Finish { get; set; }

    public List<Vector4> PositionRange { get; } = new();

    public List<Vector4> Colors { get; } = new();

    public List<Vector4> Spots { get; } = new();
}

internal sealed class LightingShader : IDisposable
{
    // By light count, baked or not, with spot lights or not, by finish (1: a highlight, 2: a rim, 3: both);
    // each compiled the first time a draw needs it.
    private readonly LightingProgram?[,,,] lit = new LightingProgram?[LightPicker.MaxPerDraw + 1, 2, 2, 4];

    // Skinned meshes (characters) by light count and spot lights or not; never baked.
    private readonly LightingProgram?[,] skinned = new LightingProgram?[LightPicker.MaxPerDraw + 1, 2];
    private readonly LightingProgram unlit;
    private readonly LightingFrame frame = new();
    private readonly Vector4[] scratch = new Vector4[LightPicker.MaxPerDraw];

    public LightingShader()
    {
        unlit = new LightingProgram(LightingShaderSource.Vertex, LightingShaderSource.Unlit, 0, lit: false);
        DepthOnly = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.DepthOnly);
    }

    /// <summary>The variant that writes depth alone, for the pass that fills the depth buffer first.</summary>
    public Shader DepthOnly { get; }

    /// <summary>Gathers the frame's eye, ambient, fog, candidate lights that draws pick from, and how the picture is finished.</summary>
    public void SetFrame(Vector3 eye, IReadOnlyList<Light> candidates, in PictureFinish finish)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        frame.Number++;
        frame.Finish = finish;
        frame.Eye = eye;
        frame.Ambient = Rgb(RenderSettings.AmbientLight);
        frame.FogColor = Rgb(RenderSettings.FogColor);
        frame.FogDensity = RenderSettings.Fog ? MathF.Max(0f, RenderSettings.FogDensity) : 0f;
        frame.Bounce = MathF.Max(0f, RenderSettings.LightBounce);
        frame.Mist = new Vector2(RenderSettings.MistTop, MathF.Max(0f, RenderSettings.MistDensity));
        frame.MistColor = Rgb(RenderSettings.MistColor);
        frame.PositionRange.Clear();
        frame.Colors.Clear();
        frame.Spots.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            var l = candidates[i];
            var c = l.Color * l.Intensity;
            frame.PositionRange.Add(new Vector4(l.Transform.Position, 1f / l.Range));
            // Alpha: how much of the light comes back off the room. A light carried about (the player's own)
            // would lift everything near the eye evenly, flattening the dark, so only fixed lights bounce.
            frame.Colors.Add(new Vector4(c.R, c.G, c.B, l.IsStatic ? 1f : 0f));
            frame.Spots.Add(l.Type == LightType.Spot
                ? new Vector4(l.Transform.Forward, MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * (MathF.PI / 180f)))
                : new Vector4(0f, 0f, 1f, -2f));
        }
    }

    /// <summary>
    /// Readies the variant for a surface lit by <paramref name="lights"/> per pixel (ignored when unlit)
    /// and, when <paramref name="bakedColors"/> is given, by the baked lights of those colours too; returns its shader.
    /// </summary>
    public Shader Use(in SurfaceMaterial surface, Vector2 tiling, ReadOnlySpan<int> lights, ReadOnlySpan<Vector3> bakedColors = default, bool skin = false)
    {
        var count = Math.Min(lights.Length, LightPicker.MaxPerDraw);
        var program = skin ? Skinned(count, AnySpot(lights[..count]))
            : surface.Emissive ? unlit : Lit(count, !bakedColors.IsEmpty, AnySpot(lights[..count]), surface.Finish);
        program.SetFrame(frame);
        program.SetSurface(surface, tiling);
        program.SetLights(frame, lights[..program.Lights], scratch);
        if (!surface.Emissive && !bakedColors.IsEmpty)
        {
            program.SetBaked(bakedColors);
        }
        return program.Shader;
    }

    private LightingProgram Lit(int count, bool baked, bool spots, in SurfaceFinish finish)
    {
        ref var program = ref lit[count, baked ? 1 : 0, spots ? 1 : 0, (finish.Shines ? 1 : 0) | (finish.Rimmed ? 2 : 0)];
        program ??= new LightingProgram(
            baked ? LightingShaderSource.BakedVertex : LightingShaderSource.Vertex,
            LightingShaderSource.Lit(count, baked, spots, shiny: finish.Shines, rimmed: finish.Rimmed),
            count,
            lit: true);
        return program;
    }

    /// <summary>A skinned mesh is always lit (its glowing parts are meshes of their own), with its grain and sheen.</summary>
    private LightingProgram Skinned(int count, bool spots)
    {
        ref var program = ref skinned[count, spots ? 1 : 0];
        program ??= new LightingProgram(LightingShaderSource.Skinned(Skeleton.MaxBones), LightingShaderSource.Lit(count, spots: spots, skinned: true), count, lit: true);
        return program;
    }

    private bool AnySpot(ReadOnlySpan<int> lights)
    {
        foreach (var i in lights)
        {
            if (frame.Spots[i].W > -1.5f)
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var p in lit)
        {
            p?.Dispose();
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
