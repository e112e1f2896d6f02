// The Teacher as a template the spawner copies: a tall, thin woman built from primitives, in a long
// dark coat-dress buttoned to the neck, with a pale face, round glasses and grey hair pulled into a
// bun. She carries the enemy machine, her walker, her heels and voice, her body volumes, the ragdoll
// hip bone, the sight sensor and the awareness volume. Builds no scene of its own.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

public static class Teacher
{
    /// <summary>How far her sight ray reaches.</summary>
    public const float SightDistance = 20f;

    public const float HipsHeight = 0.95f;

    /// <summary>The template the spawner copies; each copy is named by the spawner ("Teacher", "Teacher2").</summary>
    public static Template Template { get; } = new(ObjectNames.Teacher, () => Build(ObjectNames.Teacher));

    private static readonly Color Coat = new(0.16f, 0.13f, 0.17f);
    private static readonly Color CoatEdge = new(0.1f, 0.08f, 0.1f);
    private static readonly Color Collar = new(0.86f, 0.84f, 0.8f);
    private static readonly Color Skin = new(0.88f, 0.86f, 0.82f);
    private static readonly Color Hair = new(0.42f, 0.4f, 0.4f);
    private static readonly Color Frames = new(0.05f, 0.05f, 0.05f);
    private static readonly Color Lens = new(0.75f, 0.82f, 0.85f);
    private static readonly Color Dark = new(0.04f, 0.03f, 0.03f);
    private static readonly Color Stockings = new(0.22f, 0.2f, 0.22f);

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

    /// <summary>Her figure under <paramref name="hips"/> (a pivot <see cref="HipsHeight"/> above her feet): dress, head, arms and legs; returns the head.</summary>
    public static Transform Figure(Transform hips)
    {
        ArgumentNullException.ThrowIfNull(hips);
        BuildDress(hips);
        var head = BuildHead(hips);
        BuildArms(hips);
        BuildLegs(hips);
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

    /// <summary>The long coat-dress: a narrow bodice, a skirt falling almost to the ankles, a row of buttons, a white collar.</summary>
    private static void BuildDress(Transform hips)
    {
        Part("Torso", hips, PrimitiveShape.Sphere, new Vector3(0f, 0.36f, 0f), new Vector3(0.38f, 0.62f, 0.26f), Coat);
        Part("Falda", hips, PrimitiveShape.Sphere, new Vector3(0f, -0.36f, 0f), new Vector3(0.5f, 1.1f, 0.42f), Coat);
        Part("Dobladillo", hips, PrimitiveShape.Cylinder, new Vector3(0f, -0.78f, 0f), new Vector3(0.34f, 0.04f, 0.3f), CoatEdge);
        Part("Cinturon", hips, PrimitiveShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.02f, 0.26f), CoatEdge);
        for (var i = 0; i < 5; i++)
        {
            Part("Boton", hips, PrimitiveShape.Sphere, new Vector3(0f, 0.55f - (i * 0.16f), 0.13f + (i == 4 ? 0.05f : 0f)), new Vector3(0.025f), Dark);
        }
        Part("Cuello", hips, PrimitiveShape.Sphere, new Vector3(0f, 0.64f, 0.02f), new Vector3(0.2f, 0.06f, 0.16f), Collar);
    }

    /// <summary>The head on its long neck: a pale narrow face, round glasses, grey hair drawn back into a bun.</summary>
    private static Transform BuildHead(Transform hips)
    {
        var head = Pivot("cabeza", hips, new Vector3(0f, 0.7f, 0f));
        Part("Nuca", head, PrimitiveShape.Capsule, new Vector3(0f, 0.04f, 0f), new Vector3(0.08f, 0.07f, 0.08f), Skin);
        Part("Cara", head, PrimitiveShape.Sphere, new Vector3(0f, 0.17f, 0.01f), new Vector3(0.19f, 0.25f, 0.21f), Skin);
        Part("Pelo", head, PrimitiveShape.Sphere, new Vector3(0f, 0.21f, -0.025f), new Vector3(0.21f, 0.23f, 0.21f), Hair);
        Part("Mono", head, PrimitiveShape.Sphere, new Vector3(0f, 0.26f, -0.12f), new Vector3(0.12f, 0.11f, 0.1f), Hair);
        foreach (var x in (float[])[-0.045f, 0.045f])
        {
            Part("Ojo", head, PrimitiveShape.Sphere, new Vector3(x, 0.18f, 0.1f), new Vector3(0.025f, 0.015f, 0.01f), Dark);
            Part("Lente", head, PrimitiveShape.Cylinder, new Vector3(x, 0.18f, 0.118f), new Vector3(0.055f, 0.004f, 0.055f), Lens).Transform.LocalRotation = Mathx.FromEuler(90f, 0f, 0f);
            Part("Montura", head, PrimitiveShape.Cylinder, new Vector3(x, 0.18f, 0.116f), new Vector3(0.065f, 0.003f, 0.065f), Frames).Transform.LocalRotation = Mathx.FromEuler(90f, 0f, 0f);
        }
        Part("Puente", head, PrimitiveShape.Cube, new Vector3(0f, 0.185f, 0.12f), new Vector3(0.03f, 0.006f, 0.006f), Frames);
        Part("Boca", head, PrimitiveShape.Cube, new Vector3(0f, 0.09f, 0.1f), new Vector3(0.05f, 0.006f, 0.01f), Dark);
        return head;
    }

    private static void BuildArms(Transform hips)
    {
        foreach (var (name, x) in (ValueTuple<string, float>[])[("ArmL", -0.21f), ("ArmR", 0.21f)])
        {
            var arm = Pivot(name, hips, new Vector3(x, 0.6f, 0f));
            Part("Manga", arm, PrimitiveShape.Capsule, new Vector3(0f, -0.3f, 0f), new Vector3(0.09f, 0.3f, 0.09f), Coat);
            Part("Mano", arm, PrimitiveShape.Sphere, new Vector3(0f, -0.64f, 0.01f), new Vector3(0.07f, 0.11f, 0.05f), Skin);
        }
    }

    /// <summary>Thin legs in dark stockings below the hem, and hard black heels.</summary>
    private static void BuildLegs(Transform hips)
    {
        foreach (var (name, x) in (ValueTuple<string, float>[])[("LegL", -0.08f), ("LegR", 0.08f)])
        {
            var leg = Pivot(name, hips, new Vector3(x, -0.1f, 0f));
            Part("Media", leg, PrimitiveShape.Capsule, new Vector3(0f, -0.42f, 0f), new Vector3(0.07f, 0.4f, 0.07f), Stockings);
            Part("Zapato", leg, PrimitiveShape.Cube, new Vector3(0f, -0.82f, 0.04f), new Vector3(0.08f, 0.06f, 0.2f), Dark);
        }
    }

    private static Transform Pivot(string name, Transform parent, Vector3 localPosition) => EnemyRig.Pivot(name, parent, localPosition);

    private static MeshRenderer Part(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Color color)
        => EnemyRig.Part(name, parent, shape, localPosition, size, color);
}
