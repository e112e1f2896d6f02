// The lighting shader (GLSL 330) in variants: one per number of lights a draw is lit by (0 up to
// LightPicker.MaxPerDraw), whose light loop has a fixed count so the compiler unrolls it (a software
// renderer pays dearly for a loop with a count known only at run time), one for unlit emissive
// surfaces, and one that only writes depth. Each lit variant has ambient light, point or spot lights
// with a smooth fall-off to their range, exponential-squared fog, textures with tiling and per-vertex
// colours. Each lit variant also comes baked, for the merged static geometry: there the static lights'
// share arrives per vertex (how much of each of four lights reaches it, in the tangent attribute) and
// the pixel only scales it by those lights' colours of the frame. Characters' skins have their own
// vertex stage (bent by a bone palette) and add a fine grain and a sheen. Attribute and matrix names
// are Raylib's, so DrawMesh fills them.
using System.Globalization;

namespace Redod.Desktop.Rendering;

internal static class LightingShaderSource
{
    /// <summary>
    /// How much low mist lies between the eye and a vertex: the stretch of the line of sight under the
    /// mist's top, times how deep under it that stretch lies on average (the mist thickens as it goes
    /// down). A surface fades by its own depth, so no layer of it ever shows an edge. Worked out per
    /// vertex: it changes slowly over a surface, and a software renderer runs every branch of a pixel's
    /// code for every pixel.
    /// </summary>
    private const string MistFunction = """
        uniform vec3 eyePosition;
        // The low mist: x the height of its top, y how fast it thickens with depth (0: no mist).
        uniform vec2 mist;
        out float mistShare;

        float mistAmount(vec3 p)
        {
            float low = min(eyePosition.y, p.y);
            float high = min(max(eyePosition.y, p.y), mist.x);
            float under = max(high - low, 0.0);
            float rise = max(abs(eyePosition.y - p.y), 1e-3);
            float depth = mist.x - (high + low) * 0.5;
            return 1.0 - exp(-length(eyePosition - p) * (under / rise) * depth * mist.y);
        }
""";

    /// <summary>Shared by every variant; invariant so the depth pass and the colour pass agree to the bit.</summary>
    public static readonly string Vertex = """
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
        MIST_FUNCTION

        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            mistShare = mistAmount(worldPosition);
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            texCoord = vertexTexCoord * tiling;
            vertexTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #ifdef BAKED
            bakedReach = vertexTangent;
        #endif
        }
        """.Replace("MIST_FUNCTION", MistFunction, StringComparison.Ordinal);

    /// <summary>The vertex stage of the baked variants: as Vertex, passing on each vertex's baked light.</summary>
    public static string BakedVertex => Define(Vertex, "BAKED", true);

    /// <summary>
    /// The vertex stage of skinned meshes: each vertex is carried by up to four bones of the palette
    /// (rest pose to world), and hands its rest-pose position and normal on, so the skin's grain
    /// stays put on the body however it bends. Its model matrix is the identity.
    /// </summary>
    public const string SkinnedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;

        uniform mat4 mvp;
        uniform mat4 boneMatrices[BONES];

        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        out vec4 vertexTint;
        out vec3 restPosition;
        out vec3 restNormal;
        out vec4 grainMask;
        MIST_FUNCTION

