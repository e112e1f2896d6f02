// Game time. DeltaTime is scaled by TimeScale; UnscaledDeltaTime is not. TimeScale 0 stops fixed
// steps, waits, fades and movement while the interface keeps answering.
namespace Redod.Engine.Core;

public sealed class Clock
{
    /// <summary>Tolerance for comparing accumulated frame times against waits given in seconds.</summary>
    public const double Epsilon = 1e-6;

    private float timeScale = 1f;

    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>True while the loop runs fixed steps; DeltaTime then reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    public long FrameCount { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : timeScale;
    }

    internal double FixedAccumulator { get; set; }

    /// <summary>The longest frame the loop simulates; a stall beyond it is not caught up.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
}

/// <summary>The running world's clock.</summary>
public static class Time
{
    private static Clock Clock => World.Current.Clock;

    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime * Clock.TimeScale : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeSinceStart => (float)Clock.Time;

    public static double TimeExact => Clock.Time;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
