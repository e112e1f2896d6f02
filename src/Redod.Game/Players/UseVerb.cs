// The action the use key would take on what the player looks at, as the prompt names it, and its
// words in English and Spanish.
using Redod.Game.Menus;

namespace Redod.Game.Players;

public enum UseVerb
{
    Open,
    Close,
    Take,
    Hide,
    Leave,
    Break,
    Rescue,
    Press,
    Call,
    Cut,
    Climb,
    Drive,
    Use,
}

public static class UseVerbTexts
{
    private static readonly MenuText[] Words =
    [
        new("Open", "Abrir"),
        new("Close", "Cerrar"),
        new("Take", "Tomar"),
        new("Hide", "Esconderse"),
        new("Leave", "Salir"),
        new("Break", "Romper"),
        new("Rescue", "Rescatar"),
        new("Press", "Pulsar"),
        new("Call", "Llamar"),
        new("Cut", "Cortar"),
        new("Climb", "Subir"),
        new("Drive", "Conducir"),
        new("Use", "Usar"),
    ];

    /// <summary>Under the prompt while standing in an open locker: only a shut door hides.</summary>
    public static readonly MenuText SeenThroughTheDoor = new("The door is open: you can be seen", "Con la puerta abierta te pueden ver");

    /// <summary>Under the prompt while shut in a locker.</summary>
    public static readonly MenuText Hidden = new("Hidden", "Escondido");

    public static string For(UseVerb verb, int idioma) => Words[(int)verb].For(idioma);
}
