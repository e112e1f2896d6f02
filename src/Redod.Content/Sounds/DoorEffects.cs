// Effects of things that open and shut: the creaking door, the locked door's rattle, the metal gate,
// the lockers, the metal box and the drawer.
using Redod.Content.Layout;
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class DoorEffects
{
    /// <summary>
    /// A door opening: the latch, then the hinge creaking for as long as the door swings. A creak is the
    /// hinge pin sticking and slipping: slow, uneven ticks as the leaf starts to move, a fast rasp at full
    /// swing, slow again as it stops, with the rub of dry metal between them, all rung through the leaf's
    /// wooden body. The door settles with a soft bump at the end of its swing.
    /// </summary>
    public static ClipRecipe DoorOpening() => Recipe.Effect("puertaAbrir", PartTimings.SwingSeconds + 0.4, t =>
    {
        const double swing = PartTimings.SwingSeconds;
        Foley.Click(t, 0, 2500, 0.5f);
        Foley.Clank(t, 0.005, 1400, 0.03, 0.2f);
        var speed = SwingSpeed(swing);
        var hinge = t.Layer(t.Seconds);
        Foley.StickSlip(hinge, 0.03, swing - 0.03, speed.Delayed(-0.03).Times(CreakFastest - CreakSlowest).Offset(CreakSlowest), speed.Delayed(-0.03).Offset(0.6));
        // The last slips after the leaf has stopped, as the hinge lets go of its strain.
        Foley.StickSlip(hinge, swing + 0.02, 0.12, CreakSlowest, Curve.Linear(0.5, 0.2, 0.12));
        hinge.Noise(NoiseColor.White, 0.03, swing - 0.03, speed.Times(0.025));
        var leaf = Foley.Ring(hinge, (112, 0.03, 0.5f), (247, 0.016, 1f), (563, 0.01, 0.7f), (1230, 0.006, 0.45f), (2650, 0.004, 0.25f));
        t.Mix(leaf, 0, 0.5f);
        // A little of the dry tick itself, for the bite of metal on metal.
        t.Mix(hinge.Filter(FilterKind.HighPass, 2000, 0.7), 0, 0.4f);
        Foley.Knock(t, swing, 180, 0.22f, 0.04);
    }, room: 0.08f);

    /// <summary>The slowest a creaking hinge ticks (per second), as the door starts and stops.</summary>
    public const double CreakSlowest = 15;

    /// <summary>The fastest a creaking hinge ticks (per second), at the door's full swing.</summary>
    public const double CreakFastest = 150;

    /// <summary>
    /// How fast the door swings over its animation, 0 at rest to 1 at its fastest: the animation eases in
    /// and out (a smoothstep), so its speed is a parabola over the swing.
    /// </summary>
    public static Curve SwingSpeed(double swing)
    {
        const int Knots = 12;
        var points = new (double, double)[Knots + 1];
        for (var k = 0; k <= Knots; k++)
        {
            var u = k / (double)Knots;
            points[k] = (u * swing, 4 * u * (1 - u));
        }
        return Curve.Points(points);
    }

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
    public static ClipRecipe MetalGate() => Recipe.Effect("rejaMetalica", PartTimings.SwingSeconds + 0.32, t =>
    {
        const double swing = PartTimings.SwingSeconds;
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

    /// <summary>
    /// A locker slammed shut, louder than its opening: the crack of the thin door hitting its frame, the
    /// hollow boom of the steel box around it and its panels ringing on, the latch catching, and the door
    /// rattling a few times in the frame before it settles.
    /// </summary>
    public static ClipRecipe LockerClosing() => Recipe.Effect("cerrarCasillero", 0.6, t =>
    {
        var slam = t.Layer(0.6);
        slam.Noise(NoiseColor.White, 0, 0.05, Curve.Strike(0.0003, 0.004));
        slam.Filter(FilterKind.LowPass, 7000, 0.7);
        Foley.Thump(slam, 0, 105, 0.09, 1.2f);
        // The panels struck by the slam: a burst that flutters as the sheet flaps, rung through its modes.
        var flap = slam.Layer(0.35);
        flap.Noise(NoiseColor.White, 0, 0.25, Curve.Strike(0.0005, 0.025).Times(Curve.Const(0.6).Wobble(29, 0.9)));
        var box = Foley.Ring(flap, (176, 0.06, 1f), (331, 0.045, 0.9f), (517, 0.035, 0.7f), (883, 0.022, 0.5f), (1410, 0.014, 0.35f), (2270, 0.008, 0.2f));
        slam.Mix(box, 0, 0.012f);
        // The steel takes the blow hard: driven, its boom holds its weight instead of a bare spike.
        slam.Drive(2.5f);
        t.Mix(slam, 0, 0.8f);
        Foley.Click(t, 0.006, 2600, 0.5f);
        Foley.Clank(t, 0.008, 640, 0.04, 0.25f);
        foreach (var (at, gain) in new[] { (0.07, 1f), (0.115, 0.7f), (0.15, 0.45f), (0.178, 0.3f) })
        {
            Foley.Knock(t, at, 1250, gain, 0.006);
            Foley.Clank(t, at + 0.002, 520, 0.02, gain * 0.35f);
        }
    }, room: 0.08f, fade: 0.2, loudness: Loudness.Loud);

    /// <summary>A metal box opened: a dry little hinge squeak and the hollow clunk of the lid.</summary>
    public static ClipRecipe MetalBox() => Recipe.Effect("cajaMetalica", 1.0, t =>
    {
        Foley.Creak(t, 0, 0.3, Curve.ExpPoints((0, 700), (0.3, 980)), 0.3f, 2200);
        Foley.Knock(t, 0.32, 380, 0.8f, 0.03);
        Foley.Clank(t, 0.32, 470, 0.25, 0.6f);
        Foley.Clank(t, 0.33, 1250, 0.1, 0.2f);
    }, room: 0.1f);

    /// <summary>A wooden drawer pulled: the runners scraping for as long as it slides, then a small knock against its stop.</summary>
    public static ClipRecipe Drawer() => Recipe.Effect("cajon", PartTimings.SlideSeconds + 0.15, t =>
    {
        const double slide = PartTimings.SlideSeconds;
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
