// The Teacher as a template the spawner copies: a tall, gaunt old woman sculpted over a skeleton
// (TeacherLook), in a long dark coat-dress buttoned to the neck, behind round glasses. She carries the enemy machine, her walker, her heels and voice, her body volumes, the ragdoll
// hip bone, the sight sensor and the awareness volume. Builds no scene of its own.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Shared;

namespace Redod.Content.Characters;

public static class Teacher
{
    /// <summary>How far her sight ray reaches.</summary>
    public const float SightDistance = 20f;

    public const float HipsHeight = 0.95f;

    /// <summary>The template the spawner copies; each copy is named by the spawner ("Teacher", "Teacher2").</summary>
    public static Template Template { get; } = new(ObjectNames.Teacher, () => Build(ObjectNames.Teacher));

    private static readonly Color Lens = new(0.6f, 0.66f, 0.7f, 0.16f);
    private static readonly Color EyeShine = new(0.75f, 0.74f, 0.7f);

    /// <summary>Builds one Teacher at the origin, feet on y = 0, facing +Z. Call inside a construction block.</summary>
    public static GameObject Build(string name)
    {
        var root = new GameObject(name) { Tag = Tags.Conejo, Layer = GameLayers.Enemy };
        var teacher = root.AddComponent<TeacherPatrol>();
        EnemyRig.AddWalker(root, 2f);
        AddVoice(root, teacher);
        EnemyRig.AddBodyVolumes(root, new Vector3(0f, 1.2f, 0f), new Vector3(0.44f, 1.4f, 0.4f));
        var hips = EnemyRig.Hips(root, HipsHeight, 55f);
        teacher.cabeza = Figure(hips).GameObject;
        teacher.hips = hips.GameObject;
        teacher.RaycastOBJ = EnemyRig.Eyes(root, new Vector3(0f, 0.7f, 0.15f), SightDistance);
        EnemyRig.Awareness(root, teacher);
        // The animator binds its clip paths when it wakes, so it comes last, after the rig exists.
        root.AddComponent<Animator>().Controller = TeacherAnimations.Controller;
        return root;
    }

    /// <summary>Her figure under <paramref name="hips"/> (a pivot <see cref="HipsHeight"/> above her feet): skeleton, skins and glasses; returns the head.</summary>
    public static Transform Figure(Transform hips)
    {
        ArgumentNullException.ThrowIfNull(hips);
        var space = hips.Parent ?? throw new ArgumentException("The hips hang under the figure's own object.", nameof(hips));
        var bones = CharacterRig.Build(hips, TeacherLook.Bones);
        CharacterRig.Dress(space, bones, TeacherLook.BodyMesh, TeacherLook.HeadMesh);
        var head = bones[TeacherLook.Head];
        // Between the eyes behind her glasses and her mouth, where a catch frames the face.
        head.GameObject.AddComponent(new FacePoint { localPoint = new Vector3(0f, 0.125f, 0f) });
        foreach (var at in TeacherLook.Eyes)
        {
            // A bead of wet shine high on each eye, so they catch the light behind the glass.
            var shine = Part("Brillo", head, PrimitiveShape.Sphere, at + new Vector3(-0.003f, 0.004f, 0.0052f), new Vector3(0.0032f), EyeShine);
            shine.Emissive = true;
            shine.Emission = EyeShine;
        }
        foreach (var at in TeacherLook.Lenses)
        {
            // Thin grey glass: her eyes show through it and it takes a faint sheen of the light.
            var lens = Part("Lente", head, PrimitiveShape.Cylinder, at + new Vector3(0f, 0f, 0.002f), new Vector3(TeacherLook.LensRadius * 2f, 0.002f, TeacherLook.LensRadius * 2f), Lens);
            lens.Transform.LocalRotation = Mathx.FromEuler(90f, 0f, 0f);
        }
        return head;
    }

    private static void AddVoice(GameObject root, TeacherPatrol teacher)
    {
        EnemyRig.Voice(root, 28f);
        teacher.paso1 = SoundCatalogue.Footstep(Walker.Teacher, 0);
        teacher.paso2 = SoundCatalogue.Footstep(Walker.Teacher, 1);
        // She whispers in the language the player chose (English when there is no hub, as in a test).
        var spanish = GameObject.FindWithTag(Tags.Master)?.GetComponent<Redod.Game.Flow.GameConf>()?.idioma == 1;
        var lines = spanish ? TeacherVoice.SpanishLines : TeacherVoice.Lines;
        teacher.dlg_01 = SoundCatalogue.Clip(lines[0]);
        teacher.dlg_02 = SoundCatalogue.Clip(lines[1]);
        teacher.dlg_03 = SoundCatalogue.Clip(lines[2]);
    }

    private static Transform Pivot(string name, Transform parent, Vector3 localPosition) => EnemyRig.Pivot(name, parent, localPosition);

    private static MeshRenderer Part(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Color color)
        => EnemyRig.Part(name, parent, shape, localPosition, size, color);
}
