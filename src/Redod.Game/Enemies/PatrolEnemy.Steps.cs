// The enemy's delayed actions, by the names the rules give them: each begins one step on the enemy's
// timeline, and the step it runs when its wait is over is written on the same line.
using Redod.Engine.Core;
using Redod.Game.Menus;
using Redod.Game.Presentation;

namespace Redod.Game.Enemies;

public abstract partial class PatrolEnemy
{
    /// <summary>Room for the steps one enemy has waiting at once (a kill begins four).</summary>
    private const int StepsWaitingAtOnce = 16;

    /// <summary>Seconds between two dialogue lines.</summary>
    private const float DialogueEverySeconds = 13f;

    /// <summary>The timed steps begun and still waiting; made with the enemy, in the frame that builds it.</summary>
    private readonly Timeline<PatrolEnemy, int> steps;

    /// <summary>Waits seg s, then the first step: the route selection unless a check is under way, or for the King the chase.</summary>
    protected internal void Iniciar(float seg) => steps.After(seg, static (enemy, _) => enemy.AfterStartWait());

    /// <summary>Waits seg s, then starts walking.</summary>
    protected internal void ActivarPatrol(float seg) => steps.After(seg, static (enemy, _) => enemy.Walk());

    /// <summary>Waits seg s, then for opc 0 back to standing.</summary>
    protected internal void RetrasoAcciones(int opc, float seg) => steps.After(seg, static (enemy, opc) => enemy.Stand(opc), opc);

    /// <summary>Waits seg s, then sound effect opc.</summary>
    protected internal void EnviarSonido(int opc, float seg) => steps.After(seg, static (_, opc) => EfectosSonido.PlayNow(opc), opc);

    /// <summary>Waits seg whole seconds, then the pause menu's Menu_Active = opc.</summary>
    protected internal void ATCMenu(bool opc, int seg) => steps.After(seg, static (_, allow) => Menu_Game.AllowPause(allow != 0), opc ? 1 : 0);

    /// <summary>Waits seg s, plays the next dialogue line, then again 13 s later.</summary>
    protected internal void Dialogos(float seg) => steps.After(seg, static (enemy, _) => enemy.Dialogue());

    /// <summary>Waits seg s, then stands up again with full health.</summary>
    protected internal void ReactivarConejo(int seg) => steps.After(seg, static (enemy, _) => enemy.StandUp());

    /// <summary>Waits seg s, then the immunity ends.</summary>
    protected internal void QuitarInmune(int seg) => steps.After(seg, static (enemy, _) => enemy.inmune = false);

    /// <summary>Waits 6 s, then freezes the ragdoll where it lies.</summary>
    protected internal void ATCColliders() => steps.After(LooseBodySeconds, static (enemy, _) => enemy.body.Freeze());

    /// <summary>The start's step has run: from now on every patrol point reached sends the enemy on.</summary>
    private bool startWaitOver;

    private void AfterStartWait()
    {
        startWaitOver = true;
        if (variant.ChasesAfterStartWait)
        {
            idle = false;
            playerSeg = true;
        }
        else if (!revisar)
        {
            EnviarRuta();
        }
    }

    private void Walk()
    {
        if (!playervivo || revisar || (inmovil && !variant.OnlyStunned))
        {
            return;
        }
        patrol = true;
        idle = false;
        if (nv is not null)
        {
            nv.Speed = variant.PatrolSpeed;
        }
    }

    private void Stand(int opc)
    {
        if (opc == 0)
        {
            revisar = false;
            playerSeg = false;
            inmovil = false;
            atacando = false;
            patrol = false;
            idle = true;
        }
    }

    private void Dialogue()
    {
        au?.PlayOneShot(dlg switch
        {
            0 => dlg_01,
            1 => dlg_02,
            _ => dlg_03,
        });
        dlg = (dlg + 1) % 3;
        if (!(muerto && !playervivo))
        {
            Dialogos(DialogueEverySeconds);
        }
    }

    private void StandUp()
    {
        revisar = false;
        inmovil = false;
        playerSeg = false;
        atacando = false;
        patrol = true;
        hp = FullHealth;
        ActivarPatrol(0f);
        body.SetBox(true);
    }
}
