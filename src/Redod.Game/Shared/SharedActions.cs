// The small delayed actions many components carry, each waiting its seconds of game time and then
// making its one call. Components keep their own names for them and start these.
using System.Collections;
using Redod.Engine.Core;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;

namespace Redod.Game.Shared;

public static class SharedActions
{
    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public static IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg)
    {
        yield return new WaitForSeconds(seg);
        if (opc is 0 or 1)
        {
            Hub.Get<Fade>()?.FadeToCustom(fOpc, fSeg);
        }
    }

    /// <summary>Waits seg seconds, then allows (true) or blocks (false) the pause button.</summary>
    public static IEnumerator ATCMenu(bool opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        var menu = Hub.Named<Menu_Game>(ObjectNames.MenuController);
        if (menu is not null)
        {
            menu.Menu_Active = opc;
        }
    }

    /// <summary>Waits seg seconds, then switches first-person control on or off through the hub's FPSPlayer.</summary>
    public static IEnumerator ATCPlayer(bool opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        Hub.Get<FPSPlayer>()?.ATCPlayer(opc);
    }

    /// <summary>Waits seg seconds, then plays sound effect opc.</summary>
    public static IEnumerator EnviarSonido(int opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        Hub.Get<EfectosSonido>()?.ReproducirSonido(opc);
    }
}
