// The piñata over the party room: hangs still until its rope is cut, then drops, kills the rabbit it
// lands on and, 4 s after the drop, freezes where it lies with its volume switched off.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Weapons;

public sealed class Pinata : Component, ICollisionReceiver
{
    /// <summary>The push the drop gives the piñata, along its own downward direction.</summary>
    public const float FallForce = 3000f;

    /// <summary>Seconds from the drop until it freezes.</summary>
    public const float FallSeconds = 4f;

    /// <summary>The sound a piñata hitting something makes.</summary>
    public const int SoundPinata = 23;

    /// <summary>Hitting the rabbit: the piñata sound, then the rabbit's death; the Teacher only hears it.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        var otro = collision.GameObject;
        if (!otro.CompareTag(Tags.Conejo))
        {
            return;
        }
        EnviarSonido(SoundPinata);
        otro.GetComponent<ConejoPatrol>()?.Muerte();
    }

    /// <summary>Drops the piñata: its body falls, pushed down once, and freezes 4 s later.</summary>
    public void Tirar()
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.IsKinematic = false;
            body.AddForce(-Transform.Up * FallForce);
        }
        StartCoroutine(nameof(QuitarFisicas), FallSeconds);
    }

    /// <summary>Waits 4 s, then the body is kinematic again and its sphere volume disabled.</summary>
    public IEnumerator QuitarFisicas(float seg)
    {
        yield return new WaitForSeconds(seg);
        var body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.IsKinematic = true;
        }
        var volume = GetComponent<SphereCollider>();
        if (volume is not null)
        {
            volume.Enabled = false;
        }
    }

    /// <summary>Sound effect opc at once.</summary>
    private static void EnviarSonido(int opc) => Hub.Get<EfectosSonido>()?.ReproducirSonido(opc);
}
