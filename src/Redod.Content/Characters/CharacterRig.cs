// A character's skeleton: named pivots under its hip bone, laid out in its rest pose, which its
// animator turns and its sculpted skins follow. Bone 0 is always the hips; the others are listed
// parents first, each placed from its parent.
using System.Numerics;
using Redod.Content.Textures;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Characters;

/// <summary>One bone: its name (the pivot's, which the clips address), its parent's index and where it sits on the parent.</summary>
internal readonly record struct Bone(string Name, int Parent, Vector3 At);

internal static class CharacterRig
{
    /// <summary>Creates the pivots of <paramref name="bones"/> under <paramref name="hips"/> (bone 0) and returns them all, in order.</summary>
    public static Transform[] Build(Transform hips, IReadOnlyList<Bone> bones)
    {
        var pivots = new Transform[bones.Count];
        pivots[0] = hips;
        for (var i = 1; i < bones.Count; i++)
        {
            pivots[i] = EnemyRig.Pivot(bones[i].Name, pivots[bones[i].Parent], bones[i].At);
        }
        return pivots;
    }

    /// <summary>
    /// Hangs <paramref name="meshes"/> on the skeleton: each a skin whose vertices its bones carry,
    /// drawn with the character grain. <paramref name="space"/> is the transform the meshes were
    /// sculpted in (the character's root, or the scaled rig under it).
    /// </summary>
    public static Skeleton Dress(Transform space, Transform[] bones, params Mesh[] meshes)
    {
        var skeleton = new Skeleton(space, bones);
        foreach (var mesh in meshes)
        {
            var skin = EnemyRig.Pivot("Skin " + mesh.Name, space, Vector3.Zero).GameObject.AddComponent<MeshRenderer>();
            skin.Shape = PrimitiveShape.Custom;
            skin.Mesh = mesh;
            skin.Skin = skeleton;
            skin.Texture = CharacterGrain.Texture;
            skin.SkinReach = 0.7f * space.LossyScale.Y;
        }
        return skeleton;
    }

    /// <summary>The rest-pose position of bone <paramref name="index"/> in the character's space.</summary>
    public static Vector3 RestPosition(IReadOnlyList<Bone> bones, int index)
    {
        var at = Vector3.Zero;
        for (var i = index; i >= 0; i = bones[i].Parent)
        {
            at += bones[i].At;
            if (i == 0)
            {
                break;
            }
        }
        return at;
    }

    /// <summary>
    /// Gives every part of <paramref name="figure"/> that does not glow of itself a rim of
    /// <paramref name="rim"/> and <paramref name="fromLights"/> of the lights near it, so its outline
    /// reads against the dark.
    /// </summary>
    public static void EdgeWithRim(GameObject figure, Color rim, float fromLights)
    {
        foreach (var part in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!part.Emissive)
            {
                part.Finish = part.Finish with { Rim = rim, RimFromLights = fromLights };
            }
        }
    }
}
