// The Teacher's animator controller: her poses on the rig's pivots. She stands stiffly with her hands
// folded, walks upright with small quick steps, strides bent forward with her arms reaching when she
// chases, raises both hands for the kill, topples back when she falls, and sways with a hand at her
// temple when dazed. Her heels strike the floor through ReproducirPasos events. One controller,
// shared by every Teacher.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

public static class TeacherAnimations
{
    private const string Hips = "hips";
    private const string Head = "hips/cabeza";
    private const string ArmL = "hips/ArmL";
    private const string ArmR = "hips/ArmR";
    private const string LegL = "hips/LegL";
    private const string LegR = "hips/LegR";
    private const string Step = nameof(EnemigoPatrulla.ReproducirPasos);

    private static readonly Lazy<AnimatorController> Shared = new(()
        => EnemyPoses.Controller("Teacher", new EnemyPoses.Clips(Idle(), Walk(steps: true), Run(steps: true), Attack(), Dead(), Dazed())));

    // The same poses for a figure with no enemy machine to hear its steps (the death scene's).
    private static readonly Lazy<AnimatorController> Standing = new(()
        => EnemyPoses.Controller("TeacherFigure", new EnemyPoses.Clips(Idle(), Walk(steps: false), Run(steps: false), Attack(), Dead(), Dazed())));

    public static AnimatorController Controller => Shared.Value;

    /// <summary>Her poses without the heel strikes: for a figure that walks nowhere and has no steps to play.</summary>
    public static AnimatorController FigureController => Standing.Value;

    private static Vector3 HipsAt(float lift) => new(0f, Teacher.HipsHeight + lift, 0f);

