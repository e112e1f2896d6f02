// The texts of the settings screen and the pause panel, in English and Spanish.
namespace Redod.Game.Menus;

/// <summary>
/// Pairs each menu caption's English text with its Spanish one, and For(idioma) picks between them
/// when a label is written. SettingsMenu.Refresh copies the screen's fixed captions into its
/// labels, so a change of language shows there only after another Refresh. The arrays are read by
/// position, so their order is part of their meaning: Report casts a KeyAction to int to index
/// Actions, and a moved entry would name the wrong action.
/// </summary>
public static class SettingsTexts
{
    public static readonly MenuText Title = new("Settings", "Ajustes");
    /// <summary>
    /// Refresh writes this one, not Title, on the settings screen's title label; the capitals are
    /// in the text itself.
    /// </summary>
    public static readonly MenuText Heading = new("SETTINGS", "AJUSTES");
    public static readonly MenuText MusicVolume = new("Music volume", "Volumen de la música");
    public static readonly MenuText EffectsVolume = new("Effects volume", "Volumen de los efectos");
    public static readonly MenuText MouseSensitivity = new("Mouse sensitivity", "Sensibilidad del ratón");
    public static readonly MenuText InvertLook = new("Invert look", "Invertir la vista");
    public static readonly MenuText Fullscreen = new("Fullscreen", "Pantalla completa");
    public static readonly MenuText Adverts = new("Adverts", "Anuncios");
    public static readonly MenuText Brightness = new("Brightness", "Brillo");
    public static readonly MenuText FieldOfView = new("Field of view", "Campo de visión");
    public static readonly MenuText RenderScale = new("Render scale", "Escala de render");
    /// <summary>
    /// The picture's finishing, whose levels are named in EffectsLevels; the sound has its own
    /// caption, EffectsVolume.
    /// </summary>
    public static readonly MenuText Effects = new("Effects", "Efectos");

    /// <summary>The effects' levels, in the order of their values (0 off, 1 reduced, 2 full).</summary>
    public static readonly MenuText[] EffectsLevels =
    [
        new("off", "desactivados"),
        new("reduced", "reducidos"),
        new("full", "completos"),
    ];
    public static readonly MenuText AutoRenderScale = new("Automatic scale", "Escala automática");
    public static readonly MenuText FrameRate = new("Frame rate", "Fotogramas por segundo");
    public static readonly MenuText Unlimited = new("Unlimited", "Sin límite");
    public static readonly MenuText VSync = new("V-sync", "Sincronía vertical");
    public static readonly MenuText SubtitleSize = new("Subtitles size", "Tamaño de subtítulos");
    public static readonly MenuText Calibration = new("Adjust until the left mark is barely visible", "Ajusta hasta que la marca izquierda apenas se vea");
    public static readonly MenuText Keys = new("KEYS", "TECLAS");
    public static readonly MenuText ResetKeys = new("Reset keys", "Teclas por defecto");
    public static readonly MenuText PressAKey = new("Press a key...", "Pulsa una tecla...");
    /// <summary>
    /// Report fills {0} with the key's name and {1} with the caption of the action that holds it:
    /// "F" and "Use" give "F is already used by Use". Both languages need both places, though their
    /// order may differ.
    /// </summary>
    public static readonly MenuText KeyInUse = new("{0} is already used by {1}", "{0} ya se usa para {1}");
    /// <summary>
    /// Report passes only the key's name here, so a {1} in either language would make string.Format
    /// throw.
    /// </summary>
    public static readonly MenuText KeyReserved = new("{0} is kept for the menus", "{0} es de los menús");
    public static readonly MenuText Space = new("Space", "Espacio");

    /// <summary>The keyboard actions' captions, in the order of KeyAction.</summary>
    public static readonly MenuText[] Actions =
    [
        new("Move forward", "Avanzar"),
        new("Move back", "Retroceder"),
        new("Move left", "Izquierda"),
        new("Move right", "Derecha"),
        new("Use", "Usar"),
        new("Mine", "Mina"),
        new("Fire", "Disparar"),
        new("Crouch", "Agacharse"),
        new("Jump", "Saltar"),
        new("Pause", "Pausa"),
    ];
    /// <summary>
    /// Shares its Spanish word with Yes but not its English one, so the two cannot be merged.
    /// </summary>
    public static readonly MenuText On = new("On", "Sí");
    public static readonly MenuText Off = new("Off", "No");
    public static readonly MenuText Back = new("Back", "Volver");
    public static readonly MenuText Paused = new("PAUSED", "PAUSA");
    public static readonly MenuText Resume = new("Resume", "Continuar");
    public static readonly MenuText Exit = new("Exit", "Salir");
    public static readonly MenuText QuitQuestion = new("Quit the game?", "¿Salir del juego?");
    public static readonly MenuText Yes = new("Yes", "Sí");
    public static readonly MenuText No = new("No", "No");
}
