// The in-level interface: its root (inactive until a level starts), the on-screen controls, the
// school's and the castle's groups, and the continue menu. The player and interaction engineers
// give the buttons their looks and bind them to their components here.
using Redod.Content.Props;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Menus;

namespace Redod.Content.Boot;

public static class LevelInterfaceBuilder
{
    public const string Root = "InterfazNivel";
    public const string BtnInt = "btnInt";
    public const string BtnBz = "btnBz";
    public const string BtnMenu = "btnMenu";
    public const string BtnSt = "btnSt";
    public const string BtnCros = "btnCros";
    public const string PanelEscuela = "PanelEscuela";
    public const string PanelCastillo = "PanelCastillo";
    public const string MenuContinuar = "MenuContinuar";
    public const string PanelContinuar = "PanelContinuar";

    public static void Build(BootParts parts)
    {
        var root = new GameObject(Root);
        parts.Interface = root;
        var controls = Primitives.Empty(ObjectNames.Controls, root, default);
        foreach (var name in new[] { BtnInt, ObjectNames.BtnMina, BtnBz, BtnSt, BtnMenu, BtnCros })
        {
            parts.Buttons[name] = Primitives.Empty(name, controls, default);
        }
        // The mine button shows only while mines are carried, the launcher's only while it is held.
        parts.Buttons[ObjectNames.BtnMina].SetActive(false);
        parts.Buttons[BtnBz].SetActive(false);
        foreach (var name in new[] { BtnInt, ObjectNames.BtnMina, BtnSt, BtnMenu, BtnCros })
        {
            parts.Botones.Add(parts.Buttons[name]);
        }
        parts.UiSchool.Add(Primitives.Empty(PanelEscuela, root, default));
        parts.UiCastle.Add(Primitives.Empty(PanelCastillo, root, default));
        parts.MenuContinuar = ContinueMenu(root, parts);
        root.SetActive(false);
    }

    private static GameObject ContinueMenu(GameObject root, BootParts parts)
    {
        var menu = Primitives.Empty(MenuContinuar, root, default);
        var panel = Primitives.Empty(PanelContinuar, menu, default);
        panel.SetActive(false);
        var controller = menu.AddComponent<MenuContinuarController>();
        controller.menucanvas = panel;
        controller.gm = parts.Hub;
        return menu;
    }
}
