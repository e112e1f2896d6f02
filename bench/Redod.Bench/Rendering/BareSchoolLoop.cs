// The least drawing the school's meshes could cost: the same merged static batches and moving meshes
// drawn by a plain Raylib loop with one shader (ambient light, fog and texture, no lights), each mesh
// skipped only when it is outside the view. No sorting, no depth pass, no light choice. Lit, the same
// loop lights every mesh per pixel by the lights that reach it (as many as the game's shader takes),
// with nothing worked out ahead: what the game's lighting is weighed against.
using System.Numerics;
using Raylib_cs;
using Redod.Desktop.Rendering;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using BoundingBox = Redod.Engine.Rendering.BoundingBox;
using Mesh = Redod.Engine.Rendering.Mesh;

namespace Redod.Bench.Rendering;

/// <summary>
/// Draws a level's meshes with as little work per frame as it can, as a yardstick for the game's
/// renderer. The constructor compiles the shaders and Collect flattens the world into one draw
/// list, merging static meshes into batches; DrawFrame then only culls, sets uniforms and draws.
/// When lit, Light picks the lights for a mesh through the shared picker and index buffer, and Send
/// uploads them. It needs an open Raylib window from construction to Dispose, and the draw list
/// does not follow later changes in the world.
/// </summary>
internal sealed unsafe class BareSchoolLoop : IDisposable
{
    private readonly List<(Raylib_cs.Mesh Gpu, Matrix4x4 Transform, BoundingBox Bounds, SurfaceMaterial Surface, Vector2 Tiling)> draws = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly Shader[] shaders;
    private readonly List<Light> lights = new();
    private readonly LightPicker picker = new();
    /// <summary>
    /// Indices into picker.Candidates for the mesh being drawn, overwritten by every pick.
    /// </summary>
    private readonly int[] chosen = new int[LightPicker.MaxPerDraw];
    private readonly Vector4[] uniforms = new Vector4[LightPicker.MaxPerDraw];
    /// <summary>
    /// Shared by all draws, with its shader and texture replaced before each one; it is not
    /// readonly because its shader field is assigned.
    /// </summary>
    private Material material;

