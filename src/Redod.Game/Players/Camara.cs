// The player's camera during a kill: turns to the killer's head, freezes, and plays the holder's jump-scare move.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class Camara : Component
{
    /// <summary>Framing: the camera turns toward cabeza every frame.</summary>
    public bool fijar;

    /// <summary>The turn is frozen.</summary>
    public bool detenerRot;

    /// <summary>The killer's head.</summary>
    public GameObject? cabeza;

    /// <summary>The transform looked at, refreshed from cabeza every framing frame.</summary>
    public Transform? target;

    /// <summary>Turn rate factor.</summary>
    public float speed;

    /// <summary>The player's controller, for its look controller.</summary>
    public FirstPersonController fpc = null!;

    /// <summary>The object carrying FPSPlayer.</summary>
    public GameObject gm = null!;

    /// <summary>While framing and not frozen, turns toward cabeza.</summary>
    protected override void Update() { }

    /// <summary>cabeza = cb, then ATCPlayer(false).</summary>
    public void Rotar(GameObject cb) { }

    /// <summary>First-person control on or off through gm's FPSPlayer, then begins Fijar. Public: the school rabbit's kill calls it.</summary>
    public void ATCPlayer(bool opc) { }

    /// <summary>Next frame, fijar = true.</summary>
    public IEnumerator Fijar()
    {
        yield break;
    }

    /// <summary>Begins CamaraJS by name.</summary>
    public void EjecutarCamara() { }

    /// <summary>Waits 0.8 s, freezes the turn, plays the holder's standing or crouching jump-scare move, clears the subtitles.</summary>
    public IEnumerator CamaraJS()
    {
        yield break;
    }

    /// <summary>The hub's Subtitulos.MandarSubBorrar(0).</summary>
    private void BorrarSubtitulos() { }

    /// <summary>detenerRot = true.</summary>
    public void DetenerRotar() { }

    /// <summary>Look controller's body target yaw 180 and camera target no rotation; fijar and detenerRot false.</summary>
    public void resetRotacion() { }
}
