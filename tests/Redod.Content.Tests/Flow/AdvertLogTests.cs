// The log a maintainer opens after a run: the adverts' state is said once, in one line, whether the
// house adverts run, the player switched them off, or the run has no advertising service at all (once it
// opened with two near-identical lines about adverts being off).
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Services;
using Redod.Engine.Services.Ads;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class AdvertLogTests
{
    public enum Service
    {
        None,
        SwitchedOff,
        HouseAdverts,
    }

    [Theory]
    [InlineData(Service.None, "off")]
    [InlineData(Service.SwitchedOff, "off")]
    [InlineData(Service.HouseAdverts, "started")]
    public void TheLogSaysOnceWhetherAdvertsAreOn(Service service, string says)
    {
        var lines = new List<string>();
        void Hear(LogLevel level, string text)
        {
            lock (lines)
            {
                lines.Add(text);
            }
        }
        Log.AddSink(Hear);
        try
        {
            using var host = new HeadlessHost(3);
            if (service != Service.None)
            {
                Advertising.Install(host.World, enabled: service == Service.HouseAdverts, new ManualTimer());
            }
            GameContent.RegisterScenes(host);
            GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(0, 0, 0, 2)));
            host.Run(8f);

            var aboutAdverts = lines.Where(l => l.Contains("advert", StringComparison.OrdinalIgnoreCase)).ToList();
            var line = Assert.Single(aboutAdverts);
            Assert.Contains(says, line, StringComparison.Ordinal);
        }
        finally
        {
            Log.RemoveSink(Hear);
        }
    }
}
