// The castle's start-up: finds the hub and the castle director, starts the level and, 2 seconds later,
// places the player, fades in and starts the level music.
using System.Collections;
using Redod.Engine.Core;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Flow;

public sealed class InicioCarga_02 : Component
{
    private GameObject? gm;
    private GameObject? em;
#pragma warning disable CS0169 // declared by the castle's start-up but never set or read
    private GameObject? player;
    private GameObject? piso;
#pragma warning restore CS0169

    /// <summary>Finds gm (tag "Master") and em (tag "EM"), starts EventosIniciales(2), then Master.IniciarJuego(false).</summary>
    protected override void Start()
    {
        gm = GameObject.FindWithTag(Tags.Master);
        em = GameObject.FindWithTag(Tags.EM);
        StartCoroutine(EventosIniciales(2));
        gm?.GetComponent<Master>()?.IniciarJuego(false);
    }

    /// <summary>Waits seg seconds, then ES_01.PosPlayer(0.5), EnviarFade(1, 0, 2, 3) and the level music ReproducirMusica(0, 3).</summary>
    public IEnumerator EventosIniciales(float seg)
    {
        yield return new WaitForSeconds(seg);
        em?.GetComponent<ICastleDirector>()?.PosPlayer(0.5f);
        StartCoroutine(EnviarFade(1, 0, 2, 3));
        var musica = gm?.GetComponent<MusicaBG>();
        musica?.StartCoroutine(musica.ReproducirMusica(0, 3));
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg) => Fade.After(opc, fOpc, seg, fSeg);
}
