// Draws the world through the main camera, one pass per method: clear to the camera's background,
// the depth of the merged static geometry alone (so each pixel behind a wall fails the depth test
// before it is shaded), that geometry and the moving opaque renderers near to far, transparent ones
// far to near, the debug lines, then the plugins' own 3D drawing. Each draw is lit by the few
// lights that reach it. Where the level is cut into rooms, only the rooms the camera sees are drawn,
// each clipped to the part of the screen it is seen through. The static lights' share of the merged
// geometry is worked out once, when the batches are merged; per pixel only the moving lights (the
// player's, a flash) and any a batch could not carry are summed. It only reads the engine's components.
using System.Numerics;
using Raylib_cs;
using Redod.Desktop.Hosting;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using BoundingBox = Redod.Engine.Rendering.BoundingBox;
using EngineCamera = Redod.Engine.Rendering.Camera;
using EngineColor = Redod.Engine.Rendering.Color;
using Mesh = Redod.Engine.Rendering.Mesh;

namespace Redod.Desktop.Rendering;

public sealed class SceneRenderer : IDisposable
{
    // rlgl's names for which faces to cull. Engine faces wind clockwise on screen, which OpenGL calls
    // back faces, so the engine's back faces are OpenGL's front ones.
    private const int CullOpenGlFront = 0;
    private const int CullOpenGlBack = 1;

    private readonly LightingShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly RenderList list = new();
    private readonly LightPicker lights = new();
    private readonly RoomVisibility rooms = new();
    private readonly SpritePass sprites = new();
    private readonly List<StaticBatch> batches = new();
    private readonly List<(float DistanceSquared, int Index)> visibleBatches = new();
    private readonly int[] drawLights = new int[LightPicker.MaxPerDraw];
    private readonly Matrix4x4[] bonePalette = new Matrix4x4[Skeleton.MaxBones];
    private readonly Vector3[] bakedColors = new Vector3[StaticLightBake.Slots];
    private readonly List<Light> staticLights = new();
    private readonly Dictionary<Scene, SceneBatches> sceneBatches = new(ReferenceEqualityComparer.Instance);
    private readonly List<Scene> goneScenes = new();
    private Material material;
    private Material depthMaterial;
    private int? batchSignature;
    private long frame;

