// The enemy's per-frame decision and its contacts. Every frame the first of the flags that holds, in a
// fixed order (standing, chasing, patrolling, checking, down, striking), becomes a speed, a destination
// and one pose; the patrol points' volumes, the check points' and the player's change the flags between
// frames. The variant says where the Teacher's rules are looser: she is only ever dazed, so being down
// or "dead" closes none of her contacts.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Game.Players;

namespace Redod.Game.Enemies;

public abstract partial class PatrolEnemy
{
    private bool warnedNoPlayer;
    private bool warnedNoRoute;

    /// <summary>The per-frame decision: flags to navigation speed, destination and animator parameters.</summary>
    protected override void Update()
    {
        if (nv is null)
        {
            return;
        }
        if (muerto)
        {
            // A dead body stays where it fell, whatever speed a late walk-on step gives its agent.
            nv.IsStopped = true;
            return;
        }
        if (idle)
        {
            StandStill(nv);
        }
        else if (playerSeg)
        {
            Chase(nv);
        }
        else if (patrol)
        {
            Patrol(nv);
        }
        else if (revisar)
        {
            Check(nv);
        }
        else if (inmovil)
        {
            Fall(nv);
        }
        else if (atacando && playervivo)
        {
            kill.Strike(nv);
            Pose(EnemyParameters.Ataque);
        }
    }

    private void StandStill(NavAgent agent)
    {
        agent.Speed = 0f;
        Pose(EnemyParameters.Idle);
        patrol = false;
        playerSeg = false;
        atacando = false;
        revisar = false;
        inmovil = false;
    }

    private void Chase(NavAgent agent)
    {
        if (player is null)
        {
            WarnOnce(ref warnedNoPlayer, "no player to chase (PlayerManager has none)");
            return;
        }
        if (Vector3.Distance(player.Position, Transform.Position) > AttackDistance)
        {
            agent.Speed = variant.ChaseSpeed;
            agent.SetDestination(player.Position);
            Pose(variant.ChasePose);
            patrol = false;
            return;
        }
        // Within reach: this frame only marks the kill; the next frame carries it out.
        revisar = false;
        playerSeg = false;
        atacando = true;
    }

    private void Patrol(NavAgent agent)
    {
        if (!Target(agent, out var point))
        {
            return;
        }
        if (Vector3.Distance(point, Transform.Position) < radio)
        {
            patrol = false;
            EnviarRuta();
            idle = true;
            return;
        }
        agent.Speed = variant.PatrolSpeed;
        agent.SetDestination(point);
        Pose(EnemyParameters.Caminando);
        playerSeg = false;
    }

    private void Check(NavAgent agent)
    {
        if (!Target(agent, out var point))
        {
            return;
        }
        agent.Speed = CheckSpeed;
        agent.SetDestination(point);
        Pose(EnemyParameters.Corriendo);
        playerSeg = false;
    }

    /// <summary>rutaSig's position; without one the enemy stands where it is and keeps its flags.</summary>
    private bool Target(NavAgent agent, out Vector3 point)
    {
        if (rutaSig is null || rutaSig.IsDestroyed)
        {
            WarnOnce(ref warnedNoRoute, "no point to head for (rutaSig is empty); it stands still");
            agent.Speed = 0f;
            point = default;
            return false;
        }
        point = rutaSig.Transform.Position;
        return true;
    }

    /// <summary>One log line per enemy and fault of the scene; later frames build no text.</summary>
    private void WarnOnce(ref bool warned, string problem)
    {
        if (!warned)
        {
            warned = true;
            Log.Warn($"{Name}: {problem}.");
        }
    }

    private void Fall(NavAgent agent)
    {
        agent.Speed = 0f;
        if (_animator is not null)
        {
            _animator.SetBool(EnemyParameters.Caminando, false);
            _animator.SetBool(EnemyParameters.Idle, false);
            _animator.SetBool(EnemyParameters.Corriendo, false);
            _animator.SetBool(EnemyParameters.Ataque, false);
            _animator.SetBool(variant.OnlyStunned ? EnemyParameters.Mareado : EnemyParameters.Muerto, true);
        }
        if (!variant.OnlyStunned)
        {
            muerto = true;
        }
    }

    /// <summary>Sets the five moving-pose parameters: <paramref name="active"/> true, the others false.</summary>
    private void Pose(string active)
    {
        if (_animator is null)
        {
            return;
        }
        var poses = EnemyParameters.Poses;
        for (var i = 0; i < poses.Length; i++)
        {
            _animator.SetBool(poses[i], ReferenceEquals(poses[i], active));
        }
    }

    /// <summary>Patrol point and check point volumes, and the player's volume.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var entering = other.GameObject;
        if (entering.CompareTag(Tags.PuntoPatrullaje) && !playerSeg && playervivo && !revisar && !atacando && AliveForContacts
            && !IsLastPoint(entering))
        {
            nombreSP = entering.Name;
            if (startWaitOver || startHold is null)
            {
                EnviarRuta();
            }
            patrol = false;
            idle = true;
        }
        if (entering.CompareTag(Tags.PPSalon) && !playerSeg && revisar && AliveForContacts && IsCheckedPoint(entering))
        {
            rutaSig = rutaTemp;
            EnviarRuta();
            revisar = false;
            patrol = false;
            idle = true;
        }
        PlayerEnters(other);
    }

    /// <summary>Leaving the player's volume.</summary>
    public void OnTriggerExit(Collider other) => PlayerLeaves(other);

    /// <summary>Whether the contacts still count: a dead enemy's do not, a dazed Teacher's always do.</summary>
    private bool AliveForContacts => variant.OnlyStunned || !muerto;

    /// <summary>
    /// The point just passed does not count again: the enemy's second body volume meets it later than
    /// the first, and a line of points ("PP4", "PP5", "PP6") leads straight through the middle one. No
    /// route visits the same point twice in a row.
    /// </summary>
    private bool IsLastPoint(GameObject volume) => volume.Name == nombreSP;

    private bool IsCheckedPoint(GameObject volume)
        => variant.AnyClassroomEnds || (rutaSig is not null && volume.Name == rutaSig.Name);

    /// <summary>
    /// The player's volume entered one of the enemy's volumes (its own, or the awareness volume on a
    /// child): a living player that this enemy may still kill switches the sight sensor on.
    /// </summary>
    public void PlayerEnters(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(Tags.Player) && !inmovil && !playerSeg && playervivo && AliveForContacts
            && PlayerOf(other.GameObject) is { vivo: true })
        {
            ATCConejo(true);
        }
    }

    /// <summary>The player's volume left one of the enemy's volumes: the sight sensor goes off.</summary>
    public void PlayerLeaves(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(Tags.Player))
        {
            ATCConejo(false);
        }
    }

    /// <summary>The Player of a "Player"-tagged volume: on its object, or above it when the volume is a child of the player.</summary>
    internal static Player? PlayerOf(GameObject volume) => volume.GetComponentInParent<Player>();
}
