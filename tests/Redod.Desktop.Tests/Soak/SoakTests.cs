using Redod.Desktop.Soak;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Soak;

// The real school under a random player for ten minutes of game time with each enemy, the castle for
// as long, and the game from its main menu for as long, then the school reloaded twenty times in the
// same process: nothing throws, at least half of every level's stretch is play, and every reload
// leaves the same world behind.
[Collection(Redod.Desktop.Tests.InProcessGame.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void TenMinutesOfRandomPlayInEachLevelAndStretchThenTwentyReloadsLeaveNothingBehind()
    {
        var report = SoakRun.Run(minutes: 10, reloads: 20, seed: 1224, progress: output.WriteLine);
        foreach (var line in report.Lines())
        {
            output.WriteLine(line);
        }

        Assert.Equal(["redod", "teacher", "none", "castle", "menu"], report.Phases.Select(p => p.Enemy));
        Assert.All(report.Phases, p =>
        {
            Assert.True(p.GameSeconds >= 600 - 1e-6, $"{p.Enemy}: {p.GameSeconds} s");
            Assert.True(p.Clicks > 100 && p.KeyPresses > 1000, $"{p.Enemy}: {p.Clicks} clicks, {p.KeyPresses} keys");
        });
        // Each level's stretch is mostly play: in a level, alive, in control and not paused, not in menus,
        // adverts and deaths. The menu's stretch is the menus' own, and its clicks still reach a level.
        Assert.All(report.Phases.SkipLast(1), p => Assert.True(p.PlayingSeconds >= p.GameSeconds / 2, $"{p.Enemy}: only {p.PlayingSeconds:0} of {p.GameSeconds:0} s in play"));
        Assert.True(report.Phases[^1].PlayingSeconds > 60, $"the menu's clicks reached only {report.Phases[^1].PlayingSeconds:0} s of play");
        Assert.Equal(20, report.Reloads.Count);
        Assert.DoesNotContain(report.Reloads, r => r.AdvertLoopWaiting);
        Assert.All(report.Reloads, r => Assert.Equal(report.Reloads[0].Objects, r.Objects));
        Assert.All(report.Reloads, r => Assert.Equal(report.Reloads[0].DelayedActions, r.DelayedActions));
        Assert.True(report.ReloadsClean);
    }
}
