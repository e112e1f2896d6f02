// The castle's void trigger: falling into it kills the player.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Castle;

public sealed class Vacio_Tr : Component
{
    /// <summary>The castle director's object (tag "EM"), found on start.</summary>
    public GameObject? em;

    /// <summary>The hub object (tag "Master"), found on start.</summary>
    public GameObject? gm;

    /// <summary>A fall is being handled.</summary>
    public bool activa;

    /// <summary>Finds em and gm.</summary>
    protected override void Start() { }

    /// <summary>The player falling into the void.</summary>
    protected override void OnTriggerEnter(Collider other) { }

    /// <summary>Waits 10 seconds, then activa = false.</summary>
    public IEnumerator ReactivarTR()
    {
        yield break;
    }

    /// <summary>Sound effect opc at once through gm's EfectosSonido.</summary>
    private void EnviarSonido(int opc) { }
}
