// The rewarded video offered by the continue menu. Whatever the service reports once the video has
// been on screen, "rewarded", "closed" or both, the player gets exactly one more life. A video that
// cannot load, or cannot be shown because adverts are off, brings the continue menu back, so the
// player can try again or end the game.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;
using Redod.Game.Shared;

namespace Redod.Game.Ads;

public sealed class Anuncios_Video : Component, IRewardedVideo
{
    private readonly string appID = AdIds.App;
    private readonly string rewardedAdID = AdIds.Rewarded;

    /// <summary>The object carrying Eventos.</summary>
    public GameObject gm = null!;

    private IRewardedVideoAd? rewardedAd;
    private bool awaitingVideo;
    private int latestTurn;
    private bool lifePending;

    private IRewardedVideoAd Video => rewardedAd ?? throw new InvalidOperationException("Anuncios_Video has not started yet.");

    /// <summary>Initialises the service, takes its rewarded-video object, subscribes the seven handlers, then RequestRewardedAd.</summary>
    protected override void Start()
    {
        var service = Advertising.Service;
        service.Initialize(appID);
        rewardedAd = service.RewardedVideo;
        rewardedAd.Loaded += HandleRewardBasedVideoLoaded;
        rewardedAd.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardedAd.Opening += HandleRewardBasedVideoOpened;
        rewardedAd.Started += HandleRewardBasedVideoStarted;
        rewardedAd.Rewarded += HandleRewardBasedVideoRewarded;
        rewardedAd.Closed += HandleRewardBasedVideoClosed;
        rewardedAd.LeftApplication += HandleRewardBasedVideoLeftApplication;
        RequestRewardedAd();
    }

    protected override void OnDestroy()
    {
        if (rewardedAd is null)
        {
            return;
        }
        rewardedAd.Loaded -= HandleRewardBasedVideoLoaded;
        rewardedAd.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        rewardedAd.Opening -= HandleRewardBasedVideoOpened;
        rewardedAd.Started -= HandleRewardBasedVideoStarted;
        rewardedAd.Rewarded -= HandleRewardBasedVideoRewarded;
        rewardedAd.Closed -= HandleRewardBasedVideoClosed;
        rewardedAd.LeftApplication -= HandleRewardBasedVideoLeftApplication;
    }

    /// <summary>Builds a request and loads a rewarded video for rewardedAdID.</summary>
    public void RequestRewardedAd() => Video.LoadAd(AdRequest.Builder().Build(), rewardedAdID);

    /// <summary>Loads a video when none is loaded, then begins ShowRewardedAd.</summary>
    public void SolicitarAd()
    {
        if (Advertising.Service.IsAvailable && !Video.IsLoaded())
        {
            RequestRewardedAd();
        }
        if (!awaitingVideo)
        {
            awaitingVideo = true;
            StartCoroutine(ShowRewardedAd(++latestTurn));
        }
    }

    /// <summary>Every frame: shows the video once loaded and logs "Video Mostrado".</summary>
    private IEnumerator ShowRewardedAd(int turn)
    {
        while (true)
        {
            if (!awaitingVideo || turn != latestTurn)
            {
                yield break;
            }
            if (Video.IsLoaded())
            {
                AdvertContext.FollowTheGame();
                Video.Show();
                // Another advert on screen holds it back; it shows once that one has closed.
                if (Video.IsShowing())
                {
                    break;
                }
            }
            // The menu went away at the press; with adverts off it comes back on the next frame.
            yield return null;
            if (!Advertising.Service.IsAvailable && awaitingVideo && turn == latestTurn)
            {
                awaitingVideo = false;
                ShowContinueMenuAgain();
                yield break;
            }
        }
        awaitingVideo = false;
        lifePending = true;
        Log.Debug("Video Mostrado");
    }

    /// <summary>True while the player waits for the video to load or to show.</summary>
    public bool Waiting => awaitingVideo;

    /// <summary>Logs the event, then "1".</summary>
    private void HandleRewardBasedVideoLoaded()
    {
        Log.Debug("HandleRewardBasedVideoLoaded event received");
        Log.Debug("1");
    }

    /// <summary>Logs the event with the service's message, then "2"; a player waiting for the video gets the continue menu back.</summary>
    private void HandleRewardBasedVideoFailedToLoad(string message)
    {
        Log.Debug($"HandleRewardBasedVideoFailedToLoad event received with message: {message}");
        Log.Debug("2");
        if (awaitingVideo)
        {
            awaitingVideo = false;
            ShowContinueMenuAgain();
        }
    }

    private void ShowContinueMenuAgain() => gm.GetComponent<IContinueRules>()?.ShowContinueMenu();

    /// <summary>Logs the event, then "3".</summary>
    private void HandleRewardBasedVideoOpened()
    {
        Log.Debug("HandleRewardBasedVideoOpened event received");
        Log.Debug("3");
    }

    /// <summary>Logs the event, then "4".</summary>
    private void HandleRewardBasedVideoStarted()
    {
        Log.Debug("HandleRewardBasedVideoStarted event received");
        Log.Debug("4");
    }

    /// <summary>Logs "User rewarded with: amount type", then "5"; the life for this video, unless already given.</summary>
    private void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"User rewarded with: {reward.Amount} {reward.Type}"));
        GiveLife();
        Log.Debug("5");
    }

    /// <summary>Logs "User close video", the life for this video unless already given, then "6".</summary>
    private void HandleRewardBasedVideoClosed()
    {
        Log.Debug("User close video");
        GiveLife();
        Log.Debug("6");
    }

    /// <summary>Logs the event, then "7".</summary>
    private void HandleRewardBasedVideoLeftApplication()
    {
        Log.Debug("HandleRewardBasedVideoLeftApplication event received");
        Log.Debug("7");
    }

    // One video shown, one life: the reward and the closing of the same video do not add up.
    private void GiveLife()
    {
        if (!lifePending)
        {
            return;
        }
        lifePending = false;
        gm.GetComponent<IContinueRules>()?.ContinuarJuego();
    }
}
