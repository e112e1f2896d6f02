// Which bones of a skeleton move one vertex of a skinned mesh, and how much: up to four bones, their
// weights adding up to one. Indices point into the skeleton's bone list.
using System.Numerics;

namespace Redod.Engine.Rendering;

public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    /// <summary>A vertex carried by one bone alone.</summary>
    public static BoneWeights Rigid(byte bone) => new(bone, 0, 0, 0, new Vector4(1f, 0f, 0f, 0f));

    public byte Bone(int slot) => slot switch
    {
        0 => Bone0,
        1 => Bone1,
        2 => Bone2,
        3 => Bone3,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };
}
