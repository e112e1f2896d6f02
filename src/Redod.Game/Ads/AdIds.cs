// The game's identifiers at the advertising service: the application and its two ad units.
namespace Redod.Game.Ads;

public static class AdIds
{
    public const string App = "redod-app";
    public const string Interstitial = "redod-interstitial";
    public const string Rewarded = "redod-rewarded";
}
