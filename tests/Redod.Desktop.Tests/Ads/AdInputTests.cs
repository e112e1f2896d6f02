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
    private readonly HeadlessHost host = new(7);
    private readonly LocalAdService service;

    public AdInputTests()
    {
        service = host.World.AddSystem(new LocalAdService(new WallClockTimer(), 0f, 0f));
        GameContent.RegisterScenes(host);
        GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(0, 2, 0, 1)));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 20f), "The player never came up.");
        // Past the opening fade, when the pause button works.
        host.Run(8f);
    }

    private InputState Input => host.World.RequireSystem<InputSystem>().State;

    private Menu_Game PauseMenu => GameObject.Find(ObjectNames.MenuController)!.GetComponent<Menu_Game>()!;

    public void Dispose()
    {
        host.Dispose();
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void TheKeyThatClosesAnAdvertDoesNotAlsoOpenThePausePanel(Key back)
    {
        Assert.True(PauseMenu.Menu_Active);
        ShowInterstitial();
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
        ShowInterstitial();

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
        ShowInterstitial();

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

    private void ShowInterstitial()
    {
        GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Anuncios>()!.MostrarAD(0);
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    host.Step();
                    return service.Current is not null;
                },
                TimeSpan.FromSeconds(20)),
            "The interstitial never showed.");
    }
}

// The house advert in a game played in Spanish speaks Spanish.
public sealed class AdLanguageTests : IDisposable
{
    private readonly HeadlessHost host = new(7);
    private readonly LocalAdService service;

    public AdLanguageTests()
    {
        service = host.World.AddSystem(new LocalAdService(new WallClockTimer(), 0f, 0f));
        GameContent.RegisterScenes(host);
        GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(0, 2, 1, 1)));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 20f), "The player never came up.");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnInterstitialInASpanishGameIsInSpanish()
    {
        GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Anuncios>()!.MostrarAD(0);
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    host.Step();
                    return service.Current is not null;
                },
                TimeSpan.FromSeconds(20)),
            "The interstitial never showed.");

        Assert.Equal("Cerrar", service.Current!.Value.CloseLabel);
        Assert.Equal("Escapa de la escuela antes de que te encuentre", service.Current!.Value.Caption);
    }
}
