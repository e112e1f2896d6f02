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
    private float baseSize;
    private int isub;
    private int idioma;
    /// <summary>A message is up: cleared after every erase; nothing sets it (the counter banner reads the world rules).</summary>
    public bool subACT;
    private bool subBlock;

    /// <summary>Erases begun by MandarSubBorrar and the subACT clears that follow them, waiting without garbage.</summary>
    private Timeline<Subtitulos, int>? erases;
    private Timeline<Subtitulos, int>? clears;

    /// <summary>Erase delay of the last message, in seconds.</summary>
    internal int Seconds => segundos;

    /// <summary>Number of the last message requested.</summary>
    internal int Isub => isub;

    internal int Language => idioma;

    /// <summary>idioma = 0.</summary>
    protected override void Start() => idioma = 0;

    /// <summary>idioma = opc.</summary>
    public void SetIdioma(int opc) => idioma = opc;

    /// <summary>The player's subtitle size: the subtitle line at <paramref name="escala"/> times the size it was built with.</summary>
    public void SetSize(float escala)
    {
        if (subtitulo is null)
        {
            return;
        }
        if (baseSize == 0f)
        {
            baseSize = subtitulo.FontSize;
        }
        subtitulo.FontSize = baseSize * escala;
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
    public void ImprimirSubTituloEng(int iSub) => Print(iSub, 0);

    /// <summary>Shows message iSub from the Spanish column and schedules its erase.</summary>
    public void ImprimirSubTituloSpa(int iSub) => Print(iSub, 1);

    /// <summary>As BorrarSubtitulo(seg): after seg s the labels are emptied, and subACT cleared the frame after.</summary>
    public void MandarSubBorrar(int seg) => (erases ??= new Timeline<Subtitulos, int>(this)).After(seg, static (subtitles, _) => subtitles.Erase());

    /// <summary>Waits iSeg s, empties the five banner and subtitle labels, then DesactivarSub(0).</summary>
    public IEnumerator BorrarSubtitulo(int iSeg)
    {
        yield return new WaitForSeconds(iSeg);
        Erase();
    }

    /// <summary>An erase begun by MandarSubBorrar, its wait over: the labels emptied, then subACT cleared the next frame.</summary>
    private void Erase()
    {
        BorrarSubs();
        (clears ??= new Timeline<Subtitulos, int>(this)).After(0f, static (subtitles, _) => subtitles.subACT = false);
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
        Write(textRescatados, string.Empty);
        Write(diagonal, string.Empty);
        Write(nNino1, string.Empty);
        Write(nNino2, string.Empty);
        Write(subtitulo, string.Empty);
    }

    /// <summary>Clears subBlock.</summary>
    public void DesbloquearSubs() => subBlock = false;

    private void Print(int iSub, int columna)
    {
        isub = iSub;
        var tabla = SubtitleTexts.Tabla;
        if (iSub >= 0 && iSub < tabla.Count)
        {
            var entrada = tabla[iSub];
            Show(entrada, columna);
            segundos = entrada.Seconds(columna);
        }
        if (!subBlock)
        {
            MandarSubBorrar(segundos);
        }
    }

    private void Show(SubtitleEntry entrada, int columna)
    {
        var menuText = entrada.Text(columna);
        switch (entrada.Label)
        {
            case SubLabel.Rescatados:
                Write(textRescatados, menuText);
                Write(diagonal, SubtitleTexts.Diagonal);
                Write(nNino1, RescuedChildrenCount().ToString(CultureInfo.InvariantCulture));
                Write(nNino2, SubtitleTexts.TotalChildren);
                break;
            case SubLabel.Fin:
                Write(fin, menuText);
                break;
            case SubLabel.TextRescatados:
                Write(textRescatados, menuText);
                break;
            case SubLabel.Subtitulo:
                Write(subtitulo, menuText);
                break;
        }
    }

    /// <summary>The world rules' count of rescued children (0 when the hub has no world rules).</summary>
    private static int RescuedChildrenCount() => Hub.Get<IRescueCount>()?.RescuedChildren ?? 0;

    /// <summary>A label missing from the scene is the scene's fault: the text goes nowhere.</summary>
    private static void Write(Label? label, string menuText)
    {
        if (label is not null)
        {
            label.Text = menuText;
        }
    }
}
