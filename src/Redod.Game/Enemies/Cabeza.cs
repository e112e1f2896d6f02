// The rabbit's head volume: a green laser through it kills the rabbit once, with a crackle of
// electricity. Red lasers are for the player, not the rabbit.
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public sealed class Cabeza : Component, ITriggerEnterReceiver
{
    /// <summary>The electricity sound.</summary>
    public const int SoundElectricity = 21;

    /// <summary>The rabbit this head belongs to.</summary>
    public ConejoPatrol cc = null!;

    /// <summary>The head has been hit (never cleared).</summary>
    public bool contacto;

    /// <summary>A green laser ("Lasers_Verdes" two levels up): once, cc.MatarLaser() and the electricity sound.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var laser = other.GameObject;
        if (!laser.CompareTag(Tags.Laser) || laser.Transform.Parent?.Parent?.GameObject.Name != ObjectNames.LasersVerdes || contacto)
        {
            return;
        }
        contacto = true;
        cc.MatarLaser();
        Hub.Get<EfectosSonido>()?.ReproducirSonido(SoundElectricity);
    }
}
