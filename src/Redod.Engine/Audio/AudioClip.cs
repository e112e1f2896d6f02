// A named sound: mono float PCM at 44,100 Hz, immutable once made. Clips come from the synthesizer;
// the engine never reads sound files.
namespace Redod.Engine.Audio;

public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> samples;

    /// <summary>Takes ownership of <paramref name="samples"/>; the caller must not change them afterwards.</summary>
    public AudioClip(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        this.samples = new Lazy<float[]>(samples);
    }

    private AudioClip(string name, Lazy<float[]> samples)
    {
        Name = name;
        this.samples = samples;
    }

    public string Name { get; }

    /// <summary>Number of samples (frames, as the clip is mono).</summary>
    public int SampleCount => samples.Value.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => samples.Value.Length / (float)SampleRate;

    public ReadOnlySpan<float> Samples => samples.Value;

    internal float[] Data => samples.Value;

    /// <summary>
    /// A clip named now whose samples are <paramref name="make"/>'s, made the first time anything reads
    /// them: scenes can hold their sounds while the synthesizer is still rendering them elsewhere.
    /// </summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, new Lazy<float[]>(() => make().Data, LazyThreadSafetyMode.ExecutionAndPublication));
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