    /// <summary>The level's meshes, drawn without lights or (<paramref name="lit"/>) each lit per pixel by every light that reaches it.</summary>
    public BareSchoolLoop(World world, bool lit = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The index is the number of lights the shader handles, so the lit loop needs one more
        // than the maximum, for none. The length also tells the rest of the class whether it is
        // lit: unlit means just one shader.
        shaders = new Shader[lit ? LightPicker.MaxPerDraw + 1 : 1];
        for (var n = 0; n < shaders.Length; n++)
        {
            var shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Lit(n, spots: lit));
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), Rgb(RenderSettings.AmbientLight), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), Rgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
            // Fog switched off in the settings is sent as a density of 0. These three values are
            // read once here, so later changes to the settings do not reach this loop.
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogDensity"), RenderSettings.Fog ? RenderSettings.FogDensity : 0f, ShaderUniformDataType.Float);
            shaders[n] = shader;
        }
        material = Raylib.LoadMaterialDefault();
        Collect(world);
    }

    private void Collect(World world)
    {
        var statics = new List<MeshRenderer>();
        foreach (var go in world.AllObjects)
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }
            if (shaders.Length > 1 && go.GetComponent<Light>() is { Enabled: true } light)
            {
                lights.Add(light);
            }
            foreach (var r in go.GetComponents<MeshRenderer>())
            {
                if (r.Enabled && PrimitiveMeshes.For(r) is { } mesh)
                {
                    // Only opaque static meshes can go into the batches; transparent or moving
                    // ones keep their own draw, with the matrix they have at this moment.
                    if (r.IsStatic && !r.Transparent)
                    {
                        statics.Add(r);
                    }
                    else
                    {
                        Add(mesh, r.Transform.LocalToWorldMatrix, SurfaceMaterial.Of(r), r.TextureTiling);
                    }
                }
            }
        }
        foreach (var batch in StaticBatchPlan.Build(statics))
        {
            // The identity matrix and a tiling of one add nothing to a batch: its vertices are
            // taken as already placed in the world, with tiling worked in.
            Add(batch.Mesh, Matrix4x4.Identity, batch.Material, Vector2.One);
        }
    }

    private void Add(Mesh mesh, Matrix4x4 world, SurfaceMaterial surface, Vector2 tiling)
    {
        foreach (var piece in meshes.Get(mesh, 0))
        {
            // The bounds are moved into world space because DrawFrame tests them against the
            // frustum there. Pieces of one mesh share the bounds of the whole.
            draws.Add((piece, CameraView.ForRaylib(world), mesh.Bounds.Transformed(world), surface, tiling));
        }
    }

    public void DrawFrame(in CameraView view, Vector3 eye)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // This camera is only a placeholder to enter 3D mode. The two calls after it replace its
        // matrices with the view's own, so they must come after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(CameraView.ForRaylib(view.Projection));
        Rlgl.SetMatrixModelView(CameraView.ForRaylib(view.View));
        // A uniform belongs to one shader program, so the eye has to be sent to each of them every
        // frame.
        foreach (var shader in shaders)
        {
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "eyePosition"), eye, ShaderUniformDataType.Vec3);
        }
        // Must come before the draws, since Light picks from the candidates set up here for this
        // view.
        picker.BeginFrame(lights, view.Frustum);
        // Culls front faces while the meshes are drawn; the call after the loop puts back Raylib's
        // usual back-face culling, which would otherwise stay changed for whatever is drawn next.
        Rlgl.SetCullFace(0);
        foreach (var (gpu, transform, bounds, surface, tiling) in draws)
        {
            if (!view.Frustum.Intersects(bounds))
            {
                continue;
            }
            var shader = shaders.Length > 1 ? Light(bounds) : shaders[0];
            var c = surface.Color;
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "surfaceColor"), new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "tiling"), tiling, ShaderUniformDataType.Vec2);
            material.Shader = shader;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(surface.Texture);
            Raylib.DrawMesh(gpu, material, transform);
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    /// <summary>The shader for as many lights as reach <paramref name="bounds"/>, given those lights.</summary>
    private Shader Light(BoundingBox bounds)
    {
        // The count chooses the shader, so a mesh reached by no light gets the plain one and skips
        // the uploads.
        var count = picker.PickFor(bounds, chosen);
        var shader = shaders[count];
        if (count == 0)
        {
            return shader;
        }
        Send(shader, "lightPositionRange", count, l => new Vector4(l.Transform.Position, 1f / l.Range));
        Send(shader, "lightColor", count, l => new Vector4(l.Color.R * l.Intensity, l.Color.G * l.Intensity, l.Color.B * l.Intensity, 1f));
        // The fourth number is the cosine of half the cone angle: 60 degrees gives cos 30, about
        // 0.866. Other lights get -2, lower than any cosine, so a comparison against it never
        // shuts a direction out.
        Send(shader, "lightSpot", count, l => l.Type == LightType.Spot
            ? new Vector4(l.Transform.Forward, MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * (MathF.PI / 180f)))
            : new Vector4(0f, 0f, 1f, -2f));
        return shader;
    }

    /// <summary>
    /// Fills the shared uniforms buffer and uploads its first count entries before returning, so
    /// the next call may overwrite it. The array is pinned because Raylib reads it through a raw
    /// pointer.
    /// </summary>
    private void Send(Shader shader, string name, int count, Func<Light, Vector4> value)
    {
        for (var i = 0; i < count; i++)
        {
            uniforms[i] = value(picker.Candidates[chosen[i]]);
        }
        fixed (Vector4* data = uniforms)
        {
            Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, name), data, ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>
    /// Frees graphics resources, so it must run before the window closes; the lights belong to the
    /// world and are left alone.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        foreach (var shader in shaders)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private static Vector3 Rgb(Redod.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
