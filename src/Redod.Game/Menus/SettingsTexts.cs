// The texts of the settings screen and the pause panel, in English and Spanish.
namespace Redod.Game.Menus;

/// <summary>
/// Supplies the settings wording as English and Spanish pairs; PlayerSettings copies the captions
/// into its Setting objects once, and MenuText.For picks the language each time a label is written.
/// </summary>
public static class SettingsTexts
{
    public static readonly MenuText Title = new("Settings", "Ajustes");
    public static readonly MenuText Heading = new("SETTINGS", "AJUSTES");
    public static readonly MenuText MusicVolume = new("Music volume", "Volumen de la música");
    public static readonly MenuText EffectsVolume = new("Effects volume", "Volumen de los efectos");
    /// <summary>
    /// Captions PlayerSettings.LookSensitivity, whose stored percentage Describe divides by 100, so
    /// 150 reads "1.5x".
    /// </summary>
    public static readonly MenuText MouseSensitivity = new("Mouse sensitivity", "Sensibilidad del ratón");
    public static readonly MenuText InvertLook = new("Invert look", "Invertir la vista");
    public static readonly MenuText Fullscreen = new("Fullscreen", "Pantalla completa");
    public static readonly MenuText Adverts = new("Adverts", "Anuncios");
    /// <summary>
    /// Describe chooses this for a nonzero toggle value: 1 with idioma 1 gives "Sí".
    /// </summary>
    public static readonly MenuText On = new("On", "Sí");
    public static readonly MenuText Off = new("Off", "No");
    public static readonly MenuText Back = new("Back", "Volver");
    public static readonly MenuText Paused = new("PAUSED", "PAUSA");
    public static readonly MenuText Resume = new("Resume", "Continuar");
    public static readonly MenuText Exit = new("Exit", "Salir");
}
