// A small deterministic random source (xorshift) for noise and variation: the same seed always gives
// the same sound, on every machine. Seeds come from names through a stable hash.
using System.Runtime.CompilerServices;

namespace Redod.Engine.Audio.Synth;

public sealed class SynthRandom
{
    private uint state;

    public SynthRandom(int seed) => state = (uint)seed ^ 0x9E3779B9u | 1u;

    /// <summary>FNV-1a of the name: unlike string.GetHashCode, the same in every run.</summary>
    public static int StableSeed(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return (int)hash;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextSigned() => (Next() * 2f) - 1f;

    public float Range(float min, float max) => min + ((max - min) * Next());
}
