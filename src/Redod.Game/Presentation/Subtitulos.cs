// The player's subtitle line and the banners (rescued count, end texts), by message number in the
// chosen language, each erased after its own seconds. Erases are never cancelled: an older erase
// still pending clears a newer message early. The end text is never erased.
using System.Collections;
using System.Globalization;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Shared;

namespace Redod.Game.Presentation;

public sealed class Subtitulos : Component
{
    /// <summary>The subtitle line (player's thoughts).</summary>
    public Label? subtitulo;

    /// <summary>Banner line: the counter caption, or a banner message.</summary>
    public Label? textRescatados;

    /// <summary>The number of children rescued so far.</summary>
    public Label? nNino1;

    /// <summary>The number of children to rescue.</summary>
    public Label? nNino2;

    /// <summary>The separator between the two counts.</summary>
    public Label? diagonal;

    /// <summary>Large end text.</summary>
    public Label? fin;

    private int segundos;
    private float tamanoBase;
    private int isub;
    private int idioma;
    /// <summary>A message is up: cleared after every erase; nothing sets it (the counter banner reads the world rules).</summary>
    public bool subACT;
    private bool subBlock;

    /// <summary>Erases begun by MandarSubBorrar and the subACT clears that follow them, waiting without garbage.</summary>
    private DelayedSteps? erases;
    private DelayedSteps? clears;

    /// <summary>Erase delay of the last message, in seconds.</summary>
    internal int Segundos => segundos;

    /// <summary>Number of the last message requested.</summary>
    internal int Isub => isub;

    internal int Idioma => idioma;

    /// <summary>idioma = 0.</summary>
    protected override void Start() => idioma = 0;

    /// <summary>idioma = opc.</summary>
    public void SetIdioma(int opc) => idioma = opc;

    /// <summary>The player's subtitle size: the subtitle line at <paramref name="escala"/> times the size it was built with.</summary>
    public void SetTamano(float escala)
    {
        if (subtitulo is null)
        {
            return;
        }
        if (tamanoBase == 0f)
        {
            tamanoBase = subtitulo.FontSize;
        }
        subtitulo.FontSize = tamanoBase * escala;
    }

    /// <summary>Shows message iSub in the current language.</summary>
    public void ImprimirSubTitulo(int iSub)
    {
        if (idioma != 0)
        {
            ImprimirSubTituloSpa(iSub);
        }
        else
        {
            ImprimirSubTituloEng(iSub);
        }
    }

    /// <summary>Shows message iSub from the English column and schedules its erase.</summary>
    public void ImprimirSubTituloEng(int iSub) => Imprimir(iSub, 0);

    /// <summary>Shows message iSub from the Spanish column and schedules its erase.</summary>
    public void ImprimirSubTituloSpa(int iSub) => Imprimir(iSub, 1);

    /// <summary>As BorrarSubtitulo(seg): after seg s the labels are emptied, and subACT cleared the frame after.</summary>
    public void MandarSubBorrar(int seg) => (erases ??= new DelayedSteps(this, Borrar)).Begin(seg);

    /// <summary>Waits iSeg s, empties the five banner and subtitle labels, then DesactivarSub(0).</summary>
    public IEnumerator BorrarSubtitulo(int iSeg)
    {
        yield return new WaitForSeconds(iSeg);
        Borrar();
    }

    /// <summary>An erase begun by MandarSubBorrar, its wait over: the labels emptied, then subACT cleared the next frame.</summary>
    private void Borrar()
    {
        BorrarSubs();
        (clears ??= new DelayedSteps(this, () => subACT = false)).Begin(0f);
    }

    /// <summary>Waits iSeg s (0: next frame), then clears subACT.</summary>
    public IEnumerator DesactivarSub(int iSeg)
    {
        yield return new WaitForSeconds(iSeg);
        subACT = false;
    }

    /// <summary>Empties the five labels at once.</summary>
    public void BorrarSubs()
    {
        Escribir(textRescatados, string.Empty);
        Escribir(diagonal, string.Empty);
        Escribir(nNino1, string.Empty);
        Escribir(nNino2, string.Empty);
        Escribir(subtitulo, string.Empty);
    }

    /// <summary>Clears subBlock.</summary>
    public void DesbloquearSubs() => subBlock = false;

    private void Imprimir(int iSub, int columna)
    {
        isub = iSub;
        var tabla = SubtitulosTextos.Tabla;
        if (iSub >= 0 && iSub < tabla.Count)
        {
            var entrada = tabla[iSub];
            Mostrar(entrada, columna);
            segundos = entrada.Segundos(columna);
        }
        if (!subBlock)
        {
            MandarSubBorrar(segundos);
        }
    }

    private void Mostrar(SubtitleEntry entrada, int columna)
    {
        var texto = entrada.Texto(columna);
        switch (entrada.Label)
        {
            case SubLabel.Rescatados:
                Escribir(textRescatados, texto);
                Escribir(diagonal, SubtitulosTextos.Diagonal);
                Escribir(nNino1, NinosRescatados().ToString(CultureInfo.InvariantCulture));
                Escribir(nNino2, SubtitulosTextos.TotalNinos);
                break;
            case SubLabel.Fin:
                Escribir(fin, texto);
                break;
            case SubLabel.TextRescatados:
                Escribir(textRescatados, texto);
                break;
            case SubLabel.Subtitulo:
                Escribir(subtitulo, texto);
                break;
        }
    }

    /// <summary>The world rules' count of rescued children (0 when the hub has no world rules).</summary>
    private static int NinosRescatados() => Hub.Get<IRescueCount>()?.RescuedChildren ?? 0;

    /// <summary>A label missing from the scene is the scene's fault: the text goes nowhere.</summary>
    private static void Escribir(Label? label, string texto)
    {
        if (label is not null)
        {
            label.Text = texto;
        }
    }
}
