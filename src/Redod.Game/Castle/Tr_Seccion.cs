// A castle section trigger: when the player passes, shuts the door behind, blocks the way back,
// removes the previous stretch and, in the last stretch, brings King Redod.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Castle;

public sealed class Tr_Seccion : Component
{
    /// <summary>The castle director's object.</summary>
    public GameObject em = null!;

    /// <summary>The previous stretch, removed after the player has passed.</summary>
    public GameObject seccion = null!;

    /// <summary>A blocker activated behind the player.</summary>
    public GameObject bloque = null!;

    /// <summary>The door behind the player (carries an EventoObjetos).</summary>
    public GameObject puerta = null!;

    /// <summary>The player has passed this trigger.</summary>
    public bool usado;

    /// <summary>The trigger's enemy has been brought; cleared by the director to re-arm the final trigger.</summary>
    public bool spawned;

    /// <summary>The player entering the section.</summary>
    protected override void OnTriggerEnter(Collider other) { }

    /// <summary>spawned = opc.</summary>
    public void SetSpawned(bool opc) { }

    /// <summary>Waits seg seconds, then removes seccion.</summary>
    public IEnumerator DestruirSeccion(int seg)
    {
        yield break;
    }

    /// <summary>Sound effect opc at once.</summary>
    private void EnviarSonido(int opc) { }
}
