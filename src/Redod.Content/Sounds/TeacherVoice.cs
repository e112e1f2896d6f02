// The Teacher's three lines, whispered to nobody as she walks, in the player's language: a dry, old
// voice with no tone left in it, only breath shaped by the mouth. Each syllable is breath noise
// through the vowel's formants, led and closed by consonants made of what they are in a whisper: a
// hiss, a hush, a puff, a click of the tongue. English falls into stressed beats with the syllables
// between them squeezed short; Spanish gives every syllable about the same time. A tremble of age
// shakes the breath, and now and then the throat catches in a dry creak.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class TeacherVoice
{
    /// <summary>The lines in English, then the same three in Spanish (the template takes its language's).</summary>
    public static readonly string[] Lines = ["maestra1", "maestra2", "maestra3"];

    public static readonly string[] SpanishLines = ["maestra1es", "maestra2es", "maestra3es"];

    /// <summary>Vowels by their first three formants (Hz) as a whisper shapes them.</summary>
    private static readonly Dictionary<char, (double F1, double F2, double F3)> Vowels = new()
    {
        ['a'] = (780, 1250, 2600),
        ['e'] = (520, 1850, 2600),
        ['i'] = (320, 2300, 3000),
        ['o'] = (520, 900, 2450),
        ['u'] = (340, 800, 2350),
        ['@'] = (540, 1450, 2500),
    };

    /// <summary>A syllable: its onset consonants, its vowel (two letters glide), its coda, and its weight (2 stressed, 1 plain, 0 reduced).</summary>
    private readonly record struct Syllable(string Onset, string Vowel, string Coda, int Weight);

    private static Syllable S(string onset, string vowel, string coda = "", int weight = 1) => new(onset, vowel, coda, weight);

    private static readonly (Syllable[] Words, bool StressTimed)[] Sentences =
    [
        // "Where are you, my dear?"
        ([S("w", "e", "", 2), S("", "a", "", 0), S("y", "u", "", 2), S("m", "ai", "", 0), S("d", "i@", "", 2)], true),
        // "Class is not over yet."
        ([S("kl", "a", "s", 2), S("", "i", "z", 0), S("n", "o", "t", 2), S("", "o", "", 1), S("v", "@", "", 0), S("y", "e", "t", 2)], true),
        // "Hush now... come back to your seat."
        ([S("h", "@", "sh", 2), S("n", "au", "", 2), S("k", "@", "m", 2), S("b", "a", "k", 1), S("t", "@", "", 0), S("y", "o", "", 0), S("s", "i", "t", 2)], true),
        // "¿Dónde estás, querida?"
        ([S("d", "o", "n", 2), S("d", "e", ""), S("", "e", "s"), S("t", "a", "s", 2), S("k", "e", ""), S("r", "i", "", 2), S("d", "a", "")], false),
        // "La clase no ha terminado."
        ([S("l", "a", ""), S("kl", "a", "", 2), S("s", "e", ""), S("n", "o", ""), S("", "a", ""), S("t", "e", "r"), S("m", "i", ""), S("n", "a", "", 2), S("d", "o", "")], false),
        // "Silencio... vuelve a tu asiento."
        ([S("s", "i", ""), S("l", "e", "n", 2), S("s", "io", ""), S("b", "ue", "l", 2), S("b", "e", ""), S("", "a", ""), S("t", "u", ""), S("", "a", ""), S("s", "ie", "n", 2), S("t", "o", "")], false),
    ];

    /// <summary>Where a pause for breath falls in each sentence: after this many syllables (or never).</summary>
    private static readonly int[] Breaths = [3, -1, 2, 4, -1, 3];

    public static IEnumerable<ClipRecipe> All()
    {
        string[] names = [.. Lines, .. SpanishLines];
        for (var i = 0; i < Sentences.Length; i++)
        {
            var (words, stressTimed) = Sentences[i];
            var breath = Breaths[i];
            var plan = Plan(words, stressTimed, breath);
            var (lastAt, lastLength) = plan[^1];
            yield return Recipe.Effect(names[i], lastAt + lastLength + 0.5, t => Whisper(t, words, plan), room: 0.06f);
        }
    }

    /// <summary>
    /// When each syllable starts and how long it lasts. Stress-timed speech gives each stressed syllable a
    /// long beat and crowds the rest into the time left; syllable-timed speech gives all of them about the
    /// same, a stressed one a little longer. An old whisperer is slow, and the last syllable is drawn out.
    /// </summary>
    private static (double At, double Length)[] Plan(Syllable[] words, bool stressTimed, int breath)
    {
        var plan = new (double, double)[words.Length];
        var at = 0.05;
        for (var k = 0; k < words.Length; k++)
        {
            var weight = words[k].Weight;
            var length = stressTimed
                ? weight switch { 2 => 0.36, 1 => 0.2, _ => 0.13 }
                : weight == 2 ? 0.27 : 0.21;
            if (k == words.Length - 1)
            {
                length *= 1.6;
            }
            plan[k] = (at, length);
            at += length + (k + 1 == breath ? 0.45 : 0.03);
        }
        return plan;
    }

    private static void Whisper(Track t, Syllable[] words, (double At, double Length)[] plan)
    {
        for (var k = 0; k < words.Length; k++)
        {
            var (at, length) = plan[k];
            var word = words[k];
            var onset = Consonants(t, at, word.Onset);
            var coda = word.Coda.Length > 0 ? Math.Min(0.09, length * 0.35) : 0;
            var vowelLength = Math.Max(0.06, length - onset - coda);
            var strength = word.Weight switch { 2 => 1f, 1 => 0.75f, _ => 0.5f };
            Vowel(t, at + onset, vowelLength, word.Vowel, strength, k);
            Consonants(t, at + onset + vowelLength, word.Coda);
        }
    }

    /// <summary>Breath through the vowel's formants, gliding to a second vowel when there is one, shaken by age.</summary>
    private static void Vowel(Track t, double at, double length, string vowel, float strength, int index)
    {
        var from = Vowels[vowel[0]];
        var to = Vowels[vowel[^1]];
        var breath = t.Layer(length);
        var level = Curve.Adsr(0.04, 0.05, 0.85, length * 0.35, length).Wobble(5.5, 0.18, index).Drift(14, 0.15, 50 + index);
        breath.Noise(NoiseColor.White, 0, length, level.Times(strength));
        // A dry creak of the throat on some syllables: a few slow, irregular pulses under the breath.
        if (index % 3 == 1)
        {
            var creak = 0.0;
            while (creak < length * 0.6)
            {
                Foley.Impulse(breath, creak + 0.02, strength * breath.Random.Range(1.5f, 3f));
                creak += breath.Random.Range(0.011f, 0.02f);
            }
        }
        var glide = Math.Max(0.01, length * 0.6);
        t.Mix(Band(breath, Curve.ExpPoints((0, from.F1), (glide, to.F1)), 6, 1.2f), at);
        t.Mix(Band(breath, Curve.ExpPoints((0, from.F2), (glide, to.F2)), 8, 1f), at);
        t.Mix(Band(breath, Curve.ExpPoints((0, from.F3), (glide, to.F3)), 8, 0.5f), at);
    }

    /// <summary>Draws a cluster of consonants at <paramref name="at"/>; returns how long they take.</summary>
    private static double Consonants(Track t, double at, string cluster)
    {
        var time = 0.0;
        var i = 0;
        while (i < cluster.Length)
        {
            var two = i + 1 < cluster.Length ? cluster.Substring(i, 2) : "";
            if (two == "sh")
            {
                time += Hiss(t, at + time, 3200, 0.14, 0.9f);
                i += 2;
                continue;
            }
            time += cluster[i] switch
            {
                's' or 'z' => Hiss(t, at + time, 6500, 0.12, 0.8f),
                'h' => Hiss(t, at + time, 1400, 0.08, 0.5f),
                'v' => Hiss(t, at + time, 4200, 0.06, 0.4f),
                't' => Burst(t, at + time, 4500, 0.7f),
                'k' => Burst(t, at + time, 2200, 0.7f),
                'd' => Burst(t, at + time, 3800, 0.35f),
                'b' => Burst(t, at + time, 900, 0.4f),
                'r' => 0.03,
                'm' or 'n' => Murmur(t, at + time, 0.07),
                _ => 0.04,
            };
            i++;
        }
        return time;
    }

    /// <summary>A fricative: breath forced through a narrow gap, a band of hiss.</summary>
    private static double Hiss(Track t, double at, double hz, double length, float gain)
    {
        var hiss = t.Layer(length);
        hiss.Noise(NoiseColor.White, 0, length, Curve.Adsr(0.02, 0.02, 0.8, length * 0.4, length));
        hiss.Filter(FilterKind.BandPass, hz, 2);
        t.Mix(hiss, at, gain * 0.4f);
        return length;
    }

    /// <summary>A stop let go: a click of the tongue or lips and a short puff after it.</summary>
    private static double Burst(Track t, double at, double hz, float gain)
    {
        var puff = t.Layer(0.05);
        puff.Noise(NoiseColor.White, 0, 0.05, Curve.Strike(0.001, 0.008));
        puff.Filter(FilterKind.BandPass, hz, 1.5);
        t.Mix(puff, at + 0.02, gain * 0.8f);
        return 0.05;
    }

    /// <summary>A nasal in a whisper: a soft, dark breath through the nose.</summary>
    private static double Murmur(Track t, double at, double length)
    {
        var nose = t.Layer(length);
        nose.Noise(NoiseColor.Pink, 0, length, Curve.Adsr(0.02, 0.01, 0.7, 0.03, length));
        nose.Filter(FilterKind.BandPass, 300, 3);
        t.Mix(nose, at, 0.6f);
        return length;
    }

    private static Track Band(Track source, Curve hz, double q, float gain)
        => source.Layer(source.Seconds).Mix(source, 0, gain).Filter(FilterKind.BandPass, hz, q);
}
