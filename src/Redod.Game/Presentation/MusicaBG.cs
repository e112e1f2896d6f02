// The music sources on the hub: level music (2), menu music (3) and the castle's final stage (4).
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Presentation;

public sealed class MusicaBG : Component
{
    // public AudioSource[] au;  (audio sources; added when audio lands)

    /// <summary>au = the audio sources on this object.</summary>
    protected override void Start() { }

    /// <summary>Starts ReproducirMusica(opc, seg).</summary>
    public void RecibirMusica(int opc, int seg) { }

    /// <summary>Waits seg s; opc 0, 1, 2 ramps and plays source 2, 3, 4 (start volume 0.1, 0.3, 0.3); others nothing.</summary>
    public IEnumerator ReproducirMusica(int opc, int seg)
    {
        yield break;
    }

    /// <summary>Next frame, then raises source opc's volume to 1, sets it to vol and restarts the source.</summary>
    public IEnumerator SubirVolumen(int opc, float vol)
    {
        yield break;
    }

    /// <summary>Starts DetenerAudio(opc, seg).</summary>
    public void DetenerMusica(int opc, int seg) { }

    /// <summary>Waits seg s, then fades source opc out at 0.5 per second and stops it.</summary>
    public IEnumerator DetenerAudio(int opc, int seg)
    {
        yield break;
    }

    /// <summary>Pauses music source opc where it is.</summary>
    public void Pausar(int opc) { }

    /// <summary>Resumes music source opc.</summary>
    public void Reanudar(int opc) { }
}
