/*
 * Guards the bilingual text tables against missing translations, misnumbered subtitles and display
 * times that are not positive, and checks how a language number picks the text.
 */
using Redod.Game.Menus;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Game.Tests.Texts;

public class TextTablesTests
{
    [Fact]
    public void SubtitleTableIsNumberedZeroToTenWithBothLanguagesFilled()
    {
        var tabla = SubtitleTexts.Tabla;
        // Compares in order, so a gap, a duplicate or two swapped entries fail as well as a wrong
        // count.
        Assert.Equal(Enumerable.Range(0, 11), tabla.Select(e => e.Number));
        Assert.All(tabla, e =>
        {
            Assert.False(string.IsNullOrWhiteSpace(e.English), $"English {e.Number}");
            Assert.False(string.IsNullOrWhiteSpace(e.Spanish), $"Spanish {e.Number}");
            Assert.True(e.SecondsEnglish > 0 && e.SecondsSpanish > 0, $"seconds {e.Number}");
        });
    }

    [Fact]
    public void EveryMenuTextHasBothLanguagesFilled()
    {
        Assert.All(MainMenuTexts.All, t =>
        {
            Assert.False(string.IsNullOrWhiteSpace(t.English));
            Assert.False(string.IsNullOrWhiteSpace(t.Spanish));
        });
    }

    [Theory]
    [InlineData(0, "Play")]
    [InlineData(1, "Iniciar")]
    [InlineData(2, "Iniciar")]
    public void MenuTextPicksSpanishForAnyNonZeroLanguage(int idioma, string expected)
    {
        // Zero gives English; 2 stands in the rows to show that Spanish is not tied to 1.
        Assert.Equal(expected, MainMenuTexts.Play.For(idioma));
    }
}
