// Mixes up to 64 voices (a clip, a read position, a pitch, left/right gains and, for a voice heard
// through walls, a low-pass) into interleaved stereo float frames, on demand and without allocating,
// then soft-limits the sum. It knows nothing
// of sources, listeners or time: the audio system sets each voice's gains before a render. Nothing
// it does may click: a gain glides to a new value over a few milliseconds, a voice that starts in
// the middle of a waveform fades in, and a voice stopped while it sounds fades out, so a restarted
// clip crossfades from where it was to where it starts again.
// Main-loop only: whoever pulls the mix must do it on the thread that drives the world.
namespace Redod.Engine.Audio;

public sealed class Mixer
{
    public const int MaxVoices = 64;

    /// <summary>Below this level a sample passes untouched; above it the limiter bends it towards the ceiling.</summary>
    public const float LimiterKnee = 0.7f;

    /// <summary>No sample of the mix passes this (−1 dBFS): a sting over the chase music stays clear of full scale.</summary>
    public const float LimiterCeiling = 0.891f;

    /// <summary>Frames over which a gain glides to a new value, a voice fades in, or a stopped voice fades out (4 ms).</summary>
    public const int GlideFrames = 176;

    /// <summary>A clip whose first sample is within this of zero starts at full gain: it cannot click, and its attack stays sharp.</summary>
    private const float SilentStart = 1e-3f;

    private const double FixedOne = 4294967296.0;
    private const float FixedFraction = 1f / 4294967296f;
    private const int IndexBits = 8;
    private const int IndexMask = (1 << IndexBits) - 1;

    private readonly Voice[] voices = new Voice[MaxVoices];
    private int generation;

    /// <summary>While true a render writes silence and no voice moves on.</summary>
    public bool Paused { get; set; }

    public int ActiveVoices
    {
        get
        {
            var n = 0;
            foreach (ref readonly var v in voices.AsSpan())
            {
                n += v.Active && !v.Releasing ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>
    /// Starts a voice and returns its handle, or -1 when all voices are busy and this one would be the
    /// quietest (otherwise the quietest busy voice is dropped to make room).
    /// </summary>
    public int Start(AudioClip clip, float left, float right, float pitch = 1f, bool loop = false, double startSample = 0)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.SampleCount == 0)
        {
            return -1;
        }
        var slot = FreeSlot(MathF.Max(left, right));
        if (slot < 0)
        {
            return -1;
        }
        generation = (generation + 1) & 0x7FFFFF;
        var position = Math.Clamp(startSample, 0, clip.SampleCount - 1);
        ref var v = ref voices[slot];
        v = new Voice
        {
            Clip = clip,
            Position = position,
            Rate = SafePitch(pitch),
            Loop = loop,
            Active = true,
            Generation = generation,
            Left = left,
            Right = right,
            TargetLeft = left,
            TargetRight = right,
        };
        if (MathF.Abs(clip.SampleAt((int)position)) > SilentStart)
        {
            v.Left = 0f;
            v.Right = 0f;
            GlideTo(ref v, left, right);
        }
        return (generation << IndexBits) | slot;
    }

    public bool IsActive(int handle) => Find(handle) >= 0;

    /// <summary>
    /// Ends the voice: its handle is spent at once, but a voice that has been sounding fades out over
    /// <see cref="GlideFrames"/> before it falls silent.
    /// </summary>
    public void Stop(int handle)
    {
        var i = Find(handle);
        if (i < 0)
        {
            return;
        }
        ref var v = ref voices[i];
        if (!v.Heard || v.Paused)
        {
            v = default;
            return;
        }
        v.Releasing = true;
        GlideTo(ref v, 0f, 0f);
    }

    public void StopAll() => Array.Clear(voices);

    public void SetPaused(int handle, bool paused)
    {
        var i = Find(handle);
        if (i >= 0)
        {
            voices[i].Paused = paused;
        }
    }

    public bool IsPaused(int handle)
    {
        var i = Find(handle);
        return i >= 0 && voices[i].Paused;
    }

    /// <summary>Sets where the voice's gains should be; the mix glides to them over <see cref="GlideFrames"/>.</summary>
    public void SetGains(int handle, float left, float right)
    {
        var i = Find(handle);
        if (i >= 0 && (voices[i].TargetLeft != left || voices[i].TargetRight != right))
        {
            GlideTo(ref voices[i], left, right);
        }
    }

    /// <summary>
    /// Muffles the voice: from now on its high end is cut above <paramref name="cutoffHz"/> (two gentle poles,
    /// 12 dB an octave). At <see cref="SoundOcclusion.ClearCutoff"/> or above the voice goes through untouched,
    /// and the filter picks the sound up where it stands when it closes again.
    /// </summary>
    public void SetLowPass(int handle, float cutoffHz)
    {
        var i = Find(handle);
        if (i < 0)
        {
            return;
        }
        ref var v = ref voices[i];
        var muffled = float.IsFinite(cutoffHz) && cutoffHz < SoundOcclusion.ClearCutoff;
        if (muffled && !v.Muffled)
        {
            // The filter takes up the sound where it stands, so closing it does not jump.
            v.LowFirst = v.LowSecond = v.Clip!.SampleAt((int)v.Position);
        }
        v.Muffled = muffled;
        v.Pole = muffled ? 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(10f, cutoffHz) / AudioClip.SampleRate) : 1f;
    }

