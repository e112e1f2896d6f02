// Merges static opaque renderers into a few world-space meshes: one per material, per set of rooms
// the renderers reach (so a room out of sight takes its batches with it) and per 8 m square of floor
// (so culling still skips what is behind the camera, and each batch keeps the lights near it), each
// under Raylib's vertex limit.
// Given the level's static lights, each lit batch carries how much of the strongest few that its
// corners can hold reaches each vertex (see StaticLightBake).
// Batches come out in the order their first renderer was given, which is creation order.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

/// <summary>
/// A merged mesh; Rooms holds a bit for each room its renderers reach (0: none). BakedLights are the
/// static lights worked out per vertex, LightReach how much of each reaches each vertex (empty: none).
/// </summary>
public sealed record StaticBatch(SurfaceMaterial Material, Mesh Mesh, int RendererCount, ulong Rooms = 0)
{
    public IReadOnlyList<Light> BakedLights { get; init; } = [];

    public Vector4[] LightReach { get; init; } = [];
}

public static class StaticBatchPlan
{
    /// <summary>Side of the square of floor a batch covers, in metres.</summary>
    public const float CellSize = 8f;

    public static List<StaticBatch> Build(IReadOnlyList<MeshRenderer> renderers, int maxVertices = MeshBuilder.MaxVertices, RoomVisibility? rooms = null, IReadOnlyList<Light>? staticLights = null, ulong ownRooms = ulong.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        var lights = staticLights ?? [];
        var order = new List<(SurfaceMaterial Material, ulong Rooms, int X, int Z)>();
        var groups = new Dictionary<(SurfaceMaterial, ulong, int, int), List<(MeshBuilder Builder, int Count)>>();
        foreach (var renderer in renderers)
        {
            var mesh = PrimitiveMeshes.For(renderer);
            if (mesh is null || mesh.Vertices.Length == 0)
            {
                continue;
            }
            var world = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            var centre = bounds.Center;
            var key = (SurfaceMaterial.Of(renderer), rooms?.RoomsOf(bounds, ownRooms) ?? 0, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!groups.TryGetValue(key, out var builders))
            {
                builders = new List<(MeshBuilder, int)>();
                groups.Add(key, builders);
                order.Add(key);
            }
            foreach (var piece in MeshBuilder.Split(mesh, maxVertices))
            {
                AppendTo(builders, piece, world, renderer.TextureTiling, maxVertices);
            }
        }
        var batches = new List<StaticBatch>();
        foreach (var key in order)
        {
            foreach (var (builder, count) in groups[key])
            {
                var merged = builder.ToMesh($"Static batch {batches.Count}");
                var (baked, reach) = key.Material.Emissive ? (Array.Empty<Light>(), Array.Empty<Vector4>()) : StaticLightBake.Bake(merged, lights);
                batches.Add(new StaticBatch(key.Material, merged, count, key.Rooms) { BakedLights = baked, LightReach = reach });
            }
        }
        return batches;
    }

    private static void AppendTo(List<(MeshBuilder Builder, int Count)> builders, Mesh piece, Matrix4x4 world, Vector2 tiling, int maxVertices)
    {
        if (builders.Count == 0 || builders[^1].Builder.VertexCount + piece.Vertices.Length > maxVertices)
        {
            builders.Add((new MeshBuilder(), 0));
        }
        var (builder, count) = builders[^1];
        builder.Append(piece, world, tiling);
        builders[^1] = (builder, count + 1);
    }
}
