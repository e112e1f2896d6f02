// The rewarded video offered by the continue menu: a reward or a closed video gives one more life.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Ads;

public sealed class Anuncios_Video : Component
{
    private readonly string appID = "redod-app";
    private readonly string rewardedAdID = "redod-rewarded";

    /// <summary>The object carrying Eventos.</summary>
    public GameObject gm = null!;

    // private RewardBasedVideoAd rewardedAd;  (advertising service; added when the service lands)

    /// <summary>Initialises the service, takes its rewarded-video object, subscribes the seven handlers, then RequestRewardedAd.</summary>
    protected override void Start() { }

    /// <summary>Builds a request and loads a rewarded video for rewardedAdID.</summary>
    public void RequestRewardedAd() { }

    /// <summary>Loads a video when none is loaded, then begins ShowRewardedAd.</summary>
    public void SolicitarAd() { }

    /// <summary>Every frame: shows the video once loaded and logs "Video Mostrado".</summary>
    private IEnumerator ShowRewardedAd()
    {
        yield break;
    }

    /// <summary>Logs the event, then "1".</summary>
    private void HandleRewardBasedVideoLoaded() { }

    /// <summary>Logs the event with the service's message, then "2".</summary>
    private void HandleRewardBasedVideoFailedToLoad(string message) { }

    /// <summary>Logs the event, then "3".</summary>
    private void HandleRewardBasedVideoOpened() { }

    /// <summary>Logs the event, then "4".</summary>
    private void HandleRewardBasedVideoStarted() { }

    /// <summary>Logs "User rewarded with: amount type", then "5"; gm's Eventos.ContinuarJuego().</summary>
    private void HandleRewardBasedVideoRewarded(string type, double amount) { }

    /// <summary>Logs "User close video", gm's Eventos.ContinuarJuego(), then "6".</summary>
    private void HandleRewardBasedVideoClosed() { }

    /// <summary>Logs the event, then "7".</summary>
    private void HandleRewardBasedVideoLeftApplication() { }
}
