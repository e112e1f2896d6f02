// The surfaces the levels are built of, shared so that static geometry batches by them.
using Redod.Content.Textures;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

/// <summary>
/// Holds one shared Surface value for each look, created once when the class is initialised and
/// handed out by reference to building code, as the night window does with DarkMetal for its frame,
/// bars and sill. Surface is an immutable record, so code that needs another texture size takes a
/// copy through Fitted and the shared value stays as it was. Textured entries may give the metres
/// one texture copy covers, U then V; those that leave them out get 1 by 1. Plain and Glow entries
/// have no texture and differ only in the Emissive flag. No entry sets Finish, so they all keep its
/// default.
/// </summary>
public static class Surfaces
{
    /// <summary>
    /// One copy spans 3 m in V, so a 3 m high wall takes exactly one from floor to ceiling; a
    /// height that isn't a multiple of 3 cuts a copy short.
    /// </summary>
    public static readonly Surface PaintedWall = new("painted-wall", Color.White, SchoolTextures.WallDado, 1f, 3f);
    public static readonly Surface TiledWall = new("tiled-wall", Color.White, SchoolTextures.ToiletTiles, 0.6f, 0.6f);
    public static readonly Surface TileFloor = new("tile-floor", Color.White, SchoolTextures.FloorTiles, 1f, 1f);
    /// <summary>
    /// Shares its texture with TiledWall, but at 0.45 m a copy instead of 0.6 its tiles come out
    /// three quarters the size. A change to that texture shows on both.
    /// </summary>
    public static readonly Surface ToiletFloor = new("toilet-floor", new Color(0.8f, 0.8f, 0.85f), SchoolTextures.ToiletTiles, 0.45f, 0.45f);
    public static readonly Surface CeilingTiles = new("ceiling", Color.White, SchoolTextures.CeilingTiles, 0.6f, 0.6f);
    public static readonly Surface Concrete = new("concrete", Color.White, SchoolTextures.Concrete, 2f, 2f);
    /// <summary>
    /// The 2 to 1 ratio of the sizes sets the bricks' proportions, so scale both numbers together.
    /// </summary>
    public static readonly Surface Brick = new("brick", Color.White, SchoolTextures.Brick, 1.2f, 0.6f);
    public static readonly Surface Snow = new("snow", Color.White, SchoolTextures.Snow, 2f, 2f);
    public static readonly Surface NightSky = new("night-sky", Color.White, SchoolTextures.NightSky, 60f, 60f, Emissive: true);
    /// <summary>The sky's walls down to the ground: the haze at the horizon and the pine wood against it.</summary>
    public static readonly Surface NightHorizon = new("night-horizon", Color.White, NightSkyTextures.NightHorizon, Emissive: true);
    /// <summary>The night seen through a window's pane (fitted to it).</summary>
    /// <remarks>The pane's colour is below a lamp's, so it gets no glow of its own; its texture is painted bright to make up.</remarks>
    public static readonly Surface NightWindow = new("window-night", new Color(NightSkyTextures.WindowViewShade, NightSkyTextures.WindowViewShade, NightSkyTextures.WindowViewShade), NightSkyTextures.WindowView, Emissive: true);
    /// <summary>The moon's halo, a soft glow fading into the sky.</summary>
    public static readonly Surface MoonHalo = new("moon-halo", new Color(0.5f, 0.56f, 0.72f, 0.98f), NightSkyTextures.MoonHalo, Emissive: true);
    public static readonly Surface DeskWood = new("desk-wood", Color.White, SchoolTextures.DeskWood, 0.8f, 0.8f);
    /// <summary>
    /// Differs from DeskWood only in name and colour; the texture and its scale are the same.
    /// </summary>
    public static readonly Surface DarkWood = new("dark-wood", new Color(0.55f, 0.45f, 0.4f), SchoolTextures.DeskWood, 0.8f, 0.8f);
    /// <summary>
    /// Without sizes a copy covers 1 by 1 m, so a leaf 2 m high would carry two, one above the
    /// other, unless the surface is stretched with Fitted(width, height).
    /// </summary>
    public static readonly Surface DoorWood = new("door-wood", Color.White, SchoolTextures.WoodenDoor);
    public static readonly Surface LockerMetal = new("locker-metal", Color.White, SchoolTextures.MetalLocker);
    public static readonly Surface Blackboard = new("blackboard", Color.White, SchoolTextures.Blackboard);
    public static readonly Surface Plank = new("plank", Color.White, SchoolTextures.Plank);