    /// <summary>
    /// Needs a live graphics context. Field initialisers run before this body, so shader is ready
    /// when its depth program is taken.
    /// </summary>
    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = shader.DepthOnly;
    }

    /// <summary>Static batches in use (for tests and the debug readout).</summary>
    public int BatchCount => batches.Count;

    public void DrawScene(World world, int width, int height, HostPlugins plugins)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(plugins);
        frame++;
        var camera = EngineCamera.Main;
        ClearScreen(camera);
        if (camera is null)
        {
            DebugDraw.Clear();
            return;
        }
        var view = CameraView.Of(camera, width / (float)Math.Max(1, height));
        list.Gather(world, view);
        rooms.Update(list.Rooms, list.Portals, view, width, height);
        list.KeepSeen(rooms);
        RebuildStaticBatchesIfChanged();
        lights.BeginFrame(list.Lights, view.Frustum);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        UseCameraMatrices(view);
        shader.SetFrame(view.Position, lights.Candidates, PictureFinish.For(Picture.Of(world).Effects, RenderSettings.Of(world).Grade, width, height, frame));
        Rlgl.SetCullFace(CullOpenGlFront);
        FindVisibleBatches(view);
        DrawStaticDepth();
        DrawStaticBatches();
        DrawOpaqueRenderers();
        DrawTransparentRenderers();
        Rlgl.DisableScissorTest();
        sprites.Draw(list, rooms, view, textures, glow: Picture.Of(world).Effects == PictureEffects.Full);
        Rlgl.SetCullFace(CullOpenGlBack);
        Rlgl.DisableBackfaceCulling();
        DrawDebugLines();
        plugins.Draw3D(world);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        meshes.ForgetUnused(frame);
    }

    private static void ClearScreen(EngineCamera? camera)
        => Raylib.ClearBackground(ToRaylib(camera?.BackgroundColor ?? RenderSettings.SkyColor));

    private static void UseCameraMatrices(in CameraView view)
    {
        Rlgl.SetMatrixProjection(CameraView.ForRaylib(view.Projection));
        Rlgl.SetMatrixModelView(CameraView.ForRaylib(view.View));
    }

    /// <summary>Merges again the static renderers of each scene whose own changed, lets go of the scenes gone, and lists the batches scene by scene.</summary>
    private void RebuildStaticBatchesIfChanged()
    {
        if (batchSignature == list.StaticSignature)
        {
            return;
        }
        batchSignature = list.StaticSignature;
        foreach (var group in list.StaticScenes)
        {
            if (!sceneBatches.TryGetValue(group.Scene, out var merged) || merged.Signature != group.Signature)
            {
                sceneBatches[group.Scene] = Merge(group, merged);
            }
            sceneBatches[group.Scene].Seen = frame;
        }
        ForgetGoneScenes();
        batches.Clear();
        foreach (var group in list.StaticScenes)
        {
            batches.AddRange(sceneBatches[group.Scene].Batches);
        }
    }

    /// <summary>One scene's batches, lit ahead by that scene's static lights; what it had before is let go.</summary>
    private SceneBatches Merge(StaticScene group, SceneBatches? before)
    {
        foreach (var b in before?.Batches ?? [])
        {
            meshes.Release(b.Mesh);
        }
        staticLights.Clear();
        foreach (var light in list.Lights)
        {
            if (light.IsStatic && light.GameObject.Scene == group.Scene)
            {
                staticLights.Add(light);
            }
        }
        // Every batch goes up at once and stays: walking into a room never waits for its walls. Once
        // up, the baked light is the graphics card's alone.
        var merged = new SceneBatches(group.Signature);
        foreach (var b in StaticBatchPlan.Build(group.Renderers, rooms: rooms, staticLights: staticLights, ownRooms: rooms.RoomsOfScene(group.Scene)))
        {
            meshes.Keep(b.Mesh, frame, b.LightReach);
            merged.Batches.Add(b with { LightReach = [] });
        }
        Log.Info($"Merged {group.Renderers.Count} static renderers of {group.Scene.Name} into {merged.Batches.Count} batches of {merged.Batches.Sum(b => b.Mesh.Vertices.Length)} vertices, {merged.Batches.Sum(b => b.BakedLights.Count)} lights baked in from {staticLights.Count} static ones.");
        return merged;
    }

    private void ForgetGoneScenes()
    {
        goneScenes.Clear();
        foreach (var (scene, merged) in sceneBatches)
        {
            if (merged.Seen != frame)
            {
                goneScenes.Add(scene);
                foreach (var b in merged.Batches)
                {
                    meshes.Release(b.Mesh);
                }
            }
        }
        foreach (var scene in goneScenes)
        {
            sceneBatches.Remove(scene);
        }
    }

    /// <summary>A scene's merged batches and the signature of the renderers they were merged from.</summary>
    private sealed class SceneBatches(int signature)
    {
        public int Signature { get; } = signature;

        public List<StaticBatch> Batches { get; } = new();

        public long Seen { get; set; }
    }

    private void FindVisibleBatches(in CameraView view)
    {
        visibleBatches.Clear();
        for (var i = 0; i < batches.Count; i++)
        {
            var bounds = batches[i].Mesh.Bounds;
            if (rooms.Sees(batches[i].Rooms) && view.Frustum.Intersects(bounds))
            {
                var nearest = Vector3.Clamp(view.Position, bounds.Min, bounds.Max);
                visibleBatches.Add((Vector3.DistanceSquared(nearest, view.Position), i));
            }
        }
        // Ties (the camera inside two boxes) keep the batches' own order.
        visibleBatches.Sort(NearToFar);
    }

    private void DrawStaticDepth()
    {
        var identity = CameraView.ForRaylib(Matrix4x4.Identity);
        Rlgl.ColorMask(false, false, false, false);
        foreach (var (_, index) in visibleBatches)
        {
            ClipTo(batches[index].Rooms);
            foreach (var piece in meshes.Get(batches[index].Mesh, frame))
            {
                Raylib.DrawMesh(piece, depthMaterial, identity);
            }
        }
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawStaticBatches()
    {
        foreach (var (_, index) in visibleBatches)
        {
            var batch = batches[index];
            ClipTo(batch.Rooms);
            DrawBaked(batch);
        }
    }

    /// <summary>A static batch: its baked lights as they shine this frame, and per pixel only the lights it does not carry.</summary>
    private unsafe void DrawBaked(StaticBatch batch)
    {
        if (batch.BakedLights.Count == 0)
        {
            Draw(batch.Mesh, batch.Material, Vector2.One, Matrix4x4.Identity, batch.Mesh.Bounds);
            return;
        }
        for (var i = 0; i < bakedColors.Length; i++)
        {
            bakedColors[i] = i < batch.BakedLights.Count ? ShiningColor(batch.BakedLights[i]) : Vector3.Zero;
        }
        var count = lights.PickFor(batch.Mesh.Bounds, drawLights, batch.BakedLights);
        material.Shader = shader.Use(batch.Material, Vector2.One, drawLights.AsSpan(0, count), bakedColors);
        UseTextures(batch.Material);
        var transform = CameraView.ForRaylib(Matrix4x4.Identity);
        foreach (var piece in meshes.Get(batch.Mesh, frame))
        {
            Raylib.DrawMesh(piece, material, transform);
        }
    }

    /// <summary>The surface's colour, its relief and the detail grain, in the slots the lighting shader reads (texture0, 1 and 2).</summary>
    private unsafe void UseTextures(in SurfaceMaterial surface)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(surface.Texture);
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = textures.Detail;
        material.Maps[(int)MaterialMapIndex.Normal].Texture = textures.ReliefOf(surface.Texture);
    }

    /// <summary>A light's colour times its intensity now; black when it is switched off or its object is gone or inactive.</summary>
    private static Vector3 ShiningColor(Light light)
    {
        if (!light.Enabled || !light.GameObject.ActiveInHierarchy)
        {
            return Vector3.Zero;
        }
        var c = light.Color * light.Intensity;
        return new Vector3(c.R, c.G, c.B);
    }

    /// <summary>
    /// List.Sort is not stable, so equal distances are settled by index.
    /// </summary>
    private static readonly Comparison<(float DistanceSquared, int Index)> NearToFar = static (a, b) =>
    {
        var byDistance = a.DistanceSquared.CompareTo(b.DistanceSquared);
        return byDistance != 0 ? byDistance : a.Index.CompareTo(b.Index);
    };

    private void DrawOpaqueRenderers()
    {
        foreach (var item in list.Opaque)
        {
            DrawItem(item);
        }
    }

    private void DrawTransparentRenderers()
    {
        if (list.Transparent.Count == 0)
        {
            return;
        }
        // Depth is still tested, so walls hide these surfaces, but not written, so one transparent
        // surface can't block another drawn after it.
        Rlgl.DisableDepthMask();
        foreach (var item in list.Transparent)
        {
            DrawItem(item);
        }
        Rlgl.EnableDepthMask();
    }

    private static void DrawDebugLines()
    {
        foreach (var line in DebugDraw.Segments)
        {
            Raylib.DrawLine3D(line.From, line.To, ToRaylib(line.Color));
        }
        // A line lasts for one drawn frame; to stay visible it has to be queued again.
        DebugDraw.Clear();
    }

    /// <summary>Keeps the next draws inside the part of the screen their rooms are seen through.</summary>
    private void ClipTo(ulong itemRooms)
    {
        if (!rooms.Culling)
        {
            return;
        }
        var clip = rooms.ClipFor(itemRooms);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(clip.X0, clip.Y0, Math.Max(0, clip.X1 - clip.X0), Math.Max(0, clip.Y1 - clip.Y0));
    }

    private void DrawItem(in RenderItem item)
    {
        ClipTo(item.Rooms);
        var mirrored = item.World.GetDeterminant() < 0f;
        if (mirrored)
        {
            Rlgl.SetCullFace(CullOpenGlBack);
        }
        if (item.Renderer.Skin is { } skin)
        {
            DrawSkinned(item.Mesh, SurfaceMaterial.Of(item.Renderer), skin, item.Bounds);
        }
        else
        {
            Draw(item.Mesh, SurfaceMaterial.Of(item.Renderer), item.Renderer.TextureTiling, item.World, item.Bounds);
        }
        if (mirrored)
        {
            Rlgl.SetCullFace(CullOpenGlFront);
        }
    }

    private unsafe void Draw(Mesh mesh, in SurfaceMaterial surface, Vector2 tiling, Matrix4x4 world, BoundingBox worldBounds)
    {
        var count = surface.Emissive ? 0 : lights.PickFor(worldBounds, drawLights);
        material.Shader = shader.Use(surface, tiling, drawLights.AsSpan(0, count));
        UseTextures(surface);
        var transform = CameraView.ForRaylib(world);
        foreach (var piece in meshes.Get(mesh, frame))
        {
            Raylib.DrawMesh(piece, material, transform);
        }
    }

    /// <summary>A mesh bent by its bones: the palette goes with the draw, and the card places every vertex.</summary>
    private unsafe void DrawSkinned(Mesh mesh, in SurfaceMaterial surface, Skeleton skin, BoundingBox worldBounds)
    {
        var count = surface.Emissive ? 0 : lights.PickFor(worldBounds, drawLights);
        material.Shader = shader.Use(surface, Vector2.One, drawLights.AsSpan(0, count), skin: true);
        UseTextures(surface);
        var palette = skin.Palette;
        for (var i = 0; i < palette.Length; i++)
        {
            bonePalette[i] = CameraView.ForRaylib(palette[i]);
        }
        var identity = CameraView.ForRaylib(Matrix4x4.Identity);
        fixed (Matrix4x4* bones = bonePalette)
        {
            foreach (var uploaded in meshes.Get(mesh, frame))
            {
                // A copy of the uploaded mesh carries this draw's palette; the kept one never points at it.
                var piece = uploaded;
                piece.BoneMatrices = bones;
                piece.BoneCount = palette.Length;
                Raylib.DrawMesh(piece, material, identity);
            }
        }
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c)
        => new(ColorBytes.Channel(c.R), ColorBytes.Channel(c.G), ColorBytes.Channel(c.B), ColorBytes.Channel(c.A));

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        sprites.Dispose();
    }
}
