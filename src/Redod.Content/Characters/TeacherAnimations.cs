// The Teacher's animator controller: her poses on the rig's bones. She stands stiffly with her long
// hands folded, her head turning slowly to look about; she walks upright with quick, clipped steps
// and her skirt swinging after her; she chases bent from the waist with both hands reaching, the
// mouth open; for the kill she straightens to her full height, hands raised like claws, and lunges
// with the jaw dropped; she topples back when she falls and sways with a hand at her temple when
// dazed. Walk and run are gait cycles sized to her walker's speeds. Her heels strike the floor
// through ReproducirPasos events. One controller, shared by every Teacher.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

public static class TeacherAnimations
{
    /// <summary>Her walker's speed on patrol and in a chase, which her strides are sized for.</summary>
    public const float WalkSpeed = 2f;

    public const float RunSpeed = 3f;

    private const string Step = nameof(PatrolEnemy.ReproducirPasos);

    private static readonly BipedPaths R = new("");
    private const string Jaw = "hips/cabeza/Jaw";
    private const string Skirt = "hips/Skirt";
    private const string HandL = "hips/ArmL/ForearmL/HandL";
    private const string HandR = "hips/ArmR/ForearmR/HandR";

    private static readonly Lazy<AnimatorController> Shared = new(()
        => EnemyPoses.Controller("Teacher", new EnemyPoses.Clips(Idle(), Walk(steps: true), Run(steps: true), Attack(), Dead(), Dazed())));

    // The same poses for a figure with no enemy machine to hear its steps (the death scene's).
    private static readonly Lazy<AnimatorController> Standing = new(()
        => EnemyPoses.Controller("TeacherFigure", new EnemyPoses.Clips(Idle(), Walk(steps: false), Run(steps: false), Attack(), Dead(), Dazed())));

    public static AnimatorController Controller => Shared.Value;

    /// <summary>Her poses without the heel strikes: for a figure that walks nowhere and has no steps to play.</summary>
    public static AnimatorController FigureController => Standing.Value;

    private static Vector3 HipsAt(float lift) => new(0f, Teacher.HipsHeight + lift, 0f);

    private static Pace WalkPace => new(WalkSpeed, 0.9f, 0.87f, Teacher.HipsHeight)
    {
        HipDrop = 0.08f,
        HipWidth = 0.08f,
        Bob = 0.025f,
        Sway = 0.025f,
        Roll = 3f,
        Twist = 7f,
        Lean = 3f,
        KneeSwing = 45f,
        KneeStance = 8f,
        ArmSwing = 10f,
        Elbow = 12f,
        ArmSpread = 4f,
    };

    private static Pace RunPace => new(RunSpeed, 0.72f, 0.87f, Teacher.HipsHeight - 0.03f)
    {
        HipDrop = 0.08f,
        HipWidth = 0.08f,
        Bob = 0.04f,
        Sway = 0.02f,
        Roll = 3f,
        Twist = 8f,
        Lean = 22f,
        KneeSwing = 70f,
        KneeStance = 14f,
        ArmSwing = 8f,
        Elbow = 15f,
        ArmSpread = 8f,
        ArmReach = 70f,
    };

