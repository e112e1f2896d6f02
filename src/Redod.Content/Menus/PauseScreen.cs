// What the in-level menus show: the pause panel's heading and buttons (Resume, Settings, Exit) and
// the continue menu's two choices. The boot scene's pause-menu builder
// calls these on the panels it made.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game.Menus;

namespace Redod.Content.Menus;

public static class PauseScreen
{
    public const string ButtonsName = "BotonesPausa";
    public const string ResumeName = "btnReanudar";
    public const string SettingsName = "btnAjustes";
    public const string ExitName = "btnSalir";
    public const string VideoName = "btnVideo";
    public const string EndName = "btnTerminar";

    public static readonly MenuText ContinueHeading = new("CONTINUE?", "¿CONTINUAR?");
    public static readonly MenuText WatchVideo = new("Watch a video: one more life", "Ver un video: una vida más");
    public static readonly MenuText EndGame = new("End the game", "Terminar el juego");

    /// <summary>Fills the pause panel: heading, Resume, Settings and Exit, bound to <paramref name="menu"/>.</summary>
    public static void Fill(Menu_Game menu, Component panel)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var buttons = Ui.Rect(panel, ButtonsName).Stretch();
        menu.botonesPausa = buttons.GameObject;
        var heading = MenuLooks.Text(buttons, "Titulo", SettingsTexts.Paused.English, 72f, MenuLooks.Blood).Place(UiAnchor.Center, new Vector2(0f, 190f), new Vector2(900f, 100f));
        heading.Bold = true;
        heading.GameObject.AddComponent<EtiquetaIdioma>().texto = SettingsTexts.Paused;
        MenuLooks.Button(buttons, ResumeName, SettingsTexts.Resume).Place(UiAnchor.Center, new Vector2(0f, 50f), MenuLooks.WideButton).Bind(menu, nameof(Menu_Game.Pause));
        MenuLooks.Button(buttons, SettingsName, SettingsTexts.Title).Place(UiAnchor.Center, new Vector2(0f, -40f), MenuLooks.WideButton).Bind(menu, nameof(Menu_Game.Ajustes));
        MenuLooks.Button(buttons, ExitName, SettingsTexts.Exit).Place(UiAnchor.Center, new Vector2(0f, -130f), MenuLooks.WideButton).Bind(menu, nameof(Menu_Game.Exit));
    }

    /// <summary>Fills the continue menu's panel with its heading and two choices.</summary>
    public static void FillContinue(MenuContinuarController menu, Component panel)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var heading = MenuLooks.Text(panel, "Titulo", ContinueHeading.English, 64f, MenuLooks.Blood).Place(UiAnchor.Center, new Vector2(0f, 150f), new Vector2(900f, 90f));
        heading.GameObject.AddComponent<EtiquetaIdioma>().texto = ContinueHeading;
        MenuLooks.Button(panel, VideoName, WatchVideo, 30f).Place(UiAnchor.Center, new Vector2(0f, 20f), new Vector2(560f, 80f)).Bind(menu, nameof(MenuContinuarController.AgregarVidas));
        MenuLooks.Button(panel, EndName, EndGame, 30f).Place(UiAnchor.Center, new Vector2(0f, -90f), new Vector2(560f, 80f)).Bind(menu, nameof(MenuContinuarController.TerminarJuego));
    }
}
