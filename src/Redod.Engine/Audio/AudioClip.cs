// A named sound: mono PCM at 44,100 Hz, immutable once made. Clips come from the synthesizer; the
// engine never reads sound files. A clip keeps its samples as 16-bit steps of its own loudest sample
// (a sound card's own precision, half the memory of floats); the mixer reads them as they are. A
// deferred clip is named at once and rendered the first time anything reads it.
namespace Redod.Engine.Audio;

public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    private readonly Lazy<Pcm> pcm;

    /// <summary>Stores <paramref name="samples"/> compactly; the array is not kept.</summary>
    public AudioClip(string name, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        pcm = new Lazy<Pcm>(Pcm.From(samples));
    }

    private AudioClip(string name, Lazy<Pcm> pcm)
    {
        Name = name;
        this.pcm = pcm;
    }

    public string Name { get; }

    /// <summary>Number of samples (frames, as the clip is mono).</summary>
    public int SampleCount => pcm.Value.Steps.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The samples as floats: a copy made on each call, for tools and checks rather than playback.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            var (steps, stepSize) = pcm.Value;
            var copy = new float[steps.Length];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = steps[i] * stepSize;
            }
            return copy;
        }
    }

    /// <summary>One sample as a float, without copying the clip.</summary>
    public float SampleAt(int index) => pcm.Value.Steps[index] * pcm.Value.StepSize;

    /// <summary>What one step of <see cref="Data"/> is worth as a sample.</summary>
    internal float StepSize => pcm.Value.StepSize;

    internal short[] Data => pcm.Value.Steps;

    /// <summary>
    /// A clip named now whose samples are <paramref name="make"/>'s, made the first time anything reads
    /// them: scenes can hold their sounds while the synthesizer is still rendering them elsewhere.
    /// </summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, new Lazy<Pcm>(() => make().pcm.Value, LazyThreadSafetyMode.ExecutionAndPublication));
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";

    private sealed record Pcm(short[] Steps, float StepSize)
    {
        public static Pcm From(float[] samples)
        {
            var peak = 0f;
            foreach (var s in samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            var stepSize = peak > 0f && float.IsFinite(peak) ? peak / short.MaxValue : 1f;
            var steps = new short[samples.Length];
            for (var i = 0; i < samples.Length; i++)
            {
                steps[i] = (short)Math.Clamp(MathF.Round(samples[i] / stepSize), -short.MaxValue, short.MaxValue);
            }
            return new Pcm(steps, stepSize);
        }
    }
}