        void main()
        {
            mat4 skin = vertexBoneWeights.x * boneMatrices[int(vertexBoneIds.x)]
                + vertexBoneWeights.y * boneMatrices[int(vertexBoneIds.y)]
                + vertexBoneWeights.z * boneMatrices[int(vertexBoneIds.z)]
                + vertexBoneWeights.w * boneMatrices[int(vertexBoneIds.w)];
            vec4 p = skin * vec4(vertexPosition, 1.0);
            worldPosition = p.xyz;
            mistShare = mistAmount(worldPosition);
            worldNormal = normalize(mat3(skin) * vertexNormal);
            texCoord = vertexTexCoord;
            vertexTint = vertexColor;
            restPosition = vertexPosition;
            restNormal = vertexNormal;
            // The grain rides in the texture coordinates: its kind (1 fabric, 2 skin, 3 cloth, 4 metal) and
            // strength; skin and cloth are finer-grained than a plush's weave.
            float kind = floor(vertexTexCoord.x + 0.5);
            grainMask = vec4(kind == 1.0, kind == 2.0, kind == 3.0, kind == 4.0) * vec4(1.0, 0.3, 0.6, 1.0) * vertexTexCoord.y;
            gl_Position = mvp * p;
        }
        """;

    /// <summary>The skinned vertex stage for a palette of <paramref name="bones"/> bones.</summary>
    public static string Skinned(int bones)
        => SkinnedVertex.Replace("BONES", bones.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("MIST_FUNCTION", MistFunction, StringComparison.Ordinal);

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
    /// when it adds the vertices' baked light too, <paramref name="spots"/> when any of its lights is a
    /// spot, <paramref name="skinned"/> for a character's skin (its grain and sheen), <paramref name="shiny"/>
    /// for a surface with a highlight and <paramref name="rimmed"/> for one with a rim (only those pay for
    /// them: a software renderer runs every branch); a character's skin always has its rim.
    /// </summary>
    public static string Lit(int lights, bool baked = false, bool spots = false, bool skinned = false, bool shiny = false, bool rimmed = false)
        => Define(Define(Define(Define(Define(LitTemplate, "BAKED", baked), "SPOTS", spots), "SKINNED", skinned), "SHINY", shiny), "RIMMED", rimmed)
            .Replace("OUTPUT_FUNCTIONS", PictureFinishing.Functions, StringComparison.Ordinal)
            .Replace("RELIEF_FUNCTIONS", SurfaceRelief, StringComparison.Ordinal)
            .Replace("LIGHT_COUNT", lights.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("ARRAY_SIZE", Math.Max(1, lights).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static string Define(string source, string name, bool on)
        => on ? source.Replace("#version 330", $"#version 330\n#define {name}", StringComparison.Ordinal) : source;

    /// <summary>
    /// Up close, every surface shows its grain: the detail grain over its colour, and its relief (the
    /// normal map of its own texture) tilting the light. Both fade out by a few metres, where they
    /// would only shimmer. The relief is laid along the surface by the screen's slopes of its
    /// position and texture coordinates, so meshes need no tangents.
    /// </summary>
    private const string SurfaceRelief = """
        uniform sampler2D texture1;
        uniform sampler2D texture2;

        float nearness()
        {
            vec3 toEye = eyePosition - worldPosition;
            return 1.0 - smoothstep(6.0, 49.0, dot(toEye, toEye));
        }

        vec4 withDetail(vec4 albedo, float near)
        {
            float grain = texture(texture1, texCoord * 8.0).r - 0.5;
            albedo.rgb *= 1.0 + grain * 0.35 * near;
            return albedo;
        }

