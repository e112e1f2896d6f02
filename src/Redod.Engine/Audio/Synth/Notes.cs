// Notes and sequences for music: a note is a start and length in beats, a MIDI pitch and a velocity;
// an instrument is any function that draws one note into a track. Pitch helpers convert note numbers.
namespace Redod.Engine.Audio.Synth;

public readonly record struct Note(double Beat, double Beats, int Pitch, float Velocity = 1f);

/// <summary>Draws one note: where it starts and how long it lasts (seconds), its frequency (Hz) and velocity.</summary>
public delegate void Instrument(Track track, double start, double length, double frequency, float velocity);

public static class Notes
{
    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Draws every note with the instrument at <paramref name="bpm"/> beats a minute, starting at <paramref name="offset"/> seconds.</summary>
    public static Track Play(this Track track, IEnumerable<Note> notes, double bpm, Instrument instrument, double offset = 0)
    {
        ArgumentNullException.ThrowIfNull(track);
        ArgumentNullException.ThrowIfNull(notes);
        ArgumentNullException.ThrowIfNull(instrument);
        var beat = 60.0 / bpm;
        foreach (var n in notes)
        {
            instrument(track, offset + (n.Beat * beat), n.Beats * beat, Frequency(n.Pitch), n.Velocity);
        }
        return track;
    }

    /// <summary>Notes of equal length one after another from <paramref name="startBeat"/>; a pitch below 0 is a rest.</summary>
    public static IEnumerable<Note> Line(double startBeat, double beatsEach, params int[] pitches)
    {
        ArgumentNullException.ThrowIfNull(pitches);
        for (var i = 0; i < pitches.Length; i++)
        {
            if (pitches[i] >= 0)
            {
                yield return new Note(startBeat + (i * beatsEach), beatsEach, pitches[i]);
            }
        }
    }

    /// <summary>All pitches of a chord sounding together for <paramref name="beats"/>.</summary>
    public static IEnumerable<Note> Chord(double beat, double beats, float velocity, params int[] pitches)
    {
        ArgumentNullException.ThrowIfNull(pitches);
        foreach (var p in pitches)
        {
            yield return new Note(beat, beats, p, velocity);
        }
    }
}
