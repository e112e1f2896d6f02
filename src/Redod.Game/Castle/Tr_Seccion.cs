// A castle section trigger: when the player passes, shuts the door behind, blocks the way back,
// removes the previous stretch and, in the last stretch, brings King Redod.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Castle;

public sealed class Tr_Seccion : Component, ITriggerEnterReceiver
{
    /// <summary>King Redod's scream.</summary>
    public const int SoundRedodScream = 26;

    /// <summary>Seconds after the pass at which the stretch behind is removed.</summary>
    public const int DestroySeconds = 8;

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
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        var director = em?.GetComponent<ES_01>();
        if (usado)
        {
            if (!spawned)
            {
                spawned = true;
                director?.FinalBoss();
                EnviarSonido(SoundRedodScream);
            }
            return;
        }
        usado = true;
        spawned = true;
        if (director is { chk: ES_01.CheckpointFinal })
        {
            director.FinalStage();
            EnviarSonido(SoundRedodScream);
        }
        puerta?.GetComponent<IUsableObject>()?.Eventos(puerta.Name);
        StartCoroutine(nameof(DestruirSeccion), DestroySeconds);
        bloque?.SetActive(true);
    }

    /// <summary>spawned = opc.</summary>
    public void SetSpawned(bool opc) => spawned = opc;

    /// <summary>Waits seg seconds, then removes seccion.</summary>
    public IEnumerator DestruirSeccion(int seg)
    {
        yield return new WaitForSeconds(seg);
        GameObject.Destroy(seccion);
    }

    /// <summary>Sound effect opc at once.</summary>
    private static void EnviarSonido(int opc) => Hub.Get<EfectosSonido>()?.ReproducirSonido(opc);
}
