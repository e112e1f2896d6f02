/*
 * Checks the numbered on-screen messages: their label, language and time on screen.
 * ImprimirSubTitulo writes the text at once and schedules an erase after the message's seconds. An
 * erase is not tied to the message that scheduled it: it clears the subtitle, banner and counter
 * labels together, so overlapping messages can cut each other short. The end text in fin is left
 * out of it. Tests step whole frames to land just before and just on an erase.
 */
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.Presentation;

public class SubtitulosTests
{
    /// <summary>
    /// Matches the fixture's default frame time of 1/60 s; a different frame time would break the
    /// counts built on it.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>
    /// Message 10 stays 8 s in English but 6 s in Spanish, and language 2 reads as Spanish.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "fin", "THE END", 6)]
    [InlineData(1, 1, "fin", "FIN", 6)]
    [InlineData(2, 0, "fin", "YOU DIED", 5)]
    [InlineData(2, 1, "fin", "Haz Muerto", 5)]
    [InlineData(3, 0, "textRescatados", "You received the White Key", 4)]
    [InlineData(3, 1, "textRescatados", "Recibiste la Llave Blanca", 4)]
    [InlineData(4, 0, "subtitulo", "The door is unlock but the knob is stuck", 4)]
    [InlineData(4, 1, "subtitulo", "La puerta no tiene seguro pero la perilla está atorada", 4)]
    [InlineData(5, 0, "subtitulo", "I found the Bus Key", 4)]
    [InlineData(5, 1, "subtitulo", "Encontré la llave del autobús", 4)]
    [InlineData(6, 0, "subtitulo", "I need to find 3 fuses and put them in the load center.", 4)]
    [InlineData(6, 1, "subtitulo", "Necesito encontrar 3 fusibles y ponerlos en el centro de carga", 4)]
    [InlineData(7, 0, "subtitulo", "A homemade land mine. I can put this on the ground and kill Redod.", 4)]
    [InlineData(7, 1, "subtitulo", "Una mina casera. Puedo poner esto en el suelo y matar Redod", 4)]
    [InlineData(8, 0, "subtitulo", "Handset phone.", 4)]
    [InlineData(8, 1, "subtitulo", "Bocina de un teléfono.", 4)]
    [InlineData(9, 0, "subtitulo", "I found the Sled Key", 4)]
    [InlineData(9, 1, "subtitulo", "Encontré la llave del trineo", 4)]
    [InlineData(10, 0, "textRescatados", "You defeat King Redod. You're free... for now.", 8)]
    [InlineData(10, 1, "textRescatados", "Derrotaste al Rey Redod. Eres libre... por ahora.", 6)]
    [InlineData(10, 2, "textRescatados", "Derrotaste al Rey Redod. Eres libre... por ahora.", 6)]
    public void EachMessageShowsInItsLabelAndLanguageUntilItsSeconds(int number, int idioma, string label, string text, int seconds)
    {
        using var f = new PresentationFixture();
        f.Subtitulos.SetIdioma(idioma);

        f.Subtitulos.ImprimirSubTitulo(number);
        Assert.Equal(text, f.Text(label));
        // The other two message labels must stay empty, so a text sent to the wrong label fails
        // here.
        Assert.All(new[] { "subtitulo", "textRescatados", "fin" }.Where(l => l != label), l => Assert.Equal(string.Empty, f.Text(l)));
        // For four seconds this is 239 frames, the last on which the text must still show.
        f.Host.Step((seconds * FramesPerSecond) - 1);
        Assert.Equal(text, f.Text(label));
        f.Host.Step();

        // The end texts stay until the scene is reloaded.
        Assert.Equal(label == "fin" ? text : string.Empty, f.Text(label));
    }

    [Theory]
    [InlineData(0, "RESCUED CHILDREN")]
    [InlineData(1, "NIÑOS RESCATADOS")]
    public void TheCounterBannerReadsTheRescuedChildrenOfTheWorldRulesOutOfThree(int idioma, string caption)
    {
        using var f = new PresentationFixture();
        var eventos = f.Hub.AddComponent<Eventos>();
        // The banner reads the count from this component even while it is disabled.
        eventos.Enabled = false;
        eventos.ninosCount = 2;
        f.Subtitulos.SetIdioma(idioma);

        f.Subtitulos.ImprimirSubTitulo(0);
        // The four labels together read as the caption followed by 2/3.
        Assert.Equal([caption, "/", "2", "3"], new[] { "textRescatados", "diagonal", "nNino1", "nNino2" }.Select(f.Text));
        f.Host.Step((3 * FramesPerSecond) - 1);
        Assert.Equal("2", f.Text("nNino1"));
        f.Host.Step();

        Assert.All(PresentationFixture.ErasableLabels, l => Assert.Equal(string.Empty, f.Text(l)));
    }

