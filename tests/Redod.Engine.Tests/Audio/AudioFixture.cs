/*
 * Gives the audio tests a headless world and pulls its mix by hand, so a test decides how many
 * samples pass between two actions. A test constructs the fixture first, then builds clips of
 * known shape and puts them on sources through the static helpers, which take no host. It then
 * calls Render to move playback on and measures the returned samples with Rms or Peak. Disposing
 * the fixture disposes the host.
 */
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Engine.Tests.Audio;

/// <summary>A headless world whose mix the test pulls by hand, with clips of known shape.</summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        Host = new HeadlessHost();
        Audio = Host.World.RequireSystem<AudioSystem>();
        // From here voices advance as Render pulls samples, not with frame time; a test that wants
        // frame time to move them sets this back to false.
        Audio.RenderedByHost = true;
    }

    public HeadlessHost Host { get; }

    public AudioSystem Audio { get; }

    public static AudioClip Sine(double frequency, float amplitude, double seconds = 1)
    {
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / AudioClip.SampleRate);
        }
        return new AudioClip($"sine{frequency}", samples);
    }

    public static AudioClip Constant(float value, double seconds = 1)
    {
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        Array.Fill(samples, value);
        return new AudioClip($"dc{value}", samples);
    }

    /// <summary>Each sample tells its own index, so the output shows where a voice reads.</summary>
    public static AudioClip Ramp(double seconds)
    {
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            // The ramp stays below 0.5, a level the limiter leaves unchanged. In a 2 s ramp of
            // 88,200 samples, index 11,025 (0.25 s) holds 0.0625.
            samples[i] = i / (float)samples.Length * 0.5f;
        }
        return new AudioClip("ramp", samples);
    }

    public static AudioSource Source(AudioClip? clip, bool loop = false, Vector3 position = default, string name = "speaker")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    public static AudioListener Listener(Vector3 position = default)
    {
        var go = new GameObject("ears");
        go.Transform.Position = position;
        return go.AddComponent<AudioListener>();
    }

    /// <summary>Renders <paramref name="seconds"/> of the mix in buffers of 512 frames, as a host would.</summary>
    public float[] Render(double seconds)
    {
        var frames = (int)Math.Round(seconds * AudioClip.SampleRate);
        var output = new float[frames * 2];
        for (var at = 0; at < output.Length; at += 1024)
        {
            // 1024 floats are 512 stereo frames, and the last buffer may be shorter: 0.05 s is
            // 4,410 floats, so four full buffers and one of 314.
            Audio.Render(output.AsSpan(at, Math.Min(1024, output.Length - at)));
        }
        return output;
    }

    public static double Rms(float[] interleaved, int channel)
    {
        double sum = 0;
        var n = 0;
        for (var i = channel; i < interleaved.Length; i += 2)
        {
            sum += interleaved[i] * (double)interleaved[i];
            n++;
        }
        return n == 0 ? 0 : Math.Sqrt(sum / n);
    }

    public static float Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    public void Dispose() => Host.Dispose();
}