    /// <summary>Standing stiffly, hands folded in front, the head turning slowly to look about.</summary>
    private static AnimationClip Idle() => AnimationClip.Looped("TeacherIdle").Smooth()
        .Position(R.Hips, (0f, HipsAt(0f)), (1.6f, HipsAt(0.008f)), (3.2f, HipsAt(0f)))
        .Euler(R.Hips, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(R.Head, (0f, new Vector3(6f, -22f, 0f)), (1.4f, new Vector3(8f, 22f, 3f)), (1.7f, new Vector3(8f, 22f, 3f)), (3.2f, new Vector3(6f, -22f, 0f)))
        .Euler(Jaw, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(Skirt, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(R.ArmL, (0f, new Vector3(-8f, 0f, 6f)), (3.2f, new Vector3(-8f, 0f, 6f)))
        .Euler(R.ForearmL, (0f, new Vector3(-75f, 40f, 0f)), (3.2f, new Vector3(-75f, 40f, 0f)))
        .Euler(HandL, (0f, new Vector3(0f, 0f, -15f)), (3.2f, new Vector3(0f, 0f, -15f)))
        .Euler(R.ArmR, (0f, new Vector3(-8f, 0f, -6f)), (3.2f, new Vector3(-8f, 0f, -6f)))
        .Euler(R.ForearmR, (0f, new Vector3(-75f, -40f, 0f)), (3.2f, new Vector3(-75f, -40f, 0f)))
        .Euler(HandR, (0f, new Vector3(0f, 0f, 15f)), (3.2f, new Vector3(0f, 0f, 15f)))
        .Euler(R.LegL, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(R.ShinL, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(R.LegR, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(R.ShinR, (0f, Vector3.Zero), (3.2f, Vector3.Zero));

    /// <summary>An upright patrol walk, quick clipped steps, the skirt swinging a beat behind the hips; heel strikes when it is to step.</summary>
    private static AnimationClip Walk(bool steps) => Sway(Gait.Cycle("TeacherWalk", R, WalkPace, steps ? Step : null), WalkPace.Period, 5f)
        .Euler(Jaw, (0f, Vector3.Zero), (0.9f, Vector3.Zero))
        .Euler(HandL, (0f, new Vector3(-10f, 0f, 0f)), (0.9f, new Vector3(-10f, 0f, 0f)))
        .Euler(HandR, (0f, new Vector3(-10f, 0f, 0f)), (0.9f, new Vector3(-10f, 0f, 0f)));

    /// <summary>The chase: bent forward from the waist, long strides, both hands reaching out, fingers spread, the mouth open.</summary>
    private static AnimationClip Run(bool steps) => Sway(Gait.Cycle("TeacherRun", R, RunPace, steps ? Step : null), RunPace.Period, 9f)
        .Euler(Jaw, (0f, new Vector3(16f, 0f, 0f)), (0.36f, new Vector3(22f, 0f, 0f)), (0.72f, new Vector3(16f, 0f, 0f)))
        .Euler(HandL, (0f, new Vector3(25f, 0f, 0f)), (0.72f, new Vector3(25f, 0f, 0f)))
        .Euler(HandR, (0f, new Vector3(25f, 0f, 0f)), (0.72f, new Vector3(25f, 0f, 0f)));

    /// <summary>The kill: she straightens to her full height, hands raised like claws, then lunges down at the camera, the jaw dropped.</summary>
    private static AnimationClip Attack() => AnimationClip.Once("TeacherAttack").Smooth()
        .Position(R.Hips, (0f, HipsAt(0f)), (0.3f, HipsAt(0.08f)), (0.55f, HipsAt(-0.06f)))
        .Euler(R.Hips, (0f, Vector3.Zero), (0.3f, new Vector3(-8f, 0f, 0f)), (0.55f, new Vector3(28f, 0f, 0f)))
        .Euler(R.Head, (0f, Vector3.Zero), (0.3f, new Vector3(-15f, 0f, 0f)), (0.55f, new Vector3(-4f, 0f, 6f)))
        .Euler(Jaw, (0f, Vector3.Zero), (0.15f, new Vector3(24f, 0f, 0f)), (0.3f, new Vector3(32f, 0f, 0f)), (0.55f, new Vector3(34f, 0f, 0f)))
        .Euler(Skirt, (0f, Vector3.Zero), (0.55f, new Vector3(-10f, 0f, 0f)))
        .Euler(R.ArmL, (0f, Vector3.Zero), (0.3f, new Vector3(-170f, 0f, 25f)), (0.55f, new Vector3(-100f, 0f, 10f)))
        .Euler(R.ForearmL, (0f, Vector3.Zero), (0.3f, new Vector3(-20f, 0f, 0f)), (0.55f, new Vector3(-10f, 0f, 0f)))
        .Euler(HandL, (0f, Vector3.Zero), (0.3f, new Vector3(40f, 0f, 0f)), (0.55f, new Vector3(45f, 0f, 0f)))
        .Euler(R.ArmR, (0f, Vector3.Zero), (0.3f, new Vector3(-170f, 0f, -25f)), (0.55f, new Vector3(-100f, 0f, -10f)))
        .Euler(R.ForearmR, (0f, Vector3.Zero), (0.3f, new Vector3(-20f, 0f, 0f)), (0.55f, new Vector3(-10f, 0f, 0f)))
        .Euler(HandR, (0f, Vector3.Zero), (0.3f, new Vector3(40f, 0f, 0f)), (0.55f, new Vector3(45f, 0f, 0f)))
        .Euler(R.LegL, (0f, Vector3.Zero), (0.55f, new Vector3(-15f, 0f, 0f)))
        .Euler(R.ShinL, (0f, Vector3.Zero), (0.55f, new Vector3(25f, 0f, 0f)))
        .Euler(R.LegR, (0f, Vector3.Zero), (0.55f, new Vector3(10f, 0f, 0f)))
        .Euler(R.ShinR, (0f, Vector3.Zero), (0.55f, new Vector3(15f, 0f, 0f)));

    /// <summary>Falling: she topples stiffly onto her back.</summary>
    private static AnimationClip Dead() => AnimationClip.Once("TeacherDead").Smooth()
        .Position(R.Hips, (0f, HipsAt(0f)), (0.9f, new Vector3(0f, 0.25f, -0.5f)))
        .Euler(R.Hips, (0f, Vector3.Zero), (0.9f, new Vector3(-88f, 0f, 0f)))
        .Euler(R.Head, (0f, Vector3.Zero), (0.9f, new Vector3(-5f, 30f, 0f)))
        .Euler(Jaw, (0f, Vector3.Zero), (0.9f, new Vector3(18f, 0f, 0f)))
        .Euler(Skirt, (0f, Vector3.Zero), (0.9f, Vector3.Zero))
        .Euler(R.ArmL, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, 70f)))
        .Euler(R.ForearmL, (0f, Vector3.Zero), (0.9f, new Vector3(-20f, 0f, 0f)))
        .Euler(R.ArmR, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, -70f)))
        .Euler(R.ForearmR, (0f, Vector3.Zero), (0.9f, new Vector3(-30f, 0f, 0f)))
        .Euler(R.LegL, (0f, Vector3.Zero), (0.9f, new Vector3(-10f, 0f, 0f)))
        .Euler(R.ShinL, (0f, Vector3.Zero), (0.9f, Vector3.Zero))
        .Euler(R.LegR, (0f, Vector3.Zero), (0.9f, new Vector3(-10f, 0f, 0f)))
        .Euler(R.ShinR, (0f, Vector3.Zero), (0.9f, new Vector3(8f, 0f, 0f)));

    /// <summary>Dazed: swaying on her heels, one hand pressed to her temple, the head lolling.</summary>
    private static AnimationClip Dazed() => AnimationClip.Looped("TeacherDazed").Smooth()
        .Position(R.Hips, (0f, HipsAt(-0.03f)), (1.4f, HipsAt(-0.03f)))
        .Euler(R.Hips, (0f, new Vector3(6f, 0f, -7f)), (0.7f, new Vector3(6f, 0f, 7f)), (1.4f, new Vector3(6f, 0f, -7f)))
        .Euler(R.Head, (0f, new Vector3(14f, 0f, 18f)), (0.7f, new Vector3(14f, 0f, -18f)), (1.4f, new Vector3(14f, 0f, 18f)))
        .Euler(Jaw, (0f, new Vector3(8f, 0f, 0f)), (1.4f, new Vector3(8f, 0f, 0f)))
        .Euler(Skirt, (0f, new Vector3(0f, 0f, 5f)), (0.7f, new Vector3(0f, 0f, -5f)), (1.4f, new Vector3(0f, 0f, 5f)))
        .Euler(R.ArmL, (0f, new Vector3(0f, 0f, 6f)), (1.4f, new Vector3(0f, 0f, 6f)))
        .Euler(R.ForearmL, (0f, new Vector3(-10f, 0f, 0f)), (1.4f, new Vector3(-10f, 0f, 0f)))
        .Euler(R.ArmR, (0f, new Vector3(-150f, 0f, 30f)), (1.4f, new Vector3(-150f, 0f, 30f)))
        .Euler(R.ForearmR, (0f, new Vector3(-60f, 0f, 0f)), (1.4f, new Vector3(-60f, 0f, 0f)))
        .Euler(R.LegL, (0f, Vector3.Zero), (1.4f, Vector3.Zero))
        .Euler(R.ShinL, (0f, new Vector3(6f, 0f, 0f)), (1.4f, new Vector3(6f, 0f, 0f)))
        .Euler(R.LegR, (0f, Vector3.Zero), (1.4f, Vector3.Zero))
        .Euler(R.ShinR, (0f, new Vector3(6f, 0f, 0f)), (1.4f, new Vector3(6f, 0f, 0f)));

    /// <summary>The skirt swinging from side to side and back after the hips, by <paramref name="degrees"/>.</summary>
    private static AnimationClip Sway(AnimationClip clip, float period, float degrees)
        => clip.Euler(Skirt, Gait.Keys(period, f => new Vector3(degrees * 0.5f * MathF.Cos(2f * MathF.Tau * (f - 0.1f)), 0f, degrees * MathF.Sin(MathF.Tau * (f - 0.15f)))));
}
