/*
 * Shows a loaded interstitial on a headless host, then calls the overlay's two frame hooks with a
 * context that has no window. The test passes when neither call throws and the advert is still
 * showing.
 */
using Redod.Desktop.Ads;
using Redod.Desktop.Hosting;
using Redod.Desktop.Services;
using Redod.Engine.Hosting;
using Redod.Engine.Services.Ads;
using Xunit;

namespace Redod.Desktop.Tests.Ads;

public class AdOverlayPluginTests
{
    [Fact]
    public void WithoutAWindowTheOverlayTouchesNoDeviceWhileAnAdvertShows()
    {
        using var host = new HeadlessHost();
        var service = host.World.AddSystem(new LocalAdService(new WallClockTimer(), 0f, 0f));
        var ad = service.CreateInterstitial("redod-interstitial");
        ad.LoadAd(AdRequest.Builder().Build());
        // Loading needs the world to be stepped, so each try steps once; ten real seconds bound
        // the wait.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                host.Step();
                return ad.IsLoaded();
            },
            TimeSpan.FromSeconds(10)));
        ad.Show();
        Assert.NotNull(service.Current);
        using var canvases = new Redod.Desktop.Interface.CanvasPlugin();
        using var plugin = new AdOverlayPlugin(canvases);
        var context = new HostContext { HasWindow = false };
        plugin.BeforeFrame(context, host.World);
        plugin.DrawScreen(context, host.World);
        Assert.Same(ad, service.Showing);
    }
}
