// The lighting shader on the graphics card and its uniforms: ambient, eye and fog set once a frame;
// the lights of each draw (a few of the frame's candidates) and the surface's colour, emission and
// tiling set per draw, each sent only when it differs from what the shader already holds.
using System.Numerics;
using Raylib_cs;
using Redod.Engine.Rendering;
using EngineColor = Redod.Engine.Rendering.Color;

namespace Redod.Desktop.Rendering;

internal sealed class LightingShader : IDisposable
{
    private readonly List<Vector4> framePositionRange = new();
    private readonly List<Vector4> frameColors = new();
    private readonly List<Vector4> frameSpots = new();
    private readonly Vector4[] positionRange = new Vector4[LightPicker.MaxPerDraw];
    private readonly Vector4[] colors = new Vector4[LightPicker.MaxPerDraw];
    private readonly Vector4[] spots = new Vector4[LightPicker.MaxPerDraw];
    private readonly int[] sentLights = new int[LightPicker.MaxPerDraw];
    private readonly int surfaceColorLoc;
    private readonly int surfaceEmissionLoc;
    private readonly int unlitLoc;
    private readonly int tilingLoc;
    private readonly int ambientLoc;
    private readonly int eyeLoc;
    private readonly int fogColorLoc;
    private readonly int fogDensityLoc;
    private readonly int lightCountLoc;
    private readonly int lightPositionLoc;
    private readonly int lightColorLoc;
    private readonly int lightSpotLoc;
    private (SurfaceMaterial Material, Vector2 Tiling)? lastSurface;
    private int sentLightCount = -1;

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lighting shader did not compile; the log above has the driver's message.");
        }
        surfaceColorLoc = Location("surfaceColor");
        surfaceEmissionLoc = Location("surfaceEmission");
        unlitLoc = Location("unlit");
        tilingLoc = Location("tiling");
        ambientLoc = Location("ambient");
        eyeLoc = Location("eyePosition");
        fogColorLoc = Location("fogColor");
        fogDensityLoc = Location("fogDensity");
        lightCountLoc = Location("lightCount");
        lightPositionLoc = Location("lightPositionRange");
        lightColorLoc = Location("lightColor");
        lightSpotLoc = Location("lightSpot");
    }

    public Shader Shader { get; }

    /// <summary>The frame's eye, ambient and fog, and the frame's candidate lights that draws pick from.</summary>
    public void SetFrame(Vector3 eye, IReadOnlyList<Light> candidates)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        framePositionRange.Clear();
        frameColors.Clear();
        frameSpots.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            var l = candidates[i];
            var c = l.Color * l.Intensity;
            framePositionRange.Add(new Vector4(l.Transform.Position, l.Range));
            frameColors.Add(new Vector4(c.R, c.G, c.B, 1f));
            frameSpots.Add(l.Type == LightType.Spot
                ? new Vector4(l.Transform.Forward, MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * (MathF.PI / 180f)))
                : new Vector4(0f, 0f, 1f, -2f));
        }
        // The candidates changed: whatever lights the shader holds must be sent again.
        sentLightCount = -1;
        Raylib.SetShaderValue(Shader, ambientLoc, Rgb(RenderSettings.AmbientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, eyeLoc, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLoc, Rgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensityLoc, RenderSettings.Fog ? MathF.Max(0f, RenderSettings.FogDensity) : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>The lights of the next draw, as indices into the frame's candidates.</summary>
    public void SetLights(ReadOnlySpan<int> chosen)
    {
        if (chosen.Length == sentLightCount && chosen.SequenceEqual(sentLights.AsSpan(0, chosen.Length)))
        {
            return;
        }
        for (var i = 0; i < chosen.Length; i++)
        {
            positionRange[i] = framePositionRange[chosen[i]];
            colors[i] = frameColors[chosen[i]];
            spots[i] = frameSpots[chosen[i]];
        }
        chosen.CopyTo(sentLights);
        sentLightCount = chosen.Length;
        Raylib.SetShaderValue(Shader, lightCountLoc, chosen.Length, ShaderUniformDataType.Int);
        if (chosen.Length > 0)
        {
            Raylib.SetShaderValueV(Shader, lightPositionLoc, positionRange, ShaderUniformDataType.Vec4, chosen.Length);
            Raylib.SetShaderValueV(Shader, lightColorLoc, colors, ShaderUniformDataType.Vec4, chosen.Length);
            Raylib.SetShaderValueV(Shader, lightSpotLoc, spots, ShaderUniformDataType.Vec4, chosen.Length);
        }
    }

    public void SetSurface(in SurfaceMaterial material, Vector2 tiling)
    {
        // Uniforms keep their values between draws: only a different surface needs sending.
        if (lastSurface is { } last && last.Material == material && last.Tiling == tiling)
        {
            return;
        }
        lastSurface = (material, tiling);
        var c = material.Color;
        Raylib.SetShaderValue(Shader, surfaceColorLoc, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, surfaceEmissionLoc, Rgb(material.Emission), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, unlitLoc, material.Emissive ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, tilingLoc, tiling, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
