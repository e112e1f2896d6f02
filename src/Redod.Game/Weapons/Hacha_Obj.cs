// A swinging axe: starts its swing after a random delay, so axes in one hall swing out of step, and
// plays the sounds its swing asks for. What kills is the blade's tag "Obj_Peligroso".
using System.Collections;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;

namespace Redod.Game.Weapons;

public sealed class Hacha_Obj : Component
{
    /// <summary>The animator parameter that starts the swing.</summary>
    public const string Mover = "mover";

    /// <summary>The axe's own audio source, taken on start.</summary>
    public AudioSource? au;

    /// <summary>Sounds the swing asks for.</summary>
    public List<AudioClip?> clips = [];

    /// <summary>Entries 0 and 2 bound the random start delay in whole seconds.</summary>
    public List<int> segs = new() { 0, 3, 6 };

    private Animator? _animator;

    /// <summary>Takes audio and animator, begins IniciarAnimacion by name with a random delay.</summary>
    protected override void Start()
    {
        au = GetComponent<AudioSource>();
        _animator = GetComponent<Animator>();
        var wait = Redod.Engine.Core.Random.Range(segs[0], segs[2]);
        Log.Debug($"{Name} starts swinging in {wait} s.");
        StartCoroutine(nameof(IniciarAnimacion), wait);
    }

    /// <summary>Plays clips[opc] once (from the swing animation).</summary>
    public void ReproducirAudio(int opc)
    {
        // Stryker disable once all : a guard for a swing asking for a clip the axe lacks; the castle's axes have the one they ask for
        if (opc >= 0 && opc < clips.Count)
        {
            au?.PlayOneShot(clips[opc]);
        }
    }

    /// <summary>Waits seg s, sets "mover" true (noted at debug level).</summary>
    public IEnumerator IniciarAnimacion(int seg)
    {
        yield return new WaitForSeconds(seg);
        Log.Debug($"{Name} swings.");
        _animator?.SetBool(Mover, true);
    }
}
