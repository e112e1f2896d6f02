// The in-level interface: its canvas root (inactive until a level starts), the on-screen controls,
// the school's and the castle's groups, and the continue menu. The player and interaction engineers
// bind the buttons to their components and give them their final looks here.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Menus;

namespace Redod.Content.Boot;

public static class LevelInterfaceBuilder
{
    public const string Root = "InterfazNivel";
    public const int SortOrder = 10;
    public const string BtnInt = "btnInt";
    public const string BtnBz = "btnBz";
    public const string BtnMenu = "btnMenu";
    public const string BtnSt = "btnSt";
    public const string BtnCros = "btnCros";
    public const string PanelEscuela = "PanelEscuela";
    public const string PanelCastillo = "PanelCastillo";
    public const string MenuContinuar = "MenuContinuar";
    public const string PanelContinuar = "PanelContinuar";

    private static readonly Vector2 BigButton = new(150f, 150f);
    private static readonly Vector2 SmallButton = new(110f, 110f);
    private const float SmallText = 22f;

    public static void Build(BootParts parts)
    {
        var canvas = Ui.Canvas(Root, SortOrder);
        parts.Interface = canvas.GameObject;
        var controls = Ui.Rect(canvas, ObjectNames.Controls).Stretch();
        Add(parts, Ui.Button(controls, BtnInt, "USE").Place(UiAnchor.BottomRight, new Vector2(-40f, 220f), BigButton).GameObject);
        Add(parts, Ui.Button(controls, ObjectNames.BtnMina, "MINE", fontSize: SmallText).Place(UiAnchor.BottomRight, new Vector2(-210f, 60f), SmallButton).GameObject);
        Add(parts, Ui.Button(controls, BtnBz, "FIRE", fontSize: SmallText).Place(UiAnchor.BottomRight, new Vector2(-210f, 220f), SmallButton).GameObject);
        Add(parts, Ui.Button(controls, BtnSt, "CROUCH", fontSize: SmallText).Place(UiAnchor.BottomRight, new Vector2(-40f, 60f), SmallButton).GameObject);
        Add(parts, Ui.Button(controls, BtnMenu, "II").Place(UiAnchor.TopRight, new Vector2(-30f, -30f), new Vector2(90f, 90f)).GameObject);
        Add(parts, Ui.Label(controls, BtnCros, "+", 40f).Place(UiAnchor.Center, Vector2.Zero, new Vector2(40f, 40f)).GameObject);

        // The mine button shows only while mines are carried, the launcher's only while it is held.
        parts.Buttons[ObjectNames.BtnMina].SetActive(false);
        parts.Buttons[BtnBz].SetActive(false);
        foreach (var name in new[] { BtnInt, ObjectNames.BtnMina, BtnSt, BtnMenu, BtnCros })
        {
            parts.Botones.Add(parts.Buttons[name]);
        }
        parts.UiSchool.Add(Ui.Rect(canvas, PanelEscuela).Stretch().GameObject);
        parts.UiCastle.Add(Ui.Rect(canvas, PanelCastillo).Stretch().GameObject);
        parts.MenuContinuar = ContinueMenu(canvas, parts);
        canvas.GameObject.SetActive(false);
    }

    private static void Add(BootParts parts, GameObject control) => parts.Buttons[control.Name] = control;

    private static GameObject ContinueMenu(Canvas canvas, BootParts parts)
    {
        var menu = Ui.Rect(canvas, MenuContinuar).Stretch();
        var panel = Ui.Panel(menu, PanelContinuar, new Color(0f, 0f, 0f, 0.8f));
        panel.GameObject.SetActive(false);
        var controller = menu.GameObject.AddComponent<MenuContinuarController>();
        controller.menucanvas = panel.GameObject;
        controller.gm = parts.Hub;
        return menu.GameObject;
    }
}
