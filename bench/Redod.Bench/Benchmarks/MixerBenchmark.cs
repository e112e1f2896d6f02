// mixer: 32 voices (half looped, half one-shots played again as they end; half of them attenuated by
// distance) mixed for 10 s of audio in 1,024-frame buffers. Prints how many seconds of audio one second
// of CPU mixes, the bytes allocated per buffer, and, as a baseline, the same buffers filled by a plain copy.
using System.Diagnostics;
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;
using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Bench.Benchmarks;

public sealed class MixerBenchmark : IBenchmark
{
    public string Name => "mixer";

    public string Description => "32 voices (looped and one-shot, half attenuated by distance), 10 s of audio";

    private const int Voices = 32;
    private const int BufferFrames = 1024;
    private const double Seconds = 10;

    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var host = new HeadlessHost();
        var audio = host.World.RequireSystem<AudioSystem>();
        audio.RenderedByHost = true;
        new GameObject("ears").AddComponent<AudioListener>();
        var sources = BuildSources();
        var buffer = new float[BufferFrames * 2];
        var buffers = (int)(Seconds * AudioClip.SampleRate / BufferFrames);

        // Long enough for the JIT to replace its first, quick code with optimised code.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1000)
        {
            Mix(audio, sources, buffer, 50);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        Mix(audio, sources, buffer, buffers);
        var elapsed = clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var audioSeconds = buffers * BufferFrames / (double)AudioClip.SampleRate;
        output.WriteLine($"mix-realtime-factor {audioSeconds / elapsed:0}");
        output.WriteLine($"bytes-per-buffer {bytes / (double)buffers:0}");
        output.WriteLine($"mix-copy-baseline-factor {audioSeconds / CopyBaseline(buffer, buffers):0}");
    }

    private static void Mix(AudioSystem audio, List<(AudioSource Source, AudioClip? Shot)> sources, float[] buffer, int buffers)
    {
        for (var b = 0; b < buffers; b++)
        {
            foreach (var (source, shot) in sources)
            {
                if (shot is not null && !source.IsPlaying)
                {
                    source.PlayOneShot(shot, 0.8f);
                }
            }
            audio.Render(buffer);
        }
    }

    private static List<(AudioSource, AudioClip?)> BuildSources()
    {
        var random = new SynthRandom(7);
        var sources = new List<(AudioSource, AudioClip?)>();
        for (var i = 0; i < Voices; i++)
        {
            var looped = i % 2 == 0;
            var clip = new Track(looped ? 3 : 0.7, random)
                .Tone(Wave.Saw, 110 + (i * 20), 0, 3, 0.2)
                .Noise(NoiseColor.Pink, 0, 3, 0.1)
                .ToClip($"voice{i}");
            var go = new GameObject($"speaker{i}");
            go.Transform.Position = new Vector3(i % 7, 0, i);
            var source = go.AddComponent(new AudioSource { Clip = clip, Loop = looped, Volume = 0.1f, Spatial = i % 4 < 2, MaxDistance = 40 });
            source.Pitch = 1f + (0.01f * (i % 5));
            if (looped)
            {
                source.Play();
            }
            sources.Add((source, looped ? null : clip));
        }
        return sources;
    }

    /// <summary>Seconds taken to fill the same buffers by copying one clip into them, unmixed.</summary>
    private static double CopyBaseline(float[] buffer, int buffers)
    {
        var clip = new float[AudioClip.SampleRate];
        var clock = Stopwatch.StartNew();
        var at = 0;
        for (var b = 0; b < buffers; b++)
        {
            for (var f = 0; f < BufferFrames; f++)
            {
                var s = clip[at];
                buffer[2 * f] = s;
                buffer[(2 * f) + 1] = s;
                at = at + 1 == clip.Length ? 0 : at + 1;
            }
        }
        return clock.Elapsed.TotalSeconds;
    }
}
