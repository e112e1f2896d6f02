// The castle's two enemies as templates the castle director copies. The castle rabbit is the toy
// rabbit in a dented iron helmet with slots for its ears, driven by the castle machine. King Redod is
// a rabbit half as big again, with a gold crown and a long red cloak (CastleLook), walking slowly and heavily; he needs no eyes, for he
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
    public const float KingScale = RedodRabbitAnimations.KingScale;

    private static readonly Color Ruby = new(0.75f, 0.05f, 0.1f);

    public static Template Rabbit { get; } = new(RabbitName, BuildRabbit);

    public static Template King { get; } = new(KingName, BuildKing);

    private static GameObject BuildRabbit()
    {
        var (root, _) = RedodRabbit.BuildAs<RedodCastle>(RabbitName, CastleLook.Helmet);
        return root;
    }

    private static GameObject BuildKing()
    {
        var root = new GameObject(KingName) { Tag = Tags.Boss, Layer = GameLayers.Enemy };
        var king = root.AddComponent<RedodKing>();
        // His face is half as big again as a rabbit's: he fills the view from half as far again.
        root.AddComponent(new KillLunge { faceDistance = KillLunge.HandsBreadthAway * KingScale });
        EnemyRig.AddWalker(root, 1.2f);
        RedodRabbit.AddVoice(root, king);
        // A solid body the player and mines meet, and the round trigger that meets points, both sized to the King.
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.7f, 0f), Size = new Vector3(0.6f, 1.9f, 0.6f) });
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.6f, Height = 1.65f, IsTrigger = true });
        var rig = EnemyRig.Pivot(RedodRabbitAnimations.KingRig, root.Transform, Vector3.Zero);
        rig.LocalScale = new Vector3(KingScale);
        var hips = RedodRabbit.BuildHips(rig.GameObject);
        var bones = RedodRabbit.BuildBody(rig, hips, CastleLook.KingBones, CastleLook.Cloak, CastleLook.Crown);
        var head = RedodRabbit.HeadVolume(bones[RedodLook.Head]);
        // The cloak's hem swings on after its shoulders, slower and further.
        bones[CastleLook.CloakBone].GameObject.AddComponent<HangingSwing>();
        bones[CastleLook.CloakHemBone].GameObject.AddComponent(new HangingSwing { trail = 0.06f, inertia = 0.05f, stiffness = 18f, damping = 3f, back = 0.5f, forward = 0.1f, side = 0.25f });
        BuildRuby(head);
        king.hips = hips.GameObject;
        king.cabeza = head.GameObject;
        king.RaycastOBJ = EnemyRig.Pivot("RaycastOBJ", root.Transform, new Vector3(0f, 0.9f, 0.2f)).GameObject;
        var animator = root.AddComponent<Animator>();
        animator.Controller = RedodRabbitAnimations.KingController;
        animator.Speed = RedodRabbitAnimations.KingAnimationSpeed;
        // Far from the braziers the King would be a black shape on his throne: a faint cold rim,
        // warmed by any fire near him, keeps his outline against the dark.
        CharacterRig.EdgeWithRim(root, new Color(0.05f, 0.065f, 0.1f), 0.45f);
        return root;
    }

    /// <summary>The ruby on the crown's front, glowing faintly of itself.</summary>
    private static void BuildRuby(Transform head)
    {
        var ruby = EnemyRig.Part("Rubi", head, PrimitiveShape.Sphere, new Vector3(0f, 0.43f, 0.16f), new Vector3(0.045f, 0.05f, 0.03f), Ruby);
        ruby.Emissive = true;
        ruby.Emission = Ruby * 0.6f;
    }
}
