// The castle's surfaces, shared so its static stone batches by them.
using Redod.Content.Textures;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

public static class CastleSurfaces
{
    public static readonly Surface StoneWall = new("castle-stone", Color.White, CastleTextures.StoneWall, 1.6f, 1.6f);
    public static readonly Surface DarkStone = new("castle-dark-stone", new Color(0.62f, 0.6f, 0.62f), CastleTextures.StoneWall, 1.6f, 1.6f);
    /// <summary>Damp flags: a sheen that catches the torches, strongest in the wet patches.</summary>
    public static readonly Surface Flagstones = new("castle-flags", Color.White, CastleTextures.Flagstones, 1.5f, 1.5f)
    {
        Finish = new SurfaceFinish(Shine: 0.55f, Sharpness: 28f, Puddles: 0.65f),
    };
    public static readonly Surface Vault = new("castle-vault", new Color(0.5f, 0.48f, 0.47f), CastleTextures.StoneWall, 2f, 2f);
    public static readonly Surface OakDoor = new("castle-oak-door", Color.White, CastleTextures.OakDoor);
    public static readonly Surface Iron = new("castle-iron", Color.White, CastleTextures.Iron, 0.5f, 0.5f);
    public static readonly Surface Wood = new("castle-wood", Color.White, CastleTextures.Wood, 1f, 1f);
    /// <summary>The throne room's woven runner; one copy is its 2.2 m width across and 4.4 m along.</summary>
    public static readonly Surface Carpet = new("castle-carpet", Color.White, CastleTextures.Carpet, 2.2f, 4.4f);
    public static readonly Surface Gold = Surface.Plain("castle-gold", new Color(0.85f, 0.66f, 0.2f));
    public static readonly Surface Flame = Surface.Glow("castle-flame", new Color(1f, 0.55f, 0.15f));
    /// <summary>A switch's lamp before it is thrown; the switch turns it green.</summary>
    public static readonly Surface SwitchLamp = Surface.Glow("castle-switch-lamp", new Color(1f, 0.15f, 0.1f));
    public static readonly Surface PinkKey = Surface.Glow("castle-pink-key", new Color(1f, 0.4f, 0.75f));
    /// <summary>Blades' steel: dull where it is flat, with a soft glint.</summary>
    public static readonly Surface Steel = Surface.Plain("castle-steel", new Color(0.42f, 0.44f, 0.47f)) with
    {
        Finish = new SurfaceFinish(Shine: 0.3f, Sharpness: 40f),
    };

    /// <summary>A blade's honed edge: bright, with a sharp glint that flashes as it swings through the light.</summary>
    public static readonly Surface HonedEdge = Surface.Plain("castle-honed-edge", new Color(0.7f, 0.72f, 0.76f)) with
    {
        Finish = new SurfaceFinish(Shine: 1.4f, Sharpness: 90f),
    };
    public static readonly Surface Abyss = Surface.Plain("castle-abyss", new Color(0.01f, 0.01f, 0.015f));
}
