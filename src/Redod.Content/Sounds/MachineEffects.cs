// Effects of machines and devices: the bus starting and driving off, the sled, the phone, the button,
// the spray can, the electric shock and the school alarm.
using Redod.Content.Layout;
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

    /// <summary>
    /// A sled ride: the push-off, then the runners breaking the snow's crust in grains of crunch that come
    /// closer together and brighter as the sled gathers speed, a thinner hiss of the runners gliding, the
    /// sled's body rumbling, and thumps over bumps, until the screen goes black.
    /// </summary>
    public static ClipRecipe Sled()
    {
        const double ride = SchoolRides.SledFadeAt + SchoolRides.SledFadeSeconds;
        return Recipe.Effect("trineo", ride, t =>
        {
            // Slowing a little as the screen fades, so it dies away with the picture rather than after it.
            var speed = Curve.Points((0, 0), (0.25, 0.8), (2.5, 0.95), (SchoolRides.SledFadeAt, 1), (ride, 0.4)).Drift(3, 0.25, 5);
            var crunch = t.Layer(ride);
            SnowGrains(crunch, ride, speed);
            crunch.Filter(FilterKind.HighPass, 200, 0.7);
            crunch.Filter(FilterKind.LowPass, speed.Times(800).Offset(700), 0.8);
            t.Mix(crunch, 0, 1f);
            var hiss = t.Layer(ride);
            hiss.Noise(NoiseColor.White, 0, ride, speed.Times(0.05));
            hiss.Filter(FilterKind.HighPass, 3500, 0.7);
            t.Mix(hiss, 0, 1f);
            var rumble = t.Layer(ride);
            rumble.Noise(NoiseColor.Brown, 0, ride, speed.Times(0.5));
            rumble.Filter(FilterKind.LowPass, 110, 0.8);
            t.Mix(rumble, 0, 1f);
            Foley.Knock(t, 0, 200, 0.4f, 0.05);
            // Bumps in the snow: the sled jolting, the runners clattering as they land.
            foreach (var (at, gain) in new[] { (0.9, 0.5f), (1.75, 0.35f), (2.5, 0.6f), (3.35, 0.4f), (4.05, 0.55f), (4.8, 0.45f) })
            {
                Foley.Thump(t, at, 95, 0.12, gain);
                Foley.Knock(t, at + 0.01, 420, gain * 0.5f, 0.02);
            }
        }, fade: SchoolRides.SledFadeSeconds);
    }

    /// <summary>Crunch grains: short bursts of noise, from about 25 a second at a crawl to 110 at full speed, each a little different.</summary>
    private static void SnowGrains(Track layer, double length, Curve speed)
    {
        var time = 0.0;
        while (time < length)
        {
            var v = speed.Value(time);
            var grain = layer.Random.Range(0.003f, 0.01f);
            layer.Noise(NoiseColor.White, time, grain * 3, Curve.Strike(0.0008, grain * 0.4).Times(v * layer.Random.Range(0.4f, 1f)));
            time += layer.Random.Range(0.5f, 1.5f) / (25 + (85 * Math.Max(0, v)));
        }
    }

    /// <summary>
    /// A phone call: an old phone's double ring, twice. In each ring the clapper beats between the phone's
    /// two small bells twenty times a second; every blow rings the bell's inharmonic partials afresh, the
    /// high ones dying first, and the bells ring on a moment after the clapper stops.
    /// </summary>
    public static ClipRecipe PhoneRinging() => Recipe.Effect("llamada", 3.6, t =>
    {
        var clapper = t.Layer(t.Seconds);
        var other = t.Layer(t.Seconds);
        foreach (var at in new[] { 0.0, 0.6, 2.0, 2.6 })
        {
            Strikes(clapper, other, at, 0.4, 20);
        }
        double[] partials = [1, 2.32, 4.25, 6.63];
        t.Mix(Bell(clapper, 1250, partials, 0.22), 0, 1f);
        t.Mix(Bell(other, 1330, partials, 0.2), 0, 1f);
        Hammer(t, clapper, other);
        t.Filter(FilterKind.HighPass, 500, 0.7);
    }, room: 0.12f, fade: 0.15);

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

    /// <summary>
    /// The school alarm: an electric bell, its hammer striking the gong twenty-four times a second for three
    /// seconds; each blow rings the gong's inharmonic partials, which pile up into the bell's clangour and
    /// ring on after the hammer stops, the high ones dying first.
    /// </summary>
    public static ClipRecipe Alarm() => Recipe.Effect("alarma", 3.6, t =>
    {
        var hammer = t.Layer(t.Seconds);
        Strikes(hammer, hammer, 0, 3.0, 24);
        t.Mix(Bell(hammer, 980, [1, 2.76, 5.4, 8.93], 0.25), 0, 1f);
        Hammer(t, hammer);
    }, room: 0.2f, fade: 0.15);

    /// <summary>The blows themselves: the hard tick of the hammer on the metal, high above the bell's partials.</summary>
    private static void Hammer(Track t, params Track[] blows)
    {
        var tick = t.Layer(t.Seconds);
        foreach (var layer in blows)
        {
            tick.Mix(layer, 0);
        }
        t.Mix(tick.Filter(FilterKind.HighPass, 7000, 0.7), 0, 1.5f);
    }

    /// <summary>
    /// A clapper beating <paramref name="perSecond"/> times a second for <paramref name="length"/> seconds, its blows
    /// alternating between two bells (the same layer twice for one bell) and never quite even.
    /// </summary>
    private static void Strikes(Track one, Track two, double at, double length, double perSecond)
    {
        var time = 0.0;
        for (var k = 0; time < length; k++)
        {
            Foley.Impulse(k % 2 == 0 ? one : two, at + time, one.Random.Range(0.7f, 1f));
            time += one.Random.Range(0.9f, 1.1f) / perSecond;
        }
    }

    /// <summary>A bell struck by the clicks of <paramref name="blows"/>: partials at the given ratios, each higher one fainter and shorter.</summary>
    private static Track Bell(Track blows, double hz, double[] ratios, double ring)
    {
        var modes = new (double, double, float)[ratios.Length];
        for (var k = 0; k < ratios.Length; k++)
        {
            modes[k] = (hz * ratios[k], ring / (1 + (k * 1.2)), 0.3f / (1 + k));
        }
        return Foley.Ring(blows, modes);
    }

    /// <summary>How long the helicopter's loop lasts; everything in it that repeats fits a whole number of times.</summary>
    public const double RotorLoopSeconds = 6;

    /// <summary>Blade passes a second: a two-bladed rotor at 300 turns a minute, slow enough to count the chop.</summary>
    public const double BladePasses = 10;

    /// <summary>
    /// The rescue helicopter, looping for as long as its blades turn: the chop of each blade passing (the
    /// slap of its tip in the mids and a low whop of air), and between the slaps the rotor's wash rising
    /// and falling with them: the exhaust's roar, the turbine's rushing hiss, the tail rotor's buzz. The
    /// gaps fall well below the slaps, so the chop can be counted even on a laptop's speakers. A machine that
    /// size is loud: its slaps are squeezed to stand above the everyday sounds.
    /// </summary>
    public static ClipRecipe Helicopter() => Recipe.EffectLoop("helicoptero", RotorLoopSeconds, t =>
    {
        var slapLevel = new List<(double, double)>();
        var wash = new List<(double, double)>();
        var period = 1 / BladePasses;
        for (var k = 0; k * period < t.Seconds; k++)
        {
            // One blade of the two passes a little harder: the pattern repeats every turn, so the loop stays whole.
            var at = 0.01 + (k * period);
            var level = k % 2 == 0 ? 1f : 0.85f;
            slapLevel.AddRange([(at, 0), (at + 0.002, level), (at + 0.012, level * 0.45), (at + 0.035, 0)]);
            wash.AddRange([(at, 0.1), (at + 0.004, level), (at + 0.05, 0.3), (at + period - 0.002, 0.1)]);
            t.Tone(Wave.Sine, Curve.Exponential(120, 75, 0.05), at, 0.09, Curve.Strike(0.003, 0.014).Times(level * 0.15));
        }
        var slap = t.Layer(t.Seconds);
        slap.Noise(NoiseColor.Pink, 0, t.Seconds, Curve.Points([.. slapLevel]));
        slap.Filter(FilterKind.BandPass, 650, 0.7);
        slap.Drive(1.5f);
        t.Mix(slap, 0, 1.2f);
        var chop = Curve.Points([.. wash]);
        var exhaust = t.Layer(t.Seconds);
        exhaust.Noise(NoiseColor.Pink, 0, t.Seconds, chop.Times(0.5));
        exhaust.Filter(FilterKind.BandPass, 1100, 0.8);
        t.Mix(exhaust, 0, 0.5f);
        // The turbine: a rushing band of noise, not a whistle, wavering slowly (whole wavers a loop).
        var turbine = t.Layer(t.Seconds);
        turbine.Noise(NoiseColor.White, 0, t.Seconds, chop.Times(0.06).Offset(0.01));
        turbine.Filter(FilterKind.BandPass, Curve.Const(2600).Wobble(1 / RotorLoopSeconds, 0.05), 3);
        t.Mix(turbine, 0, 1f);
        var tail = t.Layer(t.Seconds);
        tail.Noise(NoiseColor.White, 0, t.Seconds, chop.Times(Curve.Const(0.5).Wobble(BladePasses * 5.5, 0.9)).Times(0.08));
        tail.Filter(FilterKind.BandPass, 1500, 1.2);
        t.Mix(tail, 0, 1f);
    }, Loudness.Loud);

    /// <summary>A diesel motor: firing pulses at a frequency through a low body, with rumble and a rattling valve train.</summary>
    private static void Engine(Track t, double at, double length, Curve firing, Curve level, float gain)
    {
        var motor = t.Layer(length);
        motor.Tone(Wave.Square, firing, 0, length, level.Times(0.4), 0.2);
        motor.Tone(Wave.Saw, firing.Times(2.01), 0, length, level.Times(0.25));
        motor.Noise(NoiseColor.Brown, 0, length, level.Times(0.8));
        motor.Drive(2.5f);
        motor.Filter(FilterKind.LowPass, 650, 0.9);
        // What a small speaker plays of a diesel: the rasp of its exhaust and the knock of its valves, in the mids.
        var rasp = t.Layer(length);
        rasp.Tone(Wave.Square, firing, 0, length, level.Times(0.3), 0.12);
        rasp.Noise(NoiseColor.Pink, 0, length, level.Times(Curve.Const(0.25).Drift(30, 0.6, 17)));
        rasp.Drive(4f);
        rasp.Filter(FilterKind.BandPass, 800, 0.9);
        var clatter = t.Layer(length);
        clatter.Crackle(0, length, 420, level.Times(0.45));
        clatter.Filter(FilterKind.BandPass, 1500, 1);
        t.Mix(motor, at, gain * 0.8f);
        t.Mix(rasp, at, gain * 2.4f);
        t.Mix(clatter, at, gain * 1.1f);
    }
}
