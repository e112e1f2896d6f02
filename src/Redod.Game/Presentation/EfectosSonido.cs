// The numbered sound-effect catalogue (0 to 26) on the hub: one-shots on source 0, the chase
// source 1 ramped up on discovery and faded out on death.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Presentation;

public sealed class EfectosSonido : Component
{
    // public AudioSource[] au;  (audio sources; added when audio lands)
    // public AudioClip tablaQue, busEncender, puertaAbrir, puertaCerrada, rejaMetalica, busArrancando, choque,
    //     jumpscare, caida, gritoRedod, descubierto, alarma, abrirCasillero, cerrarCasillero, spray, tomarItems,
    //     cajaMetalica, cajon, muerteSO, poner_obj, p12Atc, llamada, papel, boton, electricidad, soga, pinata,
    //     trineo, cuchillazo;  (audio clips, in this order)

    /// <summary>au = the audio sources on this object.</summary>
    protected override void Start() { }

    /// <summary>Plays sound number opc by the catalogue (7: sting and scream; 9: chase ramp and "discovered"); others nothing.</summary>
    public void ReproducirSonido(int opc) { }

    /// <summary>Next frame, then raises source opc's volume at 100 per second to 0.5 and restarts its clip (valor ignored).</summary>
    public IEnumerator SubirVolumen(int opc, float valor)
    {
        yield break;
    }

    /// <summary>Starts DetenerAudio(opc, seg).</summary>
    public void DetenerSonido(int opc, int seg) { }

    /// <summary>Waits seg s, then fades source opc out at 0.5 per second and stops it.</summary>
    public IEnumerator DetenerAudio(int opc, int seg)
    {
        yield break;
    }
}
