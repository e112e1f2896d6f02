// The castle's void trigger: falling into it kills the player, once per fall.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Presentation;

namespace Redod.Game.Castle;

public sealed class Vacio_Tr : Component, ITriggerEnterReceiver
{
    /// <summary>The jump-scare sound heard as the player falls.</summary>
    public const int SoundJumpScare = 7;

    /// <summary>Seconds before the void can kill again (the respawn comes at 9).</summary>
    public const float ReactivateSeconds = 10f;

    /// <summary>The castle director's object (tag "EM"), found on start.</summary>
    public GameObject? em;

    /// <summary>The hub object (tag "Master"), found on start.</summary>
    public GameObject? gm;

    /// <summary>A fall is being handled.</summary>
    public bool activa;

    /// <summary>Finds em and gm.</summary>
    protected override void Start()
    {
        em = GameObject.FindWithTag(Tags.EM);
        gm = GameObject.FindWithTag(Tags.Master);
    }

    /// <summary>The player falling into the void.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (activa || !other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        activa = true;
        em?.GetComponent<ES_01>()?.Muerte();
        EnviarSonido(SoundJumpScare);
        StartCoroutine(ReactivarTR());
    }

    /// <summary>Waits 10 seconds, then activa = false.</summary>
    public IEnumerator ReactivarTR()
    {
        yield return new WaitForSeconds(ReactivateSeconds);
        activa = false;
    }

    /// <summary>Sound effect opc at once through gm's EfectosSonido.</summary>
    private void EnviarSonido(int opc) => gm?.GetComponent<EfectosSonido>()?.ReproducirSonido(opc);
}
