// The held items on screen, as a phone game shows them: one icon per key, tool or count the player
// carries, in a row in the order they were taken (going on below when a line is full), with the
// count beside fuses, mines and notices.
// It reads the hub's inventory each frame and touches the interface only when something changed.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class InventoryHud : Component
{
    /// <summary>The slot after the item numbers: the notices collected.</summary>
    public const int NoticesSlot = Inventario.Items;

    public const int SlotCount = Inventario.Items + 1;

    /// <summary>The inventory shown; the hub's when left empty.</summary>
    public Inventario? inventory;

    /// <summary>One slot per item number and a last one for the notices; an empty entry is never shown.</summary>
    public GameObject?[] slots = new GameObject?[SlotCount];

    /// <summary>The count beside a slot, for the items that come in numbers.</summary>
    public Label?[] counts = new Label?[SlotCount];

    /// <summary>Reference units from one slot's left edge to the next, and from one line of slots to the next.</summary>
    public float spacing = 84f;

    /// <summary>Slots on a line before the row goes on below, so it never runs under the pause button.</summary>
    public int perRow = 10;

    private readonly int[] shown = new int[SlotCount];
    private readonly long[] takenAt = new long[SlotCount];
    private readonly int[] row = new int[SlotCount];
    private long takes;
    private bool firstRefresh = true;

    private static readonly string[] Numbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly string[] ThreeDigit = ["0/3", "1/3", "2/3", "3/3"];

    protected override void LateUpdate() => Refresh();

    /// <summary>Brings the row up to date with the inventory now.</summary>
    public void Refresh()
    {
        var inv = inventory ??= Hub.Get<Inventario>();
        if (inv is null)
        {
            return;
        }
        var cambio = firstRefresh;
        firstRefresh = false;
        for (var i = 0; i < SlotCount; i++)
        {
            var n = i == NoticesSlot ? inv.anuncios : inv.Count(i);
            if (n == shown[i] && !cambio)
            {
                continue;
            }
            if (n > 0 && shown[i] <= 0)
            {
                takenAt[i] = ++takes;
            }
            shown[i] = n;
            cambio = true;
        }
        if (cambio)
        {
            Place();
        }
    }

    /// <summary>The item numbers (and the notices slot) shown, in the order they appear on screen.</summary>
    public int VisibleCount(Span<int> destino)
    {
        var cuantos = 0;
        for (var i = 0; i < SlotCount; i++)
        {
            if (shown[i] > 0 && slots[i] is not null)
            {
                var j = cuantos++;
                while (j > 0 && takenAt[row[j - 1]] > takenAt[i])
                {
                    row[j] = row[j - 1];
                    j--;
                }
                row[j] = i;
            }
        }
        row.AsSpan(0, Math.Min(cuantos, destino.Length)).CopyTo(destino);
        return cuantos;
    }

    private void Place()
    {
        var cuantos = VisibleCount(Span<int>.Empty);
        for (var i = 0; i < SlotCount; i++)
        {
            if (slots[i] is { } ranura && shown[i] <= 0 && ranura.ActiveSelf)
            {
                ranura.SetActive(false);
            }
        }
        for (var k = 0; k < cuantos; k++)
        {
            var i = row[k];
            var ranura = slots[i]!;
            var rect = ranura.GetComponent<UiRect>();
            if (rect is not null)
            {
                var porLinea = Math.Max(1, perRow);
                rect.Offset = new Vector2(k % porLinea * spacing, -(k / porLinea) * spacing);
            }
            if (counts[i] is { } cuenta)
            {
                cuenta.Text = CountText(i, shown[i]);
            }
            if (!ranura.ActiveSelf)
            {
                ranura.SetActive(true);
            }
        }
    }

    private static string CountText(int slot, int n)
    {
        if (slot == NoticesSlot)
        {
            return n < ThreeDigit.Length ? ThreeDigit[n] : n + "/3";
        }
        return n < Numbers.Length ? Numbers[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
