// A rocket: flies forward and explodes on its first solid contact, killing the school rabbit.
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;

namespace Redod.Game.Weapons;

public sealed class Cohete : Component
{
    /// <summary>The rocket has hit something.</summary>
    public bool activado;

    // public AudioSource au;  (audio source; added when audio lands)
    // public AudioClip disparo, explosion;  (audio clips)

    /// <summary>Flight speed in units per second.</summary>
    public float vel;

    /// <summary>The rocket's visible body, taken on start.</summary>
    public MeshRenderer? rend;

    /// <summary>Takes its audio source and renderer and plays the launch.</summary>
    protected override void Start() { }

    /// <summary>Flies forward at vel.</summary>
    protected override void Update() { }

    /// <summary>Explodes on the first solid contact.</summary>
    protected override void OnCollisionEnter(Collision collision) { }
}
