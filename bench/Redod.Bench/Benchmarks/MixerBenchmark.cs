// mixer: 32 voices (half looped, half one-shots played again as they end; half of them attenuated by
// distance) mixed for 10 s of audio in 1,024-frame buffers. Prints how many seconds of audio one second
// of CPU mixes, the bytes allocated per buffer, and, as a baseline, the same buffers filled by a plain copy.
// The same mixed with half the voices heard through a shut door (low-passed). Then the walls: a school of 37 rooms joined by 67 doorways, a quarter of them with a shut door, and 20
// positioned sources in it heard by a listener walking the corridor: what working out a frame's
// muffling costs (the rooms' paths from the listener, then each source's room, gain and cutoff), and
// the bytes a frame of it allocates, beside the same frame with no rooms.
using System.Diagnostics;
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;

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
        output.WriteLine($"mix-muffled-realtime-factor {MuffledMix(buffer, buffers):0}");
        var (withRooms, bytesPerFrame) = OcclusionFrame(rooms: true);
        var (withoutRooms, _) = OcclusionFrame(rooms: false);
        output.WriteLine($"occlusion-us-per-frame {withRooms:0.00}");
        output.WriteLine($"occlusion-bytes-per-frame {bytesPerFrame:0.###}");
        output.WriteLine($"occlusion-baseline-no-rooms-us-per-frame {withoutRooms:0.00}");
    }

    /// <summary>Seconds of audio a second of CPU mixes from 32 looping voices, half of them heard through a shut door.</summary>
    private static double MuffledMix(float[] buffer, int buffers)
    {
        var mixer = new Mixer();
        var random = new SynthRandom(11);
        for (var i = 0; i < Voices; i++)
        {
            var clip = new Track(3, random).Tone(Wave.Saw, 110 + (i * 20), 0, 3, 0.2).Noise(NoiseColor.Pink, 0, 3, 0.1).ToClip($"voice{i}");
            var voice = mixer.Start(clip, 0.05f, 0.05f, loop: true);
            if (i % 2 == 0)
            {
                mixer.SetLowPass(voice, 700);
            }
        }
        for (var b = 0; b < 200; b++)
        {
            mixer.Render(buffer);
        }
        var clock = Stopwatch.StartNew();
        for (var b = 0; b < buffers; b++)
        {
            mixer.Render(buffer);
        }
        return buffers * BufferFrames / (double)AudioClip.SampleRate / clock.Elapsed.TotalSeconds;
    }

    private const int OcclusionSources = 20;
    private const int OcclusionFrames = 200_000;

    /// <summary>Microseconds and bytes a frame of working out 20 sources' muffling costs, in the school of rooms or with none.</summary>
    private static (double Microseconds, double Bytes) OcclusionFrame(bool rooms)
    {
        using var host = new HeadlessHost();
        var audio = host.World.RequireSystem<AudioSystem>();
        if (rooms)
        {
            BuildRooms();
        }
        var points = new Vector3[OcclusionSources];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(5 + (i * 47 % 90), 1.5f, 5 + (i * 29 % 50));
        }
        var occlusion = audio.Occlusion;
        var sink = 0f;
        void Frame(int f)
        {
            occlusion.Update(new Vector3(f % 100, 1.5f, 11.25f));
            foreach (var p in points)
            {
                var m = occlusion.Muffling(p);
                sink += SoundOcclusion.Gain(m) + SoundOcclusion.Cutoff(m);
            }
        }
        for (var f = 0; f < 20_000; f++)
        {
            Frame(f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var f = 0; f < OcclusionFrames; f++)
        {
            Frame(f);
        }
        var elapsed = clock.Elapsed.TotalMicroseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        GC.KeepAlive(sink);
        return (elapsed / OcclusionFrames, bytes / (double)OcclusionFrames);
    }

    /// <summary>
    /// Eight classrooms by four off a corridor grid, 100 by 60 m: each 10 m room a box, the corridor
    /// between rows a box of its own, a door from each room to the corridor before it (every other one shut) and an open doorway to the one after;
    /// the corridors joined end to end by open archways.
    /// </summary>
    private static void BuildRooms()
    {
        var corridors = new List<VisibilityRoom>();
        for (var row = 0; row <= 4; row++)
        {
            corridors.Add(Room(new Vector3(50, 1.5f, row * 12.5f), new Vector3(100, 3, 2.5f)));
        }
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                var centre = new Vector3(6.25f + (col * 12.5f), 1.5f, 6.25f + (row * 12.5f));
                var room = Room(centre, new Vector3(10, 3, 10));
                var leaf = new GameObject("door").Transform;
                if ((row + col) % 2 == 0)
                {
                    leaf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.5f);
                }
                Doorway(room, corridors[row], centre - new Vector3(0, 0.5f, 5.6f), leaf);
                Doorway(room, corridors[row + 1], centre + new Vector3(0, -0.5f, 5.6f), null);
            }
        }
        for (var row = 0; row < 3; row++)
        {
            Doorway(corridors[row], corridors[row + 1], new Vector3(99, 1, (row * 12.5f) + 6.25f), null);
        }
    }

    private static VisibilityRoom Room(Vector3 centre, Vector3 size)
        => new GameObject("room").AddComponent(new VisibilityRoom { Center = centre, Size = size });

    private static void Doorway(VisibilityRoom a, VisibilityRoom b, Vector3 at, Transform? leaf)
        => new GameObject("doorway").AddComponent(new Portal { RoomA = a, RoomB = b, Center = at, Size = new Vector3(1, 2, 0.4f), Leaf = leaf });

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
