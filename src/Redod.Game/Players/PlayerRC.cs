// The player's three buttons: the action ray from the camera, laying a mine, and firing the rocket launcher.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Players;

public sealed class PlayerRC : Component
{
    /// <summary>The player's camera; the ray starts at it and runs along its forward.</summary>
    public Camera fpsCam = null!;

    /// <summary>Layers the ray can hit (default layer 0 only).</summary>
    public int hitLayer = 1;

    public GameObject player = null!;

    /// <summary>The object carrying the inventory.</summary>
    public GameObject mo = null!;

    /// <summary>Template of the land mine laid.</summary>
    public GameObject minapr = null!;

    /// <summary>The object carrying the rocket launcher.</summary>
    public GameObject bazuca = null!;

    public string tagS = "";
    public string nombreObj = "";
    public Transform? objeto;

    /// <summary>The launcher is reloading.</summary>
    public bool retraso;

    /// <summary>Casts the ray; picks up a notice or a mine pack, or hands the hit object to EjecutarEventos.</summary>
    public void Accion() { }

    /// <summary>If the inventory holds mines, lays one on the floor where the ray hits, close to the player.</summary>
    public void Mina() { }

    /// <summary>If the player is alive and the launcher is not reloading, fires a rocket.</summary>
    public void DispararCohete() { }

    /// <summary>Hands the hit object's name to its EventoObjetos.</summary>
    private void EjecutarEventos() { }

    /// <summary>Waits 2.5 s, then retraso false.</summary>
    private IEnumerator RetrasoBazuca()
    {
        yield break;
    }
}
