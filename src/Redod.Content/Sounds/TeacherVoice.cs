// The Teacher's three lines, spoken to nobody as she walks: a hoarse, sing-song woman's voice made of
// vowel syllables, breathy and slow, falling at the end of each phrase.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class TeacherVoice
{
    public static readonly string[] Lines = ["maestra1", "maestra2", "maestra3"];

    /// <summary>Vowels by their first two formants, in hertz.</summary>
    private static readonly (double F1, double F2)[] Vowels = [(800, 1200), (400, 2300), (350, 800), (500, 1900), (300, 2700)];

    /// <summary>Each line: its syllables as (start, length, pitch in hertz, vowel).</summary>
    private static readonly (double At, double Length, double Hz, int Vowel)[][] Syllables =
    [
        // "Where are you, my dear?"
        [(0.0, 0.28, 250, 3), (0.32, 0.22, 270, 0), (0.6, 0.5, 300, 2), (1.25, 0.25, 240, 1), (1.55, 0.8, 210, 4)],
        // "Class is not over yet."
        [(0.0, 0.3, 230, 0), (0.34, 0.3, 235, 1), (0.8, 0.24, 260, 2), (1.08, 0.4, 280, 3), (1.6, 0.9, 200, 3)],
        // "Hush now... come back to your seat."
        [(0.0, 0.6, 220, 2), (0.7, 0.4, 205, 0), (1.4, 0.3, 260, 3), (1.74, 0.3, 250, 0), (2.1, 0.3, 240, 2), (2.45, 0.85, 190, 1)],
    ];

    public static IEnumerable<ClipRecipe> All()
    {
        for (var i = 0; i < Lines.Length; i++)
        {
            var syllables = Syllables[i];
            var (at, length, _, _) = syllables[^1];
            yield return Recipe.Effect(Lines[i], at + length + 0.6, t => Speak(t, syllables), room: 0.35f);
        }
    }

    private static void Speak(Track t, (double At, double Length, double Hz, int Vowel)[] syllables)
    {
        foreach (var (at, length, hz, vowel) in syllables)
        {
            var voice = t.Layer(length);
            var level = Curve.Adsr(0.04, 0.08, 0.8, length * 0.4, length);
            // The pitch sags through each syllable, with a tremble an old voice has.
            var pitch = Curve.Exponential(hz, hz * 0.9, length).Wobble(5.5, 0.02).Drift(12, 0.015, (int)hz);
            voice.Tone(Wave.Saw, pitch, 0, length, level.Times(0.5));
            voice.Noise(NoiseColor.Pink, 0, length, level.Times(0.25));
            var (f1, f2) = Vowels[vowel];
            t.Mix(Band(voice, f1, 5, 1.4f), at);
            t.Mix(Band(voice, f2, 7, 0.9f), at);
            t.Mix(Band(voice, 3000, 4, 0.25f), at);
        }
    }

    private static Track Band(Track source, double hz, double q, float gain)
        => source.Layer(source.Seconds).Mix(source, 0, gain).Filter(FilterKind.BandPass, hz, q);
}
