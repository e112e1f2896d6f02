// The held items on screen, as a phone game shows them: one icon per key, tool or count the player
// carries, in a row in the order they were taken (going on below when a line is full), with the
// count beside fuses, mines and notices.
// It reads the hub's inventory each frame and touches the interface only when something changed.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class InventarioHud : Component
{
    /// <summary>The slot after the item numbers: the notices collected.</summary>
    public const int RanuraAnuncios = Inventario.Items;

    public const int Ranuras = Inventario.Items + 1;

    /// <summary>The inventory shown; the hub's when left empty.</summary>
    public Inventario? inventario;

    /// <summary>One slot per item number and a last one for the notices; an empty entry is never shown.</summary>
    public GameObject?[] ranuras = new GameObject?[Ranuras];

    /// <summary>The count beside a slot, for the items that come in numbers.</summary>
    public Label?[] cuentas = new Label?[Ranuras];

    /// <summary>Reference units from one slot's left edge to the next, and from one line of slots to the next.</summary>
    public float paso = 84f;

    /// <summary>Slots on a line before the row goes on below, so it never runs under the pause button.</summary>
    public int porFila = 10;

    private readonly int[] mostrado = new int[Ranuras];
    private readonly long[] tomado = new long[Ranuras];
    private readonly int[] fila = new int[Ranuras];
    private long tomas;
    private bool primera = true;

    private static readonly string[] Numeros = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly string[] DeTres = ["0/3", "1/3", "2/3", "3/3"];

    protected override void LateUpdate() => Refrescar();

    /// <summary>Brings the row up to date with the inventory now.</summary>
    public void Refrescar()
    {
        var inv = inventario ??= Hub.Get<Inventario>();
        if (inv is null)
        {
            return;
        }
        var cambio = primera;
        primera = false;
        for (var i = 0; i < Ranuras; i++)
        {
            var n = i == RanuraAnuncios ? inv.anuncios : inv.Cantidad(i);
            if (n == mostrado[i] && !cambio)
            {
                continue;
            }
            if (n > 0 && mostrado[i] <= 0)
            {
                tomado[i] = ++tomas;
            }
            mostrado[i] = n;
            cambio = true;
        }
        if (cambio)
        {
            Colocar();
        }
    }

    /// <summary>The item numbers (and the notices slot) shown, in the order they appear on screen.</summary>
    public int Visibles(Span<int> destino)
    {
        var cuantos = 0;
        for (var i = 0; i < Ranuras; i++)
        {
            if (mostrado[i] > 0 && ranuras[i] is not null)
            {
                var j = cuantos++;
                while (j > 0 && tomado[fila[j - 1]] > tomado[i])
                {
                    fila[j] = fila[j - 1];
                    j--;
                }
                fila[j] = i;
            }
        }
        fila.AsSpan(0, Math.Min(cuantos, destino.Length)).CopyTo(destino);
        return cuantos;
    }

    private void Colocar()
    {
        var cuantos = Visibles(Span<int>.Empty);
        for (var i = 0; i < Ranuras; i++)
        {
            if (ranuras[i] is { } ranura && mostrado[i] <= 0 && ranura.ActiveSelf)
            {
                ranura.SetActive(false);
            }
        }
        for (var k = 0; k < cuantos; k++)
        {
            var i = fila[k];
            var ranura = ranuras[i]!;
            var rect = ranura.GetComponent<UiRect>();
            if (rect is not null)
            {
                var porLinea = Math.Max(1, porFila);
                rect.Offset = new Vector2(k % porLinea * paso, -(k / porLinea) * paso);
            }
            if (cuentas[i] is { } cuenta)
            {
                cuenta.Text = Cuenta(i, mostrado[i]);
            }
            if (!ranura.ActiveSelf)
            {
                ranura.SetActive(true);
            }
        }
    }

    private static string Cuenta(int slot, int n)
    {
        if (slot == RanuraAnuncios)
        {
            return n < DeTres.Length ? DeTres[n] : n + "/3";
        }
        return n < Numeros.Length ? Numeros[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
