// The chasing rabbit's locker volume: a locker it runs into while chasing a living player is worked
// as if the player had used it, so hiding in front of a chasing rabbit can fail.
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public sealed class RedodCol : Component, ITriggerEnterReceiver
{
    /// <summary>Copy of the chasing flag read at the contact.</summary>
    public bool playerSeg;

    /// <summary>Copy of the rabbit's playervivo read at the contact.</summary>
    public bool playervivo;

    /// <summary>A locker's inside ("Casillero"): while the first rabbit chases a living player, works that locker.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var casillero = other.GameObject;
        if (!casillero.CompareTag(Tags.Casillero))
        {
            return;
        }
        // The flags are those of the first enemy the tag search finds, which need not carry this volume.
        var conejo = GameObject.FindWithTag(Tags.Conejo)?.GetComponent<ConejoPatrol>();
        if (conejo is null)
        {
            return;
        }
        playerSeg = conejo.playerSeg;
        playervivo = conejo.playervivo;
        if (!playervivo || !playerSeg || Name != ObjectNames.RedodCol)
        {
            return;
        }
        var name = casillero.Name;
        GameObject.Find(name)?.GetComponent<IUsableObject>()?.Eventos(name);
    }
}
