// The enemy's body as physics sees it: a ragdoll held kinematic while the enemy lives, let go by a death
// so that it falls where it is thrown, and frozen once it lies still. Its box volume is what the
// player's tools and the patrol points meet; a down enemy loses it until it stands up.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Enemies;

internal sealed class EnemyBody
{
    /// <summary>Push a ragdoll death gives the hips, in continuous-force mode.</summary>
    public const float DeathForce = 10000f;

    /// <summary>Room for the ragdoll's rigid bodies.</summary>
    private const int RoomForBodies = 16;

    private readonly Component enemy;

    /// <summary>How a thrown body topples and goes dark; every enemy brings its own.</summary>
    private readonly FallenBody fall;

    /// <summary>The rigid bodies of the hierarchy, gathered again at each switch into a list made with the enemy.</summary>
    private readonly List<Rigidbody> bodies = new(RoomForBodies);

    public EnemyBody(Component enemy)
    {
        this.enemy = enemy;
        fall = enemy.GetComponent<FallenBody>() ?? enemy.GameObject.AddComponent<FallenBody>();
    }

    /// <summary>Sets the kinematic flag of every rigid body in the enemy's hierarchy.</summary>
    public void SetKinematic(bool kinematic)
    {
        enemy.GameObject.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
        {
            body.IsKinematic = kinematic;
        }
    }

    /// <summary>
    /// The ragdoll falls: its bones' own solid volumes, off while the living body carries them, come on
    /// to catch it, the hips are pushed along <paramref name="push"/> and the body goes over backwards.
    /// </summary>
    public void Throw(GameObject? hips, Vector3 push)
    {
        SetKinematic(false);
        LetBonesGo();
        hips?.GetComponent<Rigidbody>()?.AddForce(push * DeathForce, ForceMode.Force);
        if (hips is not null)
        {
            fall.Begin(hips.Transform, -enemy.Transform.Forward);
        }
    }

    /// <summary>A body that lies still is frozen where it lies, and nothing meets it any more.</summary>
    public void Freeze()
    {
        SetKinematic(true);
        foreach (var volume in enemy.GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            volume.Enabled = false;
        }
    }

    /// <summary>Dropped where it stands (the green laser): the eyes go out and its volumes go off, with no ragdoll.</summary>
    public void DropInPlace()
    {
        fall.PutOutTheEyes();
        SetBox(false);
        var capsule = enemy.GetComponent<CapsuleCollider>();
        if (capsule is not null)
        {
            capsule.Enabled = false;
        }
    }

    /// <summary>The box volume on or off.</summary>
    public void SetBox(bool on)
    {
        var box = enemy.GetComponent<BoxCollider>();
        if (box is not null)
        {
            box.Enabled = on;
        }
    }

    private void LetBonesGo()
    {
        foreach (var body in enemy.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            foreach (var volume in body.GameObject.GetComponents<Collider>())
            {
                volume.Enabled = true;
            }
        }
    }
}
