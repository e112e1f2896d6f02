// The rocket launcher in the player's hand: creates a rocket at the muzzle, pointing at what lies
// under the crosshair, so it flies where the player aims wherever the tube sits in the hand (held
// below and beside the eyes, a tube pointing straight ahead would pass under the mark and one angled
// to cross it would climb into the ceiling beyond). Once the bus is driving off there is nothing left
// to shoot at.
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.Weapons;

public sealed class Bazuca : Component, IRocketLauncher
{
    /// <summary>The name every rocket in flight carries.</summary>
    public const string NombreCohete = "Cohete";

    /// <summary>The muzzle: where rockets appear and which way they point.</summary>
    public GameObject pos_coh = null!;

    /// <summary>The rocket template.</summary>
    public Template cohete = null!;

    /// <summary>The last rocket created.</summary>
    public GameObject? ch;

    /// <summary>The view the crosshair sits in the middle of; without one the rocket leaves along the muzzle.</summary>
    public Transform? aim;

    /// <summary>The layers the crosshair's ray meets: what a rocket can hit.</summary>
    public int aimMask = Physics.DefaultRaycastLayers;

    /// <summary>How far the crosshair's ray looks; past it the rocket heads for the point that far ahead.</summary>
    public float aimReach = 80f;

    /// <summary>Creates a rocket at the muzzle, unless the bus escape has begun.</summary>
    public void DispararCohete()
    {
        if (Hub.Named<InicioCarga>(ObjectNames.InicioCarga) is { busE: true })
        {
            return;
        }
        var boca = pos_coh.Transform;
        ch = cohete.Instantiate(boca.Position, Heading(boca));
        ch.Name = NombreCohete;
    }

    /// <summary>From the muzzle toward the first thing under the crosshair (or the point the crosshair's ray ends at).</summary>
    private System.Numerics.Quaternion Heading(Transform boca)
    {
        if (aim is null)
        {
            return boca.Rotation;
        }
        var target = Physics.Raycast(aim.Position, aim.Forward, out var hit, aimReach, aimMask)
            ? hit.Point
            : aim.Position + (aim.Forward * aimReach);
        var way = target - boca.Position;
        // Stryker disable once all : only an aim point at the muzzle itself has no direction, and then either rotation serves
        return way.LengthSquared() > 1e-4f ? Mathx.LookRotation(way) : boca.Rotation;
    }
}
