// The rabbit's animator controller: one state per pose parameter of the enemy machine (idle, walk,
// run, the kill, the dead pose, the daze), each a clip on the rig's pivots. Walk and run step on the
// floor through ReproducirPasos events. One controller, shared by every rabbit.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

public static class RedodRabbitAnimations
{
    public const string IdleState = EnemyPoses.IdleState;
    public const string WalkState = EnemyPoses.WalkState;
    public const string RunState = EnemyPoses.RunState;
    public const string AttackState = EnemyPoses.AttackState;
    public const string DeadState = EnemyPoses.DeadState;
    public const string DazedState = EnemyPoses.DazedState;

    private const string Hips = "hips";
    private const string Head = "hips/cabeza";
    private const string EarL = "hips/cabeza/EarL";
    private const string EarR = "hips/cabeza/EarR";
    private const string ArmL = "hips/ArmL";
    private const string ArmR = "hips/ArmR";
    private const string LegL = "hips/LegL";
    private const string LegR = "hips/LegR";
    private const string Step = nameof(EnemigoPatrulla.ReproducirPasos);

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
        => EnemyPoses.Controller("RedodRabbit", new EnemyPoses.Clips(Idle(), Walk(), Run(), Attack(), Dead(), Dazed()));

    private static Vector3 HipsAt(float lift) => new(0f, RedodRabbit.HipsHeight + lift, 0f);

