/*
 * Compares the texts the main menu shows with full copies written out here, in English and in
 * Spanish. One test plays the menu from the language choice to the Skip button and reads each
 * label on the way, taking its expected words from a MenuWords record picked by language number.
 * The order of its presses matters, because Press fails on a button that is not shown. A second
 * test reads MainMenuTexts directly, without opening the menu.
 */
using Redod.Game.Menus;
using Xunit;

namespace Redod.Content.Tests.Menus;

public sealed class MainMenuTextTests : MenuFixture
{
    /// <summary>Every text the menu writes in one language, as the player reads it.</summary>
    public sealed record MenuWords(
        string Warning, string Play, string Credits, string Exit, string CreditsPage, string Back,
        string Difficulty, string Enemy, string SchoolStory, string CastleStory, string Skip);

    /// <summary>
    /// Written out rather than read from MainMenuTexts, so that a change to the game's texts makes
    /// the test fail. The comparison is exact: double spaces, spelling and each \r\n count. The
    /// lives named in the stories, 5, 3 and 1, are the ones the difficulty buttons give.
    /// </summary>
    private static readonly MenuWords English = new(
        Warning: "WARNING: \r\n  \r\nThis game contain flashing lights and effects. \r\n  \r\nPlayer discretion is advised. \r\n  \r\n",
        Play: "Play",
        Credits: "Credits",
        Exit: "Exit",
        CreditsPage: "CREDITS \r\n  \r\n3D Model and Programming the Redod developers \r\n \r\n"
            + "Terror Piano by the Redod developers (synthesized by the game) \r\n \r\n",
        Back: "Back",
        Difficulty: "CHOOSE DIFFICULTY",
        Enemy: "CHOOSE ENEMY",
        SchoolStory: "Your friend's favorite toy has come to life and has kidnapped three of your schoolmates. You must rescue them. \r\n  \r\n"
            + "TIPS \r\nRedod or the Teacher can listen when you open a door. \r\nFind keys or tools that help you open doors. \r\n"
            + "The keys and tools can be inside drawers, shelves or on the floor. \r\n"
            + "You can trick Redod or the Teacher by opening a door and hiding quickly so he does not see you. \r\n"
            + "If Redod or the Teacher discovers you he will chase you until he kills you. \r\n"
            + "Easy = 5 lifes, NORMAL = 3 lifes,  HARD = 1 life. \r\n \r\nGOOD LUCK",
        CastleStory: "Go to the final section of the castle and defeat King Redod.\r\nFind land mines and use againts your enemies. \r\n"
            + "Some doors may be locked, find a switch to unlock. \r\nEnemies patrolling has small field of view. \r\n"
            + "When a mine hit King Redod he will have 3 seconds of immunity to damage. \r\n"
            + "Easy = 5 lifes, NORMAL = 3 lifes,  HARD = 1 life. \r\n \r\nGOOD LUCK",
        Skip: "Skip");

    /// <summary>
    /// Expected for language number 1. The fields are the same as in the English record but the
    /// line breaks differ in places, so neither can be derived from the other.
    /// </summary>
    private static readonly MenuWords Spanish = new(
        Warning: "ADVERTENCIA: \r\n  \r\nEste juego contiene luces y efectos parpadeantes. \r\n  \r\nSe recomienda discreción. \r\n  \r\n",
        Play: "Iniciar",
        Credits: "Creditos",
        Exit: "Salir",
        CreditsPage: "CREDITOS \r\n  \r\n3D Model y Programación los desarrolladores de Redod \r\n \r\n"
            + "Terror Piano por los desarrolladores de Redod (sintetizada por el juego) \r\n \r\n",
        Back: "Volver",
        Difficulty: "ELIGE LA DIFICULTAD",
        Enemy: "ELIGE AL ENEMIGO",
        SchoolStory: "El juguete favorito de tu amigo ha cobrado vida y ha secuestrado a tres de tus compañeros de escuela. Debes rescatarlos. \r\n  \r\n"
            + "TIPS \r\nRedod y la Maestra puede escuchar cuando abres una puerta. \r\nBusca llaves o herramientas que te ayudan abrir puertas. \r\n"
            + "Las llaves y herramientas pueden estar dentro de cajones, estantes o en el suelo. \r\n"
            + "Puedes engañar a Redod y a la Maestra abriendo una puerta y escondiente rapidamente para que no te vea. \r\n"
            + "Si Redod o la Maestra te descubre te perseguirá hasta matarte. \r\n"
            + "FÁCIL = 5 vidas, NORMAL = 3 vidas,  DIFÍCIL = 1 vida. \r\n \r\nBUENA SUERTE.",
        CastleStory: "Ve hasta la sección final del castillo y derrota al Rey Redod. \r\nBusca minas para derrotar a los conejos. \r\n"
            + "Algunas puertas estaran bloquedas, encuentra los switch para desbloquearlas. \r\n"
            + "Los enemigos que patrullan el castillo tienen poco rango de vision. \r\n"
            + "Cuando una mina lastime al Rey Redod tendra 3 segundos de inmunidad al daño. \r\n"
            + "FÁCIL = 5 vidas, NORMAL = 3 vidas,  DIFÍCIL = 1 vida. \r\n \r\nBUENA SUERTE.",
        Skip: "Continuar");

