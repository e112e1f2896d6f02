// An enemy's sight: while its enemy has it on and the player is in the enemy's volume, casts one ray
// at the player and, on a clear line, reports once and starts the chase.
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class RaycastRadio : Component
{
    /// <summary>The sensor is on.</summary>
    public bool onTrigger;

    /// <summary>PlayerManager's player, taken on start.</summary>
    public Transform? target;

    /// <summary>The ray's length.</summary>
    public float distanciaMax;

    /// <summary>Layers the ray can hit (default the first layer only).</summary>
    public int hitLayer = 1;

    /// <summary>A sighting was already reported (never cleared).</summary>
    public bool detectadoPl;

    /// <summary>target = PlayerManager's player.</summary>
    protected override void Start() { }

    /// <summary>While on, turns to the target and casts the ray.</summary>
    protected override void Update() { }

    /// <summary>onTrigger = valor.</summary>
    public void SetOnTrigger(bool valor) { }

    /// <summary>The sighting report: sound 9 and the parent enemy's Perseguir, once.</summary>
    private void PerseguirPlayer() { }

    /// <summary>Sound effect opc at once.</summary>
    private void EfectosSonido(int opc) { }
}
