// The rocket launcher in the player's hand: creates a rocket at the muzzle, pointing where the
// launcher points. Once the bus is driving off there is nothing left to shoot at.
using Redod.Engine.Core;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.Weapons;

public sealed class Bazuca : Component
{
    /// <summary>The name every rocket in flight carries.</summary>
    public const string NombreCohete = "Cohete";

    /// <summary>The muzzle: where rockets appear and which way they point.</summary>
    public GameObject pos_coh = null!;

    /// <summary>The rocket template.</summary>
    public Template cohete = null!;

    /// <summary>The last rocket created.</summary>
    public GameObject? ch;

    /// <summary>Creates a rocket at the muzzle, unless the bus escape has begun.</summary>
    public void DispararCohete()
    {
        if (Hub.Named<InicioCarga>(ObjectNames.InicioCarga) is { busE: true })
        {
            return;
        }
        var boca = pos_coh.Transform;
        ch = cohete.Instantiate(boca.Position, boca.Rotation);
        ch.Name = NombreCohete;
    }
}
