// The service's one rewarded-video object and its seven events. Raising an event is safe from any
// thread: it is queued on the main-loop dispatcher and reaches the handlers at the start of the next
// frame. A restart drops the handlers and anything still queued for them, as the game subscribes again.
namespace Redod.Engine.Services.Ads;

public enum RewardedVideoEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeftApplication,
}

public sealed class RewardedVideoAd : AdUnit, IRewardedVideoAd
{
    private int generation;

    internal RewardedVideoAd(AdServiceBase service)
        : base(service, AdKind.RewardedVideo, string.Empty)
    {
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Started;

    public event Action<AdReward>? Rewarded;

    public event Action? Closed;

    public event Action? LeftApplication;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        if (State == AdState.NotLoaded)
        {
            AdUnitId = adUnitId;
        }
        BeginLoad(request);
    }

    /// <summary>Queues an event for the handlers; any thread. The message goes with FailedToLoad, the reward with Rewarded.</summary>
    public void Raise(RewardedVideoEvent kind, string? message = null, AdReward reward = default)
    {
        var raisedIn = Volatile.Read(ref generation);
        Service.Dispatcher.Post(() =>
        {
            if (raisedIn == generation)
            {
                Deliver(kind, message, reward);
            }
        });
    }

    private void Deliver(RewardedVideoEvent kind, string? message, AdReward reward)
    {
        switch (kind)
        {
            case RewardedVideoEvent.Loaded:
                Loaded?.Invoke();
                break;
            case RewardedVideoEvent.FailedToLoad:
                FailedToLoad?.Invoke(message ?? string.Empty);
                break;
            case RewardedVideoEvent.Opening:
                Opening?.Invoke();
                break;
            case RewardedVideoEvent.Started:
                Started?.Invoke();
                break;
            case RewardedVideoEvent.Rewarded:
                Rewarded?.Invoke(reward);
                break;
            case RewardedVideoEvent.Closed:
                Closed?.Invoke();
                break;
            case RewardedVideoEvent.LeftApplication:
                LeftApplication?.Invoke();
                break;
        }
    }

    /// <summary>A restart: the game's handlers die with its objects, and so do events queued for them.</summary>
    internal void DropHandlers()
    {
        Interlocked.Increment(ref generation);
        Loaded = null;
        FailedToLoad = null;
        Opening = null;
        Started = null;
        Rewarded = null;
        Closed = null;
        LeftApplication = null;
    }

    private protected override void OnLoaded() => Raise(RewardedVideoEvent.Loaded);

    private protected override void OnFailedToLoad(string message) => Raise(RewardedVideoEvent.FailedToLoad, message);

    private protected override void OnOpened()
    {
        Raise(RewardedVideoEvent.Opening);
        Raise(RewardedVideoEvent.Started);
    }

    private protected override void OnClosed() => Raise(RewardedVideoEvent.Closed);
}