    /// <summary>A locker door's painted sheet, plain, as its slits are cut for real.</summary>
    public static readonly Surface LockerLeaf = Surface.Plain("locker-leaf", new Color(0.3f, 0.4f, 0.52f));
    public static readonly Surface Metal = Surface.Plain("metal", new Color(0.42f, 0.44f, 0.46f));
    public static readonly Surface DarkMetal = Surface.Plain("dark-metal", new Color(0.16f, 0.17f, 0.18f));
    public static readonly Surface Brass = Surface.Plain("brass", new Color(0.7f, 0.56f, 0.25f));
    public static readonly Surface Porcelain = Surface.Plain("porcelain", new Color(0.86f, 0.87f, 0.86f));
    public static readonly Surface ChairPlastic = Surface.Plain("chair-plastic", new Color(0.2f, 0.3f, 0.52f));
    public static readonly Surface RedPlastic = Surface.Plain("red-plastic", new Color(0.62f, 0.12f, 0.1f));
    public static readonly Surface Fabric = Surface.Plain("fabric", new Color(0.62f, 0.66f, 0.7f));
    public static readonly Surface Paper = Surface.Plain("paper", new Color(0.86f, 0.84f, 0.74f));
    /// <summary>
    /// The only Plain entry that passes a fourth colour component; the others leave it to Color's
    /// default.
    /// </summary>
    public static readonly Surface Glass = Surface.Plain("glass", new Color(0.6f, 0.75f, 0.8f, 0.3f));
    public static readonly Surface Rubber = Surface.Plain("rubber", new Color(0.07f, 0.07f, 0.07f));
    public static readonly Surface BusYellow = Surface.Plain("bus-yellow", new Color(0.85f, 0.6f, 0.08f));
    public static readonly Surface HeliGrey = Surface.Plain("heli-grey", new Color(0.55f, 0.6f, 0.55f));
    public static readonly Surface Rope = Surface.Plain("rope", new Color(0.62f, 0.52f, 0.34f));
    public static readonly Surface PineGreen = Surface.Plain("pine", new Color(0.08f, 0.18f, 0.12f));
    public static readonly Surface Darkness = Surface.Plain("darkness", new Color(0.03f, 0.03f, 0.03f));

    /// <summary>
    /// Built with Plain while LampOn uses Glow, so swapping one for the other changes the Emissive
    /// flag as well as the colour.
    /// </summary>
    public static readonly Surface LampOff = Surface.Plain("lamp-off", new Color(0.55f, 0.56f, 0.55f));
    public static readonly Surface LampOn = Surface.Glow("lamp-on", new Color(1f, 0.86f, 0.62f));
    public static readonly Surface ExitSign = Surface.Glow("exit-sign", new Color(0.15f, 0.95f, 0.35f));
    public static readonly Surface RedLamp = Surface.Glow("red-lamp", new Color(1f, 0.12f, 0.08f));
    public static readonly Surface LaserRed = Surface.Glow("laser-red", new Color(1f, 0.1f, 0.1f));
    public static readonly Surface LaserGreen = Surface.Glow("laser-green", new Color(0.2f, 1f, 0.25f));
    public static readonly Surface Screen = Surface.Glow("screen", new Color(0.18f, 0.3f, 0.42f));
    public static readonly Surface Moon = Surface.Glow("moon", new Color(0.85f, 0.88f, 0.95f));
}
