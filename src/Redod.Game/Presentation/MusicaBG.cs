// The music sources on the hub: level music (2), menu music (3) and the castle's final stage (4),
// each started with a short ramp to full volume that ends at its start volume, faded out, paused
// and resumed by source number. Unknown music numbers do nothing.
using System.Collections;
using Redod.Engine.Audio;
using Redod.Engine.Core;

namespace Redod.Game.Presentation;

public sealed class MusicaBG : Component
{
    /// <summary>Source of the level music (school and castle).</summary>
    public const int LevelSource = 2;

    /// <summary>Source of the menu music.</summary>
    public const int MenuSource = 3;

    /// <summary>Source of the castle's final-stage music.</summary>
    public const int FinalStageSource = 4;

    /// <summary>The ceiling of the start ramp, before the start volume is set.</summary>
    public const float VolumeRamp = 1f;

    /// <summary>The audio sources on this object, in order; fetched on start.</summary>
    public AudioSource[] au = [];

    /// <summary>au = the audio sources on this object.</summary>
    protected override void Start() => au = GameObject.GetComponents<AudioSource>();

    /// <summary>Music number opc's source and start volume: 0 level (2, 0.1), 1 menu (3, 0.3), 2 final stage (4, 0.3).</summary>
    public static (int Fuente, float Volumen)? Music(int opc) => opc switch
    {
        0 => (LevelSource, 0.1f),
        1 => (MenuSource, 0.3f),
        2 => (FinalStageSource, 0.3f),
        _ => null,
    };

    /// <summary>Starts ReproducirMusica(opc, seg).</summary>
    public void RecibirMusica(int opc, int seg) => StartCoroutine(ReproducirMusica(opc, seg));

    /// <summary>Waits seg s; opc 0, 1, 2 ramps and plays source 2, 3, 4 (start volume 0.1, 0.3, 0.3); others nothing.</summary>
    public IEnumerator ReproducirMusica(int opc, int seg)
    {
        yield return new WaitForSeconds(seg);
        if (Music(opc) is not var (fuente, volumen))
        {
            yield break;
        }
        StartCoroutine(SubirVolumen(fuente, volumen));
        VolumeRamps.SourceAt(au, fuente, this)?.Play();
    }

    /// <summary>Next frame, then raises source opc's volume to 1, sets it to vol and restarts the source.</summary>
    public IEnumerator SubirVolumen(int opc, float vol)
        => VolumeRamps.RiseAndRestart(VolumeRamps.SourceAt(au, opc, this), VolumeRamp, vol);

    /// <summary>Starts DetenerAudio(opc, seg).</summary>
    public void DetenerMusica(int opc, int seg) => StartCoroutine(DetenerAudio(opc, seg));

    /// <summary>Waits seg s, then fades source opc out at 0.5 per second and stops it.</summary>
    public IEnumerator DetenerAudio(int opc, int seg) => VolumeRamps.FadeOutAndStop(VolumeRamps.SourceAt(au, opc, this), seg);

    /// <summary>Pauses music source opc where it is.</summary>
    public void Pausar(int opc) => VolumeRamps.SourceAt(au, opc, this)?.Pause();

    /// <summary>Resumes music source opc.</summary>
    public void Reanudar(int opc) => VolumeRamps.SourceAt(au, opc, this)?.UnPause();
}