    /// <summary>Standing stiffly, hands folded in front, the head turning slowly to look about.</summary>
    private static AnimationClip Idle() => AnimationClip.Looped("TeacherIdle").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (1.6f, HipsAt(0.01f)), (3.2f, HipsAt(0f)))
        .Euler(Hips, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(Head, (0f, new Vector3(4f, -20f, 0f)), (1.6f, new Vector3(4f, 20f, 0f)), (3.2f, new Vector3(4f, -20f, 0f)))
        .Euler(ArmL, (0f, new Vector3(-30f, 0f, 20f)), (3.2f, new Vector3(-30f, 0f, 20f)))
        .Euler(ArmR, (0f, new Vector3(-30f, 0f, -20f)), (3.2f, new Vector3(-30f, 0f, -20f)))
        .Euler(LegL, (0f, Vector3.Zero), (3.2f, Vector3.Zero))
        .Euler(LegR, (0f, Vector3.Zero), (3.2f, Vector3.Zero));

    /// <summary>An upright patrol walk, small quick steps, arms barely swinging: a heel every 0.4 s.</summary>
    private static AnimationClip Walk(bool steps) => Steps(AnimationClip.Looped("TeacherWalk").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.2f, HipsAt(0.02f)), (0.4f, HipsAt(0f)), (0.6f, HipsAt(0.02f)), (0.8f, HipsAt(0f)))
        .Euler(Hips, (0f, new Vector3(0f, 4f, 2f)), (0.4f, new Vector3(0f, -4f, -2f)), (0.8f, new Vector3(0f, 4f, 2f)))
        .Euler(Head, (0f, new Vector3(6f, 0f, 0f)), (0.8f, new Vector3(6f, 0f, 0f)))
        .Euler(LegL, (0f, new Vector3(20f, 0f, 0f)), (0.4f, new Vector3(-20f, 0f, 0f)), (0.8f, new Vector3(20f, 0f, 0f)))
        .Euler(LegR, (0f, new Vector3(-20f, 0f, 0f)), (0.4f, new Vector3(20f, 0f, 0f)), (0.8f, new Vector3(-20f, 0f, 0f)))
        .Euler(ArmL, (0f, new Vector3(-10f, 0f, 4f)), (0.4f, new Vector3(10f, 0f, 4f)), (0.8f, new Vector3(-10f, 0f, 4f)))
        .Euler(ArmR, (0f, new Vector3(10f, 0f, -4f)), (0.4f, new Vector3(-10f, 0f, -4f)), (0.8f, new Vector3(10f, 0f, -4f))), steps, 0f, 0.4f);

    /// <summary>The chase: bent forward from the waist, long strides, both hands reaching out.</summary>
    private static AnimationClip Run(bool steps) => Steps(AnimationClip.Looped("TeacherRun").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.17f, HipsAt(0.05f)), (0.34f, HipsAt(0f)), (0.51f, HipsAt(0.05f)), (0.68f, HipsAt(0f)))
        .Euler(Hips, (0f, new Vector3(18f, 0f, 3f)), (0.34f, new Vector3(18f, 0f, -3f)), (0.68f, new Vector3(18f, 0f, 3f)))
        .Euler(Head, (0f, new Vector3(-14f, 0f, 0f)), (0.68f, new Vector3(-14f, 0f, 0f)))
        .Euler(LegL, (0f, new Vector3(35f, 0f, 0f)), (0.34f, new Vector3(-35f, 0f, 0f)), (0.68f, new Vector3(35f, 0f, 0f)))
        .Euler(LegR, (0f, new Vector3(-35f, 0f, 0f)), (0.34f, new Vector3(35f, 0f, 0f)), (0.68f, new Vector3(-35f, 0f, 0f)))
        .Euler(ArmL, (0f, new Vector3(-75f, 0f, 8f)), (0.34f, new Vector3(-85f, 0f, 8f)), (0.68f, new Vector3(-75f, 0f, 8f)))
        .Euler(ArmR, (0f, new Vector3(-85f, 0f, -8f)), (0.34f, new Vector3(-75f, 0f, -8f)), (0.68f, new Vector3(-85f, 0f, -8f))), steps, 0f, 0.34f);

    /// <summary>A heel strike at each of <paramref name="times"/> of the clip, when the clip is to step.</summary>
    private static AnimationClip Steps(AnimationClip clip, bool steps, params float[] times)
    {
        if (steps)
        {
            foreach (var time in times)
            {
                clip.Event(time, Step);
            }
        }
        return clip;
    }

    /// <summary>The kill: she straightens to her full height, hands raised like claws, then lunges down at the camera.</summary>
    private static AnimationClip Attack() => AnimationClip.Once("TeacherAttack").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.3f, HipsAt(0.08f)), (0.55f, HipsAt(-0.06f)))
        .Euler(Hips, (0f, Vector3.Zero), (0.3f, new Vector3(-8f, 0f, 0f)), (0.55f, new Vector3(28f, 0f, 0f)))
        .Euler(Head, (0f, Vector3.Zero), (0.3f, new Vector3(-15f, 0f, 0f)), (0.55f, new Vector3(12f, 0f, 0f)))
        .Euler(ArmL, (0f, Vector3.Zero), (0.3f, new Vector3(-170f, 0f, 25f)), (0.55f, new Vector3(-100f, 0f, 10f)))
        .Euler(ArmR, (0f, Vector3.Zero), (0.3f, new Vector3(-170f, 0f, -25f)), (0.55f, new Vector3(-100f, 0f, -10f)))
        .Euler(LegL, (0f, Vector3.Zero), (0.55f, new Vector3(15f, 0f, 0f)))
        .Euler(LegR, (0f, Vector3.Zero), (0.55f, new Vector3(-10f, 0f, 0f)));

    /// <summary>Falling: she topples stiffly onto her back.</summary>
    private static AnimationClip Dead() => AnimationClip.Once("TeacherDead").Smooth()
        .Position(Hips, (0f, HipsAt(0f)), (0.9f, new Vector3(0f, 0.25f, -0.5f)))
        .Euler(Hips, (0f, Vector3.Zero), (0.9f, new Vector3(-88f, 0f, 0f)))
        .Euler(Head, (0f, Vector3.Zero), (0.9f, new Vector3(-5f, 30f, 0f)))
        .Euler(ArmL, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, 70f)))
        .Euler(ArmR, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, -70f)))
        .Euler(LegL, (0f, Vector3.Zero), (0.9f, new Vector3(-10f, 0f, 0f)))
        .Euler(LegR, (0f, Vector3.Zero), (0.9f, new Vector3(-10f, 0f, 0f)));

    /// <summary>Dazed: swaying on her heels, one hand pressed to her temple, the head lolling.</summary>
    private static AnimationClip Dazed() => AnimationClip.Looped("TeacherDazed").Smooth()
        .Position(Hips, (0f, HipsAt(-0.03f)), (1.4f, HipsAt(-0.03f)))
        .Euler(Hips, (0f, new Vector3(6f, 0f, -7f)), (0.7f, new Vector3(6f, 0f, 7f)), (1.4f, new Vector3(6f, 0f, -7f)))
        .Euler(Head, (0f, new Vector3(14f, 0f, 18f)), (0.7f, new Vector3(14f, 0f, -18f)), (1.4f, new Vector3(14f, 0f, 18f)))
        .Euler(ArmL, (0f, new Vector3(0f, 0f, 6f)), (1.4f, new Vector3(0f, 0f, 6f)))
        .Euler(ArmR, (0f, new Vector3(-150f, 0f, 30f)), (1.4f, new Vector3(-150f, 0f, 30f)))
        .Euler(LegL, (0f, Vector3.Zero), (1.4f, Vector3.Zero))
        .Euler(LegR, (0f, Vector3.Zero), (1.4f, Vector3.Zero));
}
