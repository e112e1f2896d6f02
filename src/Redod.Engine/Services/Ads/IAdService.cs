// The advertising service as the game sees it: initialise with the application's identifier,
// interstitials created per ad unit, a request builder, and the one rewarded-video object with its
// seven events. Every event reaches the game on the main loop, at the start of a frame.
namespace Redod.Engine.Services.Ads;

public interface IAdService
{
    /// <summary>Starts the service for the application's identifier at the advertising service.</summary>
    void Initialize(string appId);

    /// <summary>A new interstitial for an ad unit; it shows nothing until loaded.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The service's single rewarded-video object; always the same one.</summary>
    IRewardedVideoAd RewardedVideo { get; }

    /// <summary>False while no advert can be shown (switched off in the settings, or no service): a request has nothing to wait for.</summary>
    bool IsAvailable { get; }
}

/// <summary>A full-screen advert shown between moments of play.</summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }

    /// <summary>Starts loading; a load already under way or done is left as it is.</summary>
    void LoadAd(AdRequest request);

    /// <summary>True from the moment it has loaded until it has been shown and closed.</summary>
    bool IsLoaded();

    /// <summary>True while its load is under way; false again once it loaded or failed.</summary>
    bool IsLoading();

    /// <summary>Shows it over everything; nothing happens when it is not loaded or already showing.</summary>
    void Show();
}

/// <summary>A video that pays a reward when watched to its end.</summary>
public interface IRewardedVideoAd
{
    event Action? Loaded;

    /// <summary>The load failed; the text says why.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Started;

    /// <summary>The video ran to its end: the reward's type and amount.</summary>
    event Action<AdReward>? Rewarded;

    event Action? Closed;

    /// <summary>The player followed the advert out of the game.</summary>
    event Action? LeftApplication;

    /// <summary>Starts loading a video for an ad unit; a load already under way or done is left as it is.</summary>
    void LoadAd(AdRequest request, string adUnitId);

    /// <summary>True from the moment a video has loaded until it has been shown and closed.</summary>
    bool IsLoaded();

    /// <summary>Shows the loaded video over everything; nothing happens when none is loaded.</summary>
    void Show();

    /// <summary>True while the video is on screen.</summary>
    bool IsShowing();
}
