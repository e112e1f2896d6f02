// The in-level interface, laid out like a phone game on the 1280×720 reference frame: the stick at
// the bottom left, the look area over the right half, the action button at the bottom right with
// crouch, mine and fire around it, pause at the top right and a small aiming mark in the middle; and
// in the boot scene its canvas root (inactive until a level starts), the school's and the castle's
// groups and the continue menu. Keys and gamepad buttons are the buttons' shortcuts; the mouse looks
// with the pointer locked.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.WorldEvents;

namespace Redod.Content.Boot;

public static class LevelInterfaceBuilder
{
    public const string Root = "InterfazNivel";
    public const int SortOrder = 10;
    public const string LookArea = "AreaVista";
    public const string Stick = "Joystick";
    public const string BtnInt = "btnInt";
    public const string BtnBz = "btnBz";
    public const string BtnMenu = "btnMenu";

    /// <summary>The crouch button.</summary>
    public const string BtnSt = "btnSt";

    /// <summary>The aiming mark in the middle of the view.</summary>
    public const string BtnCros = "btnCros";
    public const string SchoolPanel = "PanelEscuela";
    public const string CastlePanel = "PanelCastillo";
    public const string MenuContinuar = "MenuContinuar";
    public const string ContinuePanel = "PanelContinuar";
    public const string LivesLabel = "TextoVidas";

    private static readonly Color ButtonColor = new(0.08f, 0.08f, 0.1f, 0.6f);
    private static readonly Color ActionColor = new(0.35f, 0.08f, 0.08f, 0.7f);

    /// <summary>The boot scene's level interface, for the player the rig builder made.</summary>
    public static void Build(BootSceneObjects parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var canvas = Ui.Canvas(Root, SortOrder);
        parts.Interface = canvas.GameObject;
        // The whole interface leaves the screen for a death.
        parts.Hub.GetComponent<DeathHud>()!.groups.Add(canvas.GameObject.AddComponent<UiGroup>());
        var controls = Ui.Rect(canvas, ObjectNames.Controls).Stretch();
        // The pause menu is built after the interface; the button finds it when pressed.
        var hud = BuildControls(controls, PlayerRig.Of(parts.Player), pauseMenu: null);
        var pause = hud.Button(BtnMenu);
        pause.Bind(pause.GameObject.AddComponent<PauseButtonTarget>(), nameof(PauseButtonTarget.Pause));
        foreach (var (name, button) in hud.Buttons)
        {
            parts.Buttons[name] = button.GameObject;
        }
        parts.Buttons[BtnCros] = hud.Mark;
        foreach (var name in new[] { BtnInt, ObjectNames.BtnMina, BtnSt, BtnMenu, BtnCros })
        {
            parts.RespawnButtons.Add(parts.Buttons[name]);
        }
        // The stick goes with the buttons for the length of a death, so the jump-scare has the screen.
        parts.RespawnButtons.Add(hud.Joystick.GameObject);
        var school = Ui.Rect(canvas, SchoolPanel).Stretch();
        Lives(school);
        parts.UiSchool.Add(school.GameObject);
        parts.UiCastle.Add(Ui.Rect(canvas, CastlePanel).Stretch().GameObject);
        parts.MenuContinuar = ContinueMenu(canvas, parts);
        canvas.GameObject.SetActive(false);
    }

    /// <summary>A canvas of its own with the controls for a rig; the pause button calls <paramref name="pauseMenu"/>'s Pause.</summary>
    public static LevelHud CreateHud(PlayerRig rig, Menu_Game? pauseMenu)
        => BuildControls(Ui.Rect(Ui.Canvas(Root, SortOrder), ObjectNames.Controls).Stretch(), rig, pauseMenu);

