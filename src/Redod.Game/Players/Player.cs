// The player's life flags and own death: hiding in lockers, deadly contacts (red lasers, hazards)
// and the jump-scare that ends a life.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Players;

public sealed class Player : Component
{
    /// <summary>The player object (tag "Player"), found on start.</summary>
    public GameObject? FPSobj;

    /// <summary>The castle director's object (tag "EM"), found on start.</summary>
    public GameObject? em01;

    /// <summary>The body volume that enemies touch and see; off while hiding.</summary>
    public GameObject playerCol = null!;

    /// <summary>The player is being chased.</summary>
    public bool perseguido;

    /// <summary>The player is alive.</summary>
    public bool vivo = true;

    /// <summary>The player stands inside a locker volume.</summary>
    public bool escondido;

    /// <summary>A deadly contact was handled for this life (latch).</summary>
    public bool primerContacto;

    /// <summary>The enemy chosen by SetEnemigo.</summary>
    public Transform? objetivo;

    /// <summary>Finds FPSobj and em01.</summary>
    protected override void Start() { }

    /// <summary>Locker volumes and deadly contacts.</summary>
    protected override void OnTriggerEnter(Collider other) { }

    /// <summary>Leaving a locker volume.</summary>
    protected override void OnTriggerExit(Collider other) { }

    /// <summary>primerContacto false, perseguido false, vivo true.</summary>
    public void ResetearEstado() { }

    /// <summary>perseguido = true.</summary>
    public void RecibirEstado() { }

    /// <summary>The camera holder (tag "CamHolder") back to idle.</summary>
    public void ResetearCamara() { }

    /// <summary>1: objetivo = the object tagged "Conejo"; 0: the one tagged "Sculter"; other values nothing.</summary>
    public void SetEnemigo(int opc) { }

    /// <summary>Control off, then vivo false; primerContacto is not touched.</summary>
    public void JumpScare() { }

    /// <summary>The player's own death sequence.</summary>
    public void Muerte() { }

    /// <summary>Only while escondido: playerCol active = opc.</summary>
    public void ATCPlayerCol(bool opc) { }

    /// <summary>The FPSPlayer on "FPSPlayer": control on or off.</summary>
    private void ATCPlayer(bool opc) { }

    /// <summary>Waits seg s, then sound effect opc.</summary>
    private IEnumerator EnviarSonido(int opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then the pause menu's Menu_Active = opc.</summary>
    private IEnumerator ATCMenu(bool opc, int seg)
    {
        yield break;
    }
}
