// What a point on a sculpture's skin is made of and which bones carry it. The solids it lies on
// share its colour (a sharp fall-off, so seams between parts stay crisp) and its bones (a soft one,
// so joints bend over a centimetre or two while a paw beside the belly stays the paw's); a lined hollow colours its own walls; paint goes on last,
// in order, over everything.
using System.Numerics;
using System.Runtime.CompilerServices;
using Redod.Engine.Rendering;

namespace Redod.Content.Sculpting;

internal sealed class SkinPainter(Sculpture sculpture)
{
    /// <summary>Over how many metres a solid's colour gives way to its neighbour's.</summary>
    private const float ColorFalloff = 0.004f;

    /// <summary>Over how many metres a solid's bone gives way to its neighbour's.</summary>
    private const float BoneFalloff = 0.012f;

    /// <summary>Solids further than this from a point neither colour it nor move it.</summary>
    public const float Reach = 0.045f;

    /// <summary>How strongly a lined hollow's own colour wins on its walls.</summary>
    private const float LiningWeight = 40f;

    /// <summary>What the skin at <paramref name="p"/> is made of and its bones, from the operations <paramref name="near"/> lists.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (Stuff Stuff, BoneWeights Bones) At(Vector3 p, ReadOnlySpan<int> near)
    {
        var operations = sculpture.Operations;
        Span<float> boneWeight = stackalloc float[Skeleton.MaxBones];
        boneWeight.Clear();
        var color = Vector4.Zero;
        var roughness = 0f;
        var total = 0f;
        var best = 0f;
        var grain = Grain.None;
        foreach (var i in near)
        {
            var op = operations[i];
            if (op.Kind == Sculpture.Kind.Paint || op.Shape.BoundsDistance(p) > Reach)
            {
                continue;
            }
            var d = op.Shape.Distance(p);
            float w;
            if (op.Kind == Sculpture.Kind.Add)
            {
                var outside = MathF.Max(d, 0f);
                w = MathF.Exp(-(outside / ColorFalloff) * (outside / ColorFalloff));
                // By the distance to its skin either side: the walls of a hollow cut deep into a solid follow the solid whose skin is nearest.
                boneWeight[op.Bone] += MathF.Exp(-MathF.Abs(d) / BoneFalloff);
            }
            else if (op.Lined)
            {
                w = LiningWeight * MathF.Exp(-(d / ColorFalloff) * (d / ColorFalloff));
            }
            else
            {
                continue;
            }
            color += Channels(op.Stuff.Color) * w;
            roughness += op.Stuff.Roughness * w;
            total += w;
            if (w > best)
            {
                best = w;
                grain = op.Stuff.Grain;
            }
        }
        var stuff = total > 0f
            ? new Stuff(FromChannels(color / total), grain, roughness / total)
            : new Stuff(Color.White);
        return (Painted(p, stuff, near), Strongest(boneWeight));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Stuff Painted(Vector3 p, Stuff stuff, ReadOnlySpan<int> near)
    {
        var operations = sculpture.Operations;
        foreach (var i in near)
        {
            var op = operations[i];
            if (op.Kind != Sculpture.Kind.Paint || op.Shape.BoundsDistance(p) > op.Blend)
            {
                continue;
            }
            var t = Math.Clamp(0.5f - (op.Shape.Distance(p) / (2f * op.Blend)), 0f, 1f);
            if (t <= 0f)
            {
                continue;
            }
            var mixed = Vector4.Lerp(Channels(stuff.Color), Channels(op.Stuff.Color), t);
            stuff = new Stuff(FromChannels(mixed), t > 0.5f ? op.Stuff.Grain : stuff.Grain, float.Lerp(stuff.Roughness, op.Stuff.Roughness, t));
        }
        return stuff;
    }

    /// <summary>The four bones that pull hardest, their weights scaled to add up to one.</summary>
    private static BoneWeights Strongest(Span<float> weights)
    {
        Span<int> top = stackalloc int[4];
        Span<float> value = stackalloc float[4];
        top.Clear();
        value.Clear();
        for (var bone = 0; bone < weights.Length; bone++)
        {
            var w = weights[bone];
            for (var slot = 0; slot < 4; slot++)
            {
                if (w > value[slot])
                {
                    for (var s = 3; s > slot; s--)
                    {
                        value[s] = value[s - 1];
                        top[s] = top[s - 1];
                    }
                    value[slot] = w;
                    top[slot] = bone;
                    break;
                }
            }
        }
        var sum = value[0] + value[1] + value[2] + value[3];
        if (sum <= 0f)
        {
            return BoneWeights.Rigid(0);
        }
        return new BoneWeights((byte)top[0], (byte)top[1], (byte)top[2], (byte)top[3], new Vector4(value[0], value[1], value[2], value[3]) / sum);
    }

    private static Vector4 Channels(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color FromChannels(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
