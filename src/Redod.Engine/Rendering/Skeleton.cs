// The bones a skinned mesh follows: transforms of the character's rig (the pivots its animator moves),
// each with the pose it had when the mesh was built. The palette maps a vertex from that rest pose to
// where its bone carries it now; the host sends it to the graphics card, which bends the mesh there.
// Bones are listed parents first, so each world matrix is built once from its parent's.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

public sealed class Skeleton
{
    /// <summary>The most bones one skinned mesh may follow (the shader's palette size).</summary>
    public const int MaxBones = 32;

    private readonly Transform[] bones;
    private readonly int[] parents;
    private readonly Matrix4x4[] restInverse;
    private readonly Matrix4x4[] world;
    private readonly Matrix4x4[] palette;

    /// <summary>
    /// Takes the bones' current pose as the rest pose of a mesh built in <paramref name="root"/>'s space.
    /// Bones must be given parents before children.
    /// </summary>
    public Skeleton(Transform root, IReadOnlyList<Transform> bones)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(bones);
        if (bones.Count is 0 or > MaxBones)
        {
            throw new ArgumentException($"A skeleton has 1 to {MaxBones} bones.", nameof(bones));
        }
        Root = root;
        this.bones = [.. bones];
        parents = new int[bones.Count];
        restInverse = new Matrix4x4[bones.Count];
        world = new Matrix4x4[bones.Count];
        palette = new Matrix4x4[bones.Count];
        Matrix4x4.Invert(root.LocalToWorldMatrix, out var rootInverse);
        for (var i = 0; i < bones.Count; i++)
        {
            parents[i] = Array.IndexOf(this.bones, bones[i].Parent, 0, i);
            Matrix4x4.Invert(bones[i].LocalToWorldMatrix * rootInverse, out restInverse[i]);
        }
    }

    public Transform Root { get; }

    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>Per bone: rest pose (the mesh's space) to the bone's world pose now. Valid after <see cref="Update"/>.</summary>
    public ReadOnlySpan<Matrix4x4> Palette => palette;

    /// <summary>The bone matrices for the bones' current pose; allocates nothing.</summary>
    public void Update()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            var local = Matrix4x4.CreateScale(b.LocalScale) * Matrix4x4.CreateFromQuaternion(b.LocalRotation) * Matrix4x4.CreateTranslation(b.LocalPosition);
            world[i] = parents[i] >= 0 ? local * world[parents[i]] : b.LocalToWorldMatrix;
            palette[i] = restInverse[i] * world[i];
        }
    }

    /// <summary>Where a rest-pose point of the mesh is now, carried by its bones (what the shader does per vertex).</summary>
    public Vector3 Deform(Vector3 restPoint, in BoneWeights weights)
    {
        var p = Vector3.Zero;
        for (var slot = 0; slot < 4; slot++)
        {
            var w = weights.Weights[slot];
            if (w > 0f)
            {
                p += Vector3.Transform(restPoint, palette[weights.Bone(slot)]) * w;
            }
        }
        return p;
    }

    /// <summary>A box round the posed bones, grown by <paramref name="reach"/> (how far the flesh reaches past them).</summary>
    public BoundingBox Bounds(float reach)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < world.Length; i++)
        {
            var at = world[i].Translation;
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }
        return new BoundingBox(min - new Vector3(reach), max + new Vector3(reach));
    }
}
