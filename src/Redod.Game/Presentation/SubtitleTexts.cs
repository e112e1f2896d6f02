// The numbered subtitle table (0 to 10): which label each message fills, its text in English and
// Spanish, and how many seconds it stays up in each language.
namespace Redod.Game.Presentation;

/// <summary>The label a subtitle message is written into.</summary>
public enum SubLabel
{
    /// <summary>The counter banner: textRescatados, diagonal, nNino1, nNino2.</summary>
    Rescatados,
    Fin,
    TextRescatados,
    Subtitulo,
}

/// <summary>One subtitle: its label, both texts and both erase delays in whole seconds.</summary>
public readonly record struct SubtitleEntry(int Number, SubLabel Label, string English, string Spanish, int SecondsEnglish, int SecondsSpanish)
{
    public string Text(int idioma) => idioma != 0 ? Spanish : English;

    public int Seconds(int idioma) => idioma != 0 ? SecondsSpanish : SecondsEnglish;
}

public static class SubtitleTexts
{
    /// <summary>Separator between the two counts of message 0.</summary>
    public const string Diagonal = "/";

    /// <summary>The number of children to rescue shown by message 0.</summary>
    public const string TotalChildren = "3";

    /// <summary>The table by number; entry i has Number i.</summary>
    public static IReadOnlyList<SubtitleEntry> Tabla { get; } =
    [
        new(0, SubLabel.Rescatados, "RESCUED CHILDREN", "NIÑOS RESCATADOS", 3, 3),
        new(1, SubLabel.Fin, "THE END", "FIN", 6, 6),
        new(2, SubLabel.Fin, "YOU DIED", "Haz Muerto", 5, 5),
        new(3, SubLabel.TextRescatados, "You received the White Key", "Recibiste la Llave Blanca", 4, 4),
        new(4, SubLabel.Subtitulo, "The door is unlock but the knob is stuck", "La puerta no tiene seguro pero la perilla está atorada", 4, 4),
        new(5, SubLabel.Subtitulo, "I found the Bus Key", "Encontré la llave del autobús", 4, 4),
        new(6, SubLabel.Subtitulo, "I need to find 3 fuses and put them in the load center.", "Necesito encontrar 3 fusibles y ponerlos en el centro de carga", 4, 4),
        new(7, SubLabel.Subtitulo, "A homemade land mine. I can put this on the ground and kill Redod.", "Una mina casera. Puedo poner esto en el suelo y matar Redod", 4, 4),
        new(8, SubLabel.Subtitulo, "Handset phone.", "Bocina de un teléfono.", 4, 4),
        new(9, SubLabel.Subtitulo, "I found the Sled Key", "Encontré la llave del trineo", 4, 4),
        new(10, SubLabel.TextRescatados, "You defeat King Redod. You're free... for now.", "Derrotaste al Rey Redod. Eres libre... por ahora.", 8, 6),
    ];
}
