// Walk and run cycles for a two-legged rig, made from a few numbers instead of hand-placed keys: the
// thighs swing opposite each other and the knees fold as each foot swings through; the hips drop at
// each footfall and rise over the standing leg, sway and roll towards it; the arms swing against the
// legs and the elbows stay bent. The swing is sized so the foot on the ground slides back exactly as
// fast as the body walks forward, so the feet do not skate. A footstep event falls on each footfall.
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
    private const int KeysPerCycle = 12;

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
        Leg(clip, r.LegL, r.ShinL, pace, swing, 0f);
        Leg(clip, r.LegR, r.ShinR, pace, swing, 0.5f);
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
    private static void Leg(AnimationClip clip, string thigh, string shin, Pace pace, float swing, float offset)
    {
        // Forward (negative pitch) at its footfall, back at the other's.
        clip.Euler(thigh, Keys(pace.Period, f => new Vector3(-swing * MathF.Cos(Tau(f + offset)), 0f, 0f)));
        clip.Euler(shin, Keys(pace.Period, f =>
        {
            var s = MathF.Sin(Tau(f + offset));
            return new Vector3(s > 0f ? pace.KneeStance * s : -pace.KneeSwing * s, 0f, 0f);
        }));
    }

    private static void Arm(AnimationClip clip, string arm, string forearm, Pace pace, float side, float offset)
    {
        clip.Euler(arm, Keys(pace.Period, f => new Vector3((-pace.ArmSwing * MathF.Cos(Tau(f + offset))) - pace.ArmReach, 0f, side * pace.ArmSpread)));
        clip.Euler(forearm, Keys(pace.Period, f => new Vector3(-pace.Elbow - (pace.Elbow * 0.4f * MathF.Max(0f, -MathF.Cos(Tau(f + offset)))), 0f, 0f)));
    }

    private static float Tau(float phase) => phase * MathF.Tau;
}
