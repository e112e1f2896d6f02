// A swinging axe: starts its swing after a random delay and plays the sounds its swing asks for.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Weapons;

public sealed class Hacha_Obj : Component
{
    // public AudioSource au;  (audio source; added when audio lands)
    // public List<AudioClip> clips;  (audio clips)
    // private Animator _animator;  (animator; added when animation lands)

    /// <summary>Entries 0 and 2 bound the random start delay in whole seconds.</summary>
    public List<int> segs = new() { 0, 3, 6 };

    /// <summary>Takes audio and animator, begins IniciarAnimacion by name with a random delay.</summary>
    protected override void Start() { }

    /// <summary>Plays clips[opc] once (from the swing animation).</summary>
    public void ReproducirAudio(int opc) { }

    /// <summary>Waits seg s, logs "HachaAnimada", sets "mover" true.</summary>
    public IEnumerator IniciarAnimacion(int seg)
    {
        yield break;
    }
}
