// What every enemy character is built from: pivots and primitive parts on the enemies' layer, the
// walker, the body volumes, the ragdoll hip bone, the sight sensor and the awareness volume ahead.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

internal static class EnemyRig
{
    /// <summary>The awareness volume ahead of an enemy: while the player is inside it the eyes look.</summary>
    public static readonly Vector3 AwarenessCenter = new(0f, 1.1f, 4.5f);

    public static readonly Vector3 AwarenessSize = new(8f, 2.4f, 11f);

    public static void AddWalker(GameObject root, float speed)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 360f;
        agent.Acceleration = 20f;
    }

    /// <summary>
    /// The enemy's own source for its steps and lines, heard from up to <paramref name="reach"/> metres. Its
    /// full loudness carries 3 m, so a step 8 m off still stands above the player's own.
    /// </summary>
    public static AudioSource Voice(GameObject root, float reach)
    {
        var voice = root.AddComponent<AudioSource>();
        voice.Spatial = true;
        voice.MinDistance = 3f;
        voice.MaxDistance = reach;
        return voice;
    }

    /// <summary>
    /// The body: a trigger capsule round the legs that meets patrol and check points, and a solid box
    /// that rockets and the player meet. Round in plan, the capsule keeps one contact with a point while
    /// the enemy turns; the box stays well inside it, so an enemy stopping at a point meets it once.
    /// </summary>
    public static void AddBodyVolumes(GameObject root, Vector3 boxCenter, Vector3 boxSize)
    {
        root.AddComponent(new BoxCollider { Center = boxCenter, Size = boxSize });
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.6f, 0f), Radius = 0.4f, Height = 1.1f, IsTrigger = true });
    }

    /// <summary>
    /// The ragdoll's hip bone: everything visible hangs below it, so a death throws the whole body. Its
    /// own volume, low on the body so the fallen figure rests on the floor, stays off while the enemy
    /// lives (the bone is carried, not simulated); a ragdoll death switches it on.
    /// </summary>
    public static Transform Hips(GameObject root, float height, float mass)
    {
        var hips = Pivot("hips", root.Transform, new Vector3(0f, height, 0f));
        hips.GameObject.AddComponent(new Rigidbody { Mass = mass, IsKinematic = true, Drag = 0.2f });
        hips.GameObject.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.2f - height, 0f), Radius = 0.18f }).Enabled = false;
        return hips;
    }

    /// <summary>The sight sensor at chest height; its ray starts a metre above, at the eyes.</summary>
    public static GameObject Eyes(GameObject root, Vector3 at, float distance)
    {
        var eyes = Pivot("RaycastOBJ", root.Transform, at).GameObject;
        var sensor = eyes.AddComponent<RaycastRadio>();
        sensor.distanciaMax = distance;
        sensor.hitLayer = GameLayers.SightMask;
        return eyes;
    }

    public static void Awareness(GameObject root, PatrolEnemy enemy)
    {
        var area = Pivot("Vista", root.Transform, Vector3.Zero).GameObject;
        var vista = area.AddComponent<SightVolume>();
        vista.enemigo = enemy;
        vista.centro = AwarenessCenter;
        vista.size = AwarenessSize;
    }

    public static Transform Pivot(string name, Transform parent, Vector3 localPosition)
    {
        // Every part of an enemy is on the enemies' layer, which no sight ray sees.
        var go = new GameObject(name) { Layer = parent.GameObject.Layer };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    public static MeshRenderer Part(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Color color)
    {
        var part = Pivot(name, parent, localPosition);
        part.LocalScale = size;
        var renderer = part.GameObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return renderer;
    }
}
