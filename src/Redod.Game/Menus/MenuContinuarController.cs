// The continue menu: watch a rewarded video for one more life, or end the game. Each button hides
// the panel before it acts, so a second press cannot reach the same action twice.
using Redod.Engine.Core;
using Redod.Game.Shared;

namespace Redod.Game.Menus;

public sealed class MenuContinuarController : Component
{
    /// <summary>The continue menu's panel.</summary>
    public GameObject menucanvas = null!;

    /// <summary>The hub object carrying Anuncios_Video and Eventos.</summary>
    public GameObject gm = null!;

    /// <summary>Shows the panel when opc is true, hides it when false.</summary>
    public void SetMenu(bool opc) => menucanvas.SetActive(opc);

    /// <summary>Hides the panel, then asks gm's Anuncios_Video for a rewarded video (SolicitarAd).</summary>
    public void AgregarVidas()
    {
        if (!menucanvas.ActiveSelf)
        {
            return;
        }
        SetMenu(false);
        gm.GetComponent<IRewardedVideo>()?.SolicitarAd();
    }

    /// <summary>Hides the panel, then gm's Eventos.TerminarJuego (game over).</summary>
    public void TerminarJuego()
    {
        if (!menucanvas.ActiveSelf)
        {
            return;
        }
        SetMenu(false);
        gm.GetComponent<IContinueRules>()?.TerminarJuego();
    }
}
