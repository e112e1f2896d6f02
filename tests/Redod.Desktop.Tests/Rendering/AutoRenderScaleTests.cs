/*
 * Simulates frames for AutoRenderScale without drawing anything. Run closes the loop: each frame's
 * work is computed from the current scale, handed to Next, and the scale that results sets the
 * cost of the following frame. The scaler keeps its state between calls, so a test can run one
 * load after another on the same instance.
 */
using Redod.Desktop.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class AutoRenderScaleTests
{
    private const double SixtyAFrame = 1.0 / 60.0;

    /// <summary>Runs <paramref name="seconds"/> of frames whose work takes <paramref name="work"/>(scale) seconds, as a picture's cost follows its pixels.</summary>
    private static float Run(AutoRenderScale auto, double seconds, Func<float, double> work, double period = SixtyAFrame, float most = 1f)
    {
        // A period of 0 stands for no frame cap; simulated time then still advances by 1/60 s, so
        // the loop ends.
        var frame = Math.Max(period, 1.0 / 60.0);
        for (var t = 0.0; t < seconds; t += frame)
        {
            auto.Next(work(auto.Scale), period, frame, most);
        }
        return auto.Scale;
    }

    [Fact]
    public void FramesTooSlowForTheRateShrinkTheSceneUntilTheyFit()
    {
        // The work fits when 0.025 · s² ≤ 1/60, so s can be at most √(2/3) ≈ 0.816. The lower
        // bound of 0.7 catches shrinking much further than needed.
        var auto = new AutoRenderScale();
        // The full picture takes 25 ms against the 16.7 ms of sixty frames a second.
        static double Work(float scale) => 0.025 * scale * scale;

        var scale = Run(auto, 10, Work);

        Assert.InRange(Work(scale), 0.0, SixtyAFrame);
        Assert.InRange(scale, 0.7f, 0.85f);
    }

    [Fact]
    public void ItNeverGoesBelowHalfSize()
        => Assert.Equal(0.5f, Run(new AutoRenderScale(), 20, _ => 0.2));

    [Fact]
    public void WithRoomAgainTheSceneGrowsBackButNeverAboveTheChosenScale()
    {
        var auto = new AutoRenderScale();
        // Pushes the scale to its floor first, so that the next run has something to grow back
        // from.
        Run(auto, 10, _ => 0.05);
        Assert.Equal(0.5f, auto.Scale);

        Assert.Equal(1f, Run(auto, 10, s => 0.005 * s * s));
        Assert.Equal(0.8f, Run(auto, 2, s => 0.005 * s * s, most: 0.8f), 3);
    }

    [Fact]
    public void ItWaitsForTheFramesToSettleBetweenTwoChanges()
    {
        var auto = new AutoRenderScale();
        var changes = new List<int>();
        var last = auto.Scale;
        for (var frame = 0; frame < 120; frame++)
        {
            if (auto.Next(0.05, SixtyAFrame, SixtyAFrame, 1f) != last)
            {
                changes.Add(frame);
                last = auto.Scale;
            }
        }

        Assert.NotEmpty(changes);
        // Pairs each change with the one after it; the gap must be at least 29 frames.
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 29, $"changed at frames {pair.First} and {pair.Second}"));
    }

    [Fact]
    public void WithNoCapItHoldsSixtyFramesASecond()
    {
        var auto = new AutoRenderScale();

        var scale = Run(auto, 10, s => 0.025 * s * s, period: 0);

        Assert.InRange(0.025 * scale * scale, 0.0, SixtyAFrame);
    }
}