    public void SetPitch(int handle, float pitch)
    {
        var i = Find(handle);
        if (i >= 0)
        {
            voices[i].Rate = SafePitch(pitch);
        }
    }

    public void SetLoop(int handle, bool loop)
    {
        var i = Find(handle);
        if (i >= 0)
        {
            voices[i].Loop = loop;
        }
    }

    /// <summary>Read position in samples of the clip, or -1 for a voice that has ended.</summary>
    public double GetPosition(int handle)
    {
        var i = Find(handle);
        return i >= 0 ? voices[i].Position : -1;
    }

    public void SetPosition(int handle, double sample)
    {
        var i = Find(handle);
        if (i >= 0)
        {
            voices[i].Position = Math.Clamp(sample, 0, voices[i].Clip!.SampleCount - 1);
        }
    }

    /// <summary>Overwrites <paramref name="interleaved"/> (left, right, left, …) with the next frames of the mix.</summary>
    public void Render(Span<float> interleaved)
    {
        interleaved.Clear();
        if (Paused)
        {
            return;
        }
        var frames = interleaved.Length / 2;
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].Active && !voices[i].Paused)
            {
                if (voices[i].Muffled)
                {
                    MixVoice<LowPass>(ref voices[i], interleaved, frames);
                }
                else
                {
                    MixVoice<Unfiltered>(ref voices[i], interleaved, frames);
                }
            }
        }
        Limit(interleaved);
    }

    /// <summary>Moves every playing voice on by <paramref name="frames"/> without producing sound (nobody listens).</summary>
    public void Advance(int frames)
    {
        if (Paused || frames <= 0)
        {
            return;
        }
        for (var i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (!v.Active || v.Paused)
            {
                continue;
            }
            if (v.Releasing)
            {
                v = default;
                continue;
            }
            var length = v.Clip!.SampleCount;
            v.Position += v.Rate * frames;
            v.Left = v.TargetLeft;
            v.Right = v.TargetRight;
            v.Glide = 0;
            v.Heard = true;
            if (v.Position < length)
            {
                continue;
            }
            if (v.Loop)
            {
                v.Position %= length;
            }
            else
            {
                v = default;
            }
        }
    }

    /// <summary>The soft limiter: untouched below the knee, bent smoothly so no sample reaches past the ceiling.</summary>
    public static float SoftLimit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= LimiterKnee)
        {
            return x;
        }
        const float Room = LimiterCeiling - LimiterKnee;
        var bent = LimiterKnee + (Room * MathF.Tanh((a - LimiterKnee) / Room));
        return MathF.CopySign(bent, x);
    }

    private static void Limit(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = buffer[i];
            if (x > LimiterKnee || x < -LimiterKnee)
            {
                buffer[i] = SoftLimit(x);
            }
        }
    }

    private static unsafe void MixVoice<TFilter>(ref Voice v, Span<float> output, int frames)
        where TFilter : struct, IVoiceFilter
    {
        var (pole, first, second) = (v.Pole, v.LowFirst, v.LowSecond);
        var data = v.Clip!.Data;
        var step = v.Clip.StepSize;
        var length = data.Length;
        var pos = v.Position;
        var rate = (double)v.Rate;
        var left = v.Left;
        var right = v.Right;
        v.Heard = true;
        var f = 0;
        fixed (short* clip = data)
        fixed (float* mix = output)
        {
            while (f < frames)
            {
                // A run of frames whose two interpolation samples both lie inside the clip: no checks
                // inside. A glide in progress cuts the run where it ends, so the gains then hold still.
                var run = Math.Max(0, (int)Math.Min(frames - f, Math.Ceiling((length - 1 - pos) / rate)));
                var gliding = v.Glide > 0;
                if (gliding)
                {
                    run = Math.Min(run, v.Glide);
                }
                var stepLeft = gliding ? v.StepLeft : 0f;
                var stepRight = gliding ? v.StepRight : 0f;
                var o = mix + (2 * f);
                // Fixed point (32 bits of fraction) inside the run: integer steps are cheaper than doubles.
                var fixedPos = (long)(pos * FixedOne);
                var fixedStep = (long)(rate * FixedOne);
                for (var k = 0; k < run; k++)
                {
                    var i0 = (int)(fixedPos >> 32);
                    float a = clip[i0];
                    // The clip's steps become samples here, through the clip's step size.
                    var s = TFilter.Next((a + ((clip[i0 + 1] - a) * ((uint)fixedPos * FixedFraction))) * step, pole, ref first, ref second);
                    left += stepLeft;
                    right += stepRight;
                    o[0] += s * left;
                    o[1] += s * right;
                    o += 2;
                    fixedPos += fixedStep;
                }
                pos = fixedPos / FixedOne;
                f += run;
                if (gliding && GlideEnds(ref v, run))
                {
                    if (!v.Active)
                    {
                        return;
                    }
                    (left, right) = (v.TargetLeft, v.TargetRight);
                }
                if (f >= frames || pos < length - 1)
                {
                    continue;
                }
                // The last sample of the clip: it blends towards the start when looping, else ends the voice.
                float last = clip[length - 1];
                var next = v.Loop ? clip[0] : last;
                var tail = TFilter.Next((last + ((next - last) * (float)(pos - Math.Floor(pos)))) * step, pole, ref first, ref second);
                gliding = v.Glide > 0;
                left += gliding ? v.StepLeft : 0f;
                right += gliding ? v.StepRight : 0f;
                mix[2 * f] += tail * left;
                mix[(2 * f) + 1] += tail * right;
                f++;
                pos += rate;
                if (gliding && GlideEnds(ref v, 1))
                {
                    if (!v.Active)
                    {
                        return;
                    }
                    (left, right) = (v.TargetLeft, v.TargetRight);
                }
                if (pos >= length)
                {
                    if (!v.Loop)
                    {
                        v = default;
                        return;
                    }
                    pos %= length;
                }
            }
        }
        v.Position = pos;
        v.Left = left;
        v.Right = right;
        (v.LowFirst, v.LowSecond) = (first, second);
    }

    /// <summary>
    /// Counts <paramref name="frames"/> off the voice's glide; true when it is over, the gains then
    /// standing on their targets, or the voice freed if it was fading out after a stop. (The gains are
    /// kept in locals the caller reloads, so the mixing loop keeps them in registers.)
    /// </summary>
    private static bool GlideEnds(ref Voice v, int frames)
    {
        v.Glide -= frames;
        if (v.Glide > 0)
        {
            return false;
        }
        if (v.Releasing)
        {
            v = default;
        }
        return true;
    }

    /// <summary>Starts a straight glide from the voice's present gains to new ones.</summary>
    private static void GlideTo(ref Voice v, float left, float right)
    {
        v.TargetLeft = left;
        v.TargetRight = right;
        v.StepLeft = (left - v.Left) / GlideFrames;
        v.StepRight = (right - v.Right) / GlideFrames;
        v.Glide = GlideFrames;
    }

    private int FreeSlot(float loudness)
    {
        var quietest = -1;
        var quietestLevel = float.MaxValue;
        for (var i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active)
            {
                return i;
            }
            if (voices[i].Releasing)
            {
                // A voice fading out after a stop is worth less than any that is meant to sound.
                quietestLevel = float.MinValue;
                quietest = i;
                continue;
            }
            var level = MathF.Max(voices[i].TargetLeft, voices[i].TargetRight);
            if (level < quietestLevel)
            {
                quietestLevel = level;
                quietest = i;
            }
        }
        return loudness > quietestLevel ? quietest : -1;
    }

    private int Find(int handle)
    {
        if (handle < 0)
        {
            return -1;
        }
        var i = handle & IndexMask;
        if (i >= voices.Length)
        {
            return -1;
        }
        ref readonly var v = ref voices[i];
        return v.Active && !v.Releasing && v.Generation == handle >> IndexBits ? i : -1;
    }

    private static float SafePitch(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, 0.01f, 8f) : 1f;

    /// <summary>What a voice's samples pass through on their way into the mix, compiled once per kind.</summary>
    private interface IVoiceFilter
    {
        static abstract float Next(float x, float pole, ref float first, ref float second);
    }

    private readonly struct Unfiltered : IVoiceFilter
    {
        public static float Next(float x, float pole, ref float first, ref float second) => x;
    }

    /// <summary>Two one-pole low-passes in a row; a pole of 1 passes the sound exactly, and the memory keeps up with it.</summary>
    private readonly struct LowPass : IVoiceFilter
    {
        public static float Next(float x, float pole, ref float first, ref float second)
        {
            first += pole * (x - first);
            second += pole * (first - second);
            return second;
        }
    }

    private struct Voice
    {
        public AudioClip? Clip;
        public double Position;
        public float Rate;
        public float Left;
        public float Right;
        public float TargetLeft;
        public float TargetRight;
        public float StepLeft;
        public float StepRight;

        /// <summary>Frames left of the gains' glide to their targets; 0 when they hold.</summary>
        public int Glide;
        public int Generation;
        public bool Loop;
        public bool Active;
        public bool Paused;

        /// <summary>Has been mixed at least once, so cutting it now would be heard.</summary>
        public bool Heard;

        /// <summary>Stopped: its handle is spent and it fades out, then frees its slot.</summary>
        public bool Releasing;

        /// <summary>Heard through a low-pass (a source behind walls): its pole and the filter's memory.</summary>
        public bool Muffled;
        public float Pole;
        public float LowFirst;
        public float LowSecond;
    }
}