    /// <summary>The controls under <paramref name="parent"/> (a rect filling the canvas), wired to the rig.</summary>
    public static LevelHud BuildControls(UiRect parent, PlayerRig rig, Menu_Game? pauseMenu)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(rig);
        // The look area first: everything after it is drawn over it and takes presses before it.
        var look = Look(parent);
        var stick = Ui.Joystick(parent, Stick, 250f).Place(UiAnchor.BottomLeft, new Vector2(70f, 60f), new Vector2(250f, 250f));
        var mark = AimingMark(parent);
        var buttons = new Dictionary<string, Button>(StringComparer.Ordinal);
        var rc = rig.Player.GetComponent<PlayerRC>()!;
        buttons[BtnInt] = Round(parent, BtnInt, "E", new Vector2(-50f, 50f), 170f, ActionColor)
            .Bind(rc, nameof(PlayerRC.Accion)).Shortcut(Key.E).Shortcut(GamepadButton.West);
        buttons[BtnSt] = Round(parent, BtnSt, "C", new Vector2(-250f, 40f), 115f, ButtonColor)
            .Bind(rig.Controller, nameof(FirstPersonController.Agacharse)).Shortcut(Key.C).Shortcut(GamepadButton.East);
        buttons[ObjectNames.BtnMina] = Round(parent, ObjectNames.BtnMina, "Q", new Vector2(-235f, 195f), 115f, ButtonColor)
            .Bind(rc, nameof(PlayerRC.Mina)).Shortcut(Key.Q).Shortcut(GamepadButton.North);
        buttons[BtnBz] = Round(parent, BtnBz, "F", new Vector2(-70f, 255f), 115f, ButtonColor)
            .Bind(rc, nameof(PlayerRC.DispararCohete)).Shortcut(Key.F).Shortcut(GamepadButton.RightTrigger, GamepadButton.RightShoulder);
        foreach (var (name, action) in new[] { (BtnInt, KeyAction.Use), (BtnSt, KeyAction.Crouch), (ObjectNames.BtnMina, KeyAction.Mine), (BtnBz, KeyAction.Fire) })
        {
            var caption = buttons[name].GameObject.AddComponent<KeyCaption>();
            caption.action = (int)action;
            caption.caption = buttons[name].GetComponentInChildren<Label>(includeInactive: true)!;
        }
        var pause = Ui.Button(parent, BtnMenu, "II", ButtonColor, 34f).Place(UiAnchor.TopRight, new Vector2(-30f, -30f), new Vector2(90f, 90f))
            .Shortcut(Key.Escape, Key.P).Shortcut(GamepadButton.Start).PressedOnFocusLoss();
        if (pauseMenu is not null)
        {
            pause.Bind(pauseMenu, nameof(Menu_Game.Pause));
        }
        buttons[BtnMenu] = pause;
        // The controls of play are pressed by touch, click or their keys, never reached by menu focus.
        foreach (var control in buttons.Values)
        {
            control.Navigable = false;
        }
        // Mines and the launcher show only while carried.
        buttons[ObjectNames.BtnMina].GameObject.SetActive(false);
        buttons[BtnBz].GameObject.SetActive(false);
        rig.Control.joystick = stick;
        rig.Control.touch = look;
        var reveal = parent.GameObject.AddComponent<TouchControlsReveal>();
        reveal.groups = [stick.GameObject.AddComponent<UiGroup>(), .. buttons.Values.Select(b => b.GameObject.AddComponent<UiGroup>())];
        return new LevelHud(parent.GameObject, stick, look, mark.GameObject, buttons);
    }

    /// <summary>
    /// The crosshair in the middle of the view: two light arms over dark ones, so it reads on a lit wall
    /// and in the dark. The arms fill the mark's rect, so the use prompt grows the cross by resizing it.
    /// </summary>
    private static Image AimingMark(UiRect parent)
    {
        var mark = Ui.Image(parent, BtnCros, new Color(0f, 0f, 0f, 0f)).Place(UiAnchor.Center, Vector2.Zero, new Vector2(UsePrompt.MarkAtRest, UsePrompt.MarkAtRest));
        mark.RaycastTarget = false;
        var shade = new Color(0f, 0f, 0f, 0.63f);
        Arm(mark, "SombraH", shade, horizontal: true, half: 2f, extend: 1f);
        Arm(mark, "SombraV", shade, horizontal: false, half: 2f, extend: 1f);
        Arm(mark, "BrazoH", UsePrompt.RestColor, horizontal: true, half: 1f, extend: 0f);
        Arm(mark, "BrazoV", UsePrompt.RestColor, horizontal: false, half: 1f, extend: 0f);
        return mark;
    }

    private static void Arm(Image mark, string name, Color color, bool horizontal, float half, float extend)
    {
        var arm = Ui.Image(mark, name, color);
        arm.RaycastTarget = false;
        if (horizontal)
        {
            arm.Region(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), -extend, -half, -extend, -half);
        }
        else
        {
            arm.Region(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), -half, -extend, -half, -extend);
        }
    }

    /// <summary>The lives left, at the top right beside the pause button.</summary>
    private static void Lives(UiRect panel)
    {
        var label = Ui.Label(panel, LivesLabel, "", 30f, TextAlign.MiddleRight).Place(UiAnchor.TopRight, new Vector2(-140f, -50f), new Vector2(260f, 50f));
        label.Bold = true;
        label.Effect = TextEffect.Outline;
        label.Color = new Color(0.92f, 0.88f, 0.8f);
        label.GameObject.AddComponent<LivesHud>().label = label;
    }

    private static FixedTouchField Look(UiRect parent)
    {
        var area = Ui.TouchField(parent, LookArea).Region(new Vector2(0.5f, 0f), Vector2.One);
        return area.GameObject.AddComponent<FixedTouchField>();
    }

    private static Button Round(UiRect parent, string name, string key, Vector2 offset, float size, Color color)
    {
        var button = Ui.Button(parent, name, key, color, size * 0.36f).Place(UiAnchor.BottomRight, offset, new Vector2(size, size));
        ((Image)button.TargetGraphic!).Shape = ImageShape.Ellipse;
        return button;
    }

    private static GameObject ContinueMenu(Canvas canvas, BootSceneObjects parts)
    {
        var menu = Ui.Rect(canvas, MenuContinuar).Stretch();
        var panel = Ui.Panel(menu, ContinuePanel, new Color(0f, 0f, 0f, 0.8f));
        panel.GameObject.SetActive(false);
        var controller = menu.GameObject.AddComponent<MenuContinuarController>();
        controller.menucanvas = panel.GameObject;
        controller.gm = parts.Hub;
        return menu.GameObject;
    }
}
