// The ears of the scene, normally on the main camera: spatial sources are heard from its position and
// panned by its right-hand side. The static Pause and Volume act on the whole mix of the running world.
using Redod.Engine.Core;

namespace Redod.Engine.Audio;

public sealed class AudioListener : Component
{
    /// <summary>Holds every source where it stands, and resumes each from there when cleared.</summary>
    public static bool Pause
    {
        get => World.Current.RequireSystem<AudioSystem>().ListenerPaused;
        set => World.Current.RequireSystem<AudioSystem>().ListenerPaused = value;
    }

    /// <summary>Master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => World.Current.RequireSystem<AudioSystem>().MasterVolume;
        set => World.Current.RequireSystem<AudioSystem>().MasterVolume = value;
    }

    /// <summary>The volume of one group of sources (music or effects), 0 to 1.</summary>
    public static float GetGroupVolume(AudioGroup group) => World.Current.RequireSystem<AudioSystem>().GroupVolume(group);

    public static void SetGroupVolume(AudioGroup group, float volume) => World.Current.RequireSystem<AudioSystem>().SetGroupVolume(group, volume);

    protected internal override void OnEnable() => World.Current.GetSystem<AudioSystem>()?.AddListener(this);

    protected internal override void OnDisable() => World.Current.GetSystem<AudioSystem>()?.RemoveListener(this);
}
