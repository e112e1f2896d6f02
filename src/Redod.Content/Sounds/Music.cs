// The music loops: the menu's music-box waltz of dread (in three), the level's evolving drone, the castle's
// driving final stage and the chase. Each is a seamless loop between 12 and 25 seconds.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

/// <summary>Names of the music loops in the sound catalogue.</summary>
public static class MusicNames
{
    public const string Menu = "musicaMenu";
    public const string Level = "musicaNivel";
    public const string FinalStage = "musicaEtapaFinal";

    /// <summary>The chase source's own looping clip (source 1 of the effects object).</summary>
    public const string Chase = "persecucion";

    public static IReadOnlyList<string> All { get; } = [Menu, Level, FinalStage, Chase];
}

internal static class Music
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return MenuTheme();
        yield return LevelDrone();
        yield return FinalStage();
        yield return Chase();
    }

    /// <summary>
    /// The menu: a music-box waltz of dread in A minor, eight bars of three beats at 84 beats a minute. Each
    /// bar is a waltz's oom-pah-pah: a plucked bass on the first beat, the chord tinkling on the second and
    /// third, a soft pad under it all, the tune on top and a cold wind beneath.
    /// </summary>
    public static ClipRecipe MenuTheme()
    {
        var loop = MenuBars * MenuBeatsPerBar * 60 / MenuBpm;
        return Recipe.Loop(MusicNames.Menu, loop, t =>
        {
            int[] am = [57, 60, 64], f = [53, 57, 60], dm = [50, 53, 57], e = [52, 56, 59];
            int[][] chords = [am, f, dm, e, am, f, e, am];
            var pad = t.Layer(t.Seconds);
            var oom = new List<Note>();
            // The same few chords tinkle again and again: each is drawn once and laid down at every beat it falls on.
            var pahs = new Dictionary<int[], Track>();
            for (var bar = 0; bar < chords.Length; bar++)
            {
                var beat = bar * MenuBeatsPerBar;
                pad.Play(Notes.Chord(beat, MenuBeatsPerBar, 0.5f, chords[bar]), MenuBpm, Instruments.Pad);
                oom.Add(new Note(beat, 1, chords[bar][0] - 12, 1f));
                if (!pahs.TryGetValue(chords[bar], out var pah))
                {
                    pah = t.Layer(2.5).Play(Notes.Chord(0, 0.8, 0.35f, chords[bar]), MenuBpm, Instruments.MusicBox);
                    pahs.Add(chords[bar], pah);
                }
                t.Mix(pah, (beat + 1) * 60 / MenuBpm);
                t.Mix(pah, (beat + 2) * 60 / MenuBpm, 0.85f);
            }
            pad.Filter(FilterKind.LowPass, 1100, 0.8);
            t.Mix(pad, 0, 0.6f);
            t.Play(oom, MenuBpm, Instruments.Bass);
            Note[] tune =
            [
                new(0, 1, 76), new(1, 1, 81), new(2, 1, 84),
                new(3, 2, 83), new(5, 1, 81),
                new(6, 1, 77), new(7, 1, 81), new(8, 1, 77),
                new(9, 2, 76), new(11, 1, 80),
                new(12, 1, 81), new(13, 1, 84), new(14, 1, 88),
                new(15, 1.5, 86), new(16.5, 0.5, 84), new(17, 1, 81),
                new(18, 1, 80), new(19, 1, 83), new(20, 1, 77),
                new(21, 3, 81),
            ];
            t.Play(tune, MenuBpm, Instruments.MusicBox);
            Wind(t, loop, 0.05f, 700);
        }, room: 0.35f);
    }

    /// <summary>The menu waltz's tempo (beats a minute), its bar and its length in bars.</summary>
    public const double MenuBpm = 84;

    public const int MenuBeatsPerBar = 3;

    public const int MenuBars = 8;

    /// <summary>
    /// The level: a low D drone that beats slowly against itself, a pad drifting through dark chords,
    /// wind and a far-off bell. Nothing in it marks a bar, so it can run for the whole level. The band
    /// from 80 to 200 Hz is left empty: it is where the enemies' footfalls land, and a drone there
    /// would bury them.
    /// </summary>
    public static ClipRecipe LevelDrone()
    {
        const double Loop = 24;
        return Recipe.Loop(MusicNames.Level, Loop, t =>
        {
            // Exactly one loop long and filtered round the loop, so the drone has no seam at all.
            var drone = t.Layer(Loop);
            Drone(drone, Loop, Wave.Saw, 73.42, 0.25, 1);
            Drone(drone, Loop, Wave.Saw, 73.42 * 1.004, 0.2, 2);
            Drone(drone, Loop, Wave.Triangle, 220.0, 0.12, 3);
            Drone(drone, Loop, Wave.Sine, 36.71, 0.35, 1);
            drone.Filter(FilterKind.LowPass, Curve.Points((0, 260), (Loop / 2, 700), (Loop, 260)), 1.4, circular: true);
            t.Mix(ClearFootfallBand(drone), 0, 1f);
            var pad = t.Layer(t.Seconds);
            var chords = new[] { new[] { 62, 65, 69 }, [62, 65, 70], [62, 67, 70], [61, 64, 69] };
            for (var i = 0; i < chords.Length; i++)
            {
                pad.Play(Notes.Chord(i * 6, 6.5, 0.55f, chords[i]), 60, Instruments.Strings);
            }
            pad.Filter(FilterKind.LowPass, 1400, 0.7);
            t.Mix(ClearFootfallBand(pad), 0, 0.7f);
            foreach (var (at, midi) in new[] { (3.0, 62), (11.0, 65), (19.0, 61) })
            {
                Instruments.Bell(t, at, 2.5, Notes.Frequency(midi), 0.35f);
            }
            Wind(t, Loop, 0.12f, 500);
        }, room: 0.45f);
    }

    /// <summary>Where the footfalls sit, which the level's drone leaves clear (Hz).</summary>
    public const double FootfallLow = 80, FootfallHigh = 200;

    /// <summary>
    /// The layer split into what lies under the footfalls' band and what lies over it, each filtered
    /// steeply (four poles) in a circle round the loop, and joined again with the band between left out.
    /// </summary>
    private static Track ClearFootfallBand(Track layer)
    {
        var under = layer.Layer(layer.Seconds).Mix(layer, 0);
        var over = layer.Layer(layer.Seconds).Mix(layer, 0);
        for (var pass = 0; pass < 2; pass++)
        {
            under.Filter(FilterKind.LowPass, FootfallLow * 0.8, 0.707, circular: true);
            over.Filter(FilterKind.HighPass, FootfallHigh * 1.15, 0.707, circular: true);
        }
        return under.Mix(over, 0);
    }

    /// <summary>
    /// The castle's final stage: drums, a driving eighth-note bass, power chords and a string melody in
    /// D minor at 132 beats a minute, eight bars.
    /// </summary>
    public static ClipRecipe FinalStage()
    {
        const double Bpm = 132;
        var loop = 32 * 60 / Bpm;
        return Recipe.Loop(MusicNames.FinalStage, loop, t =>
        {
            int[] roots = [38, 38, 34, 36, 38, 38, 43, 45];
            var bassNotes = new List<Note>();
            var chordNotes = new List<Note>();
            for (var bar = 0; bar < 8; bar++)
            {
                for (var e = 0; e < 8; e++)
                {
                    var octave = e is 3 or 7 ? 12 : 0;
                    bassNotes.Add(new Note((bar * 4) + (e * 0.5), 0.45, roots[bar] + octave, e % 2 == 0 ? 1f : 0.75f));
                }
                foreach (var beat in new[] { 0.0, 1.5, 3.0 })
                {
                    chordNotes.AddRange(Notes.Chord((bar * 4) + beat, beat == 3.0 ? 1 : 1.5, 0.7f, roots[bar] + 12, roots[bar] + 19, roots[bar] + 24));
                }
            }
            Part(t, bassNotes, Bpm, Instruments.DriveBass, FilterKind.LowPass, 900, 0.9f);
            Part(t, chordNotes, Bpm, Instruments.DriveBass, FilterKind.LowPass, 2200, 0.35f);
            Note[] melody =
            [
                new(0, 2, 74), new(2, 1, 77), new(3, 1, 76), new(4, 1.5, 74), new(5.5, 0.5, 72), new(6, 2, 69),
                new(8, 2, 70), new(10, 1, 74), new(11, 1, 77), new(12, 2, 76), new(14, 2, 79),
                new(16, 2, 81), new(18, 1, 79), new(19, 1, 77), new(20, 1.5, 76), new(21.5, 0.5, 74), new(22, 2, 73),
                new(24, 1, 74), new(25, 1, 77), new(26, 2, 82), new(28, 4, 81),
            ];
            Part(t, melody, Bpm, Instruments.Strings, FilterKind.LowPass, 5000, 0.8f);
            Drums(t, Bpm, 8, kicks: [0, 2, 2.5], snares: [1, 3], hats: 8);
        }, room: 0.2f);
    }

    /// <summary>
    /// The chase: a sixteenth-note ostinato on a low E with a Phrygian half-step, war drums, and a high
    /// string cluster trembling above, at 150 beats a minute, eight bars.
    /// </summary>
    public static ClipRecipe Chase()
    {
        const double Bpm = 150;
        var loop = 32 * 60 / Bpm;
        return Recipe.Loop(MusicNames.Chase, loop, t =>
        {
            int[] figure = [40, 40, 41, 40, 40, 43, 40, 41];
            var ostinato = new List<Note>();
            for (var s = 0; s < 128; s++)
            {
                var lift = s / 32 % 2 == 1 ? 3 : 0;
                ostinato.Add(new Note(s * 0.25, 0.22, figure[s % figure.Length] + lift, s % 4 == 0 ? 1f : 0.65f));
            }
            Part(t, ostinato, Bpm, Instruments.DriveBass, FilterKind.LowPass, 1300, 1f);
            var toms = new List<Note>();
            for (var bar = 0; bar < 8; bar++)
            {
                foreach (var beat in new[] { 0.0, 1.5, 2.0, 3.0, 3.5 })
                {
                    toms.Add(new Note((bar * 4) + beat, 0.5, beat == 0 ? 31 : 36, beat == 0 ? 1f : 0.7f));
                }
            }
            t.Play(toms, Bpm, Instruments.Tom);
            var cluster = new List<Note>();
            for (var phrase = 0; phrase < 4; phrase++)
            {
                cluster.AddRange(Notes.Chord(phrase * 8, 7.5, phrase % 2 == 0 ? 0.5f : 0.7f, 83, 84, phrase % 2 == 0 ? 88 : 89));
            }
            var high = t.Layer(t.Seconds).Play(cluster, Bpm, Instruments.Strings);
            high.Shape(Curve.Const(1).Wobble(Bpm / 60 * 4, 0.5));
            high.Filter(FilterKind.HighPass, 900, 0.7);
            t.Mix(high, 0, 0.55f);
            Drums(t, Bpm, 8, kicks: [], snares: [1, 3], hats: 8);
        }, room: 0.22f);
    }

    /// <summary>A part drawn on its own layer and filtered as a whole before joining the mix.</summary>
    private static void Part(Track t, IEnumerable<Note> notes, double bpm, Instrument instrument, FilterKind kind, double cutoff, float gain)
    {
        var layer = t.Layer(t.Seconds).Play(notes, bpm, instrument);
        t.Mix(layer.Filter(kind, cutoff, 0.9), 0, gain);
    }

    /// <summary>A rock kit over <paramref name="bars"/> bars: kicks and snares on the given beats, hats every 1/hats of a bar.</summary>
    private static void Drums(Track t, double bpm, int bars, double[] kicks, double[] snares, int hats)
    {
        var kick = new List<Note>();
        var snare = new List<Note>();
        var hat = new List<Note>();
        for (var bar = 0; bar < bars; bar++)
        {
            kick.AddRange(kicks.Select(b => new Note((bar * 4) + b, 0.5, 33)));
            snare.AddRange(snares.Select(b => new Note((bar * 4) + b, 0.5, 50, 0.8f)));
            for (var h = 0; h < hats; h++)
            {
                hat.Add(new Note((bar * 4) + (h * 4.0 / hats), 0.1, 100, h % 2 == 0 ? 0.8f : 0.5f));
            }
        }
        t.Play(kick, bpm, Instruments.Kick);
        Part(t, snare, bpm, Instruments.Snare, FilterKind.HighPass, 300, 0.8f);
        Part(t, hat, bpm, Instruments.Hat, FilterKind.HighPass, 7000, 0.6f);
    }

    /// <summary>
    /// A tone that loops exactly: its pitch rounded to a whole number of cycles per loop, and its swell a
    /// whole number of cycles too, drawn over the loop only (nothing to fold back).
    /// </summary>
    private static void Drone(Track t, double loop, Wave wave, double hz, double level, int swells)
    {
        var cycles = Math.Round(hz * loop);
        var swell = Curve.Const(level).Wobble(swells / loop, 0.35, swells);
        t.Tone(wave, cycles / loop, 0, loop, swell);
    }

    /// <summary>Wind: band-passed pink noise that drifts, faded across the loop's seam so the fold hides it.</summary>
    private static void Wind(Track t, double loop, float gain, double band)
    {
        const double Seam = 1.5;
        var wind = t.Layer(loop + Seam);
        wind.Noise(NoiseColor.Pink, 0, loop + Seam, Curve.Points((0, 0), (Seam, 1), (loop, 1), (loop + Seam, 0)).Wobble(3 / loop, 0.4));
        wind.Filter(FilterKind.BandPass, Curve.Const(band).Wobble(2 / loop, 0.4), 1.2);
        t.Mix(wind, 0, gain * 3f);
    }
}
