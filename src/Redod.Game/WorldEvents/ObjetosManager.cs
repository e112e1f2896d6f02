// The held-tool holder on the player: shows a tool in the player's hand and makes it act.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.WorldEvents;

public sealed class ObjetosManager : Component
{
    /// <summary>Tools for the hand: 0 gate tool, 1 hammer, 2 oil spray, 3 rocket launcher.</summary>
    public List<GameObject> objetos = new();

    /// <summary>The on-screen fire button, shown when the rocket launcher is taken.</summary>
    public GameObject botonCh = null!;

    /// <summary>Sets tool opc active = valor, then starts ReproducirAccion(opc).</summary>
    public void ATCObjeto(int opc, bool valor) { }

    /// <summary>Waits 0.1 s; 0 sends "HCMano", 1 "MartilloMano", 2 "SprayMano" to the tool's object; 3 shows botonCh.</summary>
    private IEnumerator ReproducirAccion(int opc)
    {
        yield break;
    }
}
