// What one frame draws, gathered from the world in creation order: the lights, the static opaque
// renderers (drawn merged, so only listed with a signature that changes when any of them does), and the
// moving or transparent renderers the camera can see, opaque near to far, transparent far to near.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public struct RenderItem
{
    public MeshRenderer Renderer;
    public Mesh Mesh;
    public Matrix4x4 World;
    public BoundingBox Bounds;
    public float DistanceSquared;
}

public sealed class RenderList
{
    private static readonly Comparison<RenderItem> NearToFar = static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
    private static readonly Comparison<RenderItem> FarToNear = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    public List<RenderItem> Opaque { get; } = new();

    public List<RenderItem> Transparent { get; } = new();

    public List<MeshRenderer> StaticOpaque { get; } = new();

    public List<Light> Lights { get; } = new();

    /// <summary>Changes whenever a static opaque renderer appears, goes, moves or changes its look.</summary>
    public int StaticSignature { get; private set; }

    /// <summary>Renderers the view left out this frame (for the debug readout and tests).</summary>
    public int Culled { get; private set; }

    public void Gather(World world, in CameraView view)
    {
        ArgumentNullException.ThrowIfNull(world);
        Opaque.Clear();
        Transparent.Clear();
        StaticOpaque.Clear();
        Lights.Clear();
        Culled = 0;
        var signature = new HashCode();
        var objects = world.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy)
            {
                continue;
            }
            var components = go.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.Enabled:
                        AddRenderer(r, view, ref signature);
                        break;
                    case Light l when l.Enabled:
                        Lights.Add(l);
                        break;
                }
            }
        }
        StaticSignature = signature.ToHashCode();
        Opaque.Sort(NearToFar);
        Transparent.Sort(FarToNear);
    }

    private void AddRenderer(MeshRenderer r, in CameraView view, ref HashCode signature)
    {
        var mesh = PrimitiveMeshes.For(r);
        if (mesh is null)
        {
            return;
        }
        if (r.IsStatic && !r.Transparent)
        {
            StaticOpaque.Add(r);
            signature.Add(r.GameObject.Id);
            signature.Add(r.Transform.Version);
            signature.Add(r.Version);
            signature.Add(SurfaceMaterial.Of(r));
            signature.Add(r.TextureTiling);
            signature.Add(mesh);
            signature.Add(mesh.Version);
            return;
        }
        var world = r.Transform.LocalToWorldMatrix;
        var bounds = mesh.Bounds.Transformed(world);
        if (!view.Frustum.Intersects(bounds))
        {
            Culled++;
            return;
        }
        var item = new RenderItem { Renderer = r, Mesh = mesh, World = world, Bounds = bounds, DistanceSquared = Vector3.DistanceSquared(bounds.Center, view.Position) };
        (r.Transparent ? Transparent : Opaque).Add(item);
    }
}
