// One advert as a service holds it, interstitial or rewarded video: not loaded, loading, loaded,
// showing. The state changes only on the main loop; a service's worker threads hand their results
// over through the dispatcher. The events of a rewarded video are raised here.
namespace Redod.Engine.Services.Ads;

public enum AdKind
{
    Interstitial,
    RewardedVideo,
}

public enum AdState
{
    NotLoaded,
    Loading,
    Loaded,
    Showing,
}

public abstract class AdUnit
{
    private int loadTicket;

    private protected AdUnit(AdServiceBase service, AdKind kind, string adUnitId)
    {
        Service = service;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public AdKind Kind { get; }

    public string AdUnitId { get; private protected set; }

    public AdState State { get; private set; }

    /// <summary>Loads begun (a load asked for while one is under way or done does not count).</summary>
    public int LoadCount { get; private set; }

    /// <summary>Times it went on screen.</summary>
    public int ShowCount { get; private set; }

    internal AdServiceBase Service { get; }

    /// <summary>Why a load fails while the player has switched adverts off.</summary>
    public const string SwitchedOffMessage = "Adverts are switched off in the settings.";

    public bool IsLoaded() => State is AdState.Loaded or AdState.Showing;

    public bool IsLoading() => State == AdState.Loading;

    public bool IsShowing() => State == AdState.Showing;

    public void Show()
    {
        if (State == AdState.Loaded && Service.Enabled)
        {
            Service.Present(this);
        }
    }

    private protected void BeginLoad(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State != AdState.NotLoaded)
        {
            return;
        }
        State = AdState.Loading;
        LoadCount++;
        var ticket = ++loadTicket;
        if (!Service.Enabled)
        {
            Service.Dispatcher.Post(() => FailLoad(ticket, SwitchedOffMessage));
            return;
        }
        Service.StartLoad(this, ticket);
    }

    /// <summary>Main loop: the load with this ticket finished; a load superseded or forgotten is ignored.</summary>
    internal void CompleteLoad(int ticket)
    {
        if (ticket == loadTicket && State == AdState.Loading)
        {
            State = AdState.Loaded;
            OnLoaded();
        }
    }

    internal void FailLoad(int ticket, string message)
    {
        if (ticket == loadTicket && State == AdState.Loading)
        {
            State = AdState.NotLoaded;
            OnFailedToLoad(message);
        }
    }

    /// <summary>Main loop: the service put it on screen.</summary>
    internal void BeginShowing()
    {
        State = AdState.Showing;
        ShowCount++;
        OnOpened();
    }

    /// <summary>Main loop: it left the screen; a new load is needed to show again.</summary>
    internal void EndShowing()
    {
        if (State == AdState.Showing)
        {
            State = AdState.NotLoaded;
            OnClosed();
        }
    }

    private protected virtual void OnLoaded()
    {
    }

    private protected virtual void OnFailedToLoad(string message)
    {
    }

    private protected virtual void OnOpened()
    {
    }

    private protected virtual void OnClosed()
    {
    }

    public override string ToString() => $"{Kind} {AdUnitId} ({State})";
}

public sealed class InterstitialAd : AdUnit, IInterstitialAd
{
    internal InterstitialAd(AdServiceBase service, string adUnitId)
        : base(service, AdKind.Interstitial, adUnitId)
    {
    }

    public void LoadAd(AdRequest request) => BeginLoad(request);
}
