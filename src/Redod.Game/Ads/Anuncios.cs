// Interstitial adverts on request, after a delay in seconds. Each request makes a new interstitial,
// and one waiting loop shows the newest one once it has loaded: a request made while another waits
// replaces it rather than adding a second loop. A load that fails ends the wait, and while adverts
// are off a request ends at once, so deaths without a network leave nothing running behind them.
// An advert is never shown over a kill: one that is ready while the catch is still being staged (the
// lunge, the blow, the fall and its sting) waits until the staging has played, as a real advert
// network also takes its time to load. When the rules request it stays as they give it.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;
using Redod.Game.Players;

namespace Redod.Game.Ads;

public sealed class Anuncios : Component
{
    /// <summary>Seconds of game time from the player going down to the end of the kill's staging (the camera's fall ends within it).</summary>
    public const float KillStagingSeconds = 5f;

    private readonly string appID = AdIds.App;
    private readonly string anuncioID = AdIds.Interstitial;
    private IAdService? service;
    private IInterstitialAd? ad;
    private AdRequest? request;
    private bool waiting;
    private double downSince = double.NaN;

    /// <summary>The advert requests, each waiting its seconds.</summary>
    private Timeline<Anuncios, int>? requests;

    /// <summary>The interstitial most recently created, if any.</summary>
    public IInterstitialAd? Ad => ad;

    /// <summary>True while a loop waits for an interstitial to load.</summary>
    public bool Waiting => waiting;

    private IAdService Service => service ??= Advertising.Service;

    /// <summary>Initialises the service with appID.</summary>
    protected override void Start() => Service.Initialize(appID);

    /// <summary>Notes when the player went down, so an advert can wait for the kill to be seen.</summary>
    protected override void Update()
    {
        var down = PlayerManager.instance?.player?.GetComponent<Player>() is { vivo: false };
        if (!down)
        {
            downSince = double.NaN;
        }
        else if (double.IsNaN(downSince))
        {
            downSince = Time.TimeExact;
        }
    }

    /// <summary>The player went down less than KillStagingSeconds ago: the kill is still on the screen.</summary>
    private bool KillOnScreen => !double.IsNaN(downSince) && Time.TimeExact - downSince < KillStagingSeconds;

    /// <summary>Begins RetrasoAnuncio(opc).</summary>
    public void MostrarAD(int opc) => RetrasoAnuncio(opc);

    /// <summary>Waits opc s, then SolicitarAd.</summary>
    private void RetrasoAnuncio(int opc) => (requests ??= new Timeline<Anuncios, int>(this)).After(opc, static (adverts, _) => adverts.SolicitarAd());

    /// <summary>Creates and loads a new interstitial (replacing ad); begins ShowAd unless one already waits.</summary>
    private void SolicitarAd()
    {
        if (!Service.IsAvailable)
        {
            return;
        }
        ad = Service.CreateInterstitial(anuncioID);
        request = AdRequest.Builder().Build();
        ad.LoadAd(request);
        if (!waiting)
        {
            waiting = true;
            StartCoroutine(ShowAd());
        }
    }

    /// <summary>Every frame: shows the newest interstitial once it is loaded and no kill is on the screen; ends when its load failed.</summary>
    private IEnumerator ShowAd()
    {
        while (ad is { } current && !current.IsLoaded() && current.IsLoading())
        {
            yield return null;
        }
        while (KillOnScreen && ad is { } current && current.IsLoaded())
        {
            yield return null;
        }
        waiting = false;
        if (ad is { } loaded && loaded.IsLoaded())
        {
            AdvertContext.FollowTheGame();
            loaded.Show();
        }
    }
}
