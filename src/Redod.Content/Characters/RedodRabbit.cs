// Redod, the school's toy rabbit, as a template the spawner copies: a plush rig of primitives (body,
// head with long ears and glowing eyes, arms, legs) on a ragdoll hip bone, with its enemy machine,
// walker, animator, voice, body volumes, awareness volume and sight sensor. Builds no scene of its own.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

public static class RedodRabbit
{
    /// <summary>How far the rabbit's sight ray reaches.</summary>
    public const float SightDistance = 20f;

    /// <summary>The awareness volume ahead of the rabbit: while the player is inside it the eyes look.</summary>
    public static readonly Vector3 AwarenessCenter = EnemyRig.AwarenessCenter;

    public static readonly Vector3 AwarenessSize = EnemyRig.AwarenessSize;

    public const float HipsHeight = 0.8f;

    /// <summary>The template the spawner copies; each copy is named by the spawner ("Redod", "Redod2", "Redod3").</summary>
    public static Template Template { get; } = new(ObjectNames.Redod, () => Build(ObjectNames.Redod));

    private static readonly Color Fur = new(0.84f, 0.7f, 0.72f);
    private static readonly Color PaleFur = new(0.95f, 0.88f, 0.85f);
    private static readonly Color InnerEar = new(0.86f, 0.42f, 0.52f);
    private static readonly Color Stitch = new(0.18f, 0.1f, 0.12f);
    private static readonly Color EyeGlow = new(1f, 0.12f, 0.05f);
    private static readonly Color Teeth = new(0.96f, 0.94f, 0.86f);

    /// <summary>Builds one school rabbit at the origin, feet on y = 0, facing +Z. Call inside a construction block.</summary>
    public static GameObject Build(string name)
    {
        var (root, rabbit) = BuildAs<ConejoPatrol>(name);
        // Only the school's rabbit dies of a green laser through its head.
        rabbit.cabeza.AddComponent<Cabeza>().cc = rabbit;
        BuildLockerFeeler(root);
        return root;
    }

    /// <summary>
    /// The rig and senses of a rabbit driven by the enemy machine <typeparamref name="T"/>, tagged "Conejo":
    /// walker, voice, body volumes, hips with head and limbs, sight sensor, awareness and animator.
    /// </summary>
    internal static (GameObject Root, T Rabbit) BuildAs<T>(string name) where T : EnemigoPatrulla, new()
    {
        var root = new GameObject(name) { Tag = Tags.Conejo, Layer = GameLayers.Enemy };
        var rabbit = root.AddComponent<T>();
        EnemyRig.AddWalker(root, 1.2f);
        AddVoice(root, rabbit);
        // Both volumes stay clear of the head's, which would otherwise touch them every physics step.
        EnemyRig.AddBodyVolumes(root, new Vector3(0f, 1.15f, 0f), new Vector3(0.4f, 1.3f, 0.4f));
        var hips = BuildHips(root);
        var head = BuildHead(hips);
        BuildLimbs(hips);
        rabbit.hips = hips.GameObject;
        rabbit.cabeza = head.GameObject;
        rabbit.RaycastOBJ = EnemyRig.Eyes(root, new Vector3(0f, 0.6f, 0.15f), SightDistance);
        EnemyRig.Awareness(root, rabbit);
        // The animator binds its clip paths when it wakes, so it comes last, after the rig exists.
        root.AddComponent<Animator>().Controller = RedodRabbitAnimations.Controller;
        return (root, rabbit);
    }

    internal static void AddVoice(GameObject root, EnemigoPatrulla rabbit)
    {
        EnemyRig.Voice(root, 25f);
        rabbit.paso1 = SoundCatalogue.Footstep(Walker.Rabbit, 0);
        rabbit.paso2 = SoundCatalogue.Footstep(Walker.Rabbit, 1);
    }

