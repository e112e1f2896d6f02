// Interstitial adverts on request, after a delay in seconds. Each request makes a new interstitial;
// every loop still waiting shows the newest one once it has loaded. One that never loads leaves its
// loop asking once a frame, which costs nothing and blocks nothing.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;

namespace Redod.Game.Ads;

public sealed class Anuncios : Component
{
    private readonly string appID = AdIds.App;
    private readonly string anuncioID = AdIds.Interstitial;
    private IAdService? service;
    private IInterstitialAd? ad;
    private AdRequest? request;

    /// <summary>The interstitial most recently created, if any.</summary>
    public IInterstitialAd? Ad => ad;

    private IAdService Service => service ??= Advertising.Service;

    /// <summary>Initialises the service with appID.</summary>
    protected override void Start() => Service.Initialize(appID);

    /// <summary>Begins RetrasoAnuncio(opc).</summary>
    public void MostrarAD(int opc) => StartCoroutine(RetrasoAnuncio(opc));

    /// <summary>Waits opc s, then SolicitarAd.</summary>
    private IEnumerator RetrasoAnuncio(int opc)
    {
        yield return new WaitForSeconds(opc);
        SolicitarAd();
    }

    /// <summary>Creates and loads a new interstitial (replacing ad), then begins ShowAd.</summary>
    private void SolicitarAd()
    {
        ad = Service.CreateInterstitial(anuncioID);
        request = AdRequest.Builder().Build();
        ad.LoadAd(request);
        StartCoroutine(ShowAd());
    }

    /// <summary>Every frame: shows the newest interstitial once it is loaded.</summary>
    private IEnumerator ShowAd()
    {
        while (true)
        {
            if (ad is not null && ad.IsLoaded())
            {
                ad.Show();
                yield break;
            }
            yield return null;
        }
    }
}
