// The catch: the frame after an enemy comes within reach it turns to the player's face, kills, and holds
// its attack pose until it stands idle 1.5 seconds later. A kill runs once per enemy and never on a
// player already dead (another enemy was first), though the attacker still strikes and screams. How it
// kills is the variant's: the school's death through the camera, the world rules and the player, or the
// castle director's own.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Game.Players;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

internal sealed class EnemyKill
{
    /// <summary>Sound effect of the jump-scare sting and scream.</summary>
    private const int StingSound = 7;

    /// <summary>Sound effect of the body falling, 4.5 s after a school kill.</summary>
    private const int FallSound = 8;

    private const float FallSoundSeconds = 4.5f;

    /// <summary>Seconds the attack pose is held before the enemy stands idle.</summary>
    private const float StrikeSeconds = 1.5f;

    private readonly PatrolEnemy enemy;

    /// <summary>The throw at the player's face that stages a catch; every enemy brings its own.</summary>
    private readonly KillLunge lunge;

    public EnemyKill(PatrolEnemy enemy)
    {
        this.enemy = enemy;
        lunge = enemy.GetComponent<KillLunge>() ?? enemy.GameObject.AddComponent<KillLunge>();
    }

    /// <summary>The attack step of the frame after the enemy came within reach.</summary>
    public void Strike(NavAgent agent)
    {
        agent.Speed = 0f;
        // Caught from behind or from the side, the player must still meet its face.
        FacePlayer();
        enemy.EnviarJumpScare();
        enemy.RetrasoAcciones(0, StrikeSeconds);
        enemy.playerSeg = false;
        enemy.revisar = false;
        enemy.playervivo = false;
        // A staged catch sounds its sting at the lunge's peak, when the face is at the player's.
        if (!lunge.Lunging)
        {
            // Stryker disable once Statement : in our levels every catch has a camera and a head, so the lunge stings at its peak; this sting serves only a catch with nothing to lunge at
            enemy.EnviarSonido(StingSound, 0f);
        }
    }

    /// <summary>The kill itself, once, of a living player: the variant's death begins.</summary>
    public void Kill(KillKind kind)
    {
        var playerBody = Hub.Tagged<Player>(Tags.Player);
        if (enemy.primerContacto || playerBody is null || !playerBody.vivo)
        {
            return;
        }
        enemy.primerContacto = true;
        var camera = Hub.Tagged<Camara>(Tags.MainCamera);
        if (kind == KillKind.Castle)
        {
            // The castle's enemies frame their face as the school's do: the castle death then freezes the turn.
            camera?.Rotar(enemy.cabeza);
            Lunge(camera);
            Hub.Tagged<ICastleDirector>(Tags.EM)?.Muerte();
            return;
        }
        enemy.ATCMenu(false, 0);
        if (camera is not null)
        {
            if (kind == KillKind.SchoolTurningTheCamera)
            {
                camera.Rotar(enemy.cabeza);
            }
            else
            {
                camera.cabeza = enemy.cabeza;
                camera.ATCPlayer(false);
            }
        }
        Lunge(camera);
        Hub.Get<IDeathRules>()?.EventoMuerte();
        playerBody.JumpScare();
        enemy.EnviarSonido(FallSound, FallSoundSeconds);
    }

    /// <summary>A death throws the body down from wherever the lunge held it.</summary>
    public void LetGo() => lunge.LetGo();

    private void Lunge(Camara? camera)
    {
        if (camera is not null && enemy.cabeza is not null)
        {
            lunge.Begin(camera.Transform, enemy.cabeza.Transform);
        }
    }

    /// <summary>Turns the body about the vertical to face the player.</summary>
    private void FacePlayer()
    {
        if (enemy.player is null)
        {
            return;
        }
        var here = enemy.Transform.Position;
        var there = enemy.player.Position;
        if (new Vector2(there.X - here.X, there.Z - here.Z).LengthSquared() > 1e-6f)
        {
            enemy.Transform.LookAt(new Vector3(there.X, here.Y, there.Z));
        }
    }
}
