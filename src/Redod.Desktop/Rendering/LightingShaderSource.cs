// The lighting shader (GLSL 330) in variants: one per number of lights a draw is lit by (0 up to
// LightPicker.MaxPerDraw), whose light loop has a fixed count so the compiler unrolls it (a software
// renderer pays dearly for a loop with a count known only at run time), one for unlit emissive
// surfaces, and one that only writes depth. Each lit variant has ambient light, point or spot lights
// with a smooth fall-off to their range, exponential-squared fog, textures with tiling and per-vertex
// colours. Each lit variant also comes baked, for the merged static geometry: there the static lights'
// share arrives per vertex (how much of each of four lights reaches it, in the tangent attribute) and
// the pixel only scales it by those lights' colours of the frame. Attribute and matrix names are
// Raylib's, so DrawMesh fills them.
using System.Globalization;

namespace Redod.Desktop.Rendering;

internal static class LightingShaderSource
{
    /// <summary>Shared by every variant; invariant so the depth pass and the colour pass agree to the bit.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;

        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        out vec4 vertexTint;
        invariant gl_Position;
        #ifdef BAKED
        in vec4 vertexTangent;
        out vec4 bakedReach;
        #endif

        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            texCoord = vertexTexCoord * tiling;
            vertexTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #ifdef BAKED
            bakedReach = vertexTangent;
        #endif
        }
        """;

    /// <summary>The vertex stage of the baked variants: as Vertex, passing on each vertex's baked light.</summary>
    public static string BakedVertex => Define(Vertex, "BAKED", true);

    /// <summary>Writes nothing but depth (the colour writes are masked off while it draws).</summary>
    public const string DepthOnly = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(0.0);
        }
        """;

    public static readonly string Unlit = """
        #version 330
        in vec2 texCoord;
        in vec4 vertexTint;

        uniform sampler2D texture0;
        uniform vec4 surfaceColor;

        out vec4 finalColor;
        OUTPUT_FUNCTIONS
        void main()
        {
            vec4 c = texture(texture0, texCoord) * surfaceColor * vertexTint;
            finalColor = vec4(finishPicture(c.rgb), c.a);
        }
        """.Replace("OUTPUT_FUNCTIONS", PictureFinishing.Functions, StringComparison.Ordinal);

    /// <summary>
    /// The lit variant for exactly <paramref name="lights"/> lights per pixel, <paramref name="baked"/>
    /// when it adds the vertices' baked light too, <paramref name="spots"/> when any of its lights is a spot.
    /// </summary>
    public static string Lit(int lights, bool baked = false, bool spots = false)
        => Define(Define(LitTemplate, "BAKED", baked), "SPOTS", spots)
            .Replace("OUTPUT_FUNCTIONS", PictureFinishing.Functions, StringComparison.Ordinal)
            .Replace("LIGHT_COUNT", lights.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("ARRAY_SIZE", Math.Max(1, lights).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static string Define(string source, string name, bool on)
        => on ? source.Replace("#version 330", $"#version 330\n#define {name}", StringComparison.Ordinal) : source;

    private const string LitTemplate = """
        #version 330
        #define LIGHTS LIGHT_COUNT
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;
        in vec4 vertexTint;

        uniform sampler2D texture0;
        uniform vec4 surfaceColor;
        uniform vec3 surfaceEmission;
        uniform vec3 ambient;
        uniform vec3 eyePosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        // xyz: where the light is; w: one over its range.
        uniform vec4 lightPositionRange[ARRAY_SIZE];
        uniform vec4 lightColor[ARRAY_SIZE];
        // xyz: the direction a spot light shines; w: cosine of half its cone, -2 for point lights (whose
        // cone test then always passes). Read only by the variants that have spot lights among theirs.
        uniform vec4 lightSpot[ARRAY_SIZE];
        #ifdef BAKED
        in vec4 bakedReach;
        // The colours of the four static lights whose reach the vertices carry (black: that light is off).
        uniform vec3 bakedColor[4];
        #endif

        out vec4 finalColor;
        OUTPUT_FUNCTIONS
        void main()
        {
            vec4 albedo = texture(texture0, texCoord) * surfaceColor * vertexTint;
            vec3 n = normalize(worldNormal);
            vec3 light = ambient;
        #ifdef BAKED
            light += bakedColor[0] * bakedReach.x + bakedColor[1] * bakedReach.y + bakedColor[2] * bakedReach.z + bakedColor[3] * bakedReach.w;
        #endif
            for (int i = 0; i < LIGHTS; i++)
            {
                // Every operation here runs for every pixel and light: no division, no cone for a point light.
                vec3 toLight = lightPositionRange[i].xyz - worldPosition;
                float squared = max(dot(toLight, toLight), 1e-8);
                float inverse = inversesqrt(squared);
                float falloff = max(1.0 - squared * inverse * lightPositionRange[i].w, 0.0);
                float facing = max(dot(n, toLight) * inverse, 0.0);
        #ifdef SPOTS
                float edge = lightSpot[i].w;
                facing *= smoothstep(edge, mix(edge, 1.0, 0.25), dot(-toLight * inverse, lightSpot[i].xyz));
        #endif
                light += lightColor[i].rgb * (facing * falloff * falloff);
            }
            vec3 rgb = shapeLight(albedo.rgb * light) + surfaceEmission;
            vec3 toEye = eyePosition - worldPosition;
            float fogAmount = fogDensity * fogDensity * dot(toEye, toEye);
            rgb = mix(fogColor, rgb, exp(-fogAmount));
            finalColor = vec4(finishPicture(rgb), albedo.a);
        }
        """;
}