    /// <summary>Breathing in place, ears swaying, arms hanging a little apart.</summary>
    private static AnimationClip Idle() => AnimationClip.Looped("RabbitIdle").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (1.2f, HipsAt(0.02f)), (2.4f, HipsAt(0f)))
        .Euler(Hips, (0f, Vector3.Zero), (2.4f, Vector3.Zero))
        .Euler(Head, (0f, new Vector3(0f, 0f, 0f)), (1.2f, new Vector3(4f, 6f, 3f)), (2.4f, Vector3.Zero))
        .Euler(EarL, (0f, new Vector3(0f, 0f, -12f)), (1.2f, new Vector3(-6f, 0f, -18f)), (2.4f, new Vector3(0f, 0f, -12f)))
        .Euler(EarR, (0f, new Vector3(0f, 0f, 12f)), (1.2f, new Vector3(-4f, 0f, 16f)), (2.4f, new Vector3(0f, 0f, 12f)))
        .Euler(ArmL, (0f, new Vector3(0f, 0f, -8f)), (2.4f, new Vector3(0f, 0f, -8f)))
        .Euler(ArmR, (0f, new Vector3(0f, 0f, 8f)), (2.4f, new Vector3(0f, 0f, 8f)))
        .Euler(LegL, (0f, Vector3.Zero), (2.4f, Vector3.Zero))
        .Euler(LegR, (0f, Vector3.Zero), (2.4f, Vector3.Zero));

    /// <summary>A heavy plodding walk: two steps a second, each one a footstep.</summary>
    private static AnimationClip Walk() => AnimationClip.Looped("RabbitWalk").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.25f, HipsAt(0.04f)), (0.5f, HipsAt(0f)), (0.75f, HipsAt(0.04f)), (1f, HipsAt(0f)))
        .Euler(Hips, (0f, new Vector3(4f, 0f, 3f)), (0.5f, new Vector3(4f, 0f, -3f)), (1f, new Vector3(4f, 0f, 3f)))
        .Euler(Head, (0f, new Vector3(-4f, 0f, -2f)), (0.5f, new Vector3(-4f, 0f, 2f)), (1f, new Vector3(-4f, 0f, -2f)))
        .Euler(EarL, (0f, new Vector3(-8f, 0f, -12f)), (0.5f, new Vector3(4f, 0f, -16f)), (1f, new Vector3(-8f, 0f, -12f)))
        .Euler(EarR, (0f, new Vector3(4f, 0f, 16f)), (0.5f, new Vector3(-8f, 0f, 12f)), (1f, new Vector3(4f, 0f, 16f)))
        .Euler(LegL, (0f, new Vector3(25f, 0f, 0f)), (0.5f, new Vector3(-25f, 0f, 0f)), (1f, new Vector3(25f, 0f, 0f)))
        .Euler(LegR, (0f, new Vector3(-25f, 0f, 0f)), (0.5f, new Vector3(25f, 0f, 0f)), (1f, new Vector3(-25f, 0f, 0f)))
        .Euler(ArmL, (0f, new Vector3(-20f, 0f, -8f)), (0.5f, new Vector3(20f, 0f, -8f)), (1f, new Vector3(-20f, 0f, -8f)))
        .Euler(ArmR, (0f, new Vector3(20f, 0f, 8f)), (0.5f, new Vector3(-20f, 0f, 8f)), (1f, new Vector3(20f, 0f, 8f)))
        .Event(0f, Step)
        .Event(0.5f, Step);

    /// <summary>The chase: leaning in, long strides, both arms reaching out for the player.</summary>
    private static AnimationClip Run() => AnimationClip.Looped("RabbitRun").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.15f, HipsAt(0.09f)), (0.3f, HipsAt(0f)), (0.45f, HipsAt(0.09f)), (0.6f, HipsAt(0f)))
        .Euler(Hips, (0f, new Vector3(14f, 0f, 4f)), (0.3f, new Vector3(14f, 0f, -4f)), (0.6f, new Vector3(14f, 0f, 4f)))
        .Euler(Head, (0f, new Vector3(-12f, 0f, 0f)), (0.3f, new Vector3(-8f, 0f, 0f)), (0.6f, new Vector3(-12f, 0f, 0f)))
        .Euler(EarL, (0f, new Vector3(-35f, 0f, -14f)), (0.3f, new Vector3(-25f, 0f, -20f)), (0.6f, new Vector3(-35f, 0f, -14f)))
        .Euler(EarR, (0f, new Vector3(-25f, 0f, 20f)), (0.3f, new Vector3(-35f, 0f, 14f)), (0.6f, new Vector3(-25f, 0f, 20f)))
        .Euler(LegL, (0f, new Vector3(45f, 0f, 0f)), (0.3f, new Vector3(-45f, 0f, 0f)), (0.6f, new Vector3(45f, 0f, 0f)))
        .Euler(LegR, (0f, new Vector3(-45f, 0f, 0f)), (0.3f, new Vector3(45f, 0f, 0f)), (0.6f, new Vector3(-45f, 0f, 0f)))
        .Euler(ArmL, (0f, new Vector3(-80f, 0f, -6f)), (0.3f, new Vector3(-65f, 0f, -6f)), (0.6f, new Vector3(-80f, 0f, -6f)))
        .Euler(ArmR, (0f, new Vector3(-65f, 0f, 6f)), (0.3f, new Vector3(-80f, 0f, 6f)), (0.6f, new Vector3(-65f, 0f, 6f)))
        .Event(0f, Step)
        .Event(0.3f, Step);

    /// <summary>The kill: arms thrown up, then the lunge at the camera with the head pushed forward.</summary>
    private static AnimationClip Attack() => AnimationClip.Once("RabbitAttack").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.25f, HipsAt(0.12f)), (0.5f, HipsAt(-0.05f)))
        .Euler(Hips, (0f, Vector3.Zero), (0.25f, new Vector3(-10f, 0f, 0f)), (0.5f, new Vector3(24f, 0f, 0f)))
        .Euler(Head, (0f, Vector3.Zero), (0.25f, new Vector3(-20f, 0f, 0f)), (0.5f, new Vector3(10f, 0f, 0f)))
        .Euler(EarL, (0f, new Vector3(0f, 0f, -12f)), (0.5f, new Vector3(-50f, 0f, -25f)))
        .Euler(EarR, (0f, new Vector3(0f, 0f, 12f)), (0.5f, new Vector3(-50f, 0f, 25f)))
        .Euler(ArmL, (0f, new Vector3(0f, 0f, -8f)), (0.25f, new Vector3(-160f, 0f, -20f)), (0.5f, new Vector3(-95f, 0f, -10f)))
        .Euler(ArmR, (0f, new Vector3(0f, 0f, 8f)), (0.25f, new Vector3(-160f, 0f, 20f)), (0.5f, new Vector3(-95f, 0f, 10f)))
        .Euler(LegL, (0f, Vector3.Zero), (0.5f, new Vector3(20f, 0f, 0f)))
        .Euler(LegR, (0f, Vector3.Zero), (0.5f, new Vector3(-15f, 0f, 0f)));

    /// <summary>Down for good: the toy topples onto its back, limbs spread.</summary>
    private static AnimationClip Dead() => AnimationClip.Once("RabbitDead").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.8f, new Vector3(0f, 0.3f, -0.3f)))
        .Euler(Hips, (0f, Vector3.Zero), (0.8f, new Vector3(-85f, 0f, 0f)))
        .Euler(Head, (0f, Vector3.Zero), (0.8f, new Vector3(-10f, 25f, 0f)))
        .Euler(EarL, (0f, new Vector3(0f, 0f, -12f)), (0.8f, new Vector3(0f, 0f, -70f)))
        .Euler(EarR, (0f, new Vector3(0f, 0f, 12f)), (0.8f, new Vector3(0f, 0f, 55f)))
        .Euler(ArmL, (0f, new Vector3(0f, 0f, -8f)), (0.8f, new Vector3(0f, 0f, -80f)))
        .Euler(ArmR, (0f, new Vector3(0f, 0f, 8f)), (0.8f, new Vector3(0f, 0f, 80f)))
        .Euler(LegL, (0f, Vector3.Zero), (0.8f, new Vector3(-60f, 0f, -15f)))
        .Euler(LegR, (0f, Vector3.Zero), (0.8f, new Vector3(-60f, 0f, 15f)));

    /// <summary>Dazed: swaying on the spot, head rolling.</summary>
    private static AnimationClip Dazed() => AnimationClip.Looped("RabbitDazed").Smooth()
        .Position(Hips, (0f, HipsAt(-0.04f)), (1.2f, HipsAt(-0.04f)))
        .Euler(Hips, (0f, new Vector3(0f, 0f, -6f)), (0.6f, new Vector3(0f, 0f, 6f)), (1.2f, new Vector3(0f, 0f, -6f)))
        .Euler(Head, (0f, new Vector3(10f, 0f, 15f)), (0.6f, new Vector3(10f, 0f, -15f)), (1.2f, new Vector3(10f, 0f, 15f)))
        .Euler(EarL, (0f, new Vector3(20f, 0f, -40f)), (1.2f, new Vector3(20f, 0f, -40f)))
        .Euler(EarR, (0f, new Vector3(20f, 0f, 40f)), (1.2f, new Vector3(20f, 0f, 40f)))
        .Euler(ArmL, (0f, new Vector3(0f, 0f, -8f)), (1.2f, new Vector3(0f, 0f, -8f)))
        .Euler(ArmR, (0f, new Vector3(0f, 0f, 8f)), (1.2f, new Vector3(0f, 0f, 8f)))
        .Euler(LegL, (0f, Vector3.Zero), (1.2f, Vector3.Zero))
        .Euler(LegR, (0f, Vector3.Zero), (1.2f, Vector3.Zero));
}
