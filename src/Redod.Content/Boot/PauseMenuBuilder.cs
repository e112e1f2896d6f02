// The pause menu "MenuController" (Menu_Game) with its panel, and the second first-person switch on
// "FPSPlayer". The menu engineer gives the panel its buttons and texts here.
using Redod.Content.Props;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Menus;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public static class PauseMenuBuilder
{
    public const string PanelPausa = "PanelPausa";

    public static void Build(BootParts parts)
    {
        var controller = new GameObject(ObjectNames.MenuController);
        var panel = Primitives.Empty(PanelPausa, controller, default);
        panel.SetActive(false);
        var menu = controller.AddComponent<Menu_Game>();
        menu.canvas = panel.Transform;
        menu.Player = parts.Player.Transform;

        new GameObject(ObjectNames.FPSPlayer).AddComponent<FPSPlayer>().Player = parts.Player.Transform;
    }
}
