// The player's subtitle line and the banners (rescued count, end texts), by message number in the
// chosen language, each erased after its own seconds.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Presentation;

public sealed class Subtitulos : Component
{
    // public Text subtitulo;  (text label; added when the interface lands)
    // public Text textRescatados;  (text label)
    // public Text nNino1;  (text label)
    // public Text nNino2;  (text label)
    // public Text diagonal;  (text label)
    // public Text fin;  (text label)
    private int segundos;
    private int isub;
    private int idioma;
    private int nino1;
    private int nino2;
    private bool subACT;
    private bool subBlock;

    /// <summary>idioma = 0.</summary>
    protected override void Start() { }

    /// <summary>idioma = opc.</summary>
    public void SetIdioma(int opc) { }

    /// <summary>Shows message iSub in the current language.</summary>
    public void ImprimirSubTitulo(int iSub) { }

    /// <summary>Shows message iSub from the English column and schedules its erase.</summary>
    public void ImprimirSubTituloEng(int iSub) { }

    /// <summary>Shows message iSub from the Spanish column and schedules its erase.</summary>
    public void ImprimirSubTituloSpa(int iSub) { }

    /// <summary>Starts BorrarSubtitulo(seg).</summary>
    public void MandarSubBorrar(int seg) { }

    /// <summary>Waits iSeg s, empties the five banner and subtitle labels, then DesactivarSub(0).</summary>
    public IEnumerator BorrarSubtitulo(int iSeg)
    {
        yield break;
    }

    /// <summary>Waits iSeg s (0: next frame), then clears subACT.</summary>
    public IEnumerator DesactivarSub(int iSeg)
    {
        yield break;
    }

    /// <summary>Empties the five labels at once.</summary>
    public void BorrarSubs() { }

    /// <summary>Clears subBlock.</summary>
    public void DesbloquearSubs() { }
}
