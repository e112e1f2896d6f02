/*
 * Checks playback and mixing by comparing rendered samples with values worked out beforehand. A
 * test that renders builds its own AudioFixture before its sources, then alternates between
 * changing a source or the listener and calling Render, whose output is interleaved left, right.
 * Constant clips turn the mix into a sum that one sample can show, ramps reveal the read position,
 * and a 441 Hz sine repeats after exactly 100 samples. Checks that must wait for a fade read from
 * Settled on, and MaxStep looks for clicks across the border between two renders.
 */
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>A voice that starts in the middle of a waveform has faded in fully 5 ms later (interleaved index).</summary>
    private const int Settled = 2 * (AudioClip.SampleRate * 5 / 1000);

    [Fact]
    public void SilenceWhenNothingPlays()
    {
        using var f = new AudioFixture();
        var stopped = AudioFixture.Source(AudioFixture.Sine(440, 0.5f), loop: true);
        Assert.All(f.Render(0.05), s => Assert.Equal(0f, s));
        // Play and Stop follow each other with no render between them, so nothing has sounded that
        // would need a fade-out, and silence is expected from the first sample.
        stopped.Play();
        stopped.Stop();
        Assert.All(f.Render(0.05), s => Assert.Equal(0f, s));
        Assert.False(stopped.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.25f)]
    [InlineData(0.4f, 0.5f)]
    public void AKnownSineComesOutAtItsRmsTimesTheVolumes(float volume, float master)
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(AudioFixture.Sine(441, 0.5f), loop: true);
        source.Volume = volume;
        AudioListener.Volume = master;
        source.Play();
        var mix = f.Render(0.5);
        // A sine's RMS is its amplitude divided by √2, and both volumes multiply it: 0.3536 × 0.4
        // × 0.5 gives 0.0707 in the last case.
        var expected = 0.5 / Math.Sqrt(2) * volume * master;
        Assert.Equal(expected, AudioFixture.Rms(mix, 0), 3);
        Assert.Equal(expected, AudioFixture.Rms(mix, 1), 3);
    }

    [Fact]
    public void AClipThatEndsStopsAndALoopedOneWrapsWithoutAGap()
    {
        using var f = new AudioFixture();
        var once = AudioFixture.Source(AudioFixture.Constant(0.2f, 0.1));
        var looped = AudioFixture.Source(AudioFixture.Constant(0.3f, 0.1), loop: true);
        once.Play();
        looped.Play();
        var mix = f.Render(0.25);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        // Both clips last 4,410 frames. Frame 2,205 lies inside the first pass of both, 0.2 + 0.3
        // = 0.5; frame 6,615 is past the end of the single one, which leaves 0.3.
        Assert.Equal(0.5f, mix[2 * 2205], 4);
        Assert.Equal(0.3f, mix[2 * 6615], 4);
        // The filter keeps the left channel, so Skip counts frames. From 0.1 s on the looped clip
        // wraps once, and a gap there would show as a sample away from 0.3.
        Assert.DoesNotContain(mix.Where((_, i) => i % 2 == 0).Skip(4410), s => Math.Abs(s - 0.3f) > 1e-4f);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnpauseGoesOnFromThere()
    {
        using var f = new AudioFixture();
        var clip = AudioFixture.Ramp(2);
        var source = AudioFixture.Source(clip);
        source.Play();
        f.Render(0.25);
        source.Pause();
        var held = source.Time;
        // Silence is expected from the first sample after the pause: unlike Stop, Pause leaves no
        // fading tail.
        Assert.All(f.Render(0.5), s => Assert.Equal(0f, s));
        Assert.Equal(held, source.Time);
        Assert.False(source.IsPlaying);
        source.UnPause();
        var resumed = f.Render(0.25);
        Assert.Equal(0.25f, held, 3);
        // 0.25 s into the ramp is index 11,025. The first resumed sample must already be that one,
        // so neither the paused half second nor a fade may shift or lower it.
        Assert.Equal(clip.Samples[(int)(0.25 * AudioClip.SampleRate)], resumed[0], 4);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void AOneShotOnAPausedSourceResumesItWhereItStood()
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(AudioFixture.Constant(0.1f), loop: true);
        source.Play();
        source.PlayOneShot(AudioFixture.Constant(0.2f));
        f.Render(0.1);
        source.Pause();
        f.Render(0.1);
        source.PlayOneShot(AudioFixture.Constant(0.05f));
        Assert.True(source.IsPlaying);
        // All three voices sound again: 0.1 + 0.2 + 0.05 = 0.35. The new shot starts on a non-zero
        // sample and fades in, hence the read at Settled.
        Assert.Equal(0.35f, f.Render(0.05)[Settled], 4);
        // 0.1 s before the pause plus 0.05 s after it; the 0.1 s rendered while paused does not
        // count.
        Assert.Equal(0.15f, source.Time, 3);
    }

    [Fact]
    public void SettingTimeSeeksAndStopReturnsToZero()
    {
        using var f = new AudioFixture();
        var clip = AudioFixture.Ramp(2);
        var source = AudioFixture.Source(clip);
        source.Time = 1f;
        source.Play();
        // A time set before Play is where playback starts. Settled counts floats, two a frame, so
        // output index 440 is frame 220 and must hold clip sample 44,100 + 220.
        Assert.Equal(clip.Samples[AudioClip.SampleRate + (Settled / 2)], f.Render(0.01)[Settled], 4);
        source.Time = 0.5f;
        // A seek during playback takes effect with the very next sample, so index 0 is compared
        // and no fade is waited for.
        Assert.Equal(clip.Samples[AudioClip.SampleRate / 2], f.Render(0.01)[0], 4);
        source.Stop();
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The durations put the restart at different points of the wave. 0.1003 s is 4,423 frames, 23
    /// samples into a 100-sample period, where the sine stands near its crest of 0.5; cutting to
    /// the clip's start there would jump about ten times the allowed 0.05.
    /// </summary>
    [Theory]
    // played for (s), volume while it played, volume it restarts at
    [InlineData(0.1003, 1f, 1f)]
    [InlineData(0.2511, 1f, 0.3f)]
    [InlineData(0.3377, 0.1f, 1f)]
    [InlineData(0.0174, 1f, 0.1f)]
    public void AClipRestartedWhileItPlaysCrossfadesWithoutAJump(double playedFor, float before, float after)
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(AudioFixture.Sine(441, 0.5f, 0.5), loop: true);
        source.Volume = before;
        source.Play();
        var first = f.Render(playedFor);
        source.Volume = after;
        source.Play();
        // The last frame of the earlier render goes in front, or MaxStep would miss a jump that
        // falls exactly between the two renders.
        var mix = first[^2..].Concat(f.Render(0.05)).ToArray();
        // The sine itself moves at most 0.5 × 2π × 441 / 44,100 = 0.031 a sample; a cut mid-wave jumps far more.
        Assert.True(MaxStep(mix) <= 0.05f, $"the restart jumps {MaxStep(mix):0.000}");
        // Settled is even, so the slice still begins with a left sample and channel 0 stays the
        // left one.
        Assert.Equal(0.5 / Math.Sqrt(2) * after, AudioFixture.Rms(mix[Settled..], 0), 2);
    }

    [Theory]
    // volume before, volume after
    [InlineData(1f, 0.2f)]
    [InlineData(0.2f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.45f)]
    public void AVolumeChangeGlidesOverAFewMilliseconds(float from, float to)
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(AudioFixture.Constant(0.5f), loop: true);
        source.Volume = from;
        source.Play();
        var before = f.Render(0.05);
        source.Volume = to;
        var mix = before[^2..].Concat(f.Render(0.02)).ToArray();
        // Spread over at least 2 ms (88 samples), and over by 5 ms.
        var change = MathF.Abs(to - from) * 0.5f;
        // For a change from 1 to 0.2 the constant 0.5 falls by 0.4, so no step may pass 0.4 / 88 =
        // 0.0045; the 1e-6 allows for float rounding.
        Assert.True(MaxStep(mix) <= (change / 88) + 1e-6f, $"the volume steps {MaxStep(mix):0.0000} at once");
        // The index is shifted by 2 because one frame of the earlier render stands in front.
        Assert.Equal(0.5f * to, mix[2 + Settled], 4);
        Assert.Equal(0.5f * to, mix[^2], 4);
    }

    [Fact]
    public void AClipStoppedWhileItSoundsFadesOutInsteadOfClicking()
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(AudioFixture.Sine(441, 0.5f), loop: true);
        source.Play();
        var before = f.Render(0.1003);
        source.Stop();
        // The source counts as stopped at once, though its voice is still heard for up to 5 ms
        // while it fades.
        Assert.False(source.IsPlaying);
        var mix = before[^2..].Concat(f.Render(0.02)).ToArray();
        Assert.True(MaxStep(mix) <= 0.05f, $"the stop jumps {MaxStep(mix):0.000}");
        Assert.All(mix[(2 + Settled)..], s => Assert.Equal(0f, s));
    }

    /// <summary>The largest change between two neighbouring samples of the left channel.</summary>
    private static float MaxStep(float[] interleaved)
    {
        var most = 0f;
        for (var i = 2; i < interleaved.Length; i += 2)
        {
            // Interleaved neighbours belong to different ears, so the comparison goes two floats
            // back; beginning at index 2 gives the first frame a predecessor.
            most = MathF.Max(most, MathF.Abs(interleaved[i] - interleaved[i - 2]));
        }
        return most;
    }

    [Fact]
    public void OneShotsLayerOverTheMainClipAndOutliveARestart()
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(AudioFixture.Constant(0.1f), loop: true);
        source.Play();
        var shot = AudioFixture.Constant(0.2f, 0.5);
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        // The main clip gives 0.1, the first shot 0.2 and the second, at half volume, 0.1.
        Assert.Equal(0.4f, f.Render(0.1)[Settled], 4);
        source.Play();
        // Play restarts just the main clip. Its old and new voice crossfade at the same constant
        // value, so the sum is still 0.4 on the first sample.
        Assert.Equal(0.4f, f.Render(0.1)[0], 4);
        f.Render(0.4);
        // By now 0.6 s have been rendered, so both 0.5 s shots have ended and the looped clip is
        // left alone.
        Assert.Equal(0.1f, f.Render(0.1)[0], 4);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AOneShotAloneKeepsTheSourcePlayingUntilItEnds()
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(null);
        source.PlayOneShot(AudioFixture.Constant(0.2f, 0.1));
        Assert.True(source.IsPlaying);
        f.Render(0.2);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// NaN must come out as 0: it compares false with every bound, so a clamp made of plain
    /// comparisons would let it through into the mix.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void VolumeIsClampedToZeroToOne(float set, float expected)
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(null);
        source.Volume = set;
        AudioListener.Volume = set;
        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, AudioListener.Volume);
    }

    /// <summary>
    /// With a minimum of 2 and a maximum of 20, the level is full up to the minimum and has already
    /// reached zero at the maximum itself, not just past it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(20f, 0f)]
    [InlineData(30f, 0f)]
    public void AttenuationIsFullInsideMinAndSilentBeyondMax(float distance, float expected)
        => Assert.Equal(expected, AudioSystem.Attenuation(distance, 2f, 20f), 5);

    [Fact]
    public void ASpatialSourceFadesWithDistanceAndPansToItsSide()
    {
        using var f = new AudioFixture();
        AudioFixture.Listener();
        var levels = new List<double>();
        foreach (var distance in new[] { 1f, 3f, 6f, 12f, 25f })
        {
            var source = AudioFixture.Source(AudioFixture.Sine(441, 0.5f), loop: true, position: new Vector3(0, 0, distance));
            source.Spatial = true;
            source.MinDistance = 2f;
            source.MaxDistance = 20f;
            source.Play();
            // These 20 ms outlast both the fade-in of this source and the fade-out of the one
            // stopped in the previous round, so the measurement that follows holds one steady
            // voice.
            f.Render(0.02);
            levels.Add(AudioFixture.Rms(f.Render(0.1), 0));
            source.Stop();
        }
        var full = 0.5 / Math.Sqrt(2);
        Assert.Equal(full, levels[0], 3);
        Assert.Equal(full * AudioSystem.Attenuation(6f, 2f, 20f), levels[2], 3);
        Assert.Equal(0, levels[4], 6);
        // Each level must be lower than the one before, except that silence may follow silence.
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.First > p.Second || p.Second == 0));

        // At 1.5 the source is nearer than its minimum distance, so distance takes nothing off and
        // the difference between the ears comes from panning alone.
        var right = AudioFixture.Source(AudioFixture.Sine(441, 0.5f), loop: true, position: new Vector3(1.5f, 0, 0));
        right.Spatial = true;
        right.MinDistance = 2f;
        right.Play();
        f.Render(0.02);
        var panned = f.Render(0.1);
        Assert.True(AudioFixture.Rms(panned, 1) > 2 * AudioFixture.Rms(panned, 0));
    }

    [Fact]
    public void AMovingSourceIsHeardFromWhereItIsNow()
    {
        using var f = new AudioFixture();
        AudioFixture.Listener();
        var source = AudioFixture.Source(AudioFixture.Constant(0.5f), loop: true, position: new Vector3(0, 0, 1));
        source.Spatial = true;
        source.Play();
        f.Render(0.02);
        source.Transform.Position = new Vector3(0, 0, 100);
        // The level may glide to its new value after the move, so this render is thrown away and
        // the next one must be silent.
        f.Render(0.02);
        Assert.Equal(0f, f.Render(0.02)[0]);
    }

    [Fact]
    public void ListenerPauseHoldsEverySourceAndResumesEachWhereItStood()
    {
        using var f = new AudioFixture();
        var a = AudioFixture.Source(AudioFixture.Ramp(2));
        var b = AudioFixture.Source(AudioFixture.Sine(441, 0.3f), loop: true);
        a.Play();
        f.Render(0.1);
        // b starts 0.1 s after a, so they are held at 0.3 s and 0.2 s; a shared clock would give
        // both the same time.
        b.Play();
        f.Render(0.2);
        AudioListener.Pause = true;
        var (heldA, heldB) = (a.Time, b.Time);
        Assert.All(f.Render(0.5), s => Assert.Equal(0f, s));
        f.Host.Step(10);
        Assert.Equal(heldA, a.Time);
        Assert.Equal(heldB, b.Time);
        AudioListener.Pause = false;
        Assert.True(AudioFixture.Rms(f.Render(0.1), 0) > 0.1);
        Assert.Equal(heldA + 0.1f, a.Time, 3);
        Assert.Equal(heldB + 0.1f, b.Time, 3);
    }

    [Fact]
    public void ASuspendedWorldHoldsTheMixLikeAListenerPause()
    {
        using var f = new AudioFixture();
        f.Host.World.Suspended = true;
        var source = AudioFixture.Source(AudioFixture.Constant(0.2f), loop: true);
        source.Play();
        Assert.All(f.Render(0.05), s => Assert.Equal(0f, s));
        // The suspension is checked on both ways playback can advance: first while the mix is
        // pulled by hand, here while frames drive it. Neither may move Time off zero.
        f.Audio.RenderedByHost = false;
        f.Host.Step(10);
        Assert.Equal(0f, source.Time);
        f.Host.World.Suspended = false;
        f.Audio.RenderedByHost = true;
        Assert.Equal(0.2f, f.Render(0.05)[Settled], 4);
    }

    [Fact]
    public void BeyondSixtyFourVoicesTheQuietestIsDropped()
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(null);
        var clip = AudioFixture.Constant(0.001f);
        for (var i = 0; i < Mixer.MaxVoices; i++)
        {
            // One voice is made quieter than the other 63, so it is clear which must give way when
            // a new one needs room.
            source.PlayOneShot(clip, i == 10 ? 0.1f : 1f);
        }
        Assert.Equal(Mixer.MaxVoices, f.Audio.Mixer.ActiveVoices);
        Assert.Equal((63 + 0.1f) * 0.001f, f.Render(0.01)[0], 5);
        // The newcomer at 0.05 is quieter than every voice playing, so it is the one dropped and
        // the sum stays at 0.0631.
        source.PlayOneShot(clip, 0.05f);
        Assert.Equal((63 + 0.1f) * 0.001f, f.Render(0.01)[0], 5);
        // This one is louder than the voice at 0.1 and takes its place: the sum becomes (63 + 2) ×
        // 0.001 = 0.065, with the count still at the limit.
        source.PlayOneShot(clip, 2f);
        Assert.Equal(Mixer.MaxVoices, f.Audio.Mixer.ActiveVoices);
        Assert.Equal((63 + 2f) * 0.001f, f.Render(0.01)[0], 5);
    }

    [Fact]
    public void TheLimiterKeepsALoudMixWithinRangeAndLeavesQuietSoundAlone()
    {
        using var f = new AudioFixture();
        for (var i = 0; i < 8; i++)
        {
            // Eight equal sines started together run in phase and add up to a peak of 7.2, far
            // beyond full scale.
            AudioFixture.Source(AudioFixture.Sine(441, 0.9f), loop: true).Play();
        }
        var mix = f.Render(0.1);
        // Never past -1 dBFS (0.891), yet a loud mix comes close to it.
        Assert.True(AudioFixture.Peak(mix) <= 0.891f);
        Assert.True(AudioFixture.Peak(mix) > 0.85f);
        Assert.Equal(0.5f, Mixer.SoftLimit(0.5f));
        Assert.True(Mixer.SoftLimit(0.9f) is > 0.7f and < 0.891f);
        Assert.Equal(-Mixer.SoftLimit(3f), Mixer.SoftLimit(-3f));
    }

    [Fact]
    public void PitchTwoPlaysTheClipInHalfTheTime()
    {
        using var f = new AudioFixture();
        var source = AudioFixture.Source(AudioFixture.Constant(0.2f, 0.2));
        source.Pitch = 2f;
        source.Play();
        // At double speed 0.2 s of clip last 0.1 s, so the source must still play at 0.09 s and be
        // finished at 0.11 s.
        f.Render(0.09);
        Assert.True(source.IsPlaying);
        f.Render(0.02);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutAHostPullingTheMixVoicesStillEndInFrameTime()
    {
        using var f = new AudioFixture();
        f.Audio.RenderedByHost = false;
        var source = AudioFixture.Source(AudioFixture.Constant(0.2f, 0.5));
        source.Play();
        // Render is never called here; the host's frames alone move the voice on. Frames are
        // coarser than samples, so Time is compared to two decimals.
        f.Host.Run(0.4f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 2);
        f.Host.Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DestroyingOrDeactivatingASourceSilencesItAndPlayOnAwakeStartsIt()
    {
        using var f = new AudioFixture();
        var go = new GameObject("radio");
        // The source is configured before it is added, so PlayOnAwake and the clip are already in
        // place when the component wakes.
        var source = go.AddComponent(new AudioSource { Clip = AudioFixture.Constant(0.2f), Loop = true, PlayOnAwake = true });
        Assert.True(source.IsPlaying);
        go.SetActive(false);
        // Nothing has been rendered since it started, so there is no sound to fade and every
        // sample must be zero.
        Assert.All(f.Render(0.02), s => Assert.Equal(0f, s));
        go.SetActive(true);
        Assert.Equal(0.2f, f.Render(0.02)[Settled], 4);
        GameObject.Destroy(go);
        f.Host.Step();
        // Cut while it sounds, it fades out rather than clicking, and is silent for good 5 ms later.
        Assert.All(f.Render(0.02)[Settled..], s => Assert.Equal(0f, s));
    }
}
