// The enemy's awareness volume: a box ahead of the enemy, on a child that does not turn, that tells
// the enemy when one of the player's volumes comes into it and when none is left in it. It looks only
// at the player's volumes (tagged "Player"), every frame, so it does not weigh on physics with the
// walls and furniture it sweeps over, and patrol and check points never reach the enemy through it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Enemies;

public sealed class SightVolume : Component
{
    /// <summary>The enemy this volume belongs to; the nearest one above when not set.</summary>
    public PatrolEnemy? enemigo;

    /// <summary>Centre of the box in this object's space.</summary>
    public Vector3 centro;

    /// <summary>Size of the box.</summary>
    public Vector3 size = Vector3.One;

    private Transform? playerBody;
    /// <summary>The player's volumes, in a list made with this volume so that taking them allocates nothing.</summary>
    private readonly List<Collider> volumes = new(16);
    private Collider? dentro;

    /// <summary>The player's volume that is inside now, or null.</summary>
    public Collider? Dentro => dentro;

    protected override void Awake() => enemigo ??= Transform.Parent?.GameObject.GetComponentInParent<PatrolEnemy>();

    protected override void Update()
    {
        if (enemigo is null)
        {
            return;
        }
        TakePlayer(enemigo.player);
        var ahora = VolumeInside();
        if (ahora == dentro)
        {
            return;
        }
        var antes = dentro;
        dentro = ahora;
        if (antes is not null)
        {
            enemigo.PlayerLeaves(antes);
        }
        if (ahora is not null)
        {
            enemigo.PlayerEnters(ahora);
        }
    }

    protected override void OnDisable()
    {
        if (dentro is not null && enemigo is not null)
        {
            var antes = dentro;
            dentro = null;
            enemigo.PlayerLeaves(antes);
        }
    }

    /// <summary>The player's volumes, found once per player: the colliders tagged "Player" on it and below it.</summary>
    private void TakePlayer(Transform? objetivo)
    {
        if (objetivo == playerBody)
        {
            return;
        }
        playerBody = objetivo;
        volumes.Clear();
        if (objetivo is not null)
        {
            objetivo.GameObject.GetComponentsInChildren(volumes, includeInactive: true);
            volumes.RemoveAll(static c => !c.GameObject.CompareTag(Tags.Player));
        }
    }

    private Collider? VolumeInside()
    {
        foreach (var volumen in volumes)
        {
            if (volumen.IsActiveAndEnabled && Covers(volumen.Bounds))
            {
                return volumen;
            }
        }
        return null;
    }

    /// <summary>
    /// How far the enemy's facing may be off the way it walks while it still takes in what is ahead. An
    /// enemy turning round at the end of a walk swings the box's far corners across the room it patrols;
    /// while it turns it is busy turning, so a player in the middle of that room is not swept.
    /// </summary>
    public const float TurningDegrees = 15f;

    /// <summary>Whether the enemy is aware of what fills these world-space bounds now.</summary>
    public bool Covers(Bounds bounds) => !Turning() && Touches(bounds);

    /// <summary>The enemy walks on a way it does not face yet: it is turning round on its walk.</summary>
    private bool Turning()
    {
        if (enemigo?.nv is not { Enabled: true } agent)
        {
            return false;
        }
        var walking = agent.Velocity with { Y = 0f };
        if (walking.LengthSquared() < 1e-4f)
        {
            return false;
        }
        var facing = enemigo.Transform.Forward with { Y = 0f };
        return Mathx.Angle(facing, walking) > TurningDegrees;
    }

    /// <summary>Whether the box meets the world-space bounds, tested along the box's own three axes.</summary>
    private bool Touches(Bounds bounds)
    {
        var rotacion = Transform.Rotation;
        var local = Vector3.Transform(bounds.Center - Transform.TransformPoint(centro), Quaternion.Inverse(rotacion));
        var extension = bounds.Size * 0.5f;
        var medio = size * 0.5f;
        return Fits(local.X, medio.X, extension, Vector3.Transform(Vector3.UnitX, rotacion))
            && Fits(local.Y, medio.Y, extension, Vector3.Transform(Vector3.UnitY, rotacion))
            && Fits(local.Z, medio.Z, extension, Vector3.Transform(Vector3.UnitZ, rotacion));
    }

    private static bool Fits(float distancia, float medio, Vector3 extension, Vector3 eje)
        => MathF.Abs(distancia) <= medio + (extension.X * MathF.Abs(eje.X)) + (extension.Y * MathF.Abs(eje.Y)) + (extension.Z * MathF.Abs(eje.Z));
}
