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
using Redod.Game.Shared;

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

    // The toy as it was when new, for its picture on the game's icon.
    public static readonly Color Fur = new(0.84f, 0.7f, 0.72f);
    public static readonly Color PaleFur = new(0.95f, 0.88f, 0.85f);
    public static readonly Color InnerEar = new(0.86f, 0.42f, 0.52f);
    public static readonly Color Stitch = new(0.18f, 0.1f, 0.12f);
    public static readonly Color Teeth = new(0.96f, 0.94f, 0.86f);

    public static readonly Color EyeGlow = new(1f, 0.12f, 0.05f);
    /// <summary>The wet glint on each pupil.</summary>
    public static readonly Color Glint = new(1f, 0.95f, 0.9f);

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
    internal static (GameObject Root, T Rabbit) BuildAs<T>(string name, params Mesh[] worn) where T : PatrolEnemy, new()
    {
        var root = new GameObject(name) { Tag = Tags.Conejo, Layer = GameLayers.Enemy };
        var rabbit = root.AddComponent<T>();
        EnemyRig.AddWalker(root, 1.2f);
        AddVoice(root, rabbit);
        // Both volumes stay clear of the head's, which would otherwise touch them every physics step.
        EnemyRig.AddBodyVolumes(root, new Vector3(0f, 1.15f, 0f), new Vector3(0.4f, 1.3f, 0.4f));
        var hips = BuildHips(root);
        var head = HeadVolume(BuildBody(root.Transform, hips, worn)[RedodLook.Head]);
        rabbit.hips = hips.GameObject;
        rabbit.cabeza = head.GameObject;
        rabbit.RaycastOBJ = EnemyRig.Eyes(root, new Vector3(0f, 0.6f, 0.15f), SightDistance);
        EnemyRig.Awareness(root, rabbit);
        // The animator binds its clip paths when it wakes, so it comes last, after the rig exists.
        root.AddComponent<Animator>().Controller = RedodRabbitAnimations.Controller;
        return (root, rabbit);
    }

    internal static void AddVoice(GameObject root, PatrolEnemy rabbit)
    {
        EnemyRig.Voice(root, 25f);
        rabbit.paso1 = SoundCatalogue.Footstep(Walker.Rabbit, 0);
        rabbit.paso2 = SoundCatalogue.Footstep(Walker.Rabbit, 1);
    }

    /// <summary>The ragdoll's hip bone: everything visible hangs below it, so a death throws the whole toy.</summary>
    internal static Transform BuildHips(GameObject root) => EnemyRig.Hips(root, HipsHeight, 40f);

    /// <summary>
    /// The rabbit's look alone under <paramref name="parent"/>: the same skeleton and sculpted skins,
    /// with no behaviour and no volumes (a figure for a staged scene). Returns the head.
    /// </summary>
    public static Transform Figure(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var hips = Pivot("hips", parent, new Vector3(0f, HipsHeight, 0f));
        return BuildBody(parent, hips)[RedodLook.Head];
    }

    /// <summary>
    /// The skeleton under <paramref name="hips"/>, the glowing eyes in the head and the two skins with
    /// anything <paramref name="worn"/> over them (a helmet, a cloak), all sculpted in <paramref name="space"/>
    /// (the rabbit's root, or a scaled rig under it). Returns the bones.
    /// </summary>
    internal static Transform[] BuildBody(Transform space, Transform hips, params Mesh[] worn) => BuildBody(space, hips, RedodLook.Bones, worn);

    /// <summary>As <see cref="BuildBody(Transform, Transform, Mesh[])"/> on a skeleton with bones of its own after the rabbit's.</summary>
    internal static Transform[] BuildBody(Transform space, Transform hips, IReadOnlyList<Bone> skeleton, params Mesh[] worn)
    {
        var bones = CharacterRig.Build(hips, skeleton);
        Eyes(bones[RedodLook.Head]);
        CharacterRig.Dress(space, bones, [RedodLook.BodyMesh, RedodLook.HeadMesh, .. worn]);
        return bones;
    }

    /// <summary>Adds the head volume a green laser meets (the head's own component reacts to it).</summary>
    internal static Transform HeadVolume(Transform head)
    {
        head.GameObject.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.2f, 0f), Radius = 0.26f, IsTrigger = true });
        // Between the glowing eyes and the sewn mouth, where a catch frames the face.
        head.GameObject.AddComponent(new FacePoint { localPoint = new Vector3(0f, 0.16f, 0f) });
        return head;
    }

    /// <summary>A small ember of a pupil at the bottom of each socket, a wet glint on it, and their red glow on the face.</summary>
    private static void Eyes(Transform head)
    {
        foreach (var at in RedodLook.Pupils)
        {
            var pupil = Part("Pupil", head, PrimitiveShape.Sphere, at, new Vector3(0.03f, 0.03f, 0.022f), EyeGlow);
            pupil.Emissive = true;
            pupil.Emission = EyeGlow;
            var glint = Part("Glint", head, PrimitiveShape.Sphere, at + new Vector3(0.007f, 0.008f, 0.012f), new Vector3(0.008f), Glint);
            glint.Emissive = true;
        }
        var glow = head.GameObject.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = EyeGlow;
        glow.Range = 1.6f;
        glow.Intensity = 0.5f;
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
