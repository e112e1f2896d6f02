// The pause menu "MenuController" (Menu_Game) on its own canvas with its panel, and the second
// first-person switch on "FPSPlayer". The menu engineer gives the panel its buttons and texts here.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Menus;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public static class PauseMenuBuilder
{
    public const string PanelPausa = "PanelPausa";

    /// <summary>Above the level interface, below the fade overlay.</summary>
    public const int SortOrder = 20;

    public static void Build(BootParts parts)
    {
        var canvas = Ui.Canvas(ObjectNames.MenuController, SortOrder);
        var panel = Ui.Panel(canvas, PanelPausa, new Color(0f, 0f, 0f, 0.7f));
        panel.GameObject.SetActive(false);
        var menu = canvas.GameObject.AddComponent<Menu_Game>();
        menu.canvas = panel.Transform;
        menu.Player = parts.Player.Transform;

        new GameObject(ObjectNames.FPSPlayer).AddComponent<FPSPlayer>().Player = parts.Player.Transform;
    }
}
