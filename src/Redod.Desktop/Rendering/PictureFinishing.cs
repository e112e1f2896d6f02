// How the lit scene is finished on its way to the screen, with the picture effects on: a filmic tone
// map (so light above white rolls off instead of clipping, and a wall at arm's length keeps its
// grain), the level's colour grade, a soft vignette and, at full effects, a fine grain that changes
// every frame. It runs at the end of the lighting shader, pixel by pixel, rather than as a pass over
// the finished frame: on a software renderer a full-screen pass through a texture costs a fifth of
// the frame by itself. With the effects off, reflected light above 0.8 only eases towards white.
using System.Numerics;
using Raylib_cs;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

/// <summary>The finishing of one frame, as the lighting shader's uniforms take it.</summary>
internal readonly record struct PictureFinish(
    float On, float Exposure, Vector3 Shadows, Vector3 Highlights, float Saturation, float Vignette, float Grain, float Seed, Vector2 InverseViewport)
{
    private const float VignetteStrength = 0.42f;
    private const float GrainStrength = 0.05f;

    /// <summary>The finishing <paramref name="effects"/> give a frame of <paramref name="width"/> × <paramref name="height"/> graded by <paramref name="grade"/>.</summary>
    public static PictureFinish For(PictureEffects effects, in ColorGrade grade, int width, int height, long frame)
    {
        var inverse = new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height));
        if (effects == PictureEffects.Off)
        {
            return new PictureFinish(0f, 1f, Vector3.One, Vector3.One, 1f, 0f, 0f, 0f, inverse);
        }
        var grain = effects == PictureEffects.Full ? GrainStrength : 0f;
        return new PictureFinish(
            1f, grade.Exposure, Rgb(grade.Shadows), Rgb(grade.Highlights), grade.Saturation, VignetteStrength, grain, (frame % 997) * 7.31f, inverse);
    }

    private static Vector3 Rgb(Redod.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}

internal static class PictureFinishing
{
    /// <summary>The shader's side: uniforms and functions the lit and unlit variants end with.</summary>
    public const string Functions = """
        uniform float finishOn;
        uniform float finishExposure;
        uniform vec3 finishShadows;
        uniform vec3 finishHighlights;
        uniform float finishSaturation;
        uniform float finishVignette;
        uniform float finishGrain;
        uniform float finishSeed;
        uniform vec2 inverseViewport;

        // A fitted filmic curve: a toe that keeps the dark dark, a shoulder that rolls highlights off.
        vec3 filmic(vec3 x)
        {
            return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
        }

        vec3 grade(vec3 c)
        {
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(luma), c, finishSaturation);
            return c * mix(finishShadows, finishHighlights, smoothstep(0.05, 0.6, luma));
        }

        float vignette()
        {
            vec2 d = (gl_FragCoord.xy * inverseViewport - 0.5) * vec2(1.25, 1.0);
            return 1.0 - finishVignette * smoothstep(0.1, 0.55, dot(d, d));
        }

        // Strongest in the mid-tones, where film shows it. Interleaved gradient noise, moved every frame:
        // cheaper than a hash through a sine, and it dithers away the bands of the dark gradients.
        float grain(vec3 c)
        {
            float n = fract(52.9829189 * fract(dot(gl_FragCoord.xy + finishSeed, vec2(0.06711056, 0.00583715)))) - 0.5;
            float luma = dot(c, vec3(0.333));
            return n * finishGrain * (0.3 + luma * (1.0 - luma) * 2.8);
        }

        // Light reflected by a surface. Without the tone map, light piled up at arm's length (the
        // player's own lamps on a wall) would clip to a flat blot, so above 0.8 it eases towards white.
        vec3 shapeLight(vec3 lit)
        {
            return finishOn < 0.5 ? min(lit, 0.8) + 0.2 * (1.0 - exp(-max(lit - 0.8, 0.0) * 5.0)) : lit;
        }

        vec3 finishPicture(vec3 rgb)
        {
            if (finishOn < 0.5)
            {
                return rgb;
            }
            vec3 c = grade(filmic(rgb * finishExposure)) * vignette();
            return c + grain(c);
        }
        """;

    /// <summary>Where one compiled variant keeps the finishing's uniforms.</summary>
    public readonly record struct Locations(int On, int Exposure, int Shadows, int Highlights, int Saturation, int Vignette, int Grain, int Seed, int InverseViewport)
    {
        public static Locations Of(Shader s) => new(
            Raylib.GetShaderLocation(s, "finishOn"),
            Raylib.GetShaderLocation(s, "finishExposure"),
            Raylib.GetShaderLocation(s, "finishShadows"),
            Raylib.GetShaderLocation(s, "finishHighlights"),
            Raylib.GetShaderLocation(s, "finishSaturation"),
            Raylib.GetShaderLocation(s, "finishVignette"),
            Raylib.GetShaderLocation(s, "finishGrain"),
            Raylib.GetShaderLocation(s, "finishSeed"),
            Raylib.GetShaderLocation(s, "inverseViewport"));

        public void Send(Shader s, in PictureFinish f)
        {
            Raylib.SetShaderValue(s, On, f.On, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Exposure, f.Exposure, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Shadows, f.Shadows, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, Highlights, f.Highlights, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, Saturation, f.Saturation, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Vignette, f.Vignette, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Grain, f.Grain, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Seed, f.Seed, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, InverseViewport, f.InverseViewport, ShaderUniformDataType.Vec2);
        }
    }
}
