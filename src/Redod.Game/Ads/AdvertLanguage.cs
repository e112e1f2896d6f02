// The house adverts speak the language the player chose: set on the advert service just before an
// advert shows, from the configuration on the hub (English until a language is chosen).
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.Ads;

public static class AdvertLanguage
{
    public static void FollowTheGame()
    {
        Advertising.SetLanguage(World.Current, Hub.Get<GameConf>()?.idioma ?? 0);
    }
}
