// What every advertising service shares: the application identifier, interstitials made per ad unit,
// the one rewarded-video object, and the dispatcher its results travel through to the main loop. A
// service differs only in how a load ends and how an advert is shown. It is an engine system, so it
// lives and ticks with its world.
using Redod.Engine.Core;

namespace Redod.Engine.Services.Ads;

public abstract class AdServiceBase : IAdService, IEngineSystem
{
    private readonly RewardedVideoAd rewardedVideo;
    private MainThreadDispatcher? dispatcher;
    private World? world;

    private protected AdServiceBase() => rewardedVideo = new RewardedVideoAd(this);

    /// <summary>The identifier given to Initialize; null until then.</summary>
    public string? AppId { get; private set; }

    public IRewardedVideoAd RewardedVideo => rewardedVideo;

    /// <summary>The player's choice in the settings; off, every load fails as without a network and nothing shows.</summary>
    public bool Enabled { get; set; } = true;

    public virtual bool IsAvailable => Enabled;

    /// <summary>The rewarded video with its state and its Raise, for hosts and tests.</summary>
    public RewardedVideoAd Video => rewardedVideo;

    internal MainThreadDispatcher Dispatcher => dispatcher ?? throw NotInstalled();

    private protected World World => world ?? throw NotInstalled();

    public void Initialize(string appId)
    {
        ArgumentNullException.ThrowIfNull(appId);
        if (AppId != appId)
        {
            Log.Info(StartedLine(appId));
        }
        AppId = appId;
    }

    /// <summary>The one line the log gives the adverts when the game starts them.</summary>
    private protected virtual string StartedLine(string appId) => $"Adverts: {GetType().Name} started for application {appId}.";

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        var ad = new InterstitialAd(this, adUnitId);
        OnInterstitialCreated(ad);
        return ad;
    }

    public void Attach(World world)
    {
        this.world = world;
        dispatcher = MainThreadDispatcher.Of(world);
    }

    /// <summary>A restart: the game's handlers are dropped; adverts already loaded stay loaded.</summary>
    public virtual void Reset() => rewardedVideo.DropHandlers();

    public virtual void EndFrame()
    {
    }

    /// <summary>Main loop: begin loading <paramref name="unit"/>; finish with its CompleteLoad or FailLoad on the main loop.</summary>
    internal abstract void StartLoad(AdUnit unit, int ticket);

    /// <summary>Main loop: put a loaded advert on screen.</summary>
    internal abstract void Present(AdUnit unit);

    private protected virtual void OnInterstitialCreated(InterstitialAd ad)
    {
    }

    private InvalidOperationException NotInstalled()
        => new($"{GetType().Name} is not installed in a world; add it with World.AddSystem first.");
}
