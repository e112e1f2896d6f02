// The held items in the in-level interface: a row at the top left of the screen, one slot per item
// (its icon on a dark tile, with the count beside fuses, mines and the notices), filled in the order
// the player takes things by the InventoryHud on the row.
using System.Numerics;
using Redod.Content.Textures;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public static class InventoryHudBuilder
{
    public const string Row = "Inventario";
    public const float SlotSize = 72f;
    public const float Gap = 10f;

    /// <summary>Slots on a line: ten reach a little past the middle of the screen, clear of the pause button.</summary>
    public const int PerLine = 10;

    private static readonly Color Tile = new(0.05f, 0.05f, 0.07f, 0.65f);
    private static readonly Color Edge = new(0.85f, 0.82f, 0.7f, 0.35f);
    private static readonly int[] Counted = [Inventario.FuseItem, Inventario.MineItem, InventoryHud.NoticesSlot];

    /// <summary>The row under <paramref name="parent"/> (the level interface's root or one of its groups).</summary>
    public static InventoryHud Build(Component parent)
    {
        var row = Ui.Rect(parent, Row).Place(UiAnchor.TopLeft, new Vector2(28f, -28f), new Vector2(SlotSize * InventoryHud.SlotCount, SlotSize));
        var hud = row.GameObject.AddComponent<InventoryHud>();
        hud.spacing = SlotSize + Gap;
        hud.perRow = PerLine;
        for (var i = 0; i < InventoryHud.SlotCount; i++)
        {
            if (ItemIcons.BySlot[i] is not { } icon)
            {
                continue;
            }
            var slot = Ui.Image(row, "Ranura" + i, Edge).Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(SlotSize, SlotSize));
            Ui.Image(slot, "Fondo", Tile).Stretch(2f, 2f, 2f, 2f);
            Ui.Image(slot, "Icono", Color.White).Stretch(8f, 8f, 8f, 8f).Texture = icon;
            if (Array.IndexOf(Counted, i) >= 0)
            {
                var count = Ui.Label(slot, "Cuenta", "", 24f, TextAlign.BottomRight).Stretch(4f, 2f, 6f, 2f);
                count.Bold = true;
                count.Effect = TextEffect.Outline;
                hud.counts[i] = count;
            }
            slot.GameObject.SetActive(false);
            hud.slots[i] = slot.GameObject;
        }
        return hud;
    }
}
