// Effects of machines and devices: the bus starting and driving off, the sled, the phone, the button,
// the spray can, the electric shock and the school alarm.
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class MachineEffects
{
    /// <summary>The bus motor starting: the starter cranking, a few misfires, the diesel catching and settling to idle.</summary>
    public static ClipRecipe BusStarting() => Recipe.Effect("busEncender", 3.2, t =>
    {
        var starter = t.Layer(1.1);
        starter.Tone(Wave.Saw, Curve.Const(70).Wobble(7, 0.15), 0, 1.1, Curve.Adsr(0.05, 0.1, 0.8, 0.1, 1.1).Wobble(7, 0.6));
        starter.Noise(NoiseColor.Pink, 0, 1.1, Curve.Const(0.2).Wobble(7, 0.8));
        starter.Filter(FilterKind.BandPass, 900, 1.2);
        t.Mix(starter, 0, 0.8f);
        Engine(t, 0.9, 2.3, Curve.Points((0, 9), (0.25, 32), (0.7, 26), (2.3, 22)), Curve.Points((0, 0), (0.08, 1.2), (0.6, 0.9), (1.6, 0.8), (2.3, 0)), 1f);
    }, room: 0.1f);

    /// <summary>
    /// The bus driving off: the idling motor revved as the clutch bites, a gear change, the motor pulling
    /// hard with the tyres rumbling, still flat out when the bus hits the garage door and the crash takes over.
    /// </summary>
    public static ClipRecipe BusDrivingOff()
    {
        const double drive = SchoolRides.BusDriveSeconds - SchoolRides.BusMotorAt;
        return Recipe.Effect("busArrancando", drive, t =>
        {
            var firing = Curve.Points((0, 22), (0.15, 24), (0.75, 46), (0.95, 50), (1.15, 33), (drive, 56));
            var level = Curve.Points((0, 0.75), (0.7, 1), (1.0, 0.95), (1.15, 0.8), (1.4, 1), (drive - 0.35, 1), (drive, 0.15));
            Engine(t, 0, drive, firing, level, 1f);
            var road = t.Layer(drive);
            road.Noise(NoiseColor.Pink, 0, drive, Curve.Points((0, 0), (0.6, 0.1), (drive, 0.4)));
            road.Filter(FilterKind.LowPass, Curve.Exponential(350, 1400, drive), 0.7);
            t.Mix(road, 0, 0.6f);
            // The air brake let go as the bus moves off.
            Foley.Whoosh(t, 0.35, 0.45, 2600, 1300, 0.15f);
        }, fade: 0.3);
    }

    /// <summary>The helicopter's blades, looped: a deep chop twelve times a second over the turbine's hiss.</summary>
    public static ClipRecipe HelicopterRotor() => Recipe.Effect(RotorClip, RotorSeconds, t =>
    {
        const double chop = 1.0 / 12.0;
        for (var at = 0.0; at < RotorSeconds - (chop / 2.0); at += chop)
        {
            Foley.Whoosh(t, at, chop * 0.9, 420, 160, 0.55f);
        }
        var turbine = t.Layer(RotorSeconds);
        turbine.Noise(NoiseColor.Pink, 0, RotorSeconds, Curve.Points((0, 0.12), (RotorSeconds, 0.12)));
        turbine.Filter(FilterKind.LowPass, Curve.Points((0, 900), (RotorSeconds, 900)), 0.7);
        t.Mix(turbine, 0, 0.5f);
    }, fade: 0.0);

    /// <summary>The blades' loop and its length: a whole number of chops, so the loop has no seam.</summary>
    public const string RotorClip = "aspasHelicoptero";
    public const double RotorSeconds = 2.0;

    /// <summary>
    /// A sled ride: the push-off, then the runners hissing and crunching over the snow for the whole ride,
    /// gathering speed, thumping over bumps, until the screen goes black.
    /// </summary>
    public static ClipRecipe Sled()
    {
        const double ride = SchoolRides.SledFadeAt + SchoolRides.SledFadeSeconds;
        return Recipe.Effect("trineo", ride, t =>
        {
            // Slowing a little as the screen fades, so it dies away with the picture rather than after it.
            var glide = Curve.Points((0, 0), (0.25, 0.8), (2.5, 0.95), (SchoolRides.SledFadeAt, 1), (ride, 0.4)).Drift(3, 0.25, 5);
            var hiss = t.Layer(ride);
            hiss.Noise(NoiseColor.White, 0, ride, glide);
            hiss.Filter(FilterKind.BandPass, Curve.Exponential(2200, 4200, ride), 0.8);
            t.Mix(hiss, 0, 0.5f);
            var crunch = t.Layer(ride);
            crunch.Crackle(0, ride, 1400, glide.Times(0.9));
            crunch.Filter(FilterKind.BandPass, 1600, 1.2);
            t.Mix(crunch, 0, 1f);
            Foley.Scrape(t, 0, ride, 600, 0.2f);
            Foley.Knock(t, 0, 200, 0.4f, 0.05);
            // Bumps in the snow: the sled jolting, the runners clattering as they land.
            foreach (var (at, gain) in new[] { (0.9, 0.5f), (1.75, 0.35f), (2.5, 0.6f), (3.35, 0.4f), (4.05, 0.55f), (4.8, 0.45f) })
            {
                Foley.Thump(t, at, 95, 0.12, gain);
                Foley.Knock(t, at + 0.01, 420, gain * 0.5f, 0.02);
            }
        }, fade: SchoolRides.SledFadeSeconds);
    }

    /// <summary>A phone call: an old phone's double ring, twice, through its small bell.</summary>
    public static ClipRecipe PhoneRinging() => Recipe.Effect("llamada", 3.4, t =>
    {
        foreach (var at in new[] { 0.0, 0.6, 2.0, 2.6 })
        {
            // The clapper strikes the two bells about twenty times a second.
            var strikes = Curve.Adsr(0.01, 0.02, 0.9, 0.03, 0.4).Times(Curve.Const(0.5).Wobble(20, 1));
            t.Tone(Wave.Triangle, 1250, at, 0.4, strikes);
            t.Tone(Wave.Sine, 1650, at, 0.4, strikes.Times(0.6));
            t.Tone(Wave.Sine, 2910, at, 0.4, strikes.Times(0.25));
        }
        t.Filter(FilterKind.BandPass, 1500, 0.9);
    }, room: 0.15f);

    /// <summary>A button pressed: the plastic clack down and the lighter click of it springing back.</summary>
    public static ClipRecipe Button() => Recipe.Effect("boton", 0.3, t =>
    {
        Foley.Click(t, 0, 2800, 1f);
        Foley.Knock(t, 0.002, 900, 0.4f, 0.008);
        Foley.Click(t, 0.09, 4200, 0.55f);
    });

    /// <summary>A spray can: the ball rattled in a shake, then the hiss of the jet.</summary>
    public static ClipRecipe Spray() => Recipe.Effect("spray", 1.4, t =>
    {
        Foley.Rattle(t, 0, 3, 0.08, 2600, 0.3f);
        var jet = t.Layer(1.1);
        jet.Noise(NoiseColor.White, 0, 1.1, Curve.Adsr(0.03, 0.1, 0.8, 0.2, 1.1).Drift(12, 0.1, 3));
        jet.Filter(FilterKind.HighPass, 3800, 0.8);
        jet.Filter(FilterKind.LowPass, 11000, 0.7);
        t.Mix(jet, 0.28, 0.9f);
    });

    /// <summary>An electric shock: a mains buzz snarling through a bad contact, sparks crackling, arcs snapping.</summary>
    public static ClipRecipe ElectricShock() => Recipe.Effect("electricidad", 1.6, t =>
    {
        var hum = t.Layer(1.6);
        var bursts = Curve.Adsr(0.01, 0.1, 0.8, 0.3, 1.6).Drift(14, 0.9, 21);
        hum.Tone(Wave.Square, 100, 0, 1.6, bursts.Times(0.4));
        hum.Tone(Wave.Saw, 150.5, 0, 1.6, bursts.Times(0.3));
        hum.Drive(6);
        hum.Filter(FilterKind.HighPass, 120, 0.7);
        t.Mix(hum, 0, 0.5f);
        var sparks = t.Layer(1.6);
        sparks.Crackle(0, 1.6, 700, bursts.Times(1.5));
        sparks.Filter(FilterKind.HighPass, 1800, 0.7);
        t.Mix(sparks, 0, 1f);
        foreach (var at in new[] { 0.0, 0.35, 0.8, 1.1 })
        {
            var arc = t.Layer(0.12);
            arc.Noise(NoiseColor.White, 0, 0.12, Curve.Strike(0.0005, 0.02));
            arc.Filter(FilterKind.HighPass, 2500, 0.7);
            t.Mix(arc, at, 0.9f);
        }
    });

    /// <summary>The school alarm: an electric bell hammered fast, ringing on for three seconds.</summary>
    public static ClipRecipe Alarm() => Recipe.Effect("alarma", 3.2, t =>
    {
        var hammer = Curve.Adsr(0.01, 0.05, 0.9, 0.25, 3.0).Times(Curve.Const(0.5).Wobble(24, 0.9));
        double[] ratios = [1, 2.76, 5.4];
        for (var k = 0; k < ratios.Length; k++)
        {
            t.Tone(Wave.Sine, 980 * ratios[k], 0, 3.2, hammer.Times(0.5 / (1 + k)));
        }
        t.Crackle(0, 3.0, 60, 0.3);
    }, room: 0.3f);

    /// <summary>A diesel motor: firing pulses at a frequency through a low body, with rumble and a rattling valve train.</summary>
    private static void Engine(Track t, double at, double length, Curve firing, Curve level, float gain)
    {
        var motor = t.Layer(length);
        motor.Tone(Wave.Square, firing, 0, length, level.Times(0.4), 0.2);
        motor.Tone(Wave.Saw, firing.Times(2.01), 0, length, level.Times(0.25));
        motor.Noise(NoiseColor.Brown, 0, length, level.Times(0.8));
        motor.Drive(2.5f);
        motor.Filter(FilterKind.LowPass, 650, 0.9);
        var clatter = t.Layer(length);
        clatter.Crackle(0, length, 300, level.Times(0.3));
        clatter.Filter(FilterKind.BandPass, 1500, 1);
        t.Mix(motor, at, gain);
        t.Mix(clatter, at, gain * 0.6f);
    }
}
