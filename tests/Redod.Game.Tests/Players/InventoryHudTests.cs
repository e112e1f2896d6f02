// The held items row: a slot for each thing carried, in the order it was taken, with the counts of
// fuses, mines and notices; a slot goes when its last one is used.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Players;
using Redod.Game.Tests.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.Players;

public class InventoryHudTests
{
    [Fact]
    public void ItemsAppearInTheOrderTheyAreTakenWithTheirCounts()
    {
        using var room = new InteractionRoom();
        var hud = Row(out var slots, out var counts);
        room.Wait(0.05f);
        Assert.Equal([], Shown(hud));

        room.Inventory.SetItems(4);
        // Taken in the same wait as the hammer, yet the slots still keep the order of the calls.
        room.Inventory.SetItems(9);
        room.Wait(0.05f);
        room.Inventory.SetItems(1);
        // A second fuse raises the count of the slot already shown and does not move it to the
        // end.
        room.Inventory.SetItems(9);
        room.Inventory.SumarAnuncios();
        // Item 3 gives nothing, so no slot may appear for it.
        room.Inventory.SetItems(3);
        room.Wait(0.05f);
        Assert.Equal([4, 9, 1, InventoryHud.NoticesSlot], Shown(hud));
        Assert.Equal([true, true, true, true], Shown(hud).Select(i => slots[i].ActiveSelf));
        Assert.False(slots[0].ActiveSelf);
        Assert.Equal("2", counts[9].Text);
        Assert.Equal("1/3", counts[InventoryHud.NoticesSlot].Text);
        // Slots are 84 apart and the fuses are second in the row, so their offset is 1 × 84.
        Assert.Equal(84f, slots[9].GetComponent<UiRect>()!.Offset.X);

        // Using both fuses empties their slot, and the one behind it closes up from third place to
        // second.
        room.Inventory.RestarFusibles();
        room.Inventory.RestarFusibles();
        room.Wait(0.05f);
        Assert.Equal([4, 1, InventoryHud.NoticesSlot], Shown(hud));
        Assert.False(slots[9].ActiveSelf);
        Assert.Equal(84f, slots[1].GetComponent<UiRect>()!.Offset.X);

        // With two per row, the third slot starts a second line at (0, -84) and the fourth sits
        // beside it at (84, -84).
        hud.perRow = 2;
        room.Inventory.SetItems(14);
        room.Wait(0.05f);
        Assert.Equal([4, 1, InventoryHud.NoticesSlot, 14], Shown(hud));
        Assert.Equal(new System.Numerics.Vector2(0f, -84f), slots[InventoryHud.NoticesSlot].GetComponent<UiRect>()!.Offset);
        Assert.Equal(new System.Numerics.Vector2(84f, -84f), slots[14].GetComponent<UiRect>()!.Offset);
    }

    /// <summary>
    /// Builds the row with every slot hidden and hands the same objects to the hud and the test, so
    /// a test sees what the hud changes. The index of a slot is its item number, or NoticesSlot for
    /// notices.
    /// </summary>
    private static InventoryHud Row(out GameObject[] slots, out Label[] counts)
    {
        var canvas = Ui.Canvas("Interfaz");
        var hud = Ui.Rect(canvas, "Inventario").GameObject.AddComponent<InventoryHud>();
        slots = new GameObject[InventoryHud.SlotCount];
        counts = new Label[InventoryHud.SlotCount];
        for (var i = 0; i < InventoryHud.SlotCount; i++)
        {
            var slot = Ui.Image(canvas, "Ranura" + i, Redod.Engine.Rendering.Color.White);
            counts[i] = Ui.Label(slot, "Cuenta", "");
            slot.GameObject.SetActive(false);
            slots[i] = slot.GameObject;
            hud.slots[i] = slot.GameObject;
            hud.counts[i] = counts[i];
        }
        return hud;
    }

    /// <summary>
    /// VisibleCount fills the buffer from the front and returns how many entries are valid; the
    /// slice drops the unused tail.
    /// </summary>
    private static int[] Shown(InventoryHud hud)
    {
        var order = new int[InventoryHud.SlotCount];
        var n = hud.VisibleCount(order);
        return order[..n];
    }
}
