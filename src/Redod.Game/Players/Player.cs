// The player's life flags and own death: hiding in lockers, deadly contacts (red lasers, hazards)
// and the jump-scare that ends a life. The world rules and the castle director run what follows a
// death; this component only starts it and latches so one life ends once.
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Menus;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class Player : Component, ITriggerEnterReceiver, ITriggerExitReceiver
{
    /// <summary>Sound effect numbers this component plays.</summary>
    public const int SoundFall = 8;
    public const int SoundElectricity = 21;
    public const int SoundKnife = 25;
    public const int SoundJumpScare = 7;

    /// <summary>Seconds after the own death at which the fall is heard.</summary>
    public const float FallSeconds = 4.5f;

    /// <summary>The player object (tag "Player"), found on start.</summary>
    public GameObject? FPSobj;

    /// <summary>The castle director's object (tag "EM"), found on start.</summary>
    public GameObject? em01;

    /// <summary>The body volume that enemies touch and see; off while hiding.</summary>
    public GameObject playerCol = null!;

    /// <summary>The player is being chased.</summary>
    public bool perseguido;

    /// <summary>The player is alive.</summary>
    public bool vivo = true;

    /// <summary>The player stands inside a locker volume.</summary>
    public bool escondido;

    /// <summary>The locker volume the player stands in, if any: the use key works that locker whichever way the player faces.</summary>
    public GameObject? lockerVolume;

    /// <summary>A deadly contact was handled for this life (latch).</summary>
    public bool primerContacto;

    /// <summary>The enemy chosen by SetEnemigo.</summary>
    public Transform? objetivo;

    /// <summary>The death's sounds and pause lock, waiting.</summary>
    private Timeline<Player, StepValues>? steps;

    /// <summary>Finds FPSobj and em01.</summary>
    protected override void Start()
    {
        FPSobj = GameObject.FindWithTag(Tags.Player);
        em01 = GameObject.FindWithTag(Tags.EM);
    }

    /// <summary>Locker volumes and deadly contacts, tested in this order; the first match ends the test.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.Casillero))
        {
            escondido = true;
            lockerVolume = go;
        }
        else if (go.CompareTag(Tags.Laser))
        {
            if (IsRedLaser(go))
            {
                EnviarSonido(SoundElectricity, 0f);
                Muerte();
            }
        }
        else if (go.CompareTag(Tags.ObjPeligroso) && !primerContacto)
        {
            primerContacto = true;
            EnviarSonido(SoundKnife, 0f);
            EnviarSonido(SoundJumpScare, 0f);
            CastleDeath();
        }
    }

    /// <summary>Leaving a locker volume always shows the player again.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject == lockerVolume)
        {
            lockerVolume = null;
        }
        if (other.GameObject.CompareTag(Tags.Casillero) && escondido)
        {
            escondido = false;
            SetBodyActive(true);
        }
    }

    /// <summary>primerContacto false, perseguido false, vivo true.</summary>
    public void ResetearEstado()
    {
        primerContacto = false;
        perseguido = false;
        vivo = true;
    }

    /// <summary>perseguido = true.</summary>
    public void RecibirEstado() => perseguido = true;

    /// <summary>The camera holder (tag "CamHolder") back to idle.</summary>
    public void ResetearCamara() => Hub.Tagged<CamHolder>(Tags.CamHolder)?.ResetearCamara();

    /// <summary>1: objetivo = the object tagged "Conejo"; 0: the one tagged "Sculter"; other values nothing.</summary>
    public void SetEnemigo(int opc)
    {
        var tag = opc switch
        {
            1 => Tags.Conejo,
            0 => Tags.Sculter,
            _ => null,
        };
        if (tag is not null)
        {
            objetivo = GameObject.FindWithTag(tag)?.Transform;
        }
    }

    /// <summary>Control off, then vivo false; primerContacto is not touched.</summary>
    public void JumpScare()
    {
        ATCPlayer(false);
        vivo = false;
    }

    /// <summary>The player's own death: control off, pause blocked, the camera's jump-scare, a life taken, the fall heard.</summary>
    public void Muerte()
    {
        if (primerContacto || !vivo)
        {
            return;
        }
        ATCPlayer(false);
        primerContacto = true;
        vivo = false;
        ATCMenu(false, 0);
        Hub.Tagged<Camara>(Tags.MainCamera)?.EjecutarCamara();
        ATCPlayer(false);
        Hub.Get<IDeathRules>()?.EventoMuerte();
        EnviarSonido(SoundFall, FallSeconds);
    }

    /// <summary>Only while escondido: playerCol active = opc.</summary>
    public void ATCPlayerCol(bool opc)
    {
        if (escondido)
        {
            SetBodyActive(opc);
        }
    }

    /// <summary>The laser's grandparent is the red group (the green ones are a trap for the enemy).</summary>
    private static bool IsRedLaser(GameObject laser)
        => laser.Transform.Parent?.Parent?.GameObject.Name == ObjectNames.LasersRojos;

    private void CastleDeath()
    {
        var director = em01?.GetComponent<ICastleDirector>();
        if (director is null)
        {
            Log.WarnOnce("player:noem", "A deadly prop touched the player, but no castle director (tag \"EM\") was found on start.");
            return;
        }
        director.Muerte();
    }

    private void SetBodyActive(bool active)
    {
        if (playerCol is null)
        {
            Log.WarnOnce("player:nocol", $"{Name}: no body volume (playerCol) is set.");
            return;
        }
        playerCol.SetActive(active);
    }

    /// <summary>The FPSPlayer on "FPSPlayer": control on or off.</summary>
    private static void ATCPlayer(bool opc) => Hub.Named<FPSPlayer>(ObjectNames.FPSPlayer)?.ATCPlayer(opc);

    /// <summary>Waits seg s, then sound effect opc.</summary>
    private void EnviarSonido(int opc, float seg) => Later(seg, static (_, sound) => EfectosSonido.PlayNow(sound.Option), new StepValues(opc));

    /// <summary>Waits seg s, then the pause menu's Menu_Active = opc.</summary>
    private void ATCMenu(bool opc, int seg) => Later(seg, static (_, pause) => Menu_Game.AllowPause(pause.On), new StepValues(On: opc));

    /// <summary>Begins one step of the player's timeline; made at the first, since a player may never die.</summary>
    private void Later(float seconds, Action<Player, StepValues> step, StepValues values)
        => (steps ??= new Timeline<Player, StepValues>(this)).After(seconds, step, values);
}