    /// <summary>The ragdoll's hip bone: everything visible hangs below it, so a death throws the whole toy.</summary>
    internal static Transform BuildHips(GameObject root)
    {
        var hips = EnemyRig.Hips(root, HipsHeight, 40f);
        Part("Body", hips, PrimitiveShape.Sphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.9f, 0.58f), Fur);
        Part("Belly", hips, PrimitiveShape.Sphere, new Vector3(0f, -0.02f, 0.17f), new Vector3(0.46f, 0.6f, 0.3f), PaleFur);
        Part("Seam", hips, PrimitiveShape.Cube, new Vector3(0f, 0.02f, 0.31f), new Vector3(0.03f, 0.5f, 0.02f), Stitch);
        Part("Tail", hips, PrimitiveShape.Sphere, new Vector3(0f, -0.2f, -0.3f), new Vector3(0.2f, 0.2f, 0.2f), PaleFur);
        return hips;
    }

    internal static Transform BuildHead(Transform hips)
    {
        var head = Pivot("cabeza", hips, new Vector3(0f, 0.48f, 0f));
        Part("Skull", head, PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.52f, 0.46f, 0.46f), Fur);
        Part("Snout", head, PrimitiveShape.Sphere, new Vector3(0f, 0.12f, 0.2f), new Vector3(0.26f, 0.18f, 0.16f), PaleFur);
        Part("Nose", head, PrimitiveShape.Sphere, new Vector3(0f, 0.17f, 0.28f), new Vector3(0.07f, 0.05f, 0.05f), InnerEar);
        Part("Teeth", head, PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0.26f), new Vector3(0.1f, 0.07f, 0.03f), Teeth);
        Eye("EyeL", head, -0.11f);
        Eye("EyeR", head, 0.11f);
        Ear("EarL", head, -0.11f, -12f);
        Ear("EarR", head, 0.11f, 12f);
        var glow = head.GameObject.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = EyeGlow;
        glow.Range = 2.2f;
        glow.Intensity = 0.7f;
        // The head volume a green laser meets (the head's own component reacts to it).
        head.GameObject.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.2f, 0f), Radius = 0.26f, IsTrigger = true });
        return head;
    }

    private static void Eye(string name, Transform head, float x)
    {
        var eye = Part(name, head, PrimitiveShape.Sphere, new Vector3(x, 0.26f, 0.19f), new Vector3(0.09f, 0.09f, 0.06f), EyeGlow);
        eye.Emissive = true;
        eye.Emission = EyeGlow;
    }

    private static void Ear(string name, Transform head, float x, float tilt)
    {
        var ear = Pivot(name, head, new Vector3(x, 0.38f, -0.03f));
        ear.LocalRotation = Mathx.FromEuler(0f, 0f, tilt);
        Part("Outer", ear, PrimitiveShape.Capsule, new Vector3(0f, 0.26f, 0f), new Vector3(0.13f, 0.3f, 0.07f), Fur);
        Part("Inner", ear, PrimitiveShape.Capsule, new Vector3(0f, 0.26f, 0.025f), new Vector3(0.07f, 0.24f, 0.03f), InnerEar);
    }

    internal static void BuildLimbs(Transform hips)
    {
        Limb("ArmL", hips, new Vector3(-0.36f, 0.25f, 0f), 0.15f, 0.24f, Fur);
        Limb("ArmR", hips, new Vector3(0.36f, 0.25f, 0f), 0.15f, 0.24f, Fur);
        Limb("LegL", hips, new Vector3(-0.17f, -0.35f, 0f), 0.21f, 0.23f, Fur);
        Limb("LegR", hips, new Vector3(0.17f, -0.35f, 0f), 0.21f, 0.23f, Fur);
    }

    /// <summary>A limb hanging from its joint: the pivot is what the clips swing.</summary>
    private static void Limb(string name, Transform hips, Vector3 joint, float thickness, float halfLength, Color color)
    {
        var pivot = Pivot(name, hips, joint);
        Part("Mesh", pivot, PrimitiveShape.Capsule, new Vector3(0f, -halfLength, 0f), new Vector3(thickness, halfLength, thickness), color);
        Part("Paw", pivot, PrimitiveShape.Sphere, new Vector3(0f, -2f * halfLength, 0.03f), new Vector3(thickness * 1.1f, thickness * 0.8f, thickness * 1.3f), PaleFur);
    }

    /// <summary>The volume that meets lockers while the rabbit runs into them.</summary>
    private static void BuildLockerFeeler(GameObject root)
    {
        var feeler = Pivot(ObjectNames.RedodCol, root.Transform, Vector3.Zero).GameObject;
        feeler.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.65f, 0.5f), Size = new Vector3(0.7f, 0.9f, 0.45f), IsTrigger = true });
        feeler.AddComponent<RedodCol>();
    }

    private static Transform Pivot(string name, Transform parent, Vector3 localPosition) => EnemyRig.Pivot(name, parent, localPosition);

    private static MeshRenderer Part(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Color color)
        => EnemyRig.Part(name, parent, shape, localPosition, size, color);
}
