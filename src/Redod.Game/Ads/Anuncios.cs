// Interstitial adverts on request, after a delay in seconds.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Ads;

public sealed class Anuncios : Component
{
    private readonly string appID = "redod-app";
    private readonly string anuncioID = "redod-interstitial";
    // private InterstitialAd ad;  (advertising service; added when the service lands)
    // private AdRequest request;  (advertising service)

    /// <summary>Initialises the service with appID.</summary>
    protected override void Start() { }

    /// <summary>Begins RetrasoAnuncio(opc).</summary>
    public void MostrarAD(int opc) { }

    /// <summary>Waits opc s, then SolicitarAd.</summary>
    private IEnumerator RetrasoAnuncio(int opc)
    {
        yield break;
    }

    /// <summary>Creates and loads a new interstitial (replacing ad), then begins ShowAd.</summary>
    private void SolicitarAd() { }

    /// <summary>Every frame: shows the newest interstitial once it is loaded.</summary>
    private IEnumerator ShowAd()
    {
        yield break;
    }
}
