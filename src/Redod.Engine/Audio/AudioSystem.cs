// Connects the audio components to the mixer: it gives sources their voices, works out each voice's
// gains from source volume, distance and pan, and how muffled the walls and doors between the listener
// and a positioned source leave it, before every render; and it holds the mix while the listener is
// paused or the world is suspended behind a full-screen advert. The host pulls the mix with Render;
// when nobody pulls (headless, no device) the voices still move on by real frame time, so clips end
// when they would have been heard.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Engine.Audio;

public sealed class AudioSystem : IEngineSystem
{
    /// <summary>How far a sound fully to one side still reaches the other ear.</summary>
    private const float PanWidth = 0.7f;

    /// <summary>How quickly a source's muffling follows a door opening or shutting between it and the ears (s).</summary>
    private const float MufflingEase = 0.12f;

    private readonly List<AudioSource> sounding = new();
    private readonly List<AudioListener> listeners = new();
    private readonly float[] groupVolumes = [1f, 1f];
    private float masterVolume = 1f;
    private double advanceCarry;
    private World? world;

    public Mixer Mixer { get; } = new();

    /// <summary>What the level's rooms and doorways let through to the listener.</summary>
    public SoundOcclusion Occlusion { get; } = new();

    /// <summary>AudioListener.Pause: every source held where it stands.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>AudioListener.Volume, clamped to 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The volume of one group, 0..1, on top of the source's own and the master volume.</summary>
    public float GroupVolume(AudioGroup group) => groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
        => groupVolumes[(int)group] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>Set by a host that pulls the mix itself; otherwise the voices advance by frame time.</summary>
    public bool RenderedByHost { get; set; }

    /// <summary>True while nothing may be heard or move on: the listener is paused, or a full-screen advert suspends the game.</summary>
    public bool IsHeld => ListenerPaused || (world?.Suspended ?? false);

    /// <summary>Writes the next frames of the mix (interleaved stereo, 44,100 Hz) into <paramref name="interleaved"/>.</summary>
    public void Render(Span<float> interleaved)
    {
        UpdateVoices(interleaved.Length / 2 / (float)AudioClip.SampleRate);
        Mixer.Paused = IsHeld;
        Mixer.Render(interleaved);
    }

    void IEngineSystem.Attach(World attached) => world = attached;

    void IEngineSystem.EndFrame()
    {
        if (RenderedByHost)
        {
            return;
        }
        UpdateVoices(world?.Clock.UnscaledDeltaTime ?? 0f);
        Mixer.Paused = IsHeld;
        if (Mixer.Paused)
        {
            return;
        }
        advanceCarry += (world?.Clock.UnscaledDeltaTime ?? 0f) * (double)AudioClip.SampleRate;
        var frames = (int)advanceCarry;
        advanceCarry -= frames;
        Mixer.Advance(frames);
    }

    void IEngineSystem.Reset()
    {
        Mixer.StopAll();
        sounding.Clear();
        Occlusion.Clear();
    }

    void IEngineSystem.OnComponentAdded(Component component) => Occlusion.Track(component);

    void IEngineSystem.OnComponentRemoved(Component component) => Occlusion.Forget(component);

    internal int StartVoice(AudioSource source, AudioClip clip, float scale, bool loop, double startSample)
    {
        if (source.Spatial && float.IsNaN(source.Muffling))
        {
            // Heard for the first time: as muffled as it stands, without easing in from clear.
            source.Muffling = Occlusion.Muffling(source.Transform.Position);
        }
        var (left, right) = Gains(source, scale, Listener());
        var voice = Mixer.Start(clip, left, right, source.Pitch, loop, startSample);
        if (voice >= 0 && source.Spatial)
        {
            Mixer.SetLowPass(voice, SoundOcclusion.Cutoff(source.Muffling));
        }
        if (voice >= 0 && !sounding.Contains(source))
        {
            sounding.Add(source);
        }
        return voice;
    }

    internal void AddListener(AudioListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>The listener on the main camera, else the first enabled one; null when there is none.</summary>
    internal AudioListener? Listener()
    {
        if (listeners.Count == 0)
        {
            return null;
        }
        if (listeners.Count > 1)
        {
            var main = Camera.Main;
            if (main is not null)
            {
                foreach (var l in listeners)
                {
                    if (l.GameObject == main.GameObject)
                    {
                        return l;
                    }
                }
            }
        }
        return listeners[0];
    }

    /// <summary>Full volume up to MinDistance, then an inverse-distance fall that reaches silence at MaxDistance.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
        {
            return 1f;
        }
        if (distance >= maxDistance)
        {
            return 0f;
        }
        var fade = 1f - ((distance - minDistance) / (maxDistance - minDistance));
        return minDistance / distance * fade;
    }

    private void UpdateVoices(float seconds)
    {
        // Kept up to date even while nothing sounds, so a sound that starts is muffled as things stand.
        var listener = Listener();
        if (listener is not null)
        {
            Occlusion.Update(listener.Transform.Position);
        }
        var ease = 1f - MathF.Exp(-MathF.Max(0f, seconds) / MufflingEase);
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            var source = sounding[i];
            source.PruneOneShots(Mixer);
            var main = source.MainVoice;
            if (!Mixer.IsActive(main) && source.OneShots.Count == 0)
            {
                sounding.RemoveAt(i);
                source.Muffling = float.NaN;
                continue;
            }
            var cutoff = source.Spatial ? Muffle(source, ease) : SoundOcclusion.ClearCutoff;
            var (left, right) = Gains(source, 1f, listener);
            Mixer.SetGains(main, left, right);
            Mixer.SetPitch(main, source.Pitch);
            Mixer.SetLoop(main, source.Loop);
            if (source.Spatial)
            {
                Mixer.SetLowPass(main, cutoff);
            }
            foreach (var shot in source.OneShots)
            {
                Mixer.SetGains(shot.Voice, left * shot.Scale, right * shot.Scale);
                Mixer.SetPitch(shot.Voice, source.Pitch);
                if (source.Spatial)
                {
                    Mixer.SetLowPass(shot.Voice, cutoff);
                }
            }
        }
    }

    /// <summary>Eases a positioned source's muffling towards where it now stands, and returns the cutoff that leaves it.</summary>
    private float Muffle(AudioSource source, float ease)
    {
        var target = Occlusion.Muffling(source.Transform.Position);
        var now = source.Muffling;
        source.Muffling = float.IsNaN(now) ? target : now + ((target - now) * ease);
        return SoundOcclusion.Cutoff(source.Muffling);
    }

    private (float Left, float Right) Gains(AudioSource source, float scale, AudioListener? listener)
    {
        var gain = source.Volume * scale * masterVolume * groupVolumes[(int)source.Group];
        if (!source.Spatial)
        {
            return (gain, gain);
        }
        if (listener is null)
        {
            // A positioned sound needs ears somewhere to be heard from: with none (the player gone, a view
            // with its own camera) it is silent rather than every torch of a level at once at full volume.
            return (0f, 0f);
        }
        var ears = listener.Transform;
        var offset = source.Transform.Position - ears.Position;
        var distance = offset.Length();
        gain *= Attenuation(distance, source.MinDistance, source.MaxDistance);
        if (!float.IsNaN(source.Muffling))
        {
            gain *= SoundOcclusion.Gain(source.Muffling);
        }
        if (distance < 1e-4f)
        {
            return (gain, gain);
        }
        var side = Vector3.Dot(offset / distance, ears.Right);
        var left = MathF.Min(1f, 1f - (side * PanWidth));
        var right = MathF.Min(1f, 1f + (side * PanWidth));
        return (gain * left, gain * right);
    }
}
