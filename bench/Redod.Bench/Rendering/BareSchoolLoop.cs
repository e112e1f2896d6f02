// The least drawing the school's meshes could cost: the same merged static batches and moving meshes
// drawn by a plain Raylib loop with one shader (ambient light, fog and texture, no lights), each mesh
// skipped only when it is outside the view. No sorting, no depth pass, no light choice.
using System.Numerics;
using Raylib_cs;
using Redod.Desktop.Rendering;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using BoundingBox = Redod.Engine.Rendering.BoundingBox;
using Mesh = Redod.Engine.Rendering.Mesh;

namespace Redod.Bench.Rendering;

internal sealed unsafe class BareSchoolLoop : IDisposable
{
    private readonly List<(Raylib_cs.Mesh Gpu, Matrix4x4 Transform, BoundingBox Bounds, SurfaceMaterial Surface, Vector2 Tiling)> draws = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly Shader shader;
    private readonly int colorLoc;
    private readonly int tilingLoc;
    private Material material;

    public BareSchoolLoop(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, LightingShaderSource.Lit(0));
        colorLoc = Raylib.GetShaderLocation(shader, "surfaceColor");
        tilingLoc = Raylib.GetShaderLocation(shader, "tiling");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), Rgb(RenderSettings.AmbientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), Rgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogDensity"), RenderSettings.Fog ? RenderSettings.FogDensity : 0f, ShaderUniformDataType.Float);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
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
            foreach (var r in go.GetComponents<MeshRenderer>())
            {
                if (r.Enabled && PrimitiveMeshes.For(r) is { } mesh)
                {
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
            Add(batch.Mesh, Matrix4x4.Identity, batch.Material, Vector2.One);
        }
    }

    private void Add(Mesh mesh, Matrix4x4 world, SurfaceMaterial surface, Vector2 tiling)
    {
        foreach (var piece in meshes.Get(mesh, 0))
        {
            draws.Add((piece, CameraView.ForRaylib(world), mesh.Bounds.Transformed(world), surface, tiling));
        }
    }

    public void DrawFrame(in CameraView view, Vector3 eye)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(CameraView.ForRaylib(view.Projection));
        Rlgl.SetMatrixModelView(CameraView.ForRaylib(view.View));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "eyePosition"), eye, ShaderUniformDataType.Vec3);
        Rlgl.SetCullFace(0);
        foreach (var (gpu, transform, bounds, surface, tiling) in draws)
        {
            if (!view.Frustum.Intersects(bounds))
            {
                continue;
            }
            var c = surface.Color;
            Raylib.SetShaderValue(shader, colorLoc, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, tilingLoc, tiling, ShaderUniformDataType.Vec2);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(surface.Texture);
            Raylib.DrawMesh(gpu, material, transform);
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        Raylib.UnloadShader(shader);
    }

    private static Vector3 Rgb(Redod.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
