// A named sound: mono float PCM at 44,100 Hz, immutable once made. Clips come from the synthesizer;
// the engine never reads sound files.
namespace Redod.Engine.Audio;

public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    private readonly float[] samples;

    /// <summary>Takes ownership of <paramref name="samples"/>; the caller must not change them afterwards.</summary>
    public AudioClip(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        this.samples = samples;
    }

    public string Name { get; }

    /// <summary>Number of samples (frames, as the clip is mono).</summary>
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
