// A security camera: sweeps, and when it sees the player inside its volume sends the school's enemy
// to the player's position.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Enemies;

public sealed class Camara_Vigilancia : Component
{
    /// <summary>The camera's check point, moved to the player at each report.</summary>
    public GameObject pp1 = null!;

    /// <summary>The model whose EventoObjetos runs the sweep.</summary>
    public GameObject camara = null!;

    /// <summary>The ray's length.</summary>
    public float distanciaMax;

    /// <summary>Layers the ray can hit (default the first layer only).</summary>
    public int hitLayer = 1;

    /// <summary>PlayerManager's player, taken on start.</summary>
    public Transform? target;

    /// <summary>The player's volume is inside the camera's volume.</summary>
    public bool onTrigger;

    /// <summary>A report was made less than 3 seconds ago.</summary>
    public bool descubierto;

    /// <summary>Takes the target and begins Animar.</summary>
    protected override void Start() { }

    /// <summary>While the player is inside, casts the ray and reports.</summary>
    protected override void Update() { }

    /// <summary>The player's volume entering.</summary>
    protected override void OnTriggerEnter(Collider other) { }

    /// <summary>The player's volume leaving.</summary>
    protected override void OnTriggerExit(Collider other) { }

    /// <summary>The noise message with the point opc.</summary>
    private void EnviarRuta(GameObject opc) { }

    /// <summary>After 3 s, descubierto false.</summary>
    private IEnumerator ResetDescubierto()
    {
        yield break;
    }

    /// <summary>After 6 s, sends "Camara_Vigilancia" to camara's EventoObjetos: the sweep begins.</summary>
    private IEnumerator Animar()
    {
        yield break;
    }
}
