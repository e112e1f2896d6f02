// One compiled variant of the lighting shader and its uniform locations. It remembers what it last
// sent (the frame's look, the surface, the lights), so a draw sends only what differs.
using System.Numerics;
using Raylib_cs;

namespace Redod.Desktop.Rendering;

/// <summary>
/// Compiles one pair of shader stages, looks up where its uniforms live, then keeps a copy of what
/// it last uploaded for each group of values. Uniform values stay in a shader program between
/// draws, so each setter compares its input with that copy and returns early on a match.
/// LightingShader.Use calls SetFrame, SetSurface and SetLights before a draw, and SetBaked when
/// there are baked colours. The copies hold only while these uniforms are written through this
/// class; setting one directly on Shader would leave its copy stale.
/// </summary>
internal sealed class LightingProgram : IDisposable
{
    private readonly int surfaceColorLoc;
    private readonly int surfaceEmissionLoc;
    private readonly int tilingLoc;
    private readonly int ambientLoc;
    private readonly int eyeLoc;
    private readonly int fogColorLoc;
    private readonly int fogDensityLoc;
    private readonly int lightPositionLoc;
    private readonly int lightColorLoc;
    private readonly int lightSpotLoc;
    private readonly int shineLoc;
    private readonly int rimLoc;
    private readonly int bounceLoc;
    private readonly int mistLoc;
    private readonly int mistColorLoc;
    private readonly PictureFinishing.Locations finishLocs;
    private readonly int bakedColorLoc;
    /// <summary>
    /// Filled with NaN for lit variants; NaN equals no ordinary colour, so the first comparison in
    /// SetBaked fails.
    /// </summary>
    private readonly Vector3[] sentBaked = new Vector3[StaticLightBake.Slots];
    private readonly int[] sentLights;
    /// <summary>
    /// Null until the first SetSurface. It carries no frame number, so an unchanged surface is not
    /// sent again when a new frame starts.
    /// </summary>
    private (SurfaceMaterial Material, Vector2 Tiling)? sentSurface;
    /// <summary>
    /// LightingShader raises the frame number before use, so real frames start at 1 and never match
    /// -1.
    /// </summary>
    private long sentFrame = -1;
    private long sentLightsFrame = -1;

