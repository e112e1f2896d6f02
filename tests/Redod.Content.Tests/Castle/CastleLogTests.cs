// The castle's log while its axes swing: nothing at the usual level about them (once it filled with
// "bla" and "HachaAnimada" lines); at debug level each axe says, by name, when it starts to swing.
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Content.Tests.Castle;

/// <summary>
/// Runs the castle headless from the quick start for 12 seconds, collects what the log emits
/// through a sink, and then picks out the lines that begin with an axe's name. Log's level and
/// sinks are static, so the finally block must undo both even when an assertion fails, or later
/// tests would inherit them.
/// </summary>
public sealed class CastleLogTests
{
    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Debug)]
    public void TheAxesSayNothingAtTheUsualLevelAndTheirNameAtDebug(LogLevel level)
    {
        var lines = new List<(LogLevel Level, string Text)>();
        void Hear(LogLevel l, string text)
        {
            // List does not support concurrent adds, so the lock keeps lines intact should several
            // threads log at once.
            lock (lines)
            {
                lines.Add((l, text));
            }
        }
        Log.MinimumLevel = level;
        Log.AddSink(Hear);
        try
        {
            using var host = new HeadlessHost(11);
            GameContent.RegisterScenes(host);
            GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(1, 2, 0, 2)));
            host.Run(12f);
            var axes = World.Current.AllObjects.Where(o => o.GetComponent<Hacha_Obj>() is not null).Select(o => o.Name).ToList();
            Assert.NotEmpty(axes);
            var heard = lines.Where(l => l.Level >= level).Select(l => l.Text).ToList();
            Assert.DoesNotContain(heard, t => System.Text.RegularExpressions.Regex.IsMatch(t, @"\bbla\b|HachaAnimada"));
            // The space after the name keeps an axe called A1 from claiming the lines of A10.
            var aboutAxes = heard.Where(t => axes.Any(a => t.StartsWith(a + " ", StringComparison.Ordinal))).ToList();
            if (level == LogLevel.Info)
            {
                Assert.Empty(aboutAxes);
            }
            else
            {
                Assert.All(axes, a => Assert.Contains(aboutAxes, t => t.StartsWith(a + " starts swinging in", StringComparison.Ordinal)));
            }
        }
        finally
        {
            Log.RemoveSink(Hear);
            Log.MinimumLevel = LogLevel.Info;
        }
    }
}
