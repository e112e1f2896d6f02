// The rabbit's animator controller: one state per pose parameter of the enemy machine (idle, walk,
// run, the kill, the dead pose, the daze), each a clip on the rig's bones. Walk and run are gait
// cycles sized to the walker's speeds, so the feet keep to the floor; they step on it through
// ReproducirPasos events. The left ear stands and the right hangs torn from its middle; in every
// pose both lean outward from the crown, so they never cross. The jaw hangs a little open at rest
// and gapes in the kill. One controller, shared by every rabbit.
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

    /// <summary>The walker's speed on patrol and in a chase, which the strides are sized for.</summary>
    public const float WalkSpeed = 1.2f;

    public const float RunSpeed = 3.5f;

    private const string Step = nameof(PatrolEnemy.ReproducirPasos);

    /// <summary>The child that carries a scaled rig (King Redod's), between the root and the hips.</summary>
    public const string KingRig = "Rig";

    /// <summary>How much slower than a rabbit's the King's animator plays (a heavy tread), and how much bigger his rig is.</summary>
    public const float KingAnimationSpeed = 0.7f;

    public const float KingScale = 1.5f;

    private static readonly Lazy<AnimatorController> Shared = new(() => Build(new Rig(""), WalkPace, Step));
    private static readonly Lazy<AnimatorController> UnderRig = new(() => Build(new Rig(KingRig), KingWalkPace, Step));
    private static readonly Lazy<AnimatorController> Standing = new(() => Build(new Rig(""), WalkPace, step: null));

    public static AnimatorController Controller => Shared.Value;

    /// <summary>The same poses without footsteps: for a figure with no enemy machine to hear them (the menu's).</summary>
    public static AnimatorController FigureController => Standing.Value;

    /// <summary>The clips for King Redod's rig, whose hips hang under the child <see cref="KingRig"/>, with a walk of his own.</summary>
    public static AnimatorController KingController => UnderRig.Value;

    /// <summary>The rabbit's bones on top of a biped's: the jaw and the two-piece ears.</summary>
    internal sealed record Rig(string Prefix)
    {
        public BipedPaths Body { get; } = new(Prefix);

        public string Jaw => Body.P("hips/cabeza/Jaw");
        public string EarL => Body.P("hips/cabeza/EarL");
        public string EarTipL => Body.P("hips/cabeza/EarL/EarTipL");
        public string EarR => Body.P("hips/cabeza/EarR");
        public string EarTipR => Body.P("hips/cabeza/EarR/EarTipR");
    }

    // Ears at rest: the left one upright and leaning out, the right one bent out and down from its tear.
    private static readonly Vector3 EarLRest = new(-6f, 0f, 10f);
    private static readonly Vector3 EarTipLRest = new(-8f, 0f, 6f);
    private static readonly Vector3 EarRRest = new(4f, 0f, -22f);
    private static readonly Vector3 EarTipRRest = new(25f, 0f, -105f);

    private static AnimatorController Build(Rig r, Pace walk, string? step)
        => EnemyPoses.Controller("RedodRabbit", new EnemyPoses.Clips(Idle(r), Walk(r, walk, step), Run(r, step), Attack(r), Dead(r), Dazed(r)));

    /// <summary>
    /// Position keys hold the pivot's whole position, not an offset, so the standing height is
    /// added to each lift; a bare 0.04 would sink the hips almost to the rig's origin. Lift may be
    /// negative, as in the crouch of -0.05 that ends Attack. Dead's last key bypasses this with a
    /// fixed height of 0.3, so changing HipsHeight does not move the lying pose.
    /// </summary>
    private static Vector3 HipsAt(float lift) => new(0f, RedodRabbit.HipsHeight + lift, 0f);

    private static Pace WalkPace => new(WalkSpeed, 0.76f, 0.47f, RedodRabbit.HipsHeight)
    {
        HipDrop = 0.32f,
        HipWidth = 0.16f,
        Bob = 0.035f,
        Sway = 0.035f,
        Roll = 6f,
        Twist = 6f,
        Lean = 6f,
        KneeSwing = 50f,
        ArmSwing = 16f,
        Elbow = 14f,
        ArmSpread = 10f,
    };

    /// <summary>
    /// The King walks after the player at his chase speed, a stride a second, long and heavy. His clip
    /// plays slower and his rig is bigger, so in the clip's own time and size the pace is quicker.
    /// </summary>
    private static Pace KingWalkPace => new(EnemyVariant.King.ChaseSpeed / (KingScale * KingAnimationSpeed), 1f * KingAnimationSpeed, 0.47f, RedodRabbit.HipsHeight)
    {
        HipDrop = 0.32f,
        HipWidth = 0.16f,
        Bob = 0.045f,
        Sway = 0.045f,
        Roll = 7f,
        Twist = 5f,
        Lean = 4f,
        KneeSwing = 45f,
        KneeStance = 14f,
        ArmSwing = 12f,
        Elbow = 18f,
        ArmSpread = 14f,
    };

    private static Pace RunPace => new(RunSpeed, 0.42f, 0.47f, RedodRabbit.HipsHeight - 0.04f)
    {
        HipDrop = 0.32f,
        HipWidth = 0.16f,
        Bob = 0.06f,
        Sway = 0.02f,
        Roll = 5f,
        Twist = 9f,
        Lean = 20f,
        KneeSwing = 85f,
        KneeStance = 18f,
        ArmSwing = 12f,
        Elbow = 25f,
        ArmSpread = 12f,
        ArmReach = 55f,
    };

    /// <summary>Slumped and breathing, the head cocked and twitching, the jaw ajar, paws hanging heavy.</summary>
    private static AnimationClip Idle(Rig r) => Ears(r, AnimationClip.Looped("RabbitIdle").Smooth(), 2.4f, 5f, 0f)
        .Position(r.Body.Hips, (0f, HipsAt(-0.01f)), (1.2f, HipsAt(0.01f)), (2.4f, HipsAt(-0.01f)))
        .Euler(r.Body.Hips, (0f, new Vector3(8f, 0f, 0f)), (1.2f, new Vector3(6f, 0f, 1f)), (2.4f, new Vector3(8f, 0f, 0f)))
        .Euler(r.Body.Head, (0f, new Vector3(6f, 0f, 14f)), (1.1f, new Vector3(2f, 8f, 18f)), (1.25f, new Vector3(4f, -2f, 9f)), (2.4f, new Vector3(6f, 0f, 14f)))
        .Euler(r.Jaw, (0f, new Vector3(5f, 0f, 0f)), (1.2f, new Vector3(8f, 0f, 1f)), (2.4f, new Vector3(5f, 0f, 0f)))
        .Euler(r.Body.ArmL, (0f, new Vector3(-4f, 0f, -6f)), (2.4f, new Vector3(-4f, 0f, -6f)))
        .Euler(r.Body.ForearmL, (0f, new Vector3(-12f, 0f, 0f)), (2.4f, new Vector3(-12f, 0f, 0f)))
        .Euler(r.Body.ArmR, (0f, new Vector3(-4f, 0f, 6f)), (2.4f, new Vector3(-4f, 0f, 6f)))
        .Euler(r.Body.ForearmR, (0f, new Vector3(-10f, 0f, 0f)), (2.4f, new Vector3(-10f, 0f, 0f)))
        .Euler(r.Body.LegL, (0f, new Vector3(-6f, 0f, 0f)), (2.4f, new Vector3(-6f, 0f, 0f)))
        .Euler(r.Body.ShinL, (0f, new Vector3(10f, 0f, 0f)), (2.4f, new Vector3(10f, 0f, 0f)))
        .Euler(r.Body.LegR, (0f, new Vector3(-6f, 0f, 0f)), (2.4f, new Vector3(-6f, 0f, 0f)))
        .Euler(r.Body.ShinR, (0f, new Vector3(10f, 0f, 0f)), (2.4f, new Vector3(10f, 0f, 0f)));

    /// <summary>A heavy, swaying plod, the head lolling a beat behind the body.</summary>
    private static AnimationClip Walk(Rig r, Pace pace, string? step)
        => Jaw(r, Ears(r, Gait.Cycle("RabbitWalk", r.Body, pace, step), pace.Period / 2f, 8f, 0.1f), 6f);

    /// <summary>The chase: bent low, short fast strides, both paws reaching for the player, the mouth open.</summary>
    private static AnimationClip Run(Rig r, string? step)
        => Jaw(r, Ears(r, Gait.Cycle("RabbitRun", r.Body, RunPace, step), RunPace.Period / 2f, 12f, 0.15f, pitch: -30f), 18f);

    /// <summary>The kill: up on its toes with the paws thrown up, then the lunge at the camera, the jaw gaping on its teeth.</summary>
    private static AnimationClip Attack(Rig r) => AnimationClip.Once("RabbitAttack").Smooth()
        .Position(r.Body.Hips, (0f, HipsAt(0f)), (0.25f, HipsAt(0.12f)), (0.5f, HipsAt(-0.05f)))
        .Euler(r.Body.Hips, (0f, Vector3.Zero), (0.25f, new Vector3(-10f, 0f, 0f)), (0.5f, new Vector3(24f, 0f, 0f)))
        .Euler(r.Body.Head, (0f, Vector3.Zero), (0.25f, new Vector3(-20f, 0f, 6f)), (0.5f, new Vector3(6f, 0f, -8f)))
        .Euler(r.Jaw, (0f, new Vector3(6f, 0f, 0f)), (0.15f, new Vector3(30f, 0f, 0f)), (0.3f, new Vector3(40f, 0f, 2f)), (0.5f, new Vector3(42f, 0f, 3f)))
        .Euler(r.EarL, (0f, EarLRest), (0.5f, new Vector3(-45f, 0f, 30f)))
        .Euler(r.EarTipL, (0f, EarTipLRest), (0.5f, new Vector3(-25f, 0f, 15f)))
        .Euler(r.EarR, (0f, EarRRest), (0.5f, new Vector3(-30f, 0f, -40f)))
        .Euler(r.EarTipR, (0f, EarTipRRest), (0.5f, new Vector3(-10f, 0f, -95f)))
        .Euler(r.Body.ArmL, (0f, new Vector3(0f, 0f, -8f)), (0.25f, new Vector3(-160f, 0f, -20f)), (0.5f, new Vector3(-95f, 0f, -10f)))
        .Euler(r.Body.ForearmL, (0f, new Vector3(-10f, 0f, 0f)), (0.25f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(-5f, 0f, 0f)))
        .Euler(r.Body.ArmR, (0f, new Vector3(0f, 0f, 8f)), (0.25f, new Vector3(-160f, 0f, 20f)), (0.5f, new Vector3(-95f, 0f, 10f)))
        .Euler(r.Body.ForearmR, (0f, new Vector3(-10f, 0f, 0f)), (0.25f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(-5f, 0f, 0f)))
        .Euler(r.Body.LegL, (0f, Vector3.Zero), (0.5f, new Vector3(-20f, 0f, 0f)))
        .Euler(r.Body.ShinL, (0f, Vector3.Zero), (0.5f, new Vector3(30f, 0f, 0f)))
        .Euler(r.Body.LegR, (0f, Vector3.Zero), (0.5f, new Vector3(15f, 0f, 0f)))
        .Euler(r.Body.ShinR, (0f, Vector3.Zero), (0.5f, new Vector3(20f, 0f, 0f)));

    /// <summary>Down for good: the toy topples onto its back, limbs and ears spread, the jaw slack.</summary>
    private static AnimationClip Dead(Rig r) => AnimationClip.Once("RabbitDead").Smooth()
        .Position(r.Body.Hips, (0f, HipsAt(0f)), (0.8f, new Vector3(0f, 0.3f, -0.3f)))
        .Euler(r.Body.Hips, (0f, Vector3.Zero), (0.8f, new Vector3(-85f, 0f, 0f)))
        .Euler(r.Body.Head, (0f, Vector3.Zero), (0.8f, new Vector3(-10f, 25f, 0f)))
        .Euler(r.Jaw, (0f, new Vector3(5f, 0f, 0f)), (0.8f, new Vector3(26f, 0f, -4f)))
        .Euler(r.EarL, (0f, EarLRest), (0.8f, new Vector3(0f, 0f, 70f)))
        .Euler(r.EarTipL, (0f, EarTipLRest), (0.8f, new Vector3(10f, 0f, 20f)))
        .Euler(r.EarR, (0f, EarRRest), (0.8f, new Vector3(0f, 0f, -60f)))
        .Euler(r.EarTipR, (0f, EarTipRRest), (0.8f, new Vector3(0f, 0f, -60f)))
        .Euler(r.Body.ArmL, (0f, new Vector3(0f, 0f, -8f)), (0.8f, new Vector3(0f, 0f, -80f)))
        .Euler(r.Body.ForearmL, (0f, Vector3.Zero), (0.8f, new Vector3(-20f, 0f, 0f)))
        .Euler(r.Body.ArmR, (0f, new Vector3(0f, 0f, 8f)), (0.8f, new Vector3(0f, 0f, 80f)))
        .Euler(r.Body.ForearmR, (0f, Vector3.Zero), (0.8f, new Vector3(-35f, 0f, 0f)))
        .Euler(r.Body.LegL, (0f, Vector3.Zero), (0.8f, new Vector3(-60f, 0f, -15f)))
        .Euler(r.Body.ShinL, (0f, Vector3.Zero), (0.8f, new Vector3(30f, 0f, 0f)))
        .Euler(r.Body.LegR, (0f, Vector3.Zero), (0.8f, new Vector3(-60f, 0f, 15f)))
        .Euler(r.Body.ShinR, (0f, Vector3.Zero), (0.8f, new Vector3(10f, 0f, 0f)));

    /// <summary>Dazed: swaying on the spot, the head rolling, the knees buckling.</summary>
    private static AnimationClip Dazed(Rig r) => Ears(r, AnimationClip.Looped("RabbitDazed").Smooth(), 1.2f, 14f, 0.2f)
        .Position(r.Body.Hips, (0f, HipsAt(-0.06f)), (1.2f, HipsAt(-0.06f)))
        .Euler(r.Body.Hips, (0f, new Vector3(4f, 0f, -6f)), (0.6f, new Vector3(4f, 0f, 6f)), (1.2f, new Vector3(4f, 0f, -6f)))
        .Euler(r.Body.Head, (0f, new Vector3(10f, 0f, 15f)), (0.6f, new Vector3(10f, 0f, -15f)), (1.2f, new Vector3(10f, 0f, 15f)))
        .Euler(r.Jaw, (0f, new Vector3(14f, 0f, 0f)), (1.2f, new Vector3(14f, 0f, 0f)))
        .Euler(r.Body.ArmL, (0f, new Vector3(0f, 0f, -8f)), (1.2f, new Vector3(0f, 0f, -8f)))
        .Euler(r.Body.ForearmL, (0f, new Vector3(-10f, 0f, 0f)), (1.2f, new Vector3(-10f, 0f, 0f)))
        .Euler(r.Body.ArmR, (0f, new Vector3(0f, 0f, 8f)), (1.2f, new Vector3(0f, 0f, 8f)))
        .Euler(r.Body.ForearmR, (0f, new Vector3(-10f, 0f, 0f)), (1.2f, new Vector3(-10f, 0f, 0f)))
        .Euler(r.Body.LegL, (0f, new Vector3(-14f, 0f, 0f)), (1.2f, new Vector3(-14f, 0f, 0f)))
        .Euler(r.Body.ShinL, (0f, new Vector3(24f, 0f, 0f)), (1.2f, new Vector3(24f, 0f, 0f)))
        .Euler(r.Body.LegR, (0f, new Vector3(-14f, 0f, 0f)), (1.2f, new Vector3(-14f, 0f, 0f)))
        .Euler(r.Body.ShinR, (0f, new Vector3(24f, 0f, 0f)), (1.2f, new Vector3(24f, 0f, 0f)));

    /// <summary>
    /// Both ears bobbing with the body every <paramref name="beat"/> seconds by <paramref name="swing"/>
    /// degrees, their tips a <paramref name="lag"/> of the beat behind, always leaning out from the crown.
    /// </summary>
    private static AnimationClip Ears(Rig r, AnimationClip clip, float beat, float swing, float lag, float pitch = 0f)
    {
        Vector3 Bob(Vector3 rest, float f, float delay, float outward)
            => rest + new Vector3(pitch + (swing * MathF.Sin(MathF.Tau * (f - delay))), 0f, outward * swing * 0.3f * (0.5f + (0.5f * MathF.Cos(MathF.Tau * (f - delay)))));
        return clip
            .Euler(r.EarL, Gait.Keys(beat, f => Bob(EarLRest, f, 0f, 1f)))
            .Euler(r.EarTipL, Gait.Keys(beat, f => Bob(EarTipLRest, f, lag, 1f)))
            .Euler(r.EarR, Gait.Keys(beat, f => Bob(EarRRest, f, 0.05f, -1f)))
            .Euler(r.EarTipR, Gait.Keys(beat, f => Bob(EarTipRRest, f, lag + 0.1f, -1f) * new Vector3(1.6f, 1f, 1f)));
    }

    private static AnimationClip Jaw(Rig r, AnimationClip clip, float open)
        => clip.Euler(r.Jaw, (0f, new Vector3(open, 0f, 0f)), (0.2f, new Vector3(open * 0.7f, 0f, 0f)), (0.4f, new Vector3(open, 0f, 0f)));
}