    public LightingProgram(string vertex, string fragment, int lights, bool lit)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib falls back to its default shader when compiling fails, and that one can pass as
        // valid, so its id is checked too.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lighting shader did not compile; the log above has the driver's message.");
        }
        Lights = lights;
        sentLights = new int[lights];
        tilingLoc = Location("tiling");
        surfaceColorLoc = Location("surfaceColor");
        finishLocs = PictureFinishing.Locations.Of(Shader);
        if (!lit)
        {
            // 0 is a valid location, so these need an explicit -1. The setters also test
            // ambientLoc, surfaceEmissionLoc and bakedColorLoc to tell which uniforms this variant
            // takes.
            surfaceEmissionLoc = ambientLoc = eyeLoc = fogColorLoc = fogDensityLoc = shineLoc = rimLoc = bounceLoc = mistLoc = mistColorLoc = -1;
            lightPositionLoc = lightColorLoc = lightSpotLoc = bakedColorLoc = -1;
            return;
        }
        surfaceEmissionLoc = Location("surfaceEmission");
        ambientLoc = Location("ambient");
        eyeLoc = Location("eyePosition");
        fogColorLoc = Location("fogColor");
        fogDensityLoc = Location("fogDensity");
        // With no lights the shader's loop body never runs and SetLights returns early, so the
        // light arrays need no lookup.
        lightPositionLoc = lights > 0 ? Location("lightPositionRange") : -1;
        lightColorLoc = lights > 0 ? Location("lightColor") : -1;
        lightSpotLoc = lights > 0 ? Location("lightSpot") : -1;
        bakedColorLoc = Location("bakedColor");
        shineLoc = Location("surfaceShine");
        rimLoc = Location("surfaceRim");
        bounceLoc = Location("lightBounce");
        mistLoc = Location("mist");
        mistColorLoc = Location("mistColor");
        // Nothing sent yet: the first batch always sends its colours.
        Array.Fill(sentBaked, new Vector3(float.NaN));
    }

    public Shader Shader { get; }

    /// <summary>How many lights this variant adds up for each pixel.</summary>
    public int Lights { get; }

    /// <summary>Sends the frame's finishing, eye, ambient and fog, once per frame at the most.</summary>
    public void SetFrame(in LightingFrame frame)
    {
        if (sentFrame == frame.Number)
        {
            return;
        }
        sentFrame = frame.Number;
        // Finishing goes out before the lit test because the unlit variant finishes its picture
        // too.
        finishLocs.Send(Shader, frame.Finish);
        if (ambientLoc < 0)
        {
            return;
        }
        Raylib.SetShaderValue(Shader, ambientLoc, frame.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, eyeLoc, frame.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLoc, frame.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensityLoc, frame.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, bounceLoc, frame.Bounce, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, mistLoc, frame.Mist, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, mistColorLoc, frame.MistColor, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(in SurfaceMaterial material, Vector2 tiling)
    {
        if (sentSurface is { } last && last.Material == material && last.Tiling == tiling)
        {
            return;
        }
        sentSurface = (material, tiling);
        var c = material.Color;
        Raylib.SetShaderValue(Shader, surfaceColorLoc, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, tilingLoc, tiling, ShaderUniformDataType.Vec2);
        if (surfaceEmissionLoc >= 0)
        {
            Raylib.SetShaderValue(Shader, surfaceEmissionLoc, new Vector3(material.Emission.R, material.Emission.G, material.Emission.B), ShaderUniformDataType.Vec3);
            var f = material.Finish;
            // The shader divides by y - (y - 1) * c, with y the sharpness and c from 0 to 1. From
            // y = 1 up, that divisor stays at 1 or more: y = 20 and c = 0.9 give 2.9. A sharpness
            // of 0 would leave just c, and 0 / 0 where c is 0.
            Raylib.SetShaderValue(Shader, shineLoc, new Vector4(f.Shine, MathF.Max(1f, f.Sharpness), Math.Clamp(f.Puddles, 0f, 1f), 0f), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, rimLoc, new Vector4(f.Rim.R, f.Rim.G, f.Rim.B, f.RimFromLights), ShaderUniformDataType.Vec4);
        }
    }

    /// <summary>Sends the chosen lights (indices into the frame's, exactly Lights of them) unless it holds them already.</summary>
    public void SetLights(in LightingFrame frame, ReadOnlySpan<int> chosen, Span<Vector4> scratch)
    {
        // Indices alone are not enough: the frame's lists are refilled each frame, so index 3 may
        // mean another light. Order counts as well, since the shader lets only the first two
        // lights bounce and the first three glint; {2, 5} after {5, 2} is sent again.
        if (Lights == 0 || (sentLightsFrame == frame.Number && chosen.SequenceEqual(sentLights)))
        {
            return;
        }
        sentLightsFrame = frame.Number;
        chosen.CopyTo(sentLights);
        Send(lightPositionLoc, frame.PositionRange, chosen, scratch);
        Send(lightColorLoc, frame.Colors, chosen, scratch);
        Send(lightSpotLoc, frame.Spots, chosen, scratch);
    }

    /// <summary>Sends the colours of the baked lights (Slots of them at most, the rest black) unless it holds them already.</summary>
    public unsafe void SetBaked(ReadOnlySpan<Vector3> colors)
    {
        if (bakedColorLoc < 0)
        {
            return;
        }
        Span<Vector3> all = stackalloc Vector3[StaticLightBake.Slots];
        // Colours beyond Slots are cut off here instead of making the copy throw.
        colors[..Math.Min(colors.Length, all.Length)].CopyTo(all);
        if (all.SequenceEqual(sentBaked))
        {
            return;
        }
        all.CopyTo(sentBaked);
        fixed (Vector3* data = sentBaked)
        {
            Raylib.SetShaderValueV(Shader, bakedColorLoc, data, ShaderUniformDataType.Vec3, sentBaked.Length);
        }
    }

    /// <summary>
    /// Packs the chosen entries together in scratch: chosen {4, 1} puts all[4] in slot 0 and all[1]
    /// in slot 1, and only those two are uploaded. Scratch needs at least chosen.Length slots, and
    /// each call overwrites it.
    /// </summary>
    private unsafe void Send(int location, List<Vector4> all, ReadOnlySpan<int> chosen, Span<Vector4> scratch)
    {
        for (var i = 0; i < chosen.Length; i++)
        {
            scratch[i] = all[chosen[i]];
        }
        fixed (Vector4* data = scratch)
        {
            Raylib.SetShaderValueV(Shader, location, data, ShaderUniformDataType.Vec4, chosen.Length);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// Gives -1 for a name the compiled variant does not use, such as surfaceRim without a rim;
    /// Raylib skips uploads to -1, so the setters need no test for each uniform.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
