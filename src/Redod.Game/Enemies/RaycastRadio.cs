// An enemy's sight: while its enemy has it on and the player is in the enemy's volume, casts one ray
// at the player and, on a clear line, reports once and starts the chase. A hidden player (body volume
// off) or anything in between stops the ray.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public sealed class RaycastRadio : Component
{
    /// <summary>How far above the sensor the ray starts (it keeps the direction aimed from the sensor).</summary>
    public const float RayHeight = 1.0f;

    /// <summary>The sensor is on.</summary>
    public bool onTrigger;

    /// <summary>PlayerManager's player, taken on start.</summary>
    public Transform? target;

    /// <summary>The ray's length.</summary>
    public float distanciaMax;

    /// <summary>Layers the ray can hit (default the first layer only).</summary>
    public int hitLayer = 1;

    /// <summary>A sighting was already reported (never cleared).</summary>
    public bool detectadoPl;

    /// <summary>target = PlayerManager's player.</summary>
    protected override void Start() => target = PlayerManager.instance?.player?.Transform;

    /// <summary>While on, turns to the target and casts the ray.</summary>
    protected override void Update()
    {
        if (!onTrigger || target is null)
        {
            return;
        }
        var haciaJugador = target.Position - Transform.Position;
        if (haciaJugador.LengthSquared() < 1e-10f)
        {
            return;
        }
        Transform.Rotation = Mathx.LookRotation(haciaJugador);
        var origin = Transform.Position + (Vector3.UnitY * RayHeight);
        // Volumes are seen too: the player's body volume may be a trigger. Masks keep other volumes out.
        if (!Physics.Raycast(origin, Transform.Forward, out var hit, distanciaMax, hitLayer, QueryTriggers.Collide)
            || !hit.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        if (PatrolEnemy.PlayerOf(hit.GameObject) is { vivo: true })
        {
            PerseguirPlayer();
        }
    }

    /// <summary>onTrigger = valor.</summary>
    public void SetOnTrigger(bool valor) => onTrigger = valor;

    /// <summary>The sighting report: sound 9 and the parent enemy's Perseguir, once.</summary>
    private void PerseguirPlayer()
    {
        if (detectadoPl)
        {
            return;
        }
        detectadoPl = true;
        EfectosSonido(9);
        var enemigo = Transform.Parent?.GameObject;
        var gameConf = Hub.Get<GameConf>();
        if (enemigo is null || gameConf is null)
        {
            return;
        }
        PatrolEnemy? cazador = gameConf.enemigo switch
        {
            2 => enemigo.GetComponent<RedodCastle>(),
            1 => enemigo.GetComponent<TeacherPatrol>(),
            0 => enemigo.GetComponent<ConejoPatrol>(),
            _ => null,
        };
        cazador?.Perseguir();
    }

    /// <summary>Sound effect opc at once.</summary>
    private static void EfectosSonido(int opc) => Hub.Get<Presentation.EfectosSonido>()?.ReproducirSonido(opc);
}
