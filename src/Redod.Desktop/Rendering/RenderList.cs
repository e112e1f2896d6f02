// What one frame draws, gathered from the world in creation order: the lights, the static opaque
// renderers (drawn merged, so only listed with a signature that changes when any of them does), and the
// moving or transparent renderers the camera can see, opaque near to far, transparent far to near, and
// the rooms and portals that say which parts of the level can be seen from where.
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

    /// <summary>The rooms its bounds reach, one bit each (0: none), once the frame's rooms are known.</summary>
    public ulong Rooms;
}

/// <summary>A small bright emissive thing whose glow the sprite pass draws: where it is, its colour and how strongly it glows.</summary>
public readonly record struct GlowItem(BoundingBox Bounds, Redod.Engine.Rendering.Color Color, float Strength);

/// <summary>One scene's static opaque renderers this frame, and a signature that changes when any of them (or the rooms) does.</summary>
public sealed class StaticScene(Scene scene)
{
    internal HashCode Hash;

    /// <summary>The scene's own rooms and where they stand among all rooms: its batches are cut by them alone.</summary>
    internal HashCode RoomHash;

    internal int RoomCount;

    public Scene Scene { get; } = scene;

    public List<MeshRenderer> Renderers { get; } = new();

    public int Signature { get; internal set; }
}

public sealed class RenderList
{
    private readonly Dictionary<Scene, StaticScene> byScene = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticScene> staticScenes = new();
    private readonly List<Scene> gone = new();

    /// <summary>Bigger than this (metres across), an emissive thing is a sky or a sign, not a lamp: it gets no glow.</summary>
    public const float GlowMaxSize = 1.6f;

    /// <summary>The brightest channel an emissive colour needs for a glow.</summary>
    public const float GlowThreshold = 0.5f;

    private static readonly Comparison<RenderItem> NearToFar = static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
    private static readonly Comparison<RenderItem> FarToNear = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    public List<RenderItem> Opaque { get; } = new();

    public List<RenderItem> Transparent { get; } = new();

