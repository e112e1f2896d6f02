// What the command line says about sound: --record-audio FILE.wav and --mute.
namespace Redod.Desktop.Audio;

public sealed class AudioOutputOptions
{
    /// <summary>--record-audio FILE.wav: the mix is also written here as 16-bit stereo PCM.</summary>
    public string? RecordPath { get; set; }

    /// <summary>--mute: the sound card is never opened (a recording still gets the mix).</summary>
    public bool Mute { get; set; }
}
