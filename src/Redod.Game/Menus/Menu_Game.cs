// The in-level pause menu: the pause button freezes time, takes the controls and pauses all audio,
// and the second press undoes all three. Scripted scenes switch it off through Menu_Active.
using System.Collections;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Services;
using Redod.Game.Shared;

namespace Redod.Game.Menus;

public sealed class Menu_Game : Component, IPauseMenu
{
    /// <summary>The pause panel; its object's active state is the pause state.</summary>
    public Transform canvas = null!;

#pragma warning disable CS0169 // declared by the menu, never set or read
    private AudioSource[]? todosAudios;
#pragma warning restore CS0169

    public Transform Player = null!;

    /// <summary>The sources on the menu's own object, fetched on start.</summary>
    public AudioSource[] audio = [];

    /// <summary>Pausing is allowed.</summary>
    public bool Menu_Active;

    public void SetPauseAllowed(bool allowed) => Menu_Active = allowed;

    /// <summary>What the settings screen hides while it is open from the pause panel (its buttons). Optional.</summary>
    public GameObject? pauseButtons;

    public bool IsPaused => canvas.GameObject.ActiveSelf;

    /// <summary>audio = the audio sources on this object.</summary>
    protected override void Start() => audio = GameObject.GetComponents<AudioSource>();

    /// <summary>
    /// Toggles the pause: shown panel → hide, time scale 1, controls on, audio on; hidden panel, unless
    /// Menu_Active is false → show, time scale 0, controls off, audio paused. A pause is always left:
    /// when pausing was blocked meanwhile (a death that came as the player paused), the resume gives
    /// time and sound back and leaves the controls to the sequence that blocked it, which gives them back.
    /// </summary>
    public void Pause()
    {
        // Where pausing was never allowed (a room without a pause panel) there is nothing to leave either.
        if (!Menu_Active && canvas is null)
        {
            return;
        }
        var fps = Hub.Named<IPlayerControl>(ObjectNames.FPSPlayer);
        if (IsPaused)
        {
            Hub.Named<SettingsMenu>(ObjectNames.MenuAjustes)?.Close();
            canvas.GameObject.SetActive(false);
            Time.TimeScale = 1f;
            if (Menu_Active)
            {
                fps?.ATCPlayer(true);
            }
            AudioListener.Pause = false;
        }
        else if (Menu_Active)
        {
            canvas.GameObject.SetActive(true);
            Time.TimeScale = 0f;
            fps?.ATCPlayer(false);
            AudioListener.Pause = true;
            // The panel's buttons need the pointer; the look area locks it again on the next press.
            Cursor.LockState = CursorLockMode.None;
            Cursor.Visible = true;
        }
    }

    /// <summary>Menu_Active = sbloquear.</summary>
    public void SetActMenu(bool sbloquear) => Menu_Active = sbloquear;

    /// <summary>Opens the settings screen over the pause panel.</summary>
    public void OpenSettings()
    {
        if (IsPaused)
        {
            Hub.Named<SettingsMenu>(ObjectNames.MenuAjustes)?.Open(pauseButtons);
        }
    }

    /// <summary>Quits the application.</summary>
    public void Exit() => App.Quit();

    /// <summary>Waits seg seconds, then allows (true) or blocks (false) the pause button.</summary>
    public static IEnumerator AllowPauseAfter(bool opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        AllowPause(opc);
    }

    /// <summary>Allows (true) or blocks (false) the pause button now.</summary>
    public static void AllowPause(bool opc)
    {
        var menu = Hub.Named<Menu_Game>(ObjectNames.MenuController);
        if (menu is not null)
        {
            menu.Menu_Active = opc;
        }
    }
}
