// A named sound: mono PCM at 44,100 Hz, immutable once made. Clips come from the synthesizer; the
// engine never reads sound files. A clip keeps its samples as 16-bit steps of its own loudest sample
// (a sound card's own precision, half the memory of floats); the mixer reads them as they are.
namespace Redod.Engine.Audio;

public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    private readonly short[] steps;

    /// <summary>Stores <paramref name="samples"/> compactly; the array is not kept.</summary>
    public AudioClip(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        StepSize = peak > 0f && float.IsFinite(peak) ? peak / short.MaxValue : 1f;
        steps = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            steps[i] = (short)Math.Clamp(MathF.Round(samples[i] / StepSize), -short.MaxValue, short.MaxValue);
        }
    }

    public string Name { get; }

    /// <summary>Number of samples (frames, as the clip is mono).</summary>
    public int SampleCount => steps.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => steps.Length / (float)SampleRate;

    /// <summary>The samples as floats: a copy made on each call, for tools and checks rather than playback.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            var copy = new float[steps.Length];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = steps[i] * StepSize;
            }
            return copy;
        }
    }

    /// <summary>What one step of <see cref="Data"/> is worth as a sample.</summary>
    internal float StepSize { get; }

    internal short[] Data => steps;

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
