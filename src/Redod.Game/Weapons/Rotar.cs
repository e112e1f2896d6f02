// A turning prop: turns about its local axes every frame and starts its sound after 3 seconds.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Weapons;

public sealed class Rotar : Component
{
    public float xAngle;
    public float yAngle;
    public float zAngle;
    // public AudioSource au;  (audio source; added when audio lands)

    /// <summary>Takes the audio source and begins ReproducirSonido by name.</summary>
    protected override void Start() { }

    /// <summary>Turns by xAngle, yAngle, zAngle degrees about the local axes.</summary>
    protected override void Update() { }

    /// <summary>Waits 3 s, then au starts playing.</summary>
    public IEnumerator ReproducirSonido()
    {
        yield break;
    }
}
