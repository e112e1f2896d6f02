/*
 * Drives the hub's Anuncios (interstitials) and Anuncios_Video (rewarded video) against a
 * FakeAdService. The constructor installs the service, builds the hub with a hidden continue menu,
 * and steps until a first video is loaded. Each test then asks for an advert through MostrarAD,
 * SolicitarAd or the menu's AgregarVidas, scripts how the load or showing ends, and steps the host
 * so the wrappers can react. Results are read from the service's show counts, the static
 * Eventos.vidas and the menu's visibility.
 */
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;
using Redod.Game.Ads;
using Redod.Game.Menus;
using Redod.Game.Tests.Flow;
using Xunit;

namespace Redod.Game.Tests.Ads;

/// <summary>The hub's advert wrappers on a scripted service whose loads end when the test says.</summary>
public sealed class AdvertTests : HubFixture
{
    private readonly FakeAdService service = new();
    private MenuContinuarController continuar = null!;

    public AdvertTests()
    {
        // Added before the scene opens, so the wrappers find this service from their first frame.
        Host.World.AddSystem(service);
        OpenBoot(() =>
        {
            Hub.AddComponent<Anuncios_Video>().gm = Hub;
            var menu = new GameObject("MenuContinuar");
            continuar = menu.AddComponent<MenuContinuarController>();
            continuar.menucanvas = new GameObject("PanelContinuar");
            // The menu starts hidden, so a test that finds it active knows something brought it
            // up.
            continuar.menucanvas.SetActive(false);
            continuar.gm = Hub;
            Eventos.menuContinuar = menu;
        });
        // These frames let the video requested at start finish loading; several tests rely on it
        // being ready.
        Host.Step(2);
    }

    private static void OnAnotherThread(Action action)
    {
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }

    private Anuncios Anuncios => Hub.GetComponent<Anuncios>()!;

    private Anuncios_Video Video => Hub.GetComponent<Anuncios_Video>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AnInterstitialIsMadeNSecondsAfterTheRequestAndShownOnceLoaded(int n)
    {
        Mark();
        Anuncios.MostrarAD(n);
        if (n > 0)
        {
            // Just before the n seconds are up, the interstitial must not even have been created.
            RunTo(n - 0.05);
            Assert.Empty(service.Interstitials);
        }
        RunTo(n);
        if (n == 0)
        {
            Host.Step(); // a wait of 0 ends on the next frame
        }
        var ad = Assert.Single(service.Interstitials);
        // Creation and showing fall in different frames: the advert exists unshown here, and the
        // next step shows it.
        Assert.Equal(0, ad.ShowCount);
        Host.Step();
        Assert.Equal(1, ad.ShowCount);
        Assert.Same(ad, service.Showing);
    }

    [Fact]
    public void ALoadFinishedOnAnotherThreadIsShownOnTheMainLoop()
    {
        service.HoldLoads = true;
        Anuncios.MostrarAD(0);
        Host.Step(5);
        var ad = Assert.Single(service.Interstitials);

        OnAnotherThread(() => service.FinishLoads());
        Assert.Equal(AdState.Loading, ad.State); // nothing happens off the main loop
        Host.Step(2);

        Assert.Equal(1, ad.ShowCount);
    }

    /// <summary>
    /// Both requests create an interstitial, but the newer is the one shown, and once rather than
    /// twice; the older stays unshown although it has loaded too.
    /// </summary>
    [Fact]
    public void TwoOverlappingRequestsBothShowTheNewerInterstitial()
    {
        service.HoldLoads = true;
        Anuncios.MostrarAD(0);
        Anuncios.MostrarAD(0);
        Host.Step(3);
        Assert.Equal(2, service.Interstitials.Count);

        service.FinishLoads();
        Host.Step(3);

        Assert.Equal(0, service.Interstitials[0].ShowCount);
        Assert.Equal(1, service.Interstitials[1].ShowCount);
    }

    /// <summary>
    /// Which end-of-video reports the service sends: the reward alone, the close alone, or both.
    /// </summary>
    public enum Report
    {
        Rewarded,
        Closed,
        Both,
    }

    /// <summary>
    /// A life is given for whichever report comes first, the close alone included, and a second
    /// report for the same video adds nothing. Each case runs on the main thread and on another
    /// one.
    /// </summary>
    [Theory]
    [InlineData(Report.Rewarded, false)]
    [InlineData(Report.Closed, false)]
    [InlineData(Report.Both, false)]
    [InlineData(Report.Rewarded, true)]
    [InlineData(Report.Closed, true)]
    [InlineData(Report.Both, true)]
    public void TheRewardedVideoGivesExactlyOneMoreLifeWhateverTheServiceReports(Report report, bool fromAnotherThread)
    {
        Eventos.vidas = 0;
        Assert.True(service.Video.IsLoaded(), "a video is loaded at start");
        continuar.SetMenu(true);
        continuar.AgregarVidas();
        Assert.False(continuar.menucanvas.ActiveSelf);
        Host.Step();
        Assert.Same(service.Video, service.Showing);

        Action end = report switch
        {
            Report.Rewarded => () => service.Video.Raise(RewardedVideoEvent.Rewarded, reward: new AdReward("life", 1)),
            Report.Closed => service.CloseAd,
            _ => service.WatchVideoToEnd,
        };
        if (fromAnotherThread)
        {
            OnAnotherThread(end);
        }
        else
        {
            end();
        }
        Host.Step(3);
        Assert.Equal(1, Eventos.vidas);
        if (report == Report.Rewarded)
        {
            // The reward alone leaves the video on screen, so its close comes late; the count must
            // stay at 1.
            service.CloseAd(); // the player closes it afterwards
        }
        // A long run, to catch a second life granted after a delay.
        Host.Run(15f);

        Assert.Equal(1, Eventos.vidas);
    }

