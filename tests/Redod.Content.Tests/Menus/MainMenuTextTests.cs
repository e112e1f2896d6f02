using Redod.Game.Menus;
using Xunit;

namespace Redod.Content.Tests.Menus;

public sealed class MainMenuTextTests : MenuFixture
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void EveryTextTheMenuWritesIsInTheChosenLanguage(int idioma, bool castle)
    {
        OpenMenu();
        RunTo(5.0);
        Press(idioma == 0 ? Menu.english : Menu.spanish);
        var l = Elapsed;
        RunTo(l + 4.0);
        Assert.Equal(MainMenuTexts.Warning.For(idioma), Menu.warningTxt.Text);

        RunToMenu();
        Assert.Equal(MainMenuTexts.Play.For(idioma), LabelOf(Menu.playbtn));
        Assert.Equal(MainMenuTexts.Controls.For(idioma), LabelOf(Menu.controlstxt));
        Assert.Equal(MainMenuTexts.Exit.For(idioma), LabelOf(Menu.exitbtn));

        Press(Menu.controlstxt);
        Assert.Equal(MainMenuTexts.Creditos.For(idioma), Menu.controlesTXT.Text);
        Assert.Equal(MainMenuTexts.Back.For(idioma), Menu.regresarTxt.Text);
        Press(Menu.regresarBtn);

        Press(Menu.playbtn);
        Assert.Equal(MainMenuTexts.Difficulty.For(idioma), Menu.dificultadTxt.Text);
        Assert.Equal(MainMenuTexts.Enemy.For(idioma), Menu.enemigoTxt.Text);
        Press(castle ? Menu.btnRedodCastle : Menu.btnEscuela);
        if (!castle)
        {
            RunTo(Elapsed + 1.0);
            Press(Menu.btnRedod);
        }
        RunTo(Elapsed + 1.0);
        Press(Menu.btnFacil);
        RunTo(Elapsed + 6.1);
        var story = castle ? MainMenuTexts.CastleMonologue : MainMenuTexts.SchoolMonologue;
        Assert.Equal(story.For(idioma), Menu.monologoTxt.Text);
        Assert.Equal(MainMenuTexts.Continuar.For(idioma), Menu.continuarTXT.Text);
    }

    [Fact]
    public void TheSpanishCastleStoryKeepsTheSpaceBeforeItsFirstBreakAndTheEnglishOneDoesNot()
    {
        Assert.StartsWith("Ve hasta la sección final del castillo y derrota al Rey Redod. \r\n", MainMenuTexts.CastleMonologue.Spanish);
        Assert.StartsWith("Go to the final section of the castle and defeat King Redod.\r\n", MainMenuTexts.CastleMonologue.English);
    }
}
