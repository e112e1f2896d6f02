// The settings screen on its own canvas "MenuAjustes" (above the main menu and the pause menu, below
// the fades): a dark panel with a heading, one row per setting with a step down and a step up, and
// Back. The boot scene builds it once; the main menu and the pause menu both open it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Menus;

namespace Redod.Content.Menus;

public static class SettingsScreen
{
    public const string PanelName = "PanelAjustes";
    public const string BackName = "btnVolver";

    /// <summary>Above the main menu (100) and the pause menu, below the hub's fade overlay.</summary>
    public const int SortOrder = 300;

    private const float RowHeight = 62f;

    public static SettingsMenu Build()
    {
        var canvas = Ui.Canvas(ObjectNames.MenuAjustes, SortOrder);
        var menu = canvas.GameObject.AddComponent<SettingsMenu>();
        var panel = Ui.Panel(canvas, PanelName, MenuLooks.Backdrop);
        menu.panel = panel.GameObject;
        var box = Ui.Image(panel, "Marco", MenuLooks.PanelShade).Place(UiAnchor.Center, Vector2.Zero, new Vector2(900f, 620f));
        menu.titulo = MenuLooks.Text(box, "Titulo", "", 52f, MenuLooks.Blood).Place(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(800f, 70f));
        menu.titulo.Bold = true;
        var rows = new List<SettingsRow>();
        for (var i = 0; i < PlayerSettings.All.Count; i++)
        {
            rows.Add(Row(box, menu, i, PlayerSettings.All[i]));
        }
        menu.filas = rows.ToArray();
        menu.primerBoton = rows[0].GetComponentInChildren<Button>();
        var back = MenuLooks.Button(box, BackName, SettingsTexts.Back.English).Place(UiAnchor.Bottom, new Vector2(0f, 28f), new Vector2(300f, 64f))
            .Bind(menu, nameof(SettingsMenu.Close)).Escape();
        menu.volverTxt = MenuLooks.CaptionOf(back);
        panel.GameObject.SetActive(false);
        return menu;
    }

    private static SettingsRow Row(Component box, SettingsMenu menu, int index, Setting setting)
    {
        var rect = Ui.Rect(box, $"Fila_{setting.Key}").Place(UiAnchor.Top, new Vector2(0f, -120f - (index * RowHeight)), new Vector2(820f, RowHeight - 8f));
        var row = rect.GameObject.AddComponent<SettingsRow>();
        row.clave = setting.Key;
        row.nombre = MenuLooks.Text(rect, "Nombre", setting.Name.English, 30f, MenuLooks.Bone, TextAlign.MiddleLeft).Place(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(440f, 54f));
        MenuLooks.Button(rect, "Bajar", "<", 32f).Place(UiAnchor.Right, new Vector2(-250f, 0f), new Vector2(64f, 54f)).Bind(menu, nameof(SettingsMenu.Bajar), index);
        row.valor = MenuLooks.Text(rect, "Valor", "", 30f, MenuLooks.Bone).Place(UiAnchor.Right, new Vector2(-90f, 0f), new Vector2(150f, 54f));
        MenuLooks.Button(rect, "Subir", ">", 32f).Place(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(64f, 54f)).Bind(menu, nameof(SettingsMenu.Subir), index);
        return row;
    }
}
