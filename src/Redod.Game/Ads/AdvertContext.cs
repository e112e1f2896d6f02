// The house adverts speak the language the player chose and of the level being played: both are set
// on the advert service just before an advert shows, from the hub (English and the school until the
// menu has chosen).
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.Ads;

public static class AdvertContext
{
    public static void FollowTheGame()
    {
        Advertising.SetLanguage(World.Current, Hub.Get<GameConf>()?.idioma ?? 0);
        Advertising.SetLevel(World.Current, Hub.Get<Master>()?.escenario ?? 0);
    }
}
