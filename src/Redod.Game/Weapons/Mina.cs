// A laid land mine: goes off once under an enemy, killing a rabbit or hurting King Redod.
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Weapons;

public sealed class Mina : Component
{
    /// <summary>The mine has gone off (at most once).</summary>
    public bool activada;

    /// <summary>The explosion effect.</summary>
    public GameObject pe = null!;

    // public List<AudioSource> au;  (audio sources; added when audio lands)
    // public AudioClip explosion;  (audio clip)

    /// <summary>Takes its audio sources.</summary>
    protected override void Start() { }

    /// <summary>An enemy entering the mine's volume.</summary>
    protected override void OnTriggerEnter(Collider other) { }
}
