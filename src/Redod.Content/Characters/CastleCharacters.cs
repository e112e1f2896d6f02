// The castle's two enemies as templates the castle director copies. The castle rabbit is the toy
// rabbit in a dented iron helmet, driven by the castle machine. King Redod is a rabbit half as big
// again, with a gold crown and a long red cloak, walking slowly and heavily; he needs no eyes, for he
// chases from two seconds after he appears.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

public static class CastleCharacters
{
    public const string RabbitName = "ConejoCastillo";
    public const string KingName = "ReyRedod";

    /// <summary>How much bigger the King is than a rabbit.</summary>
    public const float KingScale = 1.5f;

    /// <summary>The King's walk plays slower than a rabbit's: a heavy tread.</summary>
    public const float KingAnimationSpeed = 0.7f;

    private static readonly Color Helmet = new(0.3f, 0.31f, 0.33f);
    private static readonly Color Gold = new(0.9f, 0.7f, 0.22f);
    private static readonly Color Ruby = new(0.75f, 0.05f, 0.1f);
    private static readonly Color Cloak = new(0.45f, 0.04f, 0.08f);
    private static readonly Color Ermine = new(0.93f, 0.92f, 0.88f);

    public static Template Rabbit { get; } = new(RabbitName, BuildRabbit);

    public static Template King { get; } = new(KingName, BuildKing);

    private static GameObject BuildRabbit()
    {
        var (root, rabbit) = RedodRabbit.BuildAs<RedodCastle>(RabbitName);
        var head = rabbit.cabeza.Transform;
        EnemyRig.Part("Casco", head, PrimitiveShape.Sphere, new Vector3(0f, 0.3f, -0.02f), new Vector3(0.56f, 0.3f, 0.5f), Helmet);
        EnemyRig.Part("Nasal", head, PrimitiveShape.Cube, new Vector3(0f, 0.24f, 0.25f), new Vector3(0.05f, 0.16f, 0.03f), Helmet);
        return root;
    }

    private static GameObject BuildKing()
    {
        var root = new GameObject(KingName) { Tag = Tags.Boss, Layer = GameLayers.Enemy };
        var king = root.AddComponent<RedodKing>();
        EnemyRig.AddWalker(root, 1.2f);
        RedodRabbit.AddVoice(root, king);
        // A solid body the player and mines meet, and the round trigger that meets points, both sized to the King.
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.7f, 0f), Size = new Vector3(0.6f, 1.9f, 0.6f) });
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.6f, Height = 1.65f, IsTrigger = true });
        var rig = EnemyRig.Pivot(RedodRabbitAnimations.KingRig, root.Transform, Vector3.Zero);
        rig.LocalScale = new Vector3(KingScale);
        var hips = RedodRabbit.BuildHips(rig.GameObject);
        var head = RedodRabbit.HeadVolume(RedodRabbit.BuildBody(rig, hips)[RedodLook.Head]);
        BuildCrown(head);
        BuildCloak(hips);
        king.hips = hips.GameObject;
        king.cabeza = head.GameObject;
        king.RaycastOBJ = EnemyRig.Pivot("RaycastOBJ", root.Transform, new Vector3(0f, 0.9f, 0.2f)).GameObject;
        var animator = root.AddComponent<Animator>();
        animator.Controller = RedodRabbitAnimations.ScaledController;
        animator.Speed = KingAnimationSpeed;
        return root;
    }

    private static void BuildCrown(Transform head)
    {
        var crown = EnemyRig.Pivot("Corona", head, new Vector3(0f, 0.42f, -0.02f));
        EnemyRig.Part("Aro", crown, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.34f, 0.06f, 0.34f), Gold);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Sin(angle) * 0.15f, 0.09f, MathF.Cos(angle) * 0.15f);
            EnemyRig.Part("Punta", crown, PrimitiveShape.Cube, at, new Vector3(0.05f, 0.1f, 0.05f), Gold).GameObject.Transform.LocalRotation = Mathx.FromEuler(0f, i * 60f, 45f);
        }
        var ruby = EnemyRig.Part("Rubi", crown, PrimitiveShape.Sphere, new Vector3(0f, 0.01f, 0.17f), new Vector3(0.05f), Ruby);
        ruby.Emissive = true;
        ruby.Emission = Ruby * 0.6f;
    }

    private static void BuildCloak(Transform hips)
    {
        EnemyRig.Part("Capa", hips, PrimitiveShape.Cube, new Vector3(0f, -0.2f, -0.32f), new Vector3(0.78f, 1.05f, 0.05f), Cloak)
            .GameObject.Transform.LocalRotation = Mathx.FromEuler(-8f, 0f, 0f);
        EnemyRig.Part("Cuello", hips, PrimitiveShape.Capsule, new Vector3(0f, 0.36f, -0.05f), new Vector3(0.72f, 0.09f, 0.5f), Ermine)
            .GameObject.Transform.LocalRotation = Mathx.FromEuler(0f, 0f, 90f);
    }
}
