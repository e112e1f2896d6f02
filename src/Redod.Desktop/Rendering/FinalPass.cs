// The last steps of a frame, after the renderer's passes: the render scale and the brightness the
// player chose. At a scale below 1 the 3D scene is drawn into a smaller texture and stretched over
// the window, while the interface is drawn at the window's own size on top, so text stays sharp.
// A brightness other than 1 draws scene and interface into a texture first and puts it on the screen
// through a gamma. At scale 1 and brightness 1 the frame is drawn straight to the screen as before.
using Raylib_cs;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public sealed class FinalPass : IDisposable
{
    private const string GammaFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float gamma;
        out vec4 finalColor;
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(pow(color, vec3(1.0 / gamma)), 1.0);
        }
        """;

    private readonly Shader gammaShader;
    private readonly int gammaLoc;
    private RenderTexture2D scene;
    private RenderTexture2D frame;

    public FinalPass()
    {
        gammaShader = Raylib.LoadShaderFromMemory(null, GammaFragment);
        gammaLoc = Raylib.GetShaderLocation(gammaShader, "gamma");
    }

    /// <summary>The size the 3D scene is drawn at for a window of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static (int Width, int Height) SceneSize(int width, int height, float renderScale)
    {
        var scale = Math.Clamp(renderScale, PictureSettings.MinRenderScale, 1f);
        return (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    /// <summary>Draws one frame: <paramref name="drawScene"/> at its size, then <paramref name="drawInterface"/> at the window's.</summary>
    public void Draw(PictureSettings picture, int width, int height, Action<int, int> drawScene, Action drawInterface)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(drawScene);
        ArgumentNullException.ThrowIfNull(drawInterface);
        var (sceneWidth, sceneHeight) = SceneSize(width, height, picture.SceneScale);
        var scaled = sceneWidth < width || sceneHeight < height;
        var corrected = picture.Gamma != 1f;
        if (scaled)
        {
            scene = Fit(scene, sceneWidth, sceneHeight);
            Raylib.BeginTextureMode(scene);
            drawScene(sceneWidth, sceneHeight);
            Raylib.EndTextureMode();
        }
        if (corrected)
        {
            frame = Fit(frame, width, height);
            Raylib.BeginTextureMode(frame);
        }
        if (scaled)
        {
            Blit(scene.Texture, width, height);
        }
        else
        {
            drawScene(width, height);
        }
        drawInterface();
        if (corrected)
        {
            Raylib.EndTextureMode();
            Raylib.SetShaderValue(gammaShader, gammaLoc, picture.Gamma, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(gammaShader);
            Blit(frame.Texture, width, height);
            Raylib.EndShaderMode();
        }
    }

    // A render texture is upside down to the screen, so its source rectangle has a negative height.
    // Blending is off: the copy replaces what is under it, whatever the texture's alpha says.
    private static void Blit(Texture2D texture, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height), new Rectangle(0f, 0f, width, height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static RenderTexture2D Fit(RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return target;
        }
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }
        var made = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        return made;
    }

    public void Dispose()
    {
        foreach (var target in new[] { scene, frame })
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }
        }
        scene = default;
        frame = default;
        Raylib.UnloadShader(gammaShader);
    }
}
