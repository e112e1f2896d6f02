// Effects of things that open and shut: the creaking door, the locked door's rattle, the metal gate,
// the lockers, the metal box and the drawer.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class DoorEffects
{
    /// <summary>A door opening: the latch, a long hinge creak that bends in pitch, the door swinging to rest.</summary>
    public static ClipRecipe DoorOpening() => Recipe.Effect("puertaAbrir", 2.0, t =>
    {
        Foley.Click(t, 0, 2500, 0.5f);
        Foley.Clank(t, 0.005, 1400, 0.03, 0.2f);
        Foley.Creak(t, 0.12, 1.35, Curve.ExpPoints((0, 180), (0.35, 330), (0.7, 260), (1.0, 420), (1.35, 300)), 0.9f, 850);
        Foley.Creak(t, 0.5, 0.6, Curve.ExpPoints((0, 95), (0.6, 130)), 0.4f, 420);
        Foley.Whoosh(t, 0.3, 1.2, 200, 500, 0.06f);
        Foley.Knock(t, 1.55, 180, 0.25f, 0.05);
    }, room: 0.18f);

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

    /// <summary>A metal gate: a grinding squeal of rusty hinges, then the gate clanging against its post.</summary>
    public static ClipRecipe MetalGate() => Recipe.Effect("rejaMetalica", 3.4, t =>
    {
        Foley.Creak(t, 0, 1.2, Curve.ExpPoints((0, 520), (0.4, 760), (0.8, 610), (1.2, 900)), 0.6f, 1700);
        Foley.Scrape(t, 0.05, 1.1, 1200, 0.12f);
        Foley.Clank(t, 1.22, 210, 0.6, 0.9f);
        Foley.Clank(t, 1.24, 330, 0.45, 0.5f);
        Foley.Rattle(t, 1.3, 5, 0.06, 700, 0.3f);
    }, room: 0.3f);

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

    /// <summary>A wooden drawer pulled: runners scraping, the drawer knocking against its stop.</summary>
    public static ClipRecipe Drawer() => Recipe.Effect("cajon", 0.9, t =>
    {
        Foley.Scrape(t, 0, 0.5, 850, 0.55f);
        Foley.Scrape(t, 0.02, 0.45, 2400, 0.15f);
        Foley.Knock(t, 0.5, 300, 0.9f, 0.04);
        Foley.Thump(t, 0.5, 130, 0.2, 0.3f);
        Foley.Rattle(t, 0.52, 3, 0.05, 1800, 0.15f);
    }, room: 0.08f);

    /// <summary>Sheet metal flexing: a low wobbling hum of the door panel.</summary>
    private static void SheetWobble(Track t, double at, double length, float gain)
    {
        t.Tone(Wave.Triangle, Curve.Const(145).Wobble(11, 0.12), at, length, Curve.Strike(0.005, length * 0.25).Times(gain * 0.5));
        t.Tone(Wave.Sine, Curve.Const(290).Wobble(9, 0.08), at, length, Curve.Strike(0.005, length * 0.2).Times(gain * 0.3));
    }
}
