// The one lighting shader (GLSL 330): ambient light, the few point or spot lights of the draw with a
// smooth fall-off to their range, exponential-squared fog, textures with tiling, per-vertex colours, and
// unlit emissive surfaces. Attribute and matrix names are Raylib's, so DrawMesh fills them.
namespace Redod.Desktop.Rendering;

internal static class LightingShaderSource
{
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

        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            texCoord = vertexTexCoord * tiling;
            vertexTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static readonly string Fragment = $$"""
        #version 330
        #define MAX_LIGHTS {{LightPicker.MaxPerDraw}}
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;
        in vec4 vertexTint;

        uniform sampler2D texture0;
        uniform vec4 surfaceColor;
        uniform vec3 surfaceEmission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform vec3 eyePosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform int lightCount;
        uniform vec4 lightPositionRange[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        // xyz: the direction a spot light shines; w: cosine of half its cone, -2 for point lights (whose
        // cone test then always passes, so no pixel branches on the kind of light).
        uniform vec4 lightSpot[MAX_LIGHTS];

        out vec4 finalColor;

        void main()
        {
            vec4 albedo = texture(texture0, texCoord) * surfaceColor * vertexTint;
            if (unlit == 1)
            {
                finalColor = albedo;
                return;
            }
            vec3 n = normalize(worldNormal);
            vec3 light = ambient;
            // Branch-free: a software renderer shades pixels in groups and pays for every branch taken by any.
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPositionRange[i].xyz - worldPosition;
                float inverse = inversesqrt(max(dot(toLight, toLight), 1e-8));
                vec3 l = toLight * inverse;
                float falloff = max(1.0 - 1.0 / (inverse * lightPositionRange[i].w), 0.0);
                float edge = lightSpot[i].w;
                float cone = smoothstep(edge, mix(edge, 1.0, 0.25), dot(-l, lightSpot[i].xyz));
                light += lightColor[i].rgb * (max(dot(n, l), 0.0) * falloff * falloff * cone);
            }
            vec3 rgb = albedo.rgb * light + surfaceEmission;
            vec3 toEye = eyePosition - worldPosition;
            float fogAmount = fogDensity * fogDensity * dot(toEye, toEye);
            rgb = mix(fogColor, rgb, exp(-fogAmount));
            finalColor = vec4(rgb, albedo.a);
        }
        """;
}
