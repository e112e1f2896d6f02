// Plays clips on an object: one main clip (Play, Stop, Pause, UnPause, Time) and any number of
// one-shots layered over it. Optionally fades with the distance to the listener. It only asks the
// audio system for voices; what is heard is decided when the mix is rendered.
using Redod.Engine.Core;

namespace Redod.Engine.Audio;

public sealed class AudioSource : Component
{
    /// <summary>Room for the steps, stings and shouts a source layers at once, so playing them allocates nothing.</summary>
    private readonly List<OneShot> oneShots = new(8);
    private float volume = 1f;
    private float pitch = 1f;
    private float minDistance = 1f;
    private float maxDistance = 25f;
    private int mainVoice = -1;
    private double pendingStart;
    private bool paused;
    private AudioSystem? system;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Which of the player's volumes applies (music or effects).</summary>
    public AudioGroup Group { get; set; }

    /// <summary>0 to 1; anything else is clamped (NaN reads as 0).</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) && value > 0f ? value : pitch;
    }

    /// <summary>Starts the clip when the source is enabled (at creation, or when its object is activated).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>When true the sound fades from full at MinDistance to silence at MaxDistance from the listener, and pans.</summary>
    public bool Spatial { get; set; }

    public float MinDistance
    {
        get => minDistance;
        set => minDistance = float.IsFinite(value) ? MathF.Max(0.01f, value) : minDistance;
    }

    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = float.IsFinite(value) ? MathF.Max(0.02f, value) : maxDistance;
    }

    /// <summary>True while the main clip or a one-shot is sounding (paused sources are not playing).</summary>
    public bool IsPlaying
    {
        get
        {
            if (paused || system is null)
            {
                return false;
            }
            if (system.Mixer.IsActive(mainVoice))
            {
                return true;
            }
            foreach (var shot in oneShots)
            {
                if (system.Mixer.IsActive(shot.Voice))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Position of the main clip in seconds; set it to seek (or, when stopped, to choose where Play starts).</summary>
    public float Time
    {
        get
        {
            var pos = system?.Mixer.GetPosition(mainVoice) ?? -1;
            return (float)((pos >= 0 ? pos : pendingStart) / AudioClip.SampleRate);
        }
        set
        {
            var sample = float.IsFinite(value) ? Math.Max(0, value) * (double)AudioClip.SampleRate : 0;
            if (system is not null && system.Mixer.IsActive(mainVoice))
            {
                system.Mixer.SetPosition(mainVoice, sample);
            }
            else
            {
                pendingStart = sample;
            }
        }
    }

    internal int MainVoice => mainVoice;

    /// <summary>How muffled the source is heard, in steps of <see cref="SoundOcclusion"/>, eased towards where it stands now; NaN until first heard.</summary>
    internal float Muffling { get; set; } = float.NaN;

    internal List<OneShot> OneShots => oneShots;

    /// <summary>Starts the clip from the beginning (or from a Time set while stopped); one-shots go on (resumed if paused).</summary>
    public void Play()
    {
        var audio = Ready();
        if (audio is null || Clip is null)
        {
            return;
        }
        audio.Mixer.Stop(mainVoice);
        var start = pendingStart;
        pendingStart = 0;
        SetPaused(false);
        mainVoice = audio.StartVoice(this, Clip, 1f, Loop, start);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at Volume × <paramref name="volumeScale"/> (a paused source resumes).</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var audio = Ready();
        if (audio is null || clip is null)
        {
            return;
        }
        var scale = float.IsFinite(volumeScale) ? MathF.Max(0f, volumeScale) : 1f;
        PruneOneShots(audio.Mixer);
        SetPaused(false);
        var voice = audio.StartVoice(this, clip, scale, false, 0);
        if (voice >= 0)
        {
            oneShots.Add(new OneShot(voice, scale));
        }
    }

    /// <summary>Stops the main clip and every one-shot; Time goes back to 0.</summary>
    public void Stop()
    {
        pendingStart = 0;
        paused = false;
        if (system is null)
        {
            return;
        }
        system.Mixer.Stop(mainVoice);
        mainVoice = -1;
        foreach (var shot in oneShots)
        {
            system.Mixer.Stop(shot.Voice);
        }
        oneShots.Clear();
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Goes on from where Pause held it.</summary>
    public void UnPause() => SetPaused(false);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Forgets one-shots that have ended (a plain loop: this runs inside every render).</summary>
    internal void PruneOneShots(Mixer mixer)
    {
        var write = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            if (mixer.IsActive(oneShots[i].Voice))
            {
                oneShots[write++] = oneShots[i];
            }
        }
        oneShots.RemoveRange(write, oneShots.Count - write);
    }

    private void SetPaused(bool value)
    {
        if (system is null)
        {
            return;
        }
        paused = value;
        system.Mixer.SetPaused(mainVoice, value);
        foreach (var shot in oneShots)
        {
            system.Mixer.SetPaused(shot.Voice, value);
        }
    }

    private AudioSystem? Ready()
    {
        if (!IsActiveAndEnabled)
        {
            Log.WarnOnce($"audio-inactive:{Name}", $"Audio source on '{Name}' cannot play while it is disabled or inactive.");
            return null;
        }
        system ??= World.Current.GetSystem<AudioSystem>();
        if (system is null)
        {
            Log.WarnOnce("audio-missing", "No audio system is installed; sources stay silent.");
        }
        return system;
    }

    internal readonly record struct OneShot(int Voice, float Scale);
}
