// Pixel-art icons of the things the player carries, painted from small character grids: one key
// shape in each key's own colour, and a picture of its own for every tool, the fuses, the mines,
// the handset and the notices. '.' is clear, 'o' the outline, 'a' the main colour, 'h' its highlight.
using Redod.Engine.Rendering;

namespace Redod.Content.Textures;

/// <summary>
/// Turns character grids into textures that are ready as static fields. Paint joins a grid to a
/// main colour and an optional highlight, and hands the texture a function that looks up one
/// character for each pixel asked for. Lighter supplies the highlight when none is given. The
/// finished icons are then listed in BySlot, where the position in the list is the item number, so
/// reordering that list changes which picture an item shows. Nothing here changes after the class
/// is initialised.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Serves as both width and height of every icon, so each grid needs at least this many rows
    /// and characters per row. Raising it without redrawing the grids would make the lookup in
    /// Paint run past their ends.
    /// </summary>
    public const int Size = 16;

    private static readonly Color Outline = new(0.05f, 0.05f, 0.06f);

    /// <summary>
    /// Eight icons share this grid and differ only in colour, so an edit here alters all eight
    /// keys. The dots inside the ring are clear pixels, which let the background show through the
    /// hole.
    /// </summary>
    private static readonly string[] Key =
    [
        "................",
        "................",
        "..oooo..........",
        ".oaaaao.........",
        "oaahhaao........",
        "oah..hao........",
        "oa....aooooooooo",
        "oa....aaaaaaaaao",
        "oah..haaoaoaoao.",
        "oaahhaao.o.o.o..",
        ".oaaaao.........",
        "..oooo..........",
        "................",
        "................",
        "................",
        "................",
    ];

    /// <summary>
    /// No 'h' appears here, so the highlight Paint works out for this tool never reaches a pixel.
    /// </summary>
    private static readonly string[] Crowbar =
    [
        "................",
        "..........ooo...",
        ".........oaaao..",
        "........oaaoaao.",
        ".......oaao.oao.",
        "......oaao...o..",
        ".....oaao.......",
        "....oaao........",
        "...oaao.........",
        "..oaao..........",
        ".oaao...........",
        "oaao............",
        "oao.............",
        ".o..............",
        "................",
        "................",
    ];

    /// <summary>
    /// Head and handle both use 'a', so they share one colour; the 'h' band on the head and the
    /// alternating 'h' down the handle are what set them apart.
    /// </summary>
    private static readonly string[] Hammer =
    [
        "................",
        "...oooooooo.....",
        "..ohhhhhhhho....",
        "..oaaaaaaaao....",
        "...ooooaoooo....",
        "......oao.......",
        "......oho.......",
        "......oao.......",
        "......oho.......",
        "......oao.......",
        "......oho.......",
        "......oao.......",
        "......oao.......",
        ".......o........",
        "................",
        "................",
    ];

    private static readonly string[] SprayCan =
    [
        "................",
        "......oo........",
        ".....oaao.......",
        "....oooooo......",
        "....ohaaao......",
        "....ohaaao......",
        "....ohaaao......",
        "....oaaaao......",
        "....oooooo......",
        "....ohaaao......",
        "....ohaaao......",
        "....ohaaao......",
        "....oaaaao......",
        "....oooooo......",
        "................",
        "................",
    ];

    /// <summary>
    /// The 'h' rows at top and bottom form the end caps, so they take the lighter tint of the body
    /// colour.
    /// </summary>
    private static readonly string[] Fuse =
    [
        "................",
        "......oooo......",
        ".....ohhhho.....",
        ".....oooooo.....",
        ".....oaaaao.....",
        ".....ohaaao.....",
        ".....ohaaao.....",
        ".....ohaaao.....",
        ".....ohaaao.....",
        ".....oaaaao.....",
        ".....oooooo.....",
        ".....ohhhho.....",
        "......oooo......",
        "................",
        "................",
        "................",
    ];

    /// <summary>
    /// Here 'h' marks only the small lamp on top, not a shine on the body, which is why this icon
    /// is given a highlight unrelated to its main colour.
    /// </summary>
    private static readonly string[] Mine =
    [
        "................",
        "................",
        "................",
        ".......hh.......",
        "......ohho......",
        "....oooooooo....",
        "...oaaaaaaaao...",
        "..oaaaaaaaaaao..",
        "..oaaaaaaaaaao..",
        "...oaaaaaaaao...",
        "....oooooooo....",
        "................",
        "................",
        "................",
        "................",
        "................",
    ];

    private static readonly string[] Handset =
    [
        "................",
        "..ooo...........",
        ".oaaao..........",
        ".oahao..........",
        "..oaao..........",
        "...oao..........",
        "...oaao.........",
        "....oaao........",
        ".....oaao.......",
        "......oaao......",
        ".......oaao.ooo.",
        "........oaaoaaao",
        ".........oaahaao",
        "..........oaaao.",
        "...........ooo..",
        "................",
    ];

    /// <summary>
    /// The blade is drawn in 'h' and the handle in 'a', so the two colours passed to Paint stand
    /// for two materials.
    /// </summary>
    private static readonly string[] Knife =
    [
        "................",
        "..............o.",
        ".............oho",
        "............ohao",
        "...........ohao.",
        "..........ohao..",
        ".........ohao...",
        "........ohao....",
        ".......ohao.....",
        "......oooo......",
        ".....oaao.......",
        "....oaao........",
        "...oaao.........",
        "...oao..........",
        "....o...........",
        "................",
    ];

    /// <summary>
    /// The sheet itself is 'h' and 'a' only shades its right edge; the runs of 'o' inside are the
    /// lines of writing.
    /// </summary>
    private static readonly string[] Notice =
    [
        "................",
        "...oooooooooo...",
        "...ohhhhhhhhao..",
        "...ohooooooha...",
        "...ohhhhhhhhao..",
        "...ohoooooohao..",
        "...ohhhhhhhhao..",
        "...ohooooohhao..",
        "...ohhhhhhhhao..",
        "...ohoooooohao..",
        "...ohhhhhhhhao..",
        "...ohooohhhhao..",
        "...ohhhhhhhhao..",
        "...oooooooooo...",
        "................",
        "................",
    ];

    /// <summary>
    /// Static fields are initialised from top to bottom, so these must stay below the grids and
    /// above BySlot. Moved above its grid, an icon would capture a null array; moved below BySlot,
    /// it would leave a null in the list.
    /// </summary>
    public static readonly ProceduralTexture GateTool = Paint("icon-gate-tool", Crowbar, new Color(0.62f, 0.64f, 0.68f));
    public static readonly ProceduralTexture ToolBoxKey = Paint("icon-key-toolbox", Key, new Color(0.85f, 0.2f, 0.15f));
    public static readonly ProceduralTexture ClassroomKey = Paint("icon-key-classroom", Key, new Color(0.25f, 0.45f, 0.95f));
    public static readonly ProceduralTexture HammerIcon = Paint("icon-hammer", Hammer, new Color(0.55f, 0.4f, 0.25f));
    public static readonly ProceduralTexture BusKey = Paint("icon-key-bus", Key, new Color(0.95f, 0.65f, 0.1f));
    public static readonly ProceduralTexture CoverKey = Paint("icon-key-cover", Key, new Color(0.8f, 0.7f, 0.35f));
    public static readonly ProceduralTexture OilSpray = Paint("icon-spray", SprayCan, new Color(0.9f, 0.8f, 0.2f));
    public static readonly ProceduralTexture StoreroomKey = Paint("icon-key-storeroom", Key, new Color(0.25f, 0.75f, 0.3f));
    public static readonly ProceduralTexture FuseIcon = Paint("icon-fuse", Fuse, new Color(0.35f, 0.75f, 0.9f));
    public static readonly ProceduralTexture WhiteKey = Paint("icon-key-white", Key, new Color(0.95f, 0.95f, 0.95f));
    /// <summary>
    /// Explicit highlight: the derived one would only be a paler version of the dark body, here
    /// (0.55, 0.57, 0.53), and the lamp would not be red.
    /// </summary>
    public static readonly ProceduralTexture MineIcon = Paint("icon-mine", Mine, new Color(0.3f, 0.32f, 0.28f), new Color(1f, 0.2f, 0.15f));
    public static readonly ProceduralTexture HandsetIcon = Paint("icon-handset", Handset, new Color(0.2f, 0.2f, 0.22f), new Color(0.5f, 0.5f, 0.55f));
    public static readonly ProceduralTexture SledKey = Paint("icon-key-sled", Key, new Color(0.3f, 0.9f, 0.9f));
    public static readonly ProceduralTexture KnifeIcon = Paint("icon-knife", Knife, new Color(0.3f, 0.2f, 0.15f), new Color(0.85f, 0.87f, 0.9f));
    public static readonly ProceduralTexture PinkKey = Paint("icon-key-pink", Key, new Color(0.95f, 0.45f, 0.7f));
    public static readonly ProceduralTexture NoticeIcon = Paint("icon-notice", Notice, new Color(0.7f, 0.68f, 0.6f), new Color(0.92f, 0.9f, 0.82f));

    /// <summary>The icon of each inventory item number (null where the number gives nothing), then the notices.</summary>
    public static readonly IReadOnlyList<ProceduralTexture?> BySlot =
    [
        GateTool, ToolBoxKey, ClassroomKey, null, HammerIcon, BusKey, CoverKey, OilSpray,
        StoreroomKey, FuseIcon, WhiteKey, MineIcon, HandsetIcon, SledKey, KnifeIcon, PinkKey, NoticeIcon,
    ];

    /// <summary>
    /// The texture's function keeps hold of the rows and both colours, so a grid must not be
    /// altered once an icon has been made from it. A null highlight means one is derived from the
    /// main colour.
    /// </summary>
    private static ProceduralTexture Paint(string name, string[] rows, Color main, Color? highlight = null)
    {
        var light = highlight ?? Lighter(main);
        // The row comes first: y picks the string and x the character in it, so pixel (2, 5) of a
        // key reads the 'h' in "oah..hao". Any character other than 'o', 'a' or 'h' falls to the
        // clear case, so a mistyped letter leaves a hole instead of raising an error.
        return new ProceduralTexture(name, Size, Size, (x, y) => rows[y][x] switch
        {
            'o' => Outline,
            'a' => main,
            'h' => light,
            _ => Color.Clear,
        })
        { Point = true };
    }

    /// <summary>
    /// Adds 0.25 to each channel and caps it at 1, so the toolbox key's (0.85, 0.2, 0.15) gives (1,
    /// 0.45, 0.4). Near-white colours gain little: the white key's 0.95 rises only to 1. The alpha
    /// of the given colour is not carried over.
    /// </summary>
    private static Color Lighter(Color c) => new(Math.Min(1f, c.R + 0.25f), Math.Min(1f, c.G + 0.25f), Math.Min(1f, c.B + 0.25f));
}
