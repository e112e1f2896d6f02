/*
 * Checks how the hub's background music starts, fades, hands over and pauses. RecibirMusica waits
 * the given seconds, then starts a loop at zero volume, ramps it to full and settles it at a
 * volume of its own; DetenerMusica waits, fades and stops. Both work across frames, so the tests
 * step the host and look one frame before and one frame after each change. Fixture clips of
 * constant level let the rendered output confirm the volume.
 */
using Redod.Engine.Audio;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Game.Tests.Presentation;

public class MusicaBGTests
{
    [Theory]
    [InlineData(0, 2, 2, 0.1f)]
    [InlineData(0, 3, 2, 0.1f)]
    [InlineData(1, 3, 3, 0.3f)]
    [InlineData(2, 1, 4, 0.3f)]
    public void MusicStartsOnItsSourceAfterItsSecondsAndSettlesAtItsStartVolume(int music, int seconds, int source, float startVolume)
    {
        using var f = new PresentationFixture();
        var au = f.Sources[source];

        f.Music.RecibirMusica(music, seconds);
        // For a two-second wait this is 119 frames of silence; the 120th starts the loop.
        f.Host.Step((seconds * 60) - 1);
        Assert.False(au.IsPlaying);
        f.Host.Step();
        Assert.True(au.IsPlaying);
        Assert.Equal(0f, au.Volume);
        // One frame of the ramp reaches full volume; the next sets the start volume and restarts the loop.
        f.Host.Step();
        Assert.Equal(1f, au.Volume);
        f.Host.Step();

        Assert.Equal(startVolume, au.Volume);
        Assert.True(au.IsPlaying);
        Assert.Equal(1, f.Audio.Mixer.ActiveVoices);
        // For music 0 this is 0.2 × 0.1 = 0.02.
        Assert.Equal(PresentationFixture.MusicLevel * startVolume, f.RenderLevel(), 5);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void MusicStartsWithoutAClickThoughItsRampRestartsTheLoop(int music, int source)
    {
        using var f = new PresentationFixture();
        // A tone rather than a steady level, so a restart in the middle of its wave would show as a jump.
        var wave = new float[AudioClip.SampleRate];
        for (var i = 0; i < wave.Length; i++)
        {
            wave[i] = 0.5f * MathF.Sin(2 * MathF.PI * 441 * i / AudioClip.SampleRate);
        }
        f.Sources[source].Clip = new AudioClip("tone", wave);
        // Interleaved stereo for one frame: 44,100 / 60 = 735 sample pairs. The tone repeats every
        // 100 samples, so a frame ends in mid-wave, where a restart would be heard.
        var frame = new float[2 * AudioClip.SampleRate / 60];
        var previous = 0f;
        var largest = 0f;

        f.Music.RecibirMusica(music, 0);
        for (var step = 0; step < 10; step++)
        {
            f.Host.Step();
            f.Audio.Render(frame);
            // Steps by two to stay on the left channel; previous carries over between frames, so
            // the joins between blocks are measured as well.
            for (var i = 0; i < frame.Length; i += 2)
            {
                largest = MathF.Max(largest, MathF.Abs(frame[i] - previous));
                previous = frame[i];
            }
        }

        // At full volume the tone itself moves at most 0.5 × 2π × 441 / 44,100 = 0.031 from one sample to the next.
        Assert.True(largest <= 0.04f, $"the start jumps {largest:0.000} in one sample");
        Assert.True(f.Sources[source].IsPlaying);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void UnknownMusicNumbersDoNothing(int music)
    {
        using var f = new PresentationFixture();

        f.Music.RecibirMusica(music, 0);
        f.Host.Step(5);

        Assert.Equal(0, f.Audio.Mixer.ActiveVoices);
        // These are the fixture's starting volumes, so the unknown number has touched no source.
        Assert.All(f.Sources, s => Assert.Equal(s == f.Sources[0] ? 1f : 0f, s.Volume));
    }

    /// <summary>
    /// The fade time is the volume divided by 0.5 a second: 0.3 takes 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2)]
    [InlineData(0.3f, 0.6)]
    [InlineData(1f, 2)]
    public void LevelMusicFadesFromOneSecondAtHalfAVolumePerSecondThenStops(float volume, double fadeSeconds)
    {
        using var f = new PresentationFixture();
        var level = f.Sources[MusicaBG.LevelSource];
        level.Volume = volume;
        level.Play();

        f.Music.DetenerMusica(MusicaBG.LevelSource, 1);
        f.Host.Step(59);
        Assert.Equal(volume, level.Volume);
        f.Host.Step();
        Assert.True(level.Volume < volume);
        // Stops 0.05 s before the fade's end, where about 0.025 of volume is left; the next 0.1 s
        // goes past it.
        f.Seconds(fadeSeconds - 0.05);
        Assert.True(level.IsPlaying);
        Assert.InRange(level.Volume, 0.001f, 0.04f);
        f.Seconds(0.1);

        Assert.False(level.IsPlaying);
        Assert.Equal(0f, level.Volume);
    }

    [Fact]
    public void TheFinalStageTakesOverFromTheLevelMusicOneSecondLater()
    {
        using var f = new PresentationFixture();
        f.Music.RecibirMusica(0, 0);
        // Enough frames for the music to start, reach full volume and settle at 0.1.
        f.Host.Step(3);

        f.Music.DetenerMusica(MusicaBG.LevelSource, 1);
        f.Music.RecibirMusica(2, 1);
        // The level music, at 0.1, needs 0.2 s to fade after its one-second wait, so by 1.5 s it
        // is gone and the final music has settled.
        f.Seconds(1.5);

        Assert.False(f.Sources[MusicaBG.LevelSource].IsPlaying);
        Assert.True(f.Sources[MusicaBG.FinalStageSource].IsPlaying);
        Assert.Equal(0.3f, f.Sources[MusicaBG.FinalStageSource].Volume);
    }

    [Fact]
    public void PausedLevelMusicGoesOnFromWhereItStopped()
    {
        // The mix moves on by frame time, as when no device pulls it.
        using var f = new PresentationFixture(mixPulledByTest: false);
        var level = f.Sources[MusicaBG.LevelSource];
        f.Music.RecibirMusica(0, 0);
        f.Seconds(1);
        var at = level.Time;

        f.Music.Pausar(MusicaBG.LevelSource);
        f.Seconds(1);
        Assert.False(level.IsPlaying);
        // The tolerance of 0.02 s allows for a frame of 1/60 s.
        Assert.Equal(at, level.Time, 0.02f);
        f.Music.Reanudar(MusicaBG.LevelSource);
        f.Seconds(0.5);

        Assert.True(level.IsPlaying);
        // The paused second must not count: only the half second after resuming is added.
        Assert.Equal(at + 0.5f, level.Time, 0.02f);
    }
}
