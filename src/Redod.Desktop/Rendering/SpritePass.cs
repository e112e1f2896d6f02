// Draws the camera-facing sprites after the scene's surfaces: the glow around every small bright
// emissive thing in view (lamps, flames, eyes, a blast), which is the picture's bloom, and the
// particles of the emitters in view (fire, embers, sparks, smoke, snow, motes). They test depth but
// do not write it; smoke and snow are laid first by their opacity, then light is added on top. The
// quads go through Raylib's batch in the same frame they are made, so nothing is allocated.
using System.Numerics;
using Raylib_cs;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

internal sealed class SpritePass : IDisposable
{
    /// <summary>Glows drawn at most a frame (the nearest), so a starry sky cannot flood the frame.</summary>
    public const int MaxGlows = 24;

    // Puffs are eaten away from their edge as they fade: vertex alpha 1 shows the whole puff, 0 none.
    private const string PuffFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float shape = t.r * (0.45 + 0.55 * t.g);
            float edge = (1.0 - fragColor.a) * 0.75;
            float cover = smoothstep(edge, edge + 0.25, shape);
            finalColor = vec4(fragColor.rgb, cover * min(1.0, fragColor.a * 1.6 + 0.2));
        }
        """;

    private readonly Shader puffShader;
    private readonly List<(float DistanceSquared, int Index)> nearest = new();

    public SpritePass()
    {
        puffShader = Raylib.LoadShaderFromMemory(null, PuffFragment);
    }

    public void Draw(RenderList list, RoomVisibility rooms, in CameraView view, GpuTextures textures, bool glow)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(textures);
        var right = new Vector3(view.View.M11, view.View.M21, view.View.M31);
        var up = new Vector3(view.View.M12, view.View.M22, view.View.M32);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawEmitters(list, rooms, view, textures, SpriteBlend.Alpha, right, up);
        DrawEmitters(list, rooms, view, textures, SpriteBlend.Additive, right, up);
        if (glow)
        {
            DrawGlows(list, rooms, view, textures.Get(SpriteTextures.Glow), right, up);
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawEmitters(RenderList list, RoomVisibility rooms, in CameraView view, GpuTextures textures, SpriteBlend blend, Vector3 right, Vector3 up)
    {
        Raylib.BeginBlendMode(blend == SpriteBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        foreach (var emitter in list.Emitters)
        {
            if (emitter.Blend != blend || emitter.Count == 0 || !view.Frustum.Intersects(emitter.Bounds) || !rooms.Sees(rooms.RoomsOf(emitter.Bounds)))
            {
                continue;
            }
            var puff = emitter.Shape == SpriteShape.Puff;
            if (puff)
            {
                Raylib.BeginShaderMode(puffShader);
            }
            Rlgl.SetTexture(textures.Get(puff ? SpriteTextures.Puff : SpriteTextures.Glow).Id);
            Rlgl.Begin(DrawMode.Quads);
            var brightness = emitter.Brightness;
            foreach (ref readonly var p in emitter.Alive)
            {
                var c = emitter.ColorAt(p.Progress);
                var spin = (p.Seed * MathF.Tau) + (p.Age * (p.Seed - 0.5f) * 2f);
                Quad(p.Position, emitter.SizeAt(p) * 0.5f, spin, right, up, new Raylib_cs.Color(
                    ColorBytes.Channel(c.R * brightness), ColorBytes.Channel(c.G * brightness), ColorBytes.Channel(c.B * brightness), ColorBytes.Channel(c.A)));
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (puff)
            {
                Raylib.EndShaderMode();
            }
        }
        Raylib.EndBlendMode();
    }

    private void DrawGlows(RenderList list, RoomVisibility rooms, in CameraView view, Texture2D texture, Vector3 right, Vector3 up)
    {
        nearest.Clear();
        for (var i = 0; i < list.Glows.Count; i++)
        {
            var g = list.Glows[i];
            if (view.Frustum.Intersects(g.Bounds) && rooms.Sees(rooms.RoomsOf(g.Bounds)))
            {
                nearest.Add((Vector3.DistanceSquared(g.Bounds.Center, view.Position), i));
            }
        }
        nearest.Sort(static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var n = 0; n < Math.Min(MaxGlows, nearest.Count); n++)
        {
            var g = list.Glows[nearest[n].Index];
            var centre = g.Bounds.Center;
            var extent = g.Bounds.Size.Length() * 0.5f;
            // Brought to the near side of the thing, so its own surface does not hide its halo.
            var toEye = Vector3.Normalize(view.Position - centre);
            var c = g.Color;
            Quad(centre + (toEye * (extent + 0.05f)), (extent * 1.4f) + 0.1f, 0f, right, up, new Raylib_cs.Color(
                ColorBytes.Channel(c.R), ColorBytes.Channel(c.G), ColorBytes.Channel(c.B), ColorBytes.Channel(g.Strength)));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    private static void Quad(Vector3 centre, float half, float spin, Vector3 right, Vector3 up, Raylib_cs.Color color)
    {
        var (sin, cos) = MathF.SinCos(spin);
        var a = ((right * cos) + (up * sin)) * half;
        var b = ((up * cos) - (right * sin)) * half;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(centre - a - b, 0f, 1f);
        Corner(centre + a - b, 1f, 1f);
        Corner(centre + a + b, 1f, 0f);
        Corner(centre - a + b, 0f, 0f);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => Raylib.UnloadShader(puffShader);
}