        vec3 reliefNormal(vec3 n, float near)
        {
            vec3 m = texture(texture2, texCoord).xyz * 2.0 - 1.0;
            vec3 dp1 = dFdx(worldPosition);
            vec3 dp2 = dFdy(worldPosition);
            vec2 duv1 = dFdx(texCoord);
            vec2 duv2 = dFdy(texCoord);
            vec3 across2 = cross(dp2, n);
            vec3 across1 = cross(n, dp1);
            vec3 t = across2 * duv1.x + across1 * duv2.x;
            vec3 b = across2 * duv1.y + across1 * duv2.y;
            float scale = inversesqrt(max(max(dot(t, t), dot(b, b)), 1e-20));
            return normalize(n + (t * scale * m.x + b * scale * m.y) * near);
        }
""";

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
        // x: the highlight's strength (0: matte), y: its sharpness, z: how much of the surface is dry
        // (only scattered wet patches shine).
        uniform vec4 surfaceShine;
        // rgb: the cold fill along the outline; a: how much of the nearby lights' colour edges it too.
        uniform vec4 surfaceRim;
        // How much of each light comes back off the room as a soft fill from every side.
        uniform float lightBounce;
        uniform vec3 mistColor;
        in float mistShare;
        #ifdef BAKED
        in vec4 bakedReach;
        // The colours of the four static lights whose reach the vertices carry (black: that light is off).
        uniform vec3 bakedColor[4];
        #endif

        out vec4 finalColor;

        #ifdef SKINNED
        in vec3 restPosition;
        in vec3 restNormal;
        in vec4 grainMask;

        // The grain's height (fabric weave, skin, cloth in r, g, b) at a rest-pose point, the detail
        // map laid on the body from the three axes and blended by the rest normal.
        vec4 grainAt(vec3 p, vec3 n)
        {
            vec3 w = n * n;
            w *= w;
            w /= dot(w, vec3(1.0));
            return texture(texture0, p.zy * 3.0) * w.x + texture(texture0, p.xz * 3.0) * w.y + texture(texture0, p.xy * 3.0) * w.z;
        }

        // The normal tilted by the slope of a height on the screen (bump mapping with no tangents).
        vec3 bumped(vec3 n, float height)
        {
            vec3 dpdx = dFdx(worldPosition);
            vec3 dpdy = dFdy(worldPosition);
            vec3 r1 = cross(dpdy, n);
            vec3 r2 = cross(n, dpdx);
            float det = dot(dpdx, r1);
            vec3 slope = sign(det) * (dFdx(height) * r1 + dFdy(height) * r2);
            return normalize(abs(det) * n - slope);
        }

        // A character's skin shines evenly where it shines at all.
        float wetness()
        {
            return 1.0;
        }
        #else
        RELIEF_FUNCTIONS

        // Where water stands on the surface: broad patches of the detail grain seen at a large scale,
        // so wet and dry flags change over metres, not from stone to stone.
        float wetness()
        {
            vec2 p = worldPosition.xz;
            float m = texture(texture1, p * 0.021).r * 0.7 + texture(texture1, p * 0.067 + 0.37).r * 0.3;
            return mix(1.0, smoothstep(0.47, 0.55, m), surfaceShine.z);
        }

        #endif

        OUTPUT_FUNCTIONS
        void main()
        {
            vec3 eyeDirection = normalize(eyePosition - worldPosition);
        #ifdef SKINNED
            vec4 grain = grainAt(restPosition, normalize(restNormal));
            // Grain finer than a pixel would shimmer into rings: it fades out as the texels per pixel pass one.
            float texels = length(fwidth(restPosition)) * 3.0 * 256.0;
            float height = dot(grain.rgb - 0.5, grainMask.rgb) * clamp(2.0 - texels, 0.0, 1.0);
            vec4 albedo = surfaceColor * vertexTint;
            albedo.rgb *= 1.0 + height * 0.6;
            vec3 n = bumped(normalize(worldNormal), height * 0.004);
            vec3 toEyeDir = eyeDirection;
            // Skin has a faint sheen, metal a sharp glint; cloth and fabric none.
            float shine = grainMask.g * 0.12 + grainMask.a * 1.6;
            float sharpness = mix(12.0, 60.0, step(0.01, grainMask.a));
            vec3 sheen = vec3(0.0);
        #else
            float near = nearness();
            vec4 albedo = withDetail(texture(texture0, texCoord) * surfaceColor * vertexTint, near);
            vec3 n = reliefNormal(normalize(worldNormal), near);
        #endif
            vec3 light = ambient;
            // The lights' colour around this point whatever way it faces, reaching further than their own
            // light: what comes back off the room (the bounce) and what edges an outline (the rim).
            vec3 around = vec3(0.0);
            vec3 glint = vec3(0.0);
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
                // Only the brightest few lights (the draw's first) bounce and glint: they are nearly all
                // of it, and each term is paid at every pixel. The unrolled loop drops the test.
                if (i < 2)
                {
                    float wide = max(1.0 - squared * inverse * lightPositionRange[i].w * 0.6, 0.0);
                    around += lightColor[i].rgb * (wide * wide * lightColor[i].a);
                }
        #ifdef SHINY
                if (i < 3)
                {
                    // A glint where the light glances off towards the eye; it carries further than the
                    // light itself, as a torch seen in a wet floor does.
                    // Schlick's stand-in for a power of the cosine: one division instead of a log and an exp.
                    vec3 halfway = normalize(toLight * inverse + eyeDirection);
                    float c = max(dot(n, halfway), 0.0);
                    glint += lightColor[i].rgb * (c / (surfaceShine.y - (surfaceShine.y - 1.0) * c) * falloff * step(1e-4, facing));
                }
        #endif
        #ifdef SKINNED
                sheen += lightColor[i].rgb * (pow(max(dot(reflect(-toLight * inverse, n), toEyeDir), 0.0), sharpness) * shine * falloff * falloff * step(1e-4, facing));
        #endif
            }
            // The bounce fills the dark; where a light already falls it adds little, so near a torch the
            // stone keeps its modelling.
            light += around * (lightBounce / (1.0 + 4.0 * dot(light, vec3(0.333))));
            vec3 lit = shapeLight(albedo.rgb * light);
        #ifdef SKINNED
            lit += min(sheen, 0.6);
        #endif
        #ifdef SHINY
            lit += glint * (surfaceShine.x * wetness());
        #endif
        #if defined(SKINNED) || defined(RIMMED)
            // An outline against the dark: only what carries a rim pays for it.
            float edge = 1.0 - max(dot(n, eyeDirection), 0.0);
            lit += (surfaceRim.rgb + around * surfaceRim.a) * (edge * edge * edge);
        #endif
            vec3 rgb = lit + surfaceEmission;
            vec3 toEye = eyePosition - worldPosition;
            float fogAmount = fogDensity * fogDensity * dot(toEye, toEye);
            rgb = mix(fogColor, rgb, exp(-fogAmount));
            rgb = mix(rgb, mistColor, mistShare);
            finalColor = vec4(finishPicture(rgb), albedo.a);
        }
        """;
}