    /// <summary>
    /// Two languages times two scenarios. One run can reach only one story, so the castle and the
    /// school each need their own.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void EveryTextTheMenuWritesIsInTheChosenLanguage(int idioma, bool castle)
    {
        var words = idioma == 0 ? English : Spanish;
        OpenMenu();
        // One second after the language buttons appear at 4.0 s, so the press finds them.
        RunTo(5.0);
        Press(idioma == 0 ? Menu.english : Menu.spanish);
        var l = Elapsed;
        // The warning comes up 4 s after the language press and goes at 8 s, so its text is read
        // while it is on screen.
        RunTo(l + 4.0);
        Assert.Equal(words.Warning, Menu.warningTxt.Text);

        // The language buttons are gone by now, so RunToMenu does not make its own English choice
        // over the Spanish one.
        RunToMenu();
        Assert.Equal(words.Play, LabelOf(Menu.playbtn));
        Assert.Equal(words.Credits, LabelOf(Menu.controlstxt));
        Assert.Equal(words.Exit, LabelOf(Menu.exitbtn));

        // The credits come before Play, and Back must be pressed, because the credits page hides
        // the main buttons and the press on Play would fail.
        Press(Menu.controlstxt);
        Assert.Equal(words.CreditsPage, Menu.controlesTXT.Text);
        Assert.Equal(words.Back, Menu.regresarTxt.Text);
        Press(Menu.regresarBtn);

        Press(Menu.playbtn);
        // Both headings are read right after Play, before a scenario is chosen. They must be
        // filled in by then, even in the castle runs, where the enemy buttons do not appear.
        Assert.Equal(words.Difficulty, Menu.dificultadTxt.Text);
        Assert.Equal(words.Enemy, Menu.enemigoTxt.Text);
        Press(castle ? Menu.btnRedodCastle : Menu.btnEscuela);
        // The enemy question belongs to the school; in the castle the difficulty follows directly.
        if (!castle)
        {
            RunTo(Elapsed + 1.0);
            Press(Menu.btnRedod);
        }
        RunTo(Elapsed + 1.0);
        Press(Menu.btnFacil);
        // The story shows 3 s after the difficulty and Skip 6 s after it, so at 6.1 s both texts
        // are in place.
        RunTo(Elapsed + 6.1);
        Assert.Equal(castle ? words.CastleStory : words.SchoolStory, Menu.monologoTxt.Text);
        Assert.Equal(words.Skip, Menu.continuarTXT.Text);
    }

    [Fact]
    public void TheSpanishCastleStoryKeepsTheSpaceBeforeItsFirstBreakAndTheEnglishOneDoesNot()
    {
        // The two differ before the break: "Redod. \r\n" in Spanish, "Redod.\r\n" in English.
        // Trimming or evening out the texts would break one of these checks.
        Assert.StartsWith("Ve hasta la sección final del castillo y derrota al Rey Redod. \r\n", MainMenuTexts.CastleMonologue.Spanish);
        Assert.StartsWith("Go to the final section of the castle and defeat King Redod.\r\n", MainMenuTexts.CastleMonologue.English);
    }
}
