// The settings screen on its own canvas "MenuAjustes" (above the main menu and the pause menu, below
// the fades): a dark panel with a heading; on the left one row per setting with a step down and a
// step up and the brightness picture, on the right one row per keyboard action and Reset keys; Back. The boot scene builds it once; the main menu and the pause menu both open it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Menus;

namespace Redod.Content.Menus;

public static class SettingsScreen
{
    public const string PanelName = "PanelAjustes";
    public const string BackName = "btnVolver";

    /// <summary>Above the main menu (100) and the pause menu, below the hub's fade overlay.</summary>
    public const int SortOrder = 300;

    public const string ResetKeysName = "btnTeclasPorDefecto";

    private const float RowHeight = 46f;

    /// <summary>The height the settings' rows share above the brightness picture: the more settings, the lower each row.</summary>
    private const float SettingsHeight = 480f;

    private static float SettingRowHeight => MathF.Min(RowHeight, SettingsHeight / PlayerSettings.All.Count);
    private const float FirstRow = -66f;
    private const float ColumnWidth = 590f;
    private const float LeftColumn = 20f;
    private const float RightColumn = 630f;
    private const float FontSize = 24f;

    /// <summary>The brightness picture's marks, darkest first: at the right brightness the first one just shows on black.</summary>
    public static readonly float[] CalibrationLevels = [0.025f, 0.06f, 0.14f];

    public static SettingsMenu Build()
    {
        var canvas = Ui.Canvas(ObjectNames.MenuAjustes, SortOrder);
        var menu = canvas.GameObject.AddComponent<SettingsMenu>();
        var panel = Ui.Panel(canvas, PanelName, MenuLooks.Backdrop);
        menu.panel = panel.GameObject;
        var box = Ui.Image(panel, "Marco", MenuLooks.PanelShade).Place(UiAnchor.Center, Vector2.Zero, new Vector2(1240f, 704f));
        menu.title = MenuLooks.Text(box, "Titulo", "", 40f, MenuLooks.Blood).Place(UiAnchor.Top, new Vector2(0f, -8f), new Vector2(800f, 52f));
        menu.title.Bold = true;
        var rows = new List<SettingsRow>();
        for (var i = 0; i < PlayerSettings.All.Count; i++)
        {
            rows.Add(Row(box, menu, i, PlayerSettings.All[i]));
        }
        menu.settingRows = rows.ToArray();
        menu.firstButton = rows[0].GetComponentInChildren<Button>();
        menu.calibrationText = Calibration(box, FirstRow - (PlayerSettings.All.Count * SettingRowHeight) - 10f);
        BuildKeys(box, menu);
        var back = MenuLooks.Button(box, BackName, SettingsTexts.Back.English, 28f).Place(UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(260f, 50f))
            .Bind(menu, nameof(SettingsMenu.Close)).Escape();
        menu.backButton = back;
        menu.backText = MenuLooks.CaptionOf(back);
        panel.GameObject.SetActive(false);
        return menu;
    }

    private static UiRect Cell(Component box, string name, float x, float y, float height = RowHeight)
        => Ui.Rect(box, name).Place(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(ColumnWidth, height - 4f));

    private static SettingsRow Row(Component box, SettingsMenu menu, int index, Setting setting)
    {
        var height = SettingRowHeight;
        var rect = Cell(box, $"Fila_{setting.Key}", LeftColumn, FirstRow - (index * height), height);
        var row = rect.GameObject.AddComponent<SettingsRow>();
        row.prefKey = setting.Key;
        var inner = height - 6f;
        row.nameLabel = MenuLooks.Text(rect, "Nombre", setting.Name.English, FontSize, MenuLooks.Bone, TextAlign.MiddleLeft).Place(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(340f, inner));
        MenuLooks.Button(rect, "Bajar", "<", 26f).Place(UiAnchor.Right, new Vector2(-208f, 0f), new Vector2(44f, inner)).Bind(menu, nameof(SettingsMenu.StepDown), index);
        row.valueLabel = MenuLooks.Text(rect, "Valor", "", FontSize, MenuLooks.Bone).Place(UiAnchor.Right, new Vector2(-54f, 0f), new Vector2(150f, inner));
        MenuLooks.Button(rect, "Subir", ">", 26f).Place(UiAnchor.Right, new Vector2(-6f, 0f), new Vector2(44f, inner)).Bind(menu, nameof(SettingsMenu.StepUp), index);
        return row;
    }

    // Black with three dark marks; brightness is right when the darkest is barely there.
    private static Label Calibration(Component box, float y)
    {
        var picture = Ui.Image(box, "Calibracion", new Color(0f, 0f, 0f)).Place(UiAnchor.TopLeft, new Vector2(LeftColumn, y), new Vector2(ColumnWidth, 84f));
        for (var i = 0; i < CalibrationLevels.Length; i++)
        {
            var level = CalibrationLevels[i];
            Ui.Image(picture, $"Marca{i}", new Color(level, level, level)).Place(UiAnchor.Left, new Vector2(16f + (i * 76f), 0f), new Vector2(60f, 60f));
        }
        var hint = MenuLooks.Text(picture, "Texto", SettingsTexts.Calibration.English, 20f, MenuLooks.Ash, TextAlign.MiddleLeft).Place(UiAnchor.Left, new Vector2(250f, 0f), new Vector2(330f, 84f));
        hint.Wrap = true;
        return hint;
    }

    private static void BuildKeys(Component box, SettingsMenu menu)
    {
        menu.keysTitle = MenuLooks.Text(box, "TituloTeclas", SettingsTexts.Keys.English, 28f, MenuLooks.Blood).Place(UiAnchor.TopLeft, new Vector2(RightColumn, FirstRow), new Vector2(ColumnWidth, RowHeight - 4f));
        menu.keysTitle.Bold = true;
        var rows = new List<KeyRow>();
        foreach (var action in KeyBindings.Actions)
        {
            var index = (int)action;
            var rect = Cell(box, $"Tecla_{action}", RightColumn, FirstRow - ((index + 1) * RowHeight));
            var row = rect.GameObject.AddComponent<KeyRow>();
            row.action = index;
            row.nameLabel = MenuLooks.Text(rect, "Nombre", SettingsTexts.Actions[index].English, FontSize, MenuLooks.Bone, TextAlign.MiddleLeft).Place(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(300f, 40f));
            var change = MenuLooks.Button(rect, "Cambiar", "", FontSize).Place(UiAnchor.Right, new Vector2(-6f, 0f), new Vector2(250f, 40f)).Bind(menu, nameof(SettingsMenu.AskForKey), index);
            row.valueLabel = MenuLooks.CaptionOf(change);
            rows.Add(row);
        }
        menu.keyRows = rows.ToArray();
        var y = FirstRow - ((KeyBindings.Actions.Count + 1) * RowHeight) - 10f;
        var reset = MenuLooks.Button(box, ResetKeysName, SettingsTexts.ResetKeys.English, FontSize).Place(UiAnchor.TopLeft, new Vector2(RightColumn, y), new Vector2(240f, 46f))
            .Bind(menu, nameof(SettingsMenu.ResetKeys));
        menu.resetKeysText = MenuLooks.CaptionOf(reset);
        menu.warningLabel = MenuLooks.Text(box, "Aviso", "", 18f, MenuLooks.Blood, TextAlign.MiddleLeft).Place(UiAnchor.TopLeft, new Vector2(RightColumn + 250f, y), new Vector2(340f, 46f));
        menu.warningLabel.Wrap = true;
    }
}
