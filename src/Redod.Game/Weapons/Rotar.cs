// A turning prop: turns about its local axes at a steady rate, the same turn a second at any frame
// rate (a turn per frame would spin the castle's blades more than twice as fast at 144 Hz as at 60);
// the helicopter's blades ("Aspas") start their sound after 3 seconds.
using System.Collections;
using Redod.Engine.Audio;
using Redod.Engine.Core;

namespace Redod.Game.Weapons;

public sealed class Rotar : Component
{
    /// <summary>The blades, the only turning prop that is heard.</summary>
    public const string Aspas = "Aspas";

    /// <summary>Degrees turned about each local axis a second.</summary>
    public float xAngle;
    public float yAngle;
    public float zAngle;

    /// <summary>The own audio source, taken on start.</summary>
    public AudioSource? au;

    /// <summary>Takes the audio source and, on the blades, begins ReproducirSonido by name.</summary>
    protected override void Start()
    {
        au = GetComponent<AudioSource>();
        if (Name == Aspas)
        {
            StartCoroutine(ReproducirSonido());
        }
    }

    /// <summary>Turns by this frame's share of xAngle, yAngle, zAngle degrees about the local axes.</summary>
    protected override void Update()
        => Transform.Rotate(new System.Numerics.Vector3(xAngle, yAngle, zAngle) * Time.DeltaTime);

    /// <summary>Waits 3 s, then au starts playing.</summary>
    public IEnumerator ReproducirSonido()
    {
        yield return new WaitForSeconds(3f);
        au?.Play();
    }
}
