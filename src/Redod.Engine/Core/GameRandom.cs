// The game's one random source, seeded once (from --seed, else the clock) so a seed replays a run.
// xoshiro128** keeps the sequence the same on every platform and runtime.
namespace Redod.Engine.Core;

public sealed class GameRandom
{
    private uint s0, s1, s2, s3;

    public GameRandom(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    public uint NextUInt()
    {
        var result = RotL(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotL(s3, 11);
        return result;
    }

    /// <summary>Uniform over min..max−1; min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>Uniform over min..max inclusive.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        return min + ((max - min) * Value());
    }

    /// <summary>Uniform in 0..1.</summary>
    public float Value() => (NextUInt() >> 8) * (1f / 16777215f);

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>The running world's random source.</summary>
public static class Random
{
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);

    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    public static float Value => World.Current.Random.Value();

    public static void InitState(int seed) => World.Current.Random.Reseed(seed);
}
