// A laser's look: shows its own material, and switches to the second one of its list when told.
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Weapons;

public sealed class SetMaterial : Component
{
    /// <summary>The own renderer, taken on start and made visible.</summary>
    public MeshRenderer? rend;

    /// <summary>Materials set in the scene; entry 1 is the one the laser switches to.</summary>
    public List<Material> materiales = new();

    /// <summary>Working copy of the renderer's materials.</summary>
    public List<Material> mats = new();

    /// <summary>The laser shows its red material.</summary>
    public bool laserRojo;

    /// <summary>Takes the renderer and makes it visible.</summary>
    protected override void Start()
    {
        rend = GetComponent<MeshRenderer>();
        if (rend is not null)
        {
            rend.Enabled = true;
        }
    }

    /// <summary>Switches the laser to materiales[1].</summary>
    public void SetLaser()
    {
        laserRojo = false;
        if (rend is null)
        {
            return;
        }
        mats = Material.MaterialsOf(rend);
        mats[0] = materiales[1];
        Material.SetMaterials(rend, mats);
    }
}
