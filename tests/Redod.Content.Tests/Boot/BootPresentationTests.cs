/*
 * Starts the whole game through GameContent.Open with a quick start, lets the headless host step
 * to a chosen moment, and then inspects the hub's presentation components. One test checks the
 * music that is playing, the other a message drawn over the fade. Both use the host and clock
 * helpers inherited from GameFixture, and Mark is not called, so RunTo counts from the clock's
 * zero.
 */
using Redod.Content.Boot;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Boot;

public sealed class BootPresentationTests : GameFixture
{
    private static GameObject Hub => GameObject.Find(ObjectNames.MasterObj)!;

    [Fact]
    public void TheSchoolsLevelMusicComesUpOnTheHubAtItsStartVolume()
    {
        GameContent.Open(Host, new GameStart(QuickStart: QuickStartChoice.Of(0)));
        Host.Step(2);
        RunTo(8);

        var au = Hub.GetComponents<AudioSource>();
        // Single also proves that the menu and chase music are silent by now.
        var playing = Assert.Single(au, s => s.IsPlaying);
        Assert.Same(au[MusicaBG.LevelSource], playing);
        Assert.Same(SoundCatalogue.Music(MusicNames.Level), playing.Clip);
        Assert.Equal(0.1f, playing.Volume);
    }

    [Fact]
    public void AMessageOfTheRunReadsInTheChosenLanguageOverTheBlackScreen()
    {
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, 0, 1, 2)));
        Host.Step(2);
        RunTo(2.4);
        var subtitulos = Hub.GetComponent<Subtitulos>()!;
        // This count is the \"1\" expected in nNino1 below, so it must be set before the message
        // is printed.
        Hub.GetComponent<Eventos>()!.ninosCount = 1;

        subtitulos.ImprimirSubTitulo(0);
        Host.Step();

        var fade = Hub.GetComponent<Fade>()!.fadeimage;
        // The fade is fully opaque here, so the message can be read only if its canvas sorts above
        // the fade's.
        Assert.Equal(1f, fade.Color.A);
        Assert.Equal(("NIÑOS RESCATADOS", "1", "/", "3"), (subtitulos.textRescatados!.Text, subtitulos.nNino1!.Text, subtitulos.diagonal!.Text, subtitulos.nNino2!.Text));
        var canvas = subtitulos.textRescatados.RectTransform.Canvas!;
        Assert.True(canvas.SortOrder > fade.RectTransform.Canvas!.SortOrder);
        Assert.Contains(canvas, World.Current.RequireSystem<InterfaceSystem>().Canvases);
    }
}
