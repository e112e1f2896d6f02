// The two mixes a player can turn up or down on their own: music, and everything else.
namespace Redod.Engine.Audio;

public enum AudioGroup
{
    /// <summary>Sound effects, voices, footsteps: the default for every source.</summary>
    Effects,

    /// <summary>Background music loops.</summary>
    Music,
}
