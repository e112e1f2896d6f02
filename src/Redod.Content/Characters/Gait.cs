// Walk and run cycles for a two-legged rig, made from a few numbers instead of hand-placed keys: the
// thighs swing opposite each other and the knees fold as each foot swings through; the hips drop at
// each footfall and rise over the standing leg, sway and roll towards it; the arms swing against the
// legs and the elbows stay bent. The swing is sized, and paced through the stance, so the foot on the
// ground goes back exactly as fast as the body walks forward: the feet do not skate. A footstep
// event falls on each footfall.
using System.Numerics;
using Redod.Engine.Animation;

namespace Redod.Content.Characters;

/// <summary>The pivots a two-legged clip turns, as paths from the animator's object.</summary>
internal sealed record BipedPaths(string Prefix)
{
    public string Hips => P("hips");
    public string Head => P("hips/cabeza");
    public string ArmL => P("hips/ArmL");
    public string ForearmL => P("hips/ArmL/ForearmL");
    public string ArmR => P("hips/ArmR");
    public string ForearmR => P("hips/ArmR/ForearmR");
    public string LegL => P("hips/LegL");
    public string ShinL => P("hips/LegL/ShinL");
    public string LegR => P("hips/LegR");
    public string ShinR => P("hips/LegR/ShinR");

    public string P(string path) => Prefix.Length == 0 ? path : Prefix + "/" + path;
}

/// <summary>How a character moves at one pace.</summary>
/// <param name="Speed">How fast the body goes, in metres a second (what the walker is set to).</param>
/// <param name="Period">Seconds for two steps.</param>
/// <param name="LegLength">From hip joint to the ground, in metres.</param>
internal readonly record struct Pace(float Speed, float Period, float LegLength, float HipsHeight)
{
    public float Bob { get; init; } = 0.03f;
    public float Sway { get; init; } = 0.02f;
    public float Roll { get; init; } = 4f;
    public float Twist { get; init; } = 5f;
    public float Lean { get; init; }
    public float KneeSwing { get; init; } = 55f;
    public float KneeStance { get; init; } = 10f;
    public float ArmSwing { get; init; } = 20f;
    public float Elbow { get; init; } = 20f;
    public float ArmSpread { get; init; } = 6f;

    /// <summary>How far each hip joint is from the middle, and below the hips' pivot, in metres.</summary>
    public float HipWidth { get; init; } = 0.12f;

    public float HipDrop { get; init; }

    /// <summary>Reach the arms forward by this many degrees on top of their swing (a chase).</summary>
    public float ArmReach { get; init; }

    /// <summary>
    /// Half the thigh's swing in degrees: the foot sweeps 2·L·sin(angle) back while standing, which
    /// takes half the cycle, and that must match the body's speed.
    /// </summary>
    public float ThighSwing => MathF.Asin(Math.Clamp(Speed * Period / (4f * LegLength), 0f, 0.95f)) * (180f / MathF.PI);
}

internal static class Gait
{
    private const int KeysPerCycle = 16;

    /// <summary>A looping cycle at <paramref name="pace"/>, footsteps calling <paramref name="step"/> (none when null).</summary>
    public static AnimationClip Cycle(string name, BipedPaths r, Pace pace, string? step)
    {
        var clip = AnimationClip.Looped(name).Smooth();
        var swing = pace.ThighSwing;
        clip.Position(r.Hips, Keys(pace.Period, f => new Vector3(
            pace.Sway * MathF.Sin(Tau(f)),
            pace.HipsHeight - (pace.Bob * 0.5f * (1f + MathF.Cos(2f * Tau(f)))) + pace.Bob,
            0f)));
        clip.Euler(r.Hips, Keys(pace.Period, f => new Vector3(pace.Lean, pace.Twist * MathF.Sin(Tau(f)), -pace.Roll * MathF.Sin(Tau(f)))));
        clip.Euler(r.Head, Keys(pace.Period, f => new Vector3(-pace.Lean * 0.6f + (pace.Bob * 40f * MathF.Cos(2f * Tau(f))), -pace.Twist * 0.8f * MathF.Sin(Tau(f)), pace.Roll * 0.6f * MathF.Sin(Tau(f)))));
        Leg(clip, r.LegL, r.ShinL, pace, swing, 0f, -1f);
        Leg(clip, r.LegR, r.ShinR, pace, swing, 0.5f, 1f);
        Arm(clip, r.ArmL, r.ForearmL, pace, -1f, 0.5f);
        Arm(clip, r.ArmR, r.ForearmR, pace, 1f, 0f);
        return step is null ? clip : clip.Event(0f, step).Event(pace.Period * 0.5f, step);
    }