    [Fact]
    public void AnOlderEraseStillPendingClearsANewerMessageEarly()
    {
        using var f = new PresentationFixture();
        f.Subtitulos.ImprimirSubTitulo(4);
        f.Seconds(1);

        f.Subtitulos.ImprimirSubTitulo(5);
        // Message 4's erase is due at 4 s. One second has gone, so it falls 3 s after message 5
        // appeared, a second before message 5's own.
        f.Host.Step((3 * FramesPerSecond) - 1);
        Assert.Equal("I found the Bus Key", f.Text("subtitulo"));
        f.Host.Step();

        Assert.Equal(string.Empty, f.Text("subtitulo"));
    }

    [Fact]
    public void ABannerErasesTheSubtitleLineShownBeforeIt()
    {
        using var f = new PresentationFixture();
        f.Subtitulos.ImprimirSubTitulo(7);
        f.Seconds(2);

        f.Subtitulos.ImprimirSubTitulo(3);
        Assert.Equal("A homemade land mine. I can put this on the ground and kill Redod.", f.Text("subtitulo"));
        // Now 4 s after message 7, whose erase also takes the banner that has been up for only 2 s
        // of its 4.
        f.Seconds(2);

        Assert.Equal(string.Empty, f.Text("subtitulo"));
        Assert.Equal(string.Empty, f.Text("textRescatados"));
    }

    [Fact]
    public void AnUnknownNumberChangesNoTextButSchedulesAnEraseWithTheLastDelay()
    {
        using var f = new PresentationFixture();
        f.Subtitulos.ImprimirSubTitulo(10);
        // Leaves message 10 two seconds of its eight, so that two erases are pending after the
        // next call.
        f.Seconds(6);

        f.Subtitulos.ImprimirSubTitulo(11);
        Assert.Equal("You defeat King Redod. You're free... for now.", f.Text("textRescatados"));
        Assert.Equal(11, f.Subtitulos.Isub);
        // No entry exists for 11, so the delay stays at message 10's 8 s and puts the new erase at
        // 14 s.
        Assert.Equal(8, f.Subtitulos.Seconds);
        // Message 10's own erase at 8 s; then 11's, 8 s after it, clears a message shown in between.
        f.Seconds(6);
        f.Subtitulos.ImprimirSubTitulo(5);
        // Message 5 appeared at 12 s and would last until 16 s; the erase left by 11 removes it at
        // 14 s.
        f.Seconds(2);

        Assert.Equal(string.Empty, f.Text("subtitulo"));
    }

    [Fact]
    public void TheCameraClearsTheLinesOnTheNextFrameButNotTheEndText()
    {
        using var f = new PresentationFixture();
        f.Subtitulos.ImprimirSubTitulo(2);
        f.Subtitulos.ImprimirSubTitulo(8);
        // The three messages fill fin, subtitulo and textRescatados, so the erase has something to
        // clear and something to spare.
        f.Subtitulos.ImprimirSubTitulo(3);

        // Even with a delay of zero the erase waits for the next frame, which is why the text is
        // still there right after the call.
        f.Subtitulos.MandarSubBorrar(0);
        Assert.Equal("Handset phone.", f.Text("subtitulo"));
        f.Host.Step();

        Assert.All(PresentationFixture.ErasableLabels, l => Assert.Equal(string.Empty, f.Text(l)));
        Assert.Equal("YOU DIED", f.Text("fin"));
    }

    [Fact]
    public void TheLanguageIsEnglishAgainOnEveryStart()
    {
        using var f = new PresentationFixture();
        f.Subtitulos.SetIdioma(1);
        f.Subtitulos.ImprimirSubTitulo(5);
        Assert.Equal("Encontré la llave del autobús", f.Text("subtitulo"));

        var fresh = f.Hub.AddComponent<Redod.Game.Presentation.Subtitulos>();
        fresh.subtitulo = f.Subtitulos.subtitulo;
        fresh.SetIdioma(1);
        // The new component starts on this frame, which sets the language back to English after
        // SetIdioma chose Spanish.
        f.Host.Step();
        fresh.ImprimirSubTitulo(5);

        Assert.Equal("I found the Bus Key", f.Text("subtitulo"));
    }
}
