// A laser's look: switches between its own material and the red one.
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Weapons;

public sealed class SetMaterial : Component
{
    /// <summary>The own renderer, taken on start and made visible.</summary>
    public MeshRenderer? rend;

    // public List<Material> materiales;  (materials; entry 1 is the laser's switch material)
    // public List<Material> mats;  (materials; working copy of the renderer's)

    /// <summary>The laser shows its red material.</summary>
    public bool laserRojo;

    /// <summary>Takes the renderer and makes it visible.</summary>
    protected override void Start() { }

    /// <summary>Switches the laser.</summary>
    public void SetLaser() { }
}
