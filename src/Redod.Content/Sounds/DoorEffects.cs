// Effects of things that open and shut: the creaking door, the locked door's rattle, the metal gate,
// the lockers, the metal box and the drawer.
using Redod.Content.Building;
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class DoorEffects
{
    /// <summary>
    /// A door opening: the latch, then a hinge creak that lasts as long as the door swings, rising as the
    /// door speeds up and sinking as it slows, and the door settling at the end of its swing.
    /// </summary>
    public static ClipRecipe DoorOpening() => Recipe.Effect("puertaAbrir", Motions.SwingSeconds + 0.4, t =>
    {
        const double swing = Motions.SwingSeconds;
        Foley.Click(t, 0, 2500, 0.5f);
        Foley.Clank(t, 0.005, 1400, 0.03, 0.2f);
        Foley.Creak(t, 0.06, swing - 0.04, Curve.ExpPoints((0, 190), (swing * 0.45, 360), (swing * 0.7, 300), (swing - 0.04, 210)), 0.9f, 850);
        Foley.Creak(t, swing * 0.3, swing * 0.55, Curve.ExpPoints((0, 100), (swing * 0.55, 125)), 0.35f, 420);
        Foley.Whoosh(t, 0.1, swing - 0.1, 220, 480, 0.06f);
        // The leaf comes to rest: a soft bump and a last short groan of the hinge.
        Foley.Knock(t, swing, 180, 0.22f, 0.04);
        Foley.Creak(t, swing + 0.02, 0.14, Curve.ExpPoints((0, 240), (0.14, 170)), 0.3f, 850);
    }, room: 0.15f);

    /// <summary>A locked door: the handle turned hard twice, the latch rattling in its plate, the door jolting in its frame.</summary>
    public static ClipRecipe LockedDoor() => Recipe.Effect("puertaCerrada", 1.0, t =>
    {
        foreach (var at in new[] { 0.0, 0.36 })
        {
            Foley.Click(t, at, 1800, 0.4f);
            Foley.Rattle(t, at + 0.02, 4, 0.035, 1100, 0.6f);
            Foley.Knock(t, at + 0.05, 150, 0.8f, 0.05);
            Foley.Thump(t, at + 0.05, 90, 0.2, 0.35f);
        }
    }, room: 0.12f);

    /// <summary>A metal gate: rusty hinges screeching while the gate swings, then it clangs against its post and its bars rattle.</summary>
    public static ClipRecipe MetalGate() => Recipe.Effect("rejaMetalica", Motions.SwingSeconds + 0.32, t =>
    {
        const double swing = Motions.SwingSeconds;
        Foley.Creak(t, 0, swing + 0.04, Curve.ExpPoints((0, 520), (swing * 0.35, 780), (swing * 0.7, 640), (swing + 0.04, 900)), 0.75f, 1700);
        Foley.Scrape(t, 0.04, swing - 0.08, 1200, 0.12f);
        Foley.Clank(t, swing, 210, 0.1, 0.9f);
        Foley.Clank(t, swing + 0.015, 330, 0.07, 0.5f);
        Foley.Rattle(t, swing + 0.04, 4, 0.035, 700, 0.3f);
    }, room: 0.2f);

    /// <summary>A locker opening: the latch lifted, a thin sheet-metal door wobbling open on a short squeak.</summary>
    public static ClipRecipe LockerOpening() => Recipe.Effect("abrirCasillero", 1.0, t =>
    {
        Foley.Click(t, 0, 3000, 0.6f);
        Foley.Clank(t, 0.01, 650, 0.06, 0.45f);
        Foley.Creak(t, 0.1, 0.45, Curve.ExpPoints((0, 600), (0.45, 820)), 0.35f, 1900);
        SheetWobble(t, 0.1, 0.6, 0.35f);
    }, room: 0.12f);

    /// <summary>A locker closing: the thin door slammed, its sheet metal shuddering, the latch catching.</summary>
    public static ClipRecipe LockerClosing() => Recipe.Effect("cerrarCasillero", 0.9, t =>
    {
        Foley.Thump(t, 0, 120, 0.2, 0.5f);
        Foley.Clank(t, 0, 340, 0.22, 0.9f);
        SheetWobble(t, 0, 0.5, 0.6f);
        Foley.Rattle(t, 0.04, 3, 0.03, 1400, 0.3f);
        Foley.Click(t, 0.1, 2600, 0.5f);
    }, room: 0.15f);

    /// <summary>A metal box opened: a dry little hinge squeak and the hollow clunk of the lid.</summary>
    public static ClipRecipe MetalBox() => Recipe.Effect("cajaMetalica", 1.0, t =>
    {
        Foley.Creak(t, 0, 0.3, Curve.ExpPoints((0, 700), (0.3, 980)), 0.3f, 2200);
        Foley.Knock(t, 0.32, 380, 0.8f, 0.03);
        Foley.Clank(t, 0.32, 470, 0.25, 0.6f);
        Foley.Clank(t, 0.33, 1250, 0.1, 0.2f);
    }, room: 0.1f);

    /// <summary>A wooden drawer pulled: the runners scraping for as long as it slides, then a small knock against its stop.</summary>
    public static ClipRecipe Drawer() => Recipe.Effect("cajon", Motions.SlideSeconds + 0.15, t =>
    {
        const double slide = Motions.SlideSeconds;
        Foley.Scrape(t, 0, slide, 850, 0.55f);
        Foley.Scrape(t, 0.02, slide - 0.04, 2400, 0.15f);
        Foley.Knock(t, slide, 300, 0.7f, 0.014);
        Foley.Thump(t, slide, 130, 0.08, 0.25f);
        // What lies in the drawer shifts against its front.
        Foley.Knock(t, slide + 0.03, 1100, 0.2f, 0.008);
    }, room: 0.06f);

    /// <summary>Sheet metal flexing: a low wobbling hum of the door panel.</summary>
    private static void SheetWobble(Track t, double at, double length, float gain)
    {
        t.Tone(Wave.Triangle, Curve.Const(145).Wobble(11, 0.12), at, length, Curve.Strike(0.005, length * 0.25).Times(gain * 0.5));
        t.Tone(Wave.Sine, Curve.Const(290).Wobble(9, 0.08), at, length, Curve.Strike(0.005, length * 0.2).Times(gain * 0.3));
    }
}