    public List<MeshRenderer> StaticOpaque { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<VisibilityRoom> Rooms { get; } = new();

    public List<Portal> Portals { get; } = new();

    /// <summary>The glows of the small bright emissive things, in view or not.</summary>
    public List<GlowItem> Glows { get; } = new();

    /// <summary>The enabled particle emitters, in view or not.</summary>
    public List<ParticleEmitter> Emitters { get; } = new();

    /// <summary>Changes whenever a static opaque renderer appears, goes, moves or changes its look.</summary>
    public int StaticSignature { get; private set; }

    /// <summary>
    /// The static opaque renderers scene by scene, in the order the scenes' first ones were made: a
    /// scene unloading (the menu's, once a level is in) leaves the others' batches as they are.
    /// </summary>
    public IReadOnlyList<StaticScene> StaticScenes => staticScenes;

    /// <summary>Renderers the view left out this frame (for the debug readout and tests).</summary>
    public int Culled { get; private set; }

    public void Gather(World world, in CameraView view)
    {
        ArgumentNullException.ThrowIfNull(world);
        Opaque.Clear();
        Transparent.Clear();
        StaticOpaque.Clear();
        Lights.Clear();
        Rooms.Clear();
        Portals.Clear();
        Glows.Clear();
        Emitters.Clear();
        Culled = 0;
        foreach (var group in byScene.Values)
        {
            group.Renderers.Clear();
            group.Hash = default;
            group.RoomHash = default;
            group.RoomCount = 0;
        }
        staticScenes.Clear();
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
                    case VisibilityRoom room when room.Enabled:
                        // The static batches are cut by room: a room that appears, goes or moves recuts them.
                        Rooms.Add(room);
                        signature.Add(room.WorldBounds);
                        SignRoom(room);
                        break;
                    case Portal portal when portal.Enabled:
                        Portals.Add(portal);
                        break;
                    case ParticleEmitter emitter when emitter.Enabled:
                        Emitters.Add(emitter);
                        break;
                }
            }
        }
        StaticSignature = signature.ToHashCode();
        foreach (var group in staticScenes)
        {
            group.Hash.Add(group.RoomHash.ToHashCode());
            group.Signature = group.Hash.ToHashCode();
        }
        ForgetGoneScenes();
        Opaque.Sort(NearToFar);
        Transparent.Sort(FarToNear);
    }

    /// <summary>Leaves out the moving and transparent renderers in rooms the camera does not see, noting each one's rooms.</summary>
    public void KeepSeen(RoomVisibility rooms)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        KeepSeen(Opaque, rooms);
        KeepSeen(Transparent, rooms);
    }

    private void KeepSeen(List<RenderItem> items, RoomVisibility rooms)
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Rooms = rooms.RoomsOf(item.Bounds);
            if (rooms.Sees(item.Rooms))
            {
                items[kept++] = item;
            }
        }
        Culled += items.Count - kept;
        items.RemoveRange(kept, items.Count - kept);
    }

    private static void Sign(ref HashCode signature, MeshRenderer r, Mesh mesh)
    {
        signature.Add(r.GameObject.Id);
        signature.Add(r.Transform.Version);
        signature.Add(r.Version);
        signature.Add(SurfaceMaterial.Of(r));
        signature.Add(r.TextureTiling);
        signature.Add(mesh);
        signature.Add(mesh.Version);
    }

    /// <summary>A room counts in its own scene's signature only: the school's rooms coming in leave the menu's merged walls as they are.</summary>
    private void SignRoom(VisibilityRoom room)
    {
        var scene = room.GameObject.Scene;
        if (!byScene.TryGetValue(scene, out var group))
        {
            group = new StaticScene(scene);
            byScene.Add(scene, group);
        }
        group.RoomHash.Add(room.WorldBounds);
        group.RoomHash.Add(Rooms.Count - 1);
        group.RoomCount++;
    }

    private StaticScene GroupOf(Scene scene)
    {
        if (!byScene.TryGetValue(scene, out var group))
        {
            group = new StaticScene(scene);
            byScene.Add(scene, group);
        }
        if (group.Renderers.Count == 0)
        {
            staticScenes.Add(group);
        }
        return group;
    }

    /// <summary>Lets go of the scenes that had static renderers once and have none now (unloaded).</summary>
    private void ForgetGoneScenes()
    {
        if (byScene.Count == staticScenes.Count)
        {
            return;
        }
        gone.Clear();
        foreach (var (scene, group) in byScene)
        {
            if (group.Renderers.Count == 0 && group.RoomCount == 0)
            {
                gone.Add(scene);
            }
        }
        foreach (var scene in gone)
        {
            byScene.Remove(scene);
        }
    }

    private void AddRenderer(MeshRenderer r, in CameraView view, ref HashCode signature)
    {
        var mesh = PrimitiveMeshes.For(r);
        if (mesh is null)
        {
            return;
        }
        AddGlow(r, mesh);
        if (r.IsStatic && !r.Transparent)
        {
            StaticOpaque.Add(r);
            var group = GroupOf(r.GameObject.Scene);
            group.Renderers.Add(r);
            Sign(ref signature, r, mesh);
            Sign(ref group.Hash, r, mesh);
            return;
        }
        var world = r.Transform.LocalToWorldMatrix;
        var bounds = mesh.Bounds.Transformed(world);
        if (r.Skin is { } skin)
        {
            // A skinned mesh is placed by its bones alone, in world space.
            skin.Update();
            world = Matrix4x4.Identity;
            bounds = skin.Bounds(r.SkinReach);
        }
        if (!view.Frustum.Intersects(bounds))
        {
            Culled++;
            return;
        }
        var item = new RenderItem { Renderer = r, Mesh = mesh, World = world, Bounds = bounds, DistanceSquared = Vector3.DistanceSquared(bounds.Center, view.Position) };
        (r.Transparent ? Transparent : Opaque).Add(item);
    }

    private void AddGlow(MeshRenderer r, Mesh mesh)
    {
        var c = r.Emissive ? r.Color : r.Emission;
        var peak = MathF.Max(c.R, MathF.Max(c.G, c.B));
        if ((!r.Emissive && r.Emission == Redod.Engine.Rendering.Color.Black) || peak < GlowThreshold)
        {
            return;
        }
        var bounds = mesh.Bounds.Transformed(r.Transform.LocalToWorldMatrix);
        var size = bounds.Size;
        if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > GlowMaxSize)
        {
            return;
        }
        var strength = Math.Clamp((peak - GlowThreshold) * 0.9f, 0f, 0.45f) * (r.Emissive ? c.A : 1f);
        Glows.Add(new GlowItem(bounds, c, strength));
    }
}
