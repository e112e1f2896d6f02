// Every text the main menu writes into its labels, in English and Spanish. Line breaks are "\r\n"
// and every space, including spaces before a break and doubled spaces, belongs to the text.
namespace Redod.Game.Menus;

/// <summary>One menu text in both languages.</summary>
public readonly record struct MenuText(string English, string Spanish)
{
    /// <summary>The Spanish text when idioma is not 0, else the English one.</summary>
    public string For(int idioma) => idioma != 0 ? Spanish : English;
}

public static class MainMenuTexts
{
    /// <summary>Who made the 3D models and the programming, as the credits name them in each language.</summary>
    public static readonly MenuText ModelAndCodeAuthor = new("the Redod developers", "los desarrolladores de Redod");

    /// <summary>Who made the music: the game synthesizes its music and sounds itself.</summary>
    public static readonly MenuText MusicAuthor = new(
        "the Redod developers (synthesized by the game)",
        "los desarrolladores de Redod (sintetizada por el juego)");

    /// <summary>Child label of the object named "Play".</summary>
    public static readonly MenuText Play = new("Play", "Iniciar");

    /// <summary>Child label of the object named "Controls".</summary>
    public static readonly MenuText Controls = new("Credits", "Creditos");

    /// <summary>Child label of the object named "Exit".</summary>
    public static readonly MenuText Exit = new("Exit", "Salir");

    /// <summary>dificultadTxt.</summary>
    public static readonly MenuText Difficulty = new("CHOOSE DIFFICULTY", "ELIGE LA DIFICULTAD");

    /// <summary>enemigoTxt.</summary>
    public static readonly MenuText Enemy = new("CHOOSE ENEMY", "ELIGE AL ENEMIGO");

    /// <summary>regresarTxt.</summary>
    public static readonly MenuText Back = new("Back", "Volver");

    /// <summary>continuarTXT.</summary>
    public static readonly MenuText Continuar = new("Skip", "Continuar");

    /// <summary>warningTxt.</summary>
    public static readonly MenuText Warning = new(
        "WARNING: \r\n  \r\nThis game contain flashing lights and effects. \r\n  \r\nPlayer discretion is advised. \r\n  \r\n",
        "ADVERTENCIA: \r\n  \r\nEste juego contiene luces y efectos parpadeantes. \r\n  \r\nSe recomienda discreción. \r\n  \r\n");

    /// <summary>controlesTXT: six lines, each followed by "\r\n".</summary>
    public static readonly MenuText Creditos = new(
        "CREDITS \r\n  \r\n3D Model and Programming " + ModelAndCodeAuthor.English + " \r\n \r\nTerror Piano by " + MusicAuthor.English + " \r\n \r\n",
        "CREDITOS \r\n  \r\n3D Model y Programación " + ModelAndCodeAuthor.Spanish + " \r\n \r\nTerror Piano por " + MusicAuthor.Spanish + " \r\n \r\n");

    /// <summary>monologoTxt when the scenario is the school (0).</summary>
    public static readonly MenuText SchoolMonologue = new(
        "Your friend's favorite toy has come to life and has kidnapped three of your schoolmates. You must rescue them. \r\n  \r\nTIPS \r\nRedod or the Teacher can listen when you open a door. \r\nFind keys or tools that help you open doors. \r\nThe keys and tools can be inside drawers, shelves or on the floor. \r\nYou can trick Redod or the Teacher by opening a door and hiding quickly so he does not see you. \r\nIf Redod or the Teacher discovers you he will chase you until he kills you. \r\nEasy = 5 lifes, NORMAL = 3 lifes,  HARD = 1 life. \r\n \r\nGOOD LUCK",
        "El juguete favorito de tu amigo ha cobrado vida y ha secuestrado a tres de tus compañeros de escuela. Debes rescatarlos. \r\n  \r\nTIPS \r\nRedod y la Maestra puede escuchar cuando abres una puerta. \r\nBusca llaves o herramientas que te ayudan abrir puertas. \r\nLas llaves y herramientas pueden estar dentro de cajones, estantes o en el suelo. \r\nPuedes engañar a Redod y a la Maestra abriendo una puerta y escondiente rapidamente para que no te vea. \r\nSi Redod o la Maestra te descubre te perseguirá hasta matarte. \r\nFÁCIL = 5 vidas, NORMAL = 3 vidas,  DIFÍCIL = 1 vida. \r\n \r\nBUENA SUERTE.");

    /// <summary>monologoTxt for any other scenario (the castle).</summary>
    public static readonly MenuText CastleMonologue = new(
        "Go to the final section of the castle and defeat King Redod.\r\nFind land mines and use againts your enemies. \r\nSome doors may be locked, find a switch to unlock. \r\nEnemies patrolling has small field of view. \r\nWhen a mine hit King Redod he will have 3 seconds of immunity to damage. \r\nEasy = 5 lifes, NORMAL = 3 lifes,  HARD = 1 life. \r\n \r\nGOOD LUCK",
        "Ve hasta la sección final del castillo y derrota al Rey Redod. \r\nBusca minas para derrotar a los conejos. \r\nAlgunas puertas estaran bloquedas, encuentra los switch para desbloquearlas. \r\nLos enemigos que patrullan el castillo tienen poco rango de vision. \r\nCuando una mina lastime al Rey Redod tendra 3 segundos de inmunidad al daño. \r\nFÁCIL = 5 vidas, NORMAL = 3 vidas,  DIFÍCIL = 1 vida. \r\n \r\nBUENA SUERTE.");

    /// <summary>Every menu text, for checks that both languages are filled.</summary>
    public static IReadOnlyList<MenuText> All { get; } =
        [Play, Controls, Exit, Difficulty, Enemy, Back, Continuar, Warning, Creditos, SchoolMonologue, CastleMonologue];
}
