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

    private const string Step = nameof(EnemigoPatrulla.ReproducirPasos);

    /// <summary>The child that carries a scaled rig (King Redod's), between the root and the hips.</summary>
    public const string KingRig = "Rig";

    private static readonly Lazy<AnimatorController> Shared = new(() => Build(new Rig("")));
    private static readonly Lazy<AnimatorController> UnderRig = new(() => Build(new Rig(KingRig)));

    public static AnimatorController Controller => Shared.Value;

    /// <summary>The same clips for a rig whose hips hang under the child <see cref="KingRig"/>.</summary>
    public static AnimatorController ScaledController => UnderRig.Value;

    /// <summary>The clip paths of the rig's pivots, under an optional prefix.</summary>
    private sealed record Rig(string Prefix)
    {
        public string Hips => P("hips");
        public string Head => P("hips/cabeza");
        public string EarL => P("hips/cabeza/EarL");
        public string EarR => P("hips/cabeza/EarR");
        public string ArmL => P("hips/ArmL");
        public string ArmR => P("hips/ArmR");
        public string LegL => P("hips/LegL");
        public string LegR => P("hips/LegR");

        private string P(string path) => Prefix.Length == 0 ? path : Prefix + "/" + path;
    }

    private static AnimatorController Build(Rig r)
        => EnemyPoses.Controller("RedodRabbit", new EnemyPoses.Clips(Idle(r), Walk(r), Run(r), Attack(r), Dead(r), Dazed(r)));

    private static Vector3 HipsAt(float lift) => new(0f, RedodRabbit.HipsHeight + lift, 0f);

    /// <summary>Breathing in place, ears swaying, arms hanging a little apart.</summary>
    private static AnimationClip Idle(Rig r) => AnimationClip.Looped("RabbitIdle").Smooth()
        .Position(r.Hips, (0f, HipsAt(0f)), (1.2f, HipsAt(0.02f)), (2.4f, HipsAt(0f)))
        .Euler(r.Hips, (0f, Vector3.Zero), (2.4f, Vector3.Zero))
        .Euler(r.Head, (0f, new Vector3(0f, 0f, 0f)), (1.2f, new Vector3(4f, 6f, 3f)), (2.4f, Vector3.Zero))
        .Euler(r.EarL, (0f, new Vector3(0f, 0f, -12f)), (1.2f, new Vector3(-6f, 0f, -18f)), (2.4f, new Vector3(0f, 0f, -12f)))
        .Euler(r.EarR, (0f, new Vector3(0f, 0f, 12f)), (1.2f, new Vector3(-4f, 0f, 16f)), (2.4f, new Vector3(0f, 0f, 12f)))
        .Euler(r.ArmL, (0f, new Vector3(0f, 0f, -8f)), (2.4f, new Vector3(0f, 0f, -8f)))
        .Euler(r.ArmR, (0f, new Vector3(0f, 0f, 8f)), (2.4f, new Vector3(0f, 0f, 8f)))
        .Euler(r.LegL, (0f, Vector3.Zero), (2.4f, Vector3.Zero))
        .Euler(r.LegR, (0f, Vector3.Zero), (2.4f, Vector3.Zero));

    /// <summary>A heavy plodding walk: two steps a second, each one a footstep.</summary>
    private static AnimationClip Walk(Rig r) => AnimationClip.Looped("RabbitWalk").Smooth()
        .Position(r.Hips, (0f, HipsAt(0f)), (0.25f, HipsAt(0.04f)), (0.5f, HipsAt(0f)), (0.75f, HipsAt(0.04f)), (1f, HipsAt(0f)))
        .Euler(r.Hips, (0f, new Vector3(4f, 0f, 3f)), (0.5f, new Vector3(4f, 0f, -3f)), (1f, new Vector3(4f, 0f, 3f)))
        .Euler(r.Head, (0f, new Vector3(-4f, 0f, -2f)), (0.5f, new Vector3(-4f, 0f, 2f)), (1f, new Vector3(-4f, 0f, -2f)))
        .Euler(r.EarL, (0f, new Vector3(-8f, 0f, -12f)), (0.5f, new Vector3(4f, 0f, -16f)), (1f, new Vector3(-8f, 0f, -12f)))
        .Euler(r.EarR, (0f, new Vector3(4f, 0f, 16f)), (0.5f, new Vector3(-8f, 0f, 12f)), (1f, new Vector3(4f, 0f, 16f)))
        .Euler(r.LegL, (0f, new Vector3(25f, 0f, 0f)), (0.5f, new Vector3(-25f, 0f, 0f)), (1f, new Vector3(25f, 0f, 0f)))
        .Euler(r.LegR, (0f, new Vector3(-25f, 0f, 0f)), (0.5f, new Vector3(25f, 0f, 0f)), (1f, new Vector3(-25f, 0f, 0f)))
        .Euler(r.ArmL, (0f, new Vector3(-20f, 0f, -8f)), (0.5f, new Vector3(20f, 0f, -8f)), (1f, new Vector3(-20f, 0f, -8f)))
        .Euler(r.ArmR, (0f, new Vector3(20f, 0f, 8f)), (0.5f, new Vector3(-20f, 0f, 8f)), (1f, new Vector3(20f, 0f, 8f)))
        .Event(0f, Step)
        .Event(0.5f, Step);

    /// <summary>The chase: leaning in, long strides, both arms reaching out for the player.</summary>
    private static AnimationClip Run(Rig r) => AnimationClip.Looped("RabbitRun").Smooth()
        .Position(r.Hips, (0f, HipsAt(0f)), (0.15f, HipsAt(0.09f)), (0.3f, HipsAt(0f)), (0.45f, HipsAt(0.09f)), (0.6f, HipsAt(0f)))
        .Euler(r.Hips, (0f, new Vector3(14f, 0f, 4f)), (0.3f, new Vector3(14f, 0f, -4f)), (0.6f, new Vector3(14f, 0f, 4f)))
        .Euler(r.Head, (0f, new Vector3(-12f, 0f, 0f)), (0.3f, new Vector3(-8f, 0f, 0f)), (0.6f, new Vector3(-12f, 0f, 0f)))
        .Euler(r.EarL, (0f, new Vector3(-35f, 0f, -14f)), (0.3f, new Vector3(-25f, 0f, -20f)), (0.6f, new Vector3(-35f, 0f, -14f)))
        .Euler(r.EarR, (0f, new Vector3(-25f, 0f, 20f)), (0.3f, new Vector3(-35f, 0f, 14f)), (0.6f, new Vector3(-25f, 0f, 20f)))
        .Euler(r.LegL, (0f, new Vector3(45f, 0f, 0f)), (0.3f, new Vector3(-45f, 0f, 0f)), (0.6f, new Vector3(45f, 0f, 0f)))
        .Euler(r.LegR, (0f, new Vector3(-45f, 0f, 0f)), (0.3f, new Vector3(45f, 0f, 0f)), (0.6f, new Vector3(-45f, 0f, 0f)))
        .Euler(r.ArmL, (0f, new Vector3(-80f, 0f, -6f)), (0.3f, new Vector3(-65f, 0f, -6f)), (0.6f, new Vector3(-80f, 0f, -6f)))
        .Euler(r.ArmR, (0f, new Vector3(-65f, 0f, 6f)), (0.3f, new Vector3(-80f, 0f, 6f)), (0.6f, new Vector3(-65f, 0f, 6f)))
        .Event(0f, Step)
        .Event(0.3f, Step);

    /// <summary>The kill: arms thrown up, then the lunge at the camera with the head pushed forward.</summary>
    private static AnimationClip Attack(Rig r) => AnimationClip.Once("RabbitAttack").Smooth()
        .Position(r.Hips, (0f, HipsAt(0f)), (0.25f, HipsAt(0.12f)), (0.5f, HipsAt(-0.05f)))
        .Euler(r.Hips, (0f, Vector3.Zero), (0.25f, new Vector3(-10f, 0f, 0f)), (0.5f, new Vector3(24f, 0f, 0f)))
        .Euler(r.Head, (0f, Vector3.Zero), (0.25f, new Vector3(-20f, 0f, 0f)), (0.5f, new Vector3(10f, 0f, 0f)))
        .Euler(r.EarL, (0f, new Vector3(0f, 0f, -12f)), (0.5f, new Vector3(-50f, 0f, -25f)))
        .Euler(r.EarR, (0f, new Vector3(0f, 0f, 12f)), (0.5f, new Vector3(-50f, 0f, 25f)))
        .Euler(r.ArmL, (0f, new Vector3(0f, 0f, -8f)), (0.25f, new Vector3(-160f, 0f, -20f)), (0.5f, new Vector3(-95f, 0f, -10f)))
        .Euler(r.ArmR, (0f, new Vector3(0f, 0f, 8f)), (0.25f, new Vector3(-160f, 0f, 20f)), (0.5f, new Vector3(-95f, 0f, 10f)))
        .Euler(r.LegL, (0f, Vector3.Zero), (0.5f, new Vector3(20f, 0f, 0f)))
        .Euler(r.LegR, (0f, Vector3.Zero), (0.5f, new Vector3(-15f, 0f, 0f)));

    /// <summary>Down for good: the toy topples onto its back, limbs spread.</summary>
    private static AnimationClip Dead(Rig r) => AnimationClip.Once("RabbitDead").Smooth()
        .Position(r.Hips, (0f, HipsAt(0f)), (0.8f, new Vector3(0f, 0.3f, -0.3f)))
        .Euler(r.Hips, (0f, Vector3.Zero), (0.8f, new Vector3(-85f, 0f, 0f)))
        .Euler(r.Head, (0f, Vector3.Zero), (0.8f, new Vector3(-10f, 25f, 0f)))
        .Euler(r.EarL, (0f, new Vector3(0f, 0f, -12f)), (0.8f, new Vector3(0f, 0f, -70f)))
        .Euler(r.EarR, (0f, new Vector3(0f, 0f, 12f)), (0.8f, new Vector3(0f, 0f, 55f)))
        .Euler(r.ArmL, (0f, new Vector3(0f, 0f, -8f)), (0.8f, new Vector3(0f, 0f, -80f)))
        .Euler(r.ArmR, (0f, new Vector3(0f, 0f, 8f)), (0.8f, new Vector3(0f, 0f, 80f)))
        .Euler(r.LegL, (0f, Vector3.Zero), (0.8f, new Vector3(-60f, 0f, -15f)))
        .Euler(r.LegR, (0f, Vector3.Zero), (0.8f, new Vector3(-60f, 0f, 15f)));

    /// <summary>Dazed: swaying on the spot, head rolling.</summary>
    private static AnimationClip Dazed(Rig r) => AnimationClip.Looped("RabbitDazed").Smooth()
        .Position(r.Hips, (0f, HipsAt(-0.04f)), (1.2f, HipsAt(-0.04f)))
        .Euler(r.Hips, (0f, new Vector3(0f, 0f, -6f)), (0.6f, new Vector3(0f, 0f, 6f)), (1.2f, new Vector3(0f, 0f, -6f)))
        .Euler(r.Head, (0f, new Vector3(10f, 0f, 15f)), (0.6f, new Vector3(10f, 0f, -15f)), (1.2f, new Vector3(10f, 0f, 15f)))
        .Euler(r.EarL, (0f, new Vector3(20f, 0f, -40f)), (1.2f, new Vector3(20f, 0f, -40f)))
        .Euler(r.EarR, (0f, new Vector3(20f, 0f, 40f)), (1.2f, new Vector3(20f, 0f, 40f)))
        .Euler(r.ArmL, (0f, new Vector3(0f, 0f, -8f)), (1.2f, new Vector3(0f, 0f, -8f)))
        .Euler(r.ArmR, (0f, new Vector3(0f, 0f, 8f)), (1.2f, new Vector3(0f, 0f, 8f)))
        .Euler(r.LegL, (0f, Vector3.Zero), (1.2f, Vector3.Zero))
        .Euler(r.LegR, (0f, Vector3.Zero), (1.2f, Vector3.Zero));
}
