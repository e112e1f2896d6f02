// The two volume moves the effects and the music share: a fast rise that ends by setting a volume and
// starting the source's clip again, and a linear fade that ends by stopping the source. Each runs
// frame by frame in scaled time, so a pause holds it; ramps on one source are not coordinated. Each
// ramp is offered as a delayed action and as its frame, for owners that run ramps as delayed steps.
using System.Collections;
using Redod.Engine.Audio;
using Redod.Engine.Core;

namespace Redod.Game.Presentation;

internal static class VolumeRamps
{
    /// <summary>Volume gained per second of the rise: the full range in a hundredth of a second.</summary>
    public const float RisePerSecond = 1f / 0.01f;

    /// <summary>Volume lost per second of a fade.</summary>
    public const float FadePerSecond = 0.5f;

    /// <summary>At or below this volume a fade is over.</summary>
    public const float FadeFloor = 0.01f;

    /// <summary>Next frame, then raises the volume each frame until it reaches <paramref name="ceiling"/>; then sets <paramref name="final"/> and plays the clip from its start.</summary>
    public static IEnumerator RiseAndRestart(AudioSource? source, float ceiling, float final)
    {
        if (source is null)
        {
            yield break;
        }
        yield return null;
        while (RiseFrame(source, ceiling, final))
        {
            yield return null;
        }
    }

    /// <summary>One frame of the rise: raises the volume while it is under <paramref name="ceiling"/> (true), else sets <paramref name="final"/>, plays the clip from its start and is over (false).</summary>
    public static bool RiseFrame(AudioSource source, float ceiling, float final)
    {
        if (source.Volume < ceiling)
        {
            source.Volume += Time.DeltaTime * RisePerSecond;
            return true;
        }
        source.Volume = final;
        source.Play();
        return false;
    }

    /// <summary>Waits <paramref name="seconds"/>, then fades the volume out linearly and stops the source.</summary>
    public static IEnumerator FadeOutAndStop(AudioSource? source, int seconds)
    {
        if (source is null)
        {
            yield break;
        }
        yield return new WaitForSeconds(seconds);
        while (FadeFrame(source))
        {
            yield return null;
        }
    }

    /// <summary>One frame of the fade: lowers the volume while it is above the floor (true), else silences and stops the source and is over (false).</summary>
    public static bool FadeFrame(AudioSource source)
    {
        if (source.Volume > FadeFloor)
        {
            source.Volume -= FadePerSecond * Time.DeltaTime;
            return true;
        }
        source.Volume = 0f;
        source.Stop();
        return false;
    }

    /// <summary>Source <paramref name="index"/> of <paramref name="sources"/>, or null (logged once) when the scene gave fewer.</summary>
    public static AudioSource? SourceAt(AudioSource[] sources, int index, Component owner)
    {
        if (index >= 0 && index < sources.Length)
        {
            return sources[index];
        }
        Log.WarnOnce($"audio-source:{owner.GetType().Name}:{index}", $"{owner} has no audio source {index} (it has {sources.Length}).");
        return null;
    }
}
