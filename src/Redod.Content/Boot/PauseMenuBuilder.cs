// The pause menu "MenuController" (Menu_Game) on its own canvas with its panel (Resume, Settings,
// Exit), the continue menu's two choices, the rewarded-video wrapper on the hub, the settings screen
// "MenuAjustes" shared with the main menu, and the second first-person switch on "FPSPlayer".
using Redod.Content.Menus;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Ads;
using Redod.Game.Menus;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public static class PauseMenuBuilder
{
    public const string PausePanel = "PanelPausa";

    /// <summary>Above the level interface, below the fade overlay.</summary>
    public const int SortOrder = 20;

    public static void Build(BootSceneObjects parts)
    {
        var canvas = Ui.Canvas(ObjectNames.MenuController, SortOrder);
        var panel = Ui.Panel(canvas, PausePanel, MenuLooks.PanelShade);
        panel.GameObject.SetActive(false);
        var menu = canvas.GameObject.AddComponent<Menu_Game>();
        menu.canvas = panel.Transform;
        menu.Player = parts.Player.Transform;
        PauseScreen.Fill(menu, panel);

        var continuar = parts.MenuContinuar.GetComponent<MenuContinuarController>()!;
        PauseScreen.FillContinue(continuar, continuar.menucanvas.GetComponent<UiRect>()!);
        parts.Hub.AddComponent<Anuncios_Video>().gm = parts.Hub;

        SettingsScreen.Build();
        new GameObject(ObjectNames.FPSPlayer).AddComponent<FPSPlayer>().Player = parts.Player.Transform;
    }
}