    [Fact]
    public void EachVideoShownGivesItsOwnLife()
    {
        Eventos.vidas = 0;
        Video.SolicitarAd();
        Host.Step();
        service.WatchVideoToEnd();
        Host.Step(3);
        Video.SolicitarAd();
        // The first video is spent, so the second request has to allow for a fresh load; one step
        // was enough for the video loaded at start.
        Host.Step(3);
        service.WatchVideoToEnd();
        Host.Step(3);

        Assert.Equal(2, Eventos.vidas);
        Assert.Equal(2, service.Video.ShowCount);
    }

    [Fact]
    public void AVideoThatCannotLoadBringsTheContinueMenuBackAndTheGamePlaysOn()
    {
        // Set after the starting video has loaded, so that one can still be shown and the failure
        // hits the load that follows it.
        service.FailLoads = true;
        service.CloseAd();
        Eventos.vidas = 2;
        Host.Step();
        // The video loaded at start was spent; the next load fails.
        Video.SolicitarAd();
        Host.Step();
        service.CloseAd();
        Host.Step(2);
        // No video is left and none can load, so this request ends by showing the continue menu
        // instead of waiting.
        Video.SolicitarAd();
        Host.Step(3);

        Assert.True(continuar.menucanvas.ActiveSelf);
        Assert.Null(service.Showing);
        Assert.False(Host.World.Suspended);
        Assert.Equal(1f, Time.TimeScale);
        var before = Time.TimeExact;
        Host.Run(1f);
        Assert.True(Time.TimeExact > before);
    }

    [Fact]
    public void AnInterstitialThatCannotLoadShowsNothingAndBlocksNothing()
    {
        service.FailLoads = true;
        Anuncios.MostrarAD(0);
        Host.Run(3f);

        Assert.Null(service.Showing);
        Assert.False(Host.World.Suspended);
        Assert.Equal(AdState.NotLoaded, service.Interstitials[0].State);
        // The failed load ends the wait, so no loop is left polling for an advert that will not
        // come.
        Assert.False(Anuncios.Waiting);
    }

    [Fact]
    public void AnInterstitialAskedForWhileAdvertsAreOffEndsAtOnce()
    {
        service.Enabled = false;
        var before = Host.World.Coroutines.Count;

        Anuncios.MostrarAD(0);
        Host.Step(2);

        Assert.Empty(service.Interstitials);
        Assert.False(Anuncios.Waiting);
        // No interstitial is created, and an unchanged coroutine count shows that the request left
        // nothing running.
        Assert.Equal(before, Host.World.Coroutines.Count);
    }

    [Fact]
    public void RequestsWhileALoadWaitsShareOneWaitingLoopThatShowsTheNewest()
    {
        service.HoldLoads = true;
        Host.Step();
        var before = Host.World.Coroutines.Count;

        // A death every few frames, each asking for an interstitial that has not loaded yet.
        for (var death = 0; death < 10; death++)
        {
            Anuncios.MostrarAD(0);
            Host.Step(3);
        }

        Assert.Equal(10, service.Interstitials.Count);
        Assert.True(Anuncios.Waiting);
        // Ten requests add one coroutine, not ten. When all the loads finish together, that loop
        // shows the last interstitial and ends, bringing the count back to where it began.
        Assert.Equal(before + 1, Host.World.Coroutines.Count);
        service.FinishLoads();
        Host.Step(2);
        Assert.Equal(1, service.Interstitials[^1].ShowCount);
        Assert.All(service.Interstitials.SkipLast(1), ad => Assert.Equal(0, ad.ShowCount));
        Assert.False(Anuncios.Waiting);
        Assert.Equal(before, Host.World.Coroutines.Count);
    }

    [Fact]
    public void ARewardedVideoAskedForWhileAdvertsAreOffBringsTheContinueMenuBack()
    {
        Eventos.vidas = 0;
        // A video is ready, so what follows comes from adverts being switched off and not from a
        // missing load.
        Assert.True(service.Video.IsLoaded(), "a video is loaded at start");
        service.Enabled = false;
        continuar.SetMenu(true);

        continuar.AgregarVidas();
        Assert.False(continuar.menucanvas.ActiveSelf, "the press hides the menu at once");
        Host.Step(3);

        // The menu returns so the player can choose again, and no life is given because no video
        // was shown.
        Assert.True(continuar.menucanvas.ActiveSelf);
        Assert.False(Video.Waiting);
        Assert.Null(service.Showing);
        Assert.Equal(0, Eventos.vidas);
    }

    [Fact]
    public void AVideoAskedForWhileAnInterstitialShowsComesOnceThatOneHasClosed()
    {
        Eventos.vidas = 0;
        Anuncios.MostrarAD(0);
        Host.Step(3);
        Assert.IsType<InterstitialAd>(service.Showing);
        continuar.SetMenu(true);

        continuar.AgregarVidas();
        Host.Step(3);
        // One advert shows at a time: the loaded video is held back until the interstitial closes.
        // That close pays nothing, as the final count of 1 comes from the video.
        Assert.True(Video.Waiting);
        service.CloseAd();
        Host.Step(2);

        Assert.Same(service.Video, service.Showing);
        service.WatchVideoToEnd();
        Host.Step(3);
        Assert.Equal(1, Eventos.vidas);
    }
}
