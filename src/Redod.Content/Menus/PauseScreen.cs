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
    public const string QuestionName = "PreguntaSalir";
    public const string YesName = "btnSi";
    public const string NoName = "btnNo";
    public const string VideoName = "btnVideo";
    public const string EndName = "btnTerminar";

    public static readonly MenuText ContinueHeading = new("CONTINUE?", "¿CONTINUAR?");
    public static readonly MenuText WatchVideo = new("Watch a video: one more life", "Ver un video: una vida más");
    public static readonly MenuText EndGame = new("End the game", "Terminar el juego");

    public const string ControlsName = "Controles";

    /// <summary>
    /// The controls, as the pause panel lists them: keyboard and mouse, then the gamepad. {0}…{9} are
    /// the player's keys for forward, back, left, right, use, mine, fire, crouch, jump and pause.
    /// </summary>
    public static readonly MenuText ControlsList = new(
        "Move {0} {2} {1} {3} or arrows   Look mouse   Use {4}   Crouch {7}   Jump {8}   Mine {5}   Fire {6}   Pause Esc or {9}   Full screen F11\n"
            + "Gamepad: move left stick   look right stick   use X   crouch B   jump A   mine Y   fire RT   pause Start",
        "Moverse {0} {2} {1} {3} o flechas   Mirar ratón   Usar {4}   Agacharse {7}   Saltar {8}   Mina {5}   Disparar {6}   Pausa Esc o {9}   Pantalla completa F11\n"
            + "Mando: moverse stick izquierdo   mirar stick derecho   usar X   agacharse B   saltar A   mina Y   disparar RT   pausa Start");

    /// <summary>Fills the pause panel: heading, Resume, Settings and Exit, bound to <paramref name="menu"/>.</summary>
    public static void Fill(Menu_Game menu, Component panel)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var buttons = Ui.Rect(panel, ButtonsName).Stretch();
        menu.pauseButtons = buttons.GameObject;
        var heading = MenuLooks.Text(buttons, "Titulo", SettingsTexts.Paused.English, 72f, MenuLooks.Blood).Place(UiAnchor.Center, new Vector2(0f, 190f), new Vector2(900f, 100f));
        heading.Bold = true;
        heading.GameObject.AddComponent<BilingualLabel>().menuText = SettingsTexts.Paused;
        MenuLooks.Button(buttons, ResumeName, SettingsTexts.Resume).Place(UiAnchor.Center, new Vector2(0f, 50f), MenuLooks.WideButton).Bind(menu, nameof(Menu_Game.Pause));
        MenuLooks.Button(buttons, SettingsName, SettingsTexts.Title).Place(UiAnchor.Center, new Vector2(0f, -40f), MenuLooks.WideButton).Bind(menu, nameof(Menu_Game.OpenSettings));
        var confirm = QuitQuestion(panel, buttons.GameObject);
        MenuLooks.Button(buttons, ExitName, SettingsTexts.Exit).Place(UiAnchor.Center, new Vector2(0f, -130f), MenuLooks.WideButton).Bind(confirm, nameof(QuitConfirm.Preguntar));
        var controls = MenuLooks.Text(buttons, ControlsName, ControlsList.English, 21f, MenuLooks.Ash).Place(UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(1240f, 80f));
        controls.GameObject.AddComponent<ControlsListLabel>().menuText = ControlsList;
    }

    /// <summary>"Quit the game?" with Yes and No, hidden until Exit is pressed; No also answers to Esc.</summary>
    private static QuitConfirm QuitQuestion(Component panel, GameObject buttons)
    {
        var question = Ui.Rect(panel, QuestionName).Stretch();
        var text = MenuLooks.Text(question, "Pregunta", SettingsTexts.QuitQuestion.English, 56f, MenuLooks.Blood).Place(UiAnchor.Center, new Vector2(0f, 120f), new Vector2(900f, 90f));
        text.Bold = true;
        text.GameObject.AddComponent<BilingualLabel>().menuText = SettingsTexts.QuitQuestion;
        var confirm = panel.GameObject.AddComponent<QuitConfirm>();
        confirm.pregunta = question.GameObject;
        confirm.botones = buttons;
        MenuLooks.Button(question, YesName, SettingsTexts.Yes).Place(UiAnchor.Center, new Vector2(-150f, -20f), MenuLooks.WideButton with { X = 260f }).Bind(confirm, nameof(QuitConfirm.Si));
        confirm.no = MenuLooks.Button(question, NoName, SettingsTexts.No).Place(UiAnchor.Center, new Vector2(150f, -20f), MenuLooks.WideButton with { X = 260f }).Bind(confirm, nameof(QuitConfirm.No)).Shortcut(Key.Escape);
        question.GameObject.SetActive(false);
        return confirm;
    }

    /// <summary>Fills the continue menu's panel with its heading and two choices.</summary>
    public static void FillContinue(MenuContinuarController menu, Component panel)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var heading = MenuLooks.Text(panel, "Titulo", ContinueHeading.English, 64f, MenuLooks.Blood).Place(UiAnchor.Center, new Vector2(0f, 150f), new Vector2(900f, 90f));
        heading.GameObject.AddComponent<BilingualLabel>().menuText = ContinueHeading;
        MenuLooks.Button(panel, VideoName, WatchVideo, 30f).Place(UiAnchor.Center, new Vector2(0f, 20f), new Vector2(560f, 80f)).Bind(menu, nameof(MenuContinuarController.AgregarVidas));
        MenuLooks.Button(panel, EndName, EndGame, 30f).Place(UiAnchor.Center, new Vector2(0f, -90f), new Vector2(560f, 80f)).Bind(menu, nameof(MenuContinuarController.TerminarJuego));
    }
}
