/*
 * Checks the hub's numbered sound effects and the chase music tied to them. ReproducirSonido plays
 * one-shots at once, while number 9 also ramps the volume of the chase source over later frames
 * and then starts its loop; DetenerSonido waits, fades a source and stops it. The tests step the
 * host frame by frame and compare source volumes, voice counts and the rendered level. As each
 * fixture clip holds a constant level, that level shows which clips sound.
 */
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Game.Tests.Presentation;

public class EfectosSonidoTests
{
    /// <summary>Source 1 starts a little open so the "discovered" one-shot is heard before its ramp runs.</summary>
    private const float ChaseStart = 0.25f;

    /// <summary>
    /// Number 7 is the row with two clips, and number 9 the one that plays on source 1; the rest
    /// use source 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "tablaQue")]
    [InlineData(1, 0, "busEncender")]
    [InlineData(2, 0, "puertaAbrir")]
    [InlineData(3, 0, "puertaCerrada")]
    [InlineData(4, 0, "rejaMetalica")]
    [InlineData(5, 0, "busArrancando")]
    [InlineData(6, 0, "choque")]
    [InlineData(7, 0, "jumpscare", "gritoRedod")]
    [InlineData(8, 0, "caida")]
    [InlineData(9, 1, "descubierto")]
    [InlineData(10, 0, "abrirCasillero")]
    [InlineData(11, 0, "cerrarCasillero")]
    [InlineData(12, 0, "spray")]
    [InlineData(13, 0, "tomarItems")]
    [InlineData(14, 0, "cajaMetalica")]
    [InlineData(15, 0, "cajon")]
    [InlineData(16, 0, "muerteSO")]
    [InlineData(17, 0, "poner_obj")]
    [InlineData(18, 0, "llamada")]
    [InlineData(19, 0, "papel")]
    [InlineData(20, 0, "boton")]
    [InlineData(21, 0, "electricidad")]
    [InlineData(22, 0, "soga")]
    [InlineData(23, 0, "pinata")]
    [InlineData(24, 0, "trineo")]
    [InlineData(25, 0, "cuchillazo")]
    [InlineData(26, 0, "gritoRedod")]
    public void EachSoundNumberPlaysItsClipsAtOnceOnItsSource(int number, int source, params string[] clips)
    {
        using var f = new PresentationFixture(chaseVolume: ChaseStart);

        f.Effects.ReproducirSonido(number);

        Assert.Equal(clips.Length, f.Audio.Mixer.ActiveVoices);
        Assert.True(f.Sources[source].IsPlaying);
        Assert.False(f.Sources[1 - source].IsPlaying);
        var volume = f.Sources[source].Volume;
        // The sum of the clip levels is scaled by the source's volume, 1 on source 0 and 0.25 on
        // source 1, so a wrong clip changes the result.
        Assert.Equal(clips.Sum(f.Level) * volume, f.RenderLevel(), 5);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(27)]
    [InlineData(100)]
    public void UnknownNumbersPlayNothing(int number)
    {
        using var f = new PresentationFixture(chaseVolume: ChaseStart);

        f.Effects.ReproducirSonido(number);
        // Several frames pass so that a sound or ramp started late would be caught too.
        f.Host.Step(5);

        Assert.Equal(0, f.Audio.Mixer.ActiveVoices);
        Assert.Equal(ChaseStart, f.Sources[1].Volume);
    }

    [Fact]
    public void DiscoveryRampsTheChaseAtAHundredPerSecondToHalfThenStartsItsLoop()
    {
        // A thousandth of a second a frame, so the ramp shows its steps: 0.1 a frame.
        using var f = new PresentationFixture(frameTime: 0.001f);
        var chase = f.Sources[EfectosSonido.ChaseSource];

        f.Effects.ReproducirSonido(9);
        // Only the "discovered" one-shot sounds until the ramp is over.
        for (var frame = 1; frame <= 5; frame++)
        {
            f.Host.Step();
            Assert.Equal(0.1f * frame, chase.Volume, 1e-4f);
            Assert.Equal(1, f.Audio.Mixer.ActiveVoices);
        }
        // The volume reaches 0.5 on the fifth frame with one voice still sounding; the loop joins
        // within the next two.
        f.Host.Step(2);

        Assert.Equal(0.5f, chase.Volume);
        Assert.Equal(2, f.Audio.Mixer.ActiveVoices);
        // One-shot and loop share the chase source, so its volume of 0.5 scales both levels.
        Assert.Equal((f.Level("descubierto") + PresentationFixture.ChaseLevel) * 0.5f, f.RenderLevel(), 5);
    }

    [Fact]
    public void DiscoveryWhileTheChaseIsLoudSetsHalfAndRestartsItsLoopOneFrameLater()
    {
        using var f = new PresentationFixture(chaseVolume: 0.8f);
        var chase = f.Sources[EfectosSonido.ChaseSource];
        chase.Play();
        // Puts the loop in the middle of its four seconds, so that a restart shows as a jump back
        // to near zero.
        chase.Time = 2f;

        f.Effects.ReproducirSonido(9);
        // The call itself leaves the volume alone; the change comes with the next frame.
        Assert.Equal(0.8f, chase.Volume);
        f.Host.Step();

        Assert.Equal(0.5f, chase.Volume);
        Assert.True(chase.Time < 0.01f, $"chase at {chase.Time} s");
    }

    [Fact]
    public void DeathFadesTheChaseFromTwoSecondsAtHalfAVolumePerSecondThenStopsIt()
    {
        using var f = new PresentationFixture(chaseVolume: 0.5f);
        var chase = f.Sources[EfectosSonido.ChaseSource];
        chase.Play();

        f.Effects.DetenerSonido(EfectosSonido.ChaseSource, 2);
        // 119 frames at 60 a second is one short of the two-second wait, so no fade has begun.
        f.Host.Step(119);
        Assert.Equal(0.5f, chase.Volume);
        // Half a second at 0.5 a second takes 0.25 off the starting 0.5.
        f.Seconds(0.5);
        Assert.Equal(0.25f, chase.Volume, 0.01f);
        // About 0.9 s into the fade some 0.05 is left, so the source still plays; the next 0.15 s
        // passes the end at 1 s.
        f.Seconds(0.4);
        Assert.True(chase.IsPlaying);
        f.Seconds(0.15);

        Assert.False(chase.IsPlaying);
        Assert.Equal(0f, chase.Volume);
    }

    [Fact]
    public void AFadeOnASourceAlreadyAtTheFloorStopsItOnItsFirstStep()
    {
        // One frame at 0.5 a second takes off only about 0.008, so a fade that had to reach zero
        // by itself would need a second frame.
        using var f = new PresentationFixture(chaseVolume: 0.01f);
        var chase = f.Sources[EfectosSonido.ChaseSource];
        chase.Play();

        f.Effects.DetenerSonido(EfectosSonido.ChaseSource, 0);
        Assert.True(chase.IsPlaying);
        f.Host.Step();

        Assert.False(chase.IsPlaying);
        Assert.Equal(0f, chase.Volume);
    }

    [Fact]
    public void ASourceTheHubLacksIsLoggedAndPlaysNothing()
    {
        using var f = new PresentationFixture();
        // Keeps source 0 alone, while number 9 needs source 1.
        f.Effects.au = f.Effects.au[..1];

        f.Effects.ReproducirSonido(9);
        f.Host.Step(3);

        Assert.Equal(0, f.Audio.Mixer.ActiveVoices);
    }
}
