// The rocket launcher: creates a rocket at the muzzle.
using Redod.Engine.Core;

namespace Redod.Game.Weapons;

public sealed class Bazuca : Component
{
    /// <summary>The muzzle: where rockets appear and which way they point.</summary>
    public GameObject pos_coh = null!;

    /// <summary>The rocket template.</summary>
    public GameObject cohete = null!;

    /// <summary>The last rocket created.</summary>
    public GameObject? ch;

    /// <summary>Creates a rocket at the muzzle.</summary>
    public void DispararCohete() { }
}