    /// <summary>Keys a cycle by sampling <paramref name="pose"/> over the phase 0..1; the last key repeats the first.</summary>
    public static (float, Vector3)[] Keys(float period, Func<float, Vector3> pose)
    {
        var keys = new (float, Vector3)[KeysPerCycle + 1];
        for (var i = 0; i <= KeysPerCycle; i++)
        {
            var f = i / (float)KeysPerCycle;
            keys[i] = (f * period, pose(i == KeysPerCycle ? 0f : f));
        }
        return keys;
    }

    /// <summary>A thigh swinging forward at the phase's footfall and the shin folding while the foot swings through.</summary>
    private static void Leg(AnimationClip clip, string thigh, string shin, Pace pace, float swing, float offset, float side)
    {
        // Forward (negative pitch) at its footfall, back at the other's: while the foot is down (the
        // first half of its cycle) it sweeps back at an even pace, the body's own, so it stands still
        // on the floor; then it swings through to the front, quick in the middle and easing at the ends.
        // The hips sway, roll and twist above the feet; the thigh takes each back out, so the foot's
        // line on the floor stays straight.
        var reach = MathF.Sin(swing * MathF.PI / 180f);
        clip.Euler(thigh, Keys(pace.Period, f =>
        {
            var phase = (f + offset) % 1f;
            var ahead = phase < 0.5f ? 1f - (4f * phase) : -MathF.Cos(MathF.PI * (phase - 0.5f) * 2f);
            var wave = MathF.Sin(Tau(f));
            var twisted = side * pace.HipWidth * MathF.Sin(pace.Twist * wave * MathF.PI / 180f) / pace.LegLength;
            // The hip joint hangs below the hips' pivot, so the hips' roll swings it sideways too.
            var shift = (pace.Sway * wave) - (pace.HipDrop * MathF.Sin(pace.Roll * wave * MathF.PI / 180f));
            var swayed = -shift / pace.LegLength;
            // With the knee bent by k, thigh and shin (about equally long) put the foot at
            // L·cos(k/2)·sin(thigh + k/2) ahead: the thigh sets its angle for that.
            var knee = Knee(pace, f + offset) * (MathF.PI / 180f);
            var thighAngle = MathF.Asin(Math.Clamp(((ahead * reach) + twisted) / MathF.Cos(knee / 2f), -0.95f, 0.95f)) + (knee / 2f);
            return new Vector3(
                -Degrees(thighAngle),
                0f,
                (pace.Roll * wave) + Degrees(MathF.Asin(Math.Clamp(swayed, -0.95f, 0.95f))));
        }));
        clip.Euler(shin, Keys(pace.Period, f => new Vector3(Knee(pace, f + offset), 0f, 0f)));
    }

    /// <summary>The knee's bend in degrees at a phase: a little under the weight, folded as the foot swings through.</summary>
    private static float Knee(Pace pace, float phase)
    {
        var s = MathF.Sin(Tau(phase));
        return s > 0f ? pace.KneeStance * s : -pace.KneeSwing * s;
    }

    private static void Arm(AnimationClip clip, string arm, string forearm, Pace pace, float side, float offset)
    {
        clip.Euler(arm, Keys(pace.Period, f => new Vector3((-pace.ArmSwing * MathF.Cos(Tau(f + offset))) - pace.ArmReach, 0f, side * pace.ArmSpread)));
        clip.Euler(forearm, Keys(pace.Period, f => new Vector3(-pace.Elbow - (pace.Elbow * 0.4f * MathF.Max(0f, -MathF.Cos(Tau(f + offset)))), 0f, 0f)));
    }

    private static float Tau(float phase) => phase * MathF.Tau;

    private static float Degrees(float radians) => radians * (180f / MathF.PI);
}
