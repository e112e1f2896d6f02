using Redod.Desktop.Hosting;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

public sealed class FrameStatsTests
{
    public static TheoryData<double, double, int, string> Readings => new()
    {
        // 60 frames a second with 2 ms of logic each: a quarter second is 15 frames.
        { 1.0 / 60.0, 0.002, 15, "60 FPS   frame 16.7 ms   logic 2.00 ms" },
        { 1.0 / 30.0, 0.0125, 8, "30 FPS   frame 33.3 ms   logic 12.50 ms" },
        // Too few frames for a quarter second: nothing to read yet.
        { 1.0 / 60.0, 0.002, 14, "" },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void TheLineIsTheMeanOverAQuarterSecond(double frame, double logic, int count, string expected)
    {
        var stats = new FrameStats();
        for (var i = 0; i < count; i++)
        {
            stats.Add(frame, logic);
        }

        Assert.Equal(expected, stats.Line);
    }

    [Fact]
    public void AReadingIsTheMeanOfItsOwnWindowOnly()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 15; i++)
        {
            stats.Add(1.0 / 60.0, 0.010);
        }
        for (var i = 0; i < 5; i++)
        {
            stats.Add(0.05, 0.001);
        }

        Assert.Equal("20 FPS   frame 50.0 ms   logic 1.00 ms", stats.Line);
    }
}
