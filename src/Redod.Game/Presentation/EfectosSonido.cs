// The numbered sound-effect catalogue (0 to 26) on the hub: one-shots on source 0, the chase
// source 1 ramped up on discovery and faded out on death. Unknown numbers play nothing. The ramps run
// as delayed steps, so a sighting or a death on the chase source makes no garbage.
using System.Collections;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Shared;

namespace Redod.Game.Presentation;

public sealed class EfectosSonido : Component
{
    /// <summary>Source that layers the one-shot effects.</summary>
    public const int EffectsSource = 0;

    /// <summary>Source whose own looping clip is the chase, ramped up when the player is discovered.</summary>
    public const int ChaseSource = 1;

    /// <summary>The chase source's volume once the discovery ramp is over.</summary>
    public const float ChaseVolume = 0.5f;

    /// <summary>The audio sources on this object, in order; fetched on start.</summary>
    public AudioSource[] au = [];

    /// <summary>The volume ramps begun and not over yet, in the order begun.</summary>
    /// <summary>Made with the component, so the first discovery of a run allocates nothing.</summary>
    private readonly Timeline<EfectosSonido, Ramp> ramps;

    public EfectosSonido() => ramps = new Timeline<EfectosSonido, Ramp>(this);

    public AudioClip? tablaQue;
    public AudioClip? busEncender;
    public AudioClip? puertaAbrir;
    public AudioClip? puertaCerrada;
    public AudioClip? rejaMetalica;
    public AudioClip? busArrancando;
    public AudioClip? choque;
    public AudioClip? jumpscare;
    public AudioClip? caida;
    public AudioClip? gritoRedod;
    public AudioClip? descubierto;
    public AudioClip? alarma;
    public AudioClip? abrirCasillero;
    public AudioClip? cerrarCasillero;
    public AudioClip? spray;
    public AudioClip? tomarItems;
    public AudioClip? cajaMetalica;
    public AudioClip? cajon;
    public AudioClip? muerteSO;
    public AudioClip? poner_obj;
    public AudioClip? p12Atc;
    public AudioClip? llamada;
    public AudioClip? papel;
    public AudioClip? boton;
    public AudioClip? electricidad;
    public AudioClip? soga;
    public AudioClip? pinata;
    public AudioClip? trineo;
    public AudioClip? cuchillazo;

    /// <summary>au = the audio sources on this object.</summary>
    protected override void Start() => au = GameObject.GetComponents<AudioSource>();

    /// <summary>Plays sound number opc by the catalogue (7: sting and scream; 9: chase ramp and "discovered"); others nothing.</summary>
    public void ReproducirSonido(int opc)
    {
        switch (opc)
        {
            case 7:
                var efectos = VolumeRamps.SourceAt(au, EffectsSource, this);
                efectos?.PlayOneShot(jumpscare);
                efectos?.PlayOneShot(gritoRedod);
                break;
            case 9:
                BeginRise(ChaseSource);
                VolumeRamps.SourceAt(au, ChaseSource, this)?.PlayOneShot(descubierto);
                break;
            default:
                var clip = EffectClip(opc);
                if (clip is not null)
                {
                    VolumeRamps.SourceAt(au, EffectsSource, this)?.PlayOneShot(clip);
                }
                break;
        }
    }

    /// <summary>Next frame, then raises source opc's volume at 100 per second to 0.5 and restarts its clip (valor ignored).</summary>
    public IEnumerator SubirVolumen(int opc, float valor)
        => VolumeRamps.RiseAndRestart(VolumeRamps.SourceAt(au, opc, this), ChaseVolume, ChaseVolume);

    /// <summary>As DetenerAudio(opc, seg), begun now.</summary>
    public void DetenerSonido(int opc, int seg)
    {
        var source = VolumeRamps.SourceAt(au, opc, this);
        if (source is not null)
        {
            Later(seg, new Ramp(source, Rises: false));
        }
    }

    /// <summary>Waits seg s, then fades source opc out at 0.5 per second and stops it.</summary>
    public IEnumerator DetenerAudio(int opc, int seg) => VolumeRamps.FadeOutAndStop(VolumeRamps.SourceAt(au, opc, this), seg);

    /// <summary>The one clip a single-clip sound number plays on the effects source; null for 7, 9 and unknown numbers.</summary>
    private AudioClip? EffectClip(int opc) => opc switch
    {
        0 => tablaQue,
        1 => busEncender,
        2 => puertaAbrir,
        3 => puertaCerrada,
        4 => rejaMetalica,
        5 => busArrancando,
        6 => choque,
        8 => caida,
        10 => abrirCasillero,
        11 => cerrarCasillero,
        12 => spray,
        13 => tomarItems,
        14 => cajaMetalica,
        15 => cajon,
        16 => muerteSO,
        17 => poner_obj,
        18 => llamada,
        19 => papel,
        20 => boton,
        21 => electricidad,
        22 => soga,
        23 => pinata,
        24 => trineo,
        25 => cuchillazo,
        26 => gritoRedod,
        _ => null,
    };

    /// <summary>As SubirVolumen(opc, 0), begun now: from the next frame on.</summary>
    private void BeginRise(int opc)
    {
        var source = VolumeRamps.SourceAt(au, opc, this);
        if (source is not null)
        {
            Later(0f, new Ramp(source, Rises: true));
        }
    }

    /// <summary>A ramp begun now: after its wait it moves its source's volume a frame at a time until it is over.</summary>
    private void Later(float seconds, Ramp ramp)
        => ramps.EachFrameAfter(seconds, static (_, ramp) => ramp.Rises
            ? VolumeRamps.RiseFrame(ramp.Source, ChaseVolume, ChaseVolume)
            : VolumeRamps.FadeFrame(ramp.Source), ramp);

    /// <summary>A ramp on one source: the chase's rise, or a fade-out.</summary>
    private readonly record struct Ramp(AudioSource Source, bool Rises);

    /// <summary>Waits seg seconds, then plays sound effect opc.</summary>
    public static IEnumerator PlayAfter(int opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        PlayNow(opc);
    }

    /// <summary>Plays sound effect opc now on the hub's effects.</summary>
    public static void PlayNow(int opc) => Hub.Get<EfectosSonido>()?.ReproducirSonido(opc);
}
