using Redod.Content;
using Redod.Desktop.Ads;
using Redod.Desktop.Services;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Services.Ads;
using Redod.Game;
using Redod.Game.Ads;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Xunit;

namespace Redod.Desktop.Tests.Ads;

// In the school, with the house adverts on: the key that closes an advert does nothing else, and the
// pointer can reach the advert's buttons.
public sealed class AdInputTests : IDisposable
{
    private readonly LevelWithAdverts school = new(language: 0);
    private readonly HeadlessHost host;
    private readonly LocalAdService service;

    public AdInputTests()
    {
        (host, service) = (school.Host, school.Service);
        // Past the opening fade, when the pause button works.
        host.Run(8f);
    }

    private InputState Input => host.World.RequireSystem<InputSystem>().State;

    private static Menu_Game PauseMenu => GameObject.Find(ObjectNames.MenuController)!.GetComponent<Menu_Game>()!;

    public void Dispose() => school.Dispose();

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void TheKeyThatClosesAnAdvertDoesNotAlsoOpenThePausePanel(Key back)
    {
        Assert.True(PauseMenu.Menu_Active);
        school.ShowInterstitial();
        // The interstitial's close button works after its first seconds.
        host.Step((int)((LocalAdService.InterstitialCloseDelay + 0.2f) * 60));

        Input.PressKey(back);
        Assert.True(AdInput.Apply(service, Input, backPressed: true, clickAt: null));
        host.Step(3);

        Assert.Null(service.Current);
        Assert.False(PauseMenu.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Input.PressKey(Key.Escape);
        host.Step(2);
        Assert.True(PauseMenu.IsPaused, "the next Esc pauses as ever");
    }

    [Fact]
    public void KeysPressedWhileAnAdvertCoversTheGameDoNotReachIt()
    {
        school.ShowInterstitial();

        Input.PressKey(Key.Escape);
        AdInput.Apply(service, Input, backPressed: true, clickAt: null);
        host.Step(3);

        Assert.NotNull(service.Current);
        Assert.False(PauseMenu.IsPaused);
    }

    [Fact]
    public void ThePointerIsFreeWhileAnAdvertShowsAndHeldAgainWhenPlayGoesOn()
    {
        Assert.Equal(CursorLockMode.Locked, Input.CursorLock);
        school.ShowInterstitial();

        AdInput.Apply(service, Input, backPressed: false, clickAt: null);
        Assert.Equal(CursorLockMode.None, Input.CursorLock);
        Assert.True(Input.CursorVisible);

        host.Step((int)((LocalAdService.InterstitialCloseDelay + 0.2f) * 60));
        AdInput.Apply(service, Input, backPressed: true, clickAt: null);
        host.Step(3);
        Assert.Null(service.Current);
        Assert.Equal(CursorLockMode.Locked, Input.CursorLock);
        Assert.False(Input.CursorVisible);
    }
}

// The house advert speaks of the level being played, in its language, and says the game waits behind it.
public sealed class AdLevelTests
{
    [Theory]
    [InlineData(0, 0, "A rabbit walks the halls. Can you get out?", "The game is paused behind this advert")]
    [InlineData(1, 0, "King Redod waits on his throne. Can you bring him down?", "The game is paused behind this advert")]
    [InlineData(1, 1, "El Rey Redod espera en su trono. ¿Podrás derribarlo?", "El juego está en pausa detrás de este anuncio")]
    public void AnInterstitialSpeaksOfTheLevelAndSaysTheGameIsPaused(int scenario, int language, string tagline, string paused)
    {
        using var level = new LevelWithAdverts(language, scenario);
        level.ShowInterstitial();

        var ad = level.Service.Current!.Value;
        Assert.Equal(tagline, ad.Tagline);
        Assert.Equal(paused, ad.PausedNote);
        Assert.DoesNotContain(scenario == 1 ? "school" : "castle", ad.Caption, StringComparison.OrdinalIgnoreCase);
    }
}

// The house advert in a game played in Spanish speaks Spanish.
public sealed class AdLanguageTests : IDisposable
{
    private readonly LevelWithAdverts school = new(language: 1);

    public void Dispose() => school.Dispose();

    [Fact]
    public void AnInterstitialInASpanishGameIsInSpanish()
    {
        school.ShowInterstitial();

        Assert.Equal("Cerrar", school.Service.Current!.Value.CloseLabel);
        Assert.Equal("Escapa de la escuela antes de que te encuentre", school.Service.Current!.Value.Caption);
    }
}

/// <summary>The school (or the castle) from its quick start, with no school enemy, in the given language, and house adverts that load at once.</summary>
internal sealed class LevelWithAdverts : IDisposable
{
    public LevelWithAdverts(int language, int scenario = 0)
    {
        Service = Host.World.AddSystem(new LocalAdService(new WallClockTimer(), 0f, 0f));
        GameContent.RegisterScenes(Host);
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(scenario, 2, language, 1)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 20f), "The player never came up.");
    }

    public HeadlessHost Host { get; } = new(7);

    public LocalAdService Service { get; }

    /// <summary>Asks the hub for an interstitial and plays on until it covers the game.</summary>
    public AdDisplay ShowInterstitial()
    {
        GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Anuncios>()!.MostrarAD(0);
        return PlayUntilAnAdvertShows("The interstitial never showed.");
    }

    /// <summary>Asks the continue menu's video wrapper for the rewarded video and plays on until it covers the game.</summary>
    public AdDisplay ShowVideo()
    {
        GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Anuncios_Video>()!.SolicitarAd();
        return PlayUntilAnAdvertShows("The rewarded video never showed.");
    }

    private AdDisplay PlayUntilAnAdvertShows(string never)
    {
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Host.Step();
                    return Service.Current is not null;
                },
                TimeSpan.FromSeconds(20)),
            never);
        return Service.Current!.Value;
    }

    public void Dispose() => Host.Dispose();
}
