// Engine meshes uploaded to the graphics card, one upload per mesh, uploaded again when its Version
// changes. A mesh no renderer has drawn for a while is released; the shared shapes stay. A static
// batch also carries how much of its baked lights reaches each vertex, in the tangent attribute.
using System.Numerics;
using Redod.Engine.Rendering;
using RaylibMesh = Raylib_cs.Mesh;

namespace Redod.Desktop.Rendering;

internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Mesh, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();

    public int Count => uploaded.Count;

    /// <summary>The uploaded pieces of <paramref name="mesh"/> (one unless it is very large).</summary>
    public RaylibMesh[] Get(Mesh mesh, long frame)
    {
        if (uploaded.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            return entry.Pieces;
        }
        if (entry is not null)
        {
            Unload(entry);
        }
        entry = new Entry(Upload(mesh, []), mesh.Version) { LastUsed = frame };
        uploaded[mesh] = entry;
        return entry.Pieces;
    }

    /// <summary>
    /// Uploads <paramref name="mesh"/> now, with <paramref name="lightReach"/> per vertex when given (one
    /// piece meshes only), and keeps it however long it goes undrawn (a room's merged walls out of sight).
    /// </summary>
    public void Keep(Mesh mesh, long frame, Vector4[]? lightReach = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var reach = lightReach ?? [];
        if (reach.Length > 0 && reach.Length != mesh.Vertices.Length)
        {
            throw new ArgumentException("A baked mesh needs its light for every vertex.", nameof(lightReach));
        }
        Release(mesh);
        uploaded[mesh] = new Entry(Upload(mesh, reach), mesh.Version) { LastUsed = frame, Kept = true };
    }

    public void Release(Mesh mesh)
    {
        if (uploaded.Remove(mesh, out var entry))
        {
            Unload(entry);
        }
    }

    /// <summary>Releases what has not been drawn for a while (built meshes of destroyed objects).</summary>
    public void ForgetUnused(long frame)
    {
        if (frame % ForgetAfterFrames != 0)
        {
            return;
        }
        stale.Clear();
        foreach (var (mesh, entry) in uploaded)
        {
            if (!entry.Kept && frame - entry.LastUsed > ForgetAfterFrames)
            {
                stale.Add(mesh);
            }
        }
        foreach (var mesh in stale)
        {
            Release(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Unload(entry);
        }
        uploaded.Clear();
    }

    private static RaylibMesh[] Upload(Mesh mesh, Vector4[] reach)
    {
        if (mesh.Bones is not null && mesh.Vertices.Length > MeshBuilder.MaxVertices)
        {
            throw new InvalidOperationException($"The skinned mesh {mesh.Name} has {mesh.Vertices.Length} vertices; one upload holds {MeshBuilder.MaxVertices}.");
        }
        if (reach.Length > 0)
        {
            // Baked batches are built under the vertex limit, so they are always one piece.
            return [UploadPiece(mesh, reach)];
        }
        var pieces = MeshBuilder.Split(mesh);
        var result = new RaylibMesh[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            result[i] = UploadPiece(pieces[i], []);
        }
        return result;
    }

    private static RaylibMesh UploadPiece(Mesh m, Vector4[] reach)
    {
        var g = new RaylibMesh(m.Vertices.Length, m.Triangles.Length / 3);
        g.AllocVertices();
        g.AllocNormals();
        g.AllocTexCoords();
        g.AllocIndices();
        for (var i = 0; i < m.Vertices.Length; i++)
        {
            g.Vertices[(i * 3) + 0] = m.Vertices[i].X;
            g.Vertices[(i * 3) + 1] = m.Vertices[i].Y;
            g.Vertices[(i * 3) + 2] = m.Vertices[i].Z;
            g.Normals[(i * 3) + 0] = m.Normals[i].X;
            g.Normals[(i * 3) + 1] = m.Normals[i].Y;
            g.Normals[(i * 3) + 2] = m.Normals[i].Z;
            g.TexCoords[(i * 2) + 0] = m.Uvs[i].X;
            g.TexCoords[(i * 2) + 1] = m.Uvs[i].Y;
        }
        for (var i = 0; i < m.Triangles.Length; i++)
        {
            g.Indices[i] = (ushort)m.Triangles[i];
        }
        if (MeshBuilder.HasColors(m))
        {
            g.AllocColors();
            for (var i = 0; i < m.Vertices.Length; i++)
            {
                var c = m.Colors![i];
                g.Colors[(i * 4) + 0] = ColorBytes.Channel(c.R);
                g.Colors[(i * 4) + 1] = ColorBytes.Channel(c.G);
                g.Colors[(i * 4) + 2] = ColorBytes.Channel(c.B);
                g.Colors[(i * 4) + 3] = ColorBytes.Channel(c.A);
            }
        }
        if (reach.Length > 0)
        {
            g.AllocTangents();
            for (var i = 0; i < reach.Length; i++)
            {
                g.Tangents[(i * 4) + 0] = reach[i].X;
                g.Tangents[(i * 4) + 1] = reach[i].Y;
                g.Tangents[(i * 4) + 2] = reach[i].Z;
                g.Tangents[(i * 4) + 3] = reach[i].W;
            }
        }
        if (m.Bones is { } bones)
        {
            AddBones(ref g, bones);
        }
        Raylib_cs.Raylib.UploadMesh(ref g, false);
        ReleaseCpuCopies(ref g);
        return g;
    }

    /// <summary>Four bone numbers (bytes) and four weights a vertex, as the skinned shader reads them.</summary>
    private static void AddBones(ref RaylibMesh g, BoneWeights[] bones)
    {
        g.BoneIds = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(bones.Length * 4));
        g.BoneWeights = (float*)Raylib_cs.Raylib.MemAlloc((uint)(bones.Length * 4 * sizeof(float)));
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            g.BoneIds[(i * 4) + 0] = b.Bone0;
            g.BoneIds[(i * 4) + 1] = b.Bone1;
            g.BoneIds[(i * 4) + 2] = b.Bone2;
            g.BoneIds[(i * 4) + 3] = b.Bone3;
            g.BoneWeights[(i * 4) + 0] = b.Weights.X;
            g.BoneWeights[(i * 4) + 1] = b.Weights.Y;
            g.BoneWeights[(i * 4) + 2] = b.Weights.Z;
            g.BoneWeights[(i * 4) + 3] = b.Weights.W;
        }
    }

    /// <summary>
    /// Once uploaded, a mesh is drawn from its buffers alone: the copies in main memory would only
    /// double what the (software) graphics driver already keeps. The indices stay: Raylib draws a
    /// mesh without them as a plain triangle list, which scrambles every shared-vertex shape.
    /// </summary>
    private static void ReleaseCpuCopies(ref RaylibMesh g)
    {
        Raylib_cs.Raylib.MemFree(g.Vertices);
        Raylib_cs.Raylib.MemFree(g.Normals);
        Raylib_cs.Raylib.MemFree(g.TexCoords);
        Raylib_cs.Raylib.MemFree(g.Colors);
        Raylib_cs.Raylib.MemFree(g.Tangents);
        g.Tangents = null;
        Raylib_cs.Raylib.MemFree(g.BoneIds);
        Raylib_cs.Raylib.MemFree(g.BoneWeights);
        g.BoneIds = null;
        g.BoneWeights = null;
        g.Vertices = null;
        g.Normals = null;
        g.TexCoords = null;
        g.Colors = null;
    }

    private static void Unload(Entry entry)
    {
        foreach (var piece in entry.Pieces)
        {
            Raylib_cs.Raylib.UnloadMesh(piece);
        }
    }

    private sealed class Entry(RaylibMesh[] pieces, int version)
    {
        public RaylibMesh[] Pieces { get; } = pieces;

        public int Version { get; } = version;

        public long LastUsed { get; set; }

        public bool Kept { get; set; }
    }
}
