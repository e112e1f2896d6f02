// The in-level pause menu: the pause button freezes time, takes the controls and pauses all audio,
// and the second press undoes all three. Scripted scenes switch it off through Menu_Active.
using Redod.Engine.Core;

namespace Redod.Game.Menus;

public sealed class Menu_Game : Component
{
    /// <summary>The pause panel; its object's active state is the pause state.</summary>
    public Transform canvas = null!;

    // private AudioSource[] todosAudios;  (audio source; added when audio lands)
    public Transform Player = null!;
    // public AudioSource[] audio;  (audio source; added when audio lands)

    /// <summary>Pausing is allowed.</summary>
    public bool Menu_Active;

    /// <summary>audio = the audio sources on this object.</summary>
    protected override void Start() { }

    /// <summary>
    /// Unless Menu_Active is false, toggles the pause: shown panel → hide, time scale 1, controls on, audio on;
    /// hidden panel → show, time scale 0, controls off, audio paused.
    /// </summary>
    public void Pause() { }

    /// <summary>Menu_Active = sbloquear.</summary>
    public void SetActMenu(bool sbloquear) { }

    /// <summary>Quits the application.</summary>
    public void Exit() { }
}
