// Scratch arrays for synthesizing sounds. Small ones are shared through the runtime's pool, which
// keeps them for the next sound; an array as long as a whole track is made for the one use and let
// go, since the pool would keep it, one per synthesizing thread, for as long as the game runs, long
// after the last sound was made at start-up.
using System.Buffers;

namespace Redod.Engine.Audio.Synth;

internal static class SynthScratch
{
    /// <summary>The longest array the pool keeps: a block of a few thousand values, well under the large-object size.</summary>
    public const int LongestPooled = 8192;

    public static double[] Rent(int length)
        => length <= LongestPooled ? ArrayPool<double>.Shared.Rent(length) : new double[length];

    public static void Return(double[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Length <= LongestPooled)
        {
            ArrayPool<double>.Shared.Return(array);
        }
    }
}
