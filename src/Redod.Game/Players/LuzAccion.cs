// A hint for the desktop player: the action button lights up while the camera rests on something
// the button would act on. It asks the player's own ray each frame and allocates nothing.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class LuzAccion : Component
{
    /// <summary>The player's buttons, whose ray is asked.</summary>
    public PlayerRC? rc;

    /// <summary>The glow around the action button, shown while something is in reach.</summary>
    public GameObject? luz;

    /// <summary>The glow is showing.</summary>
    public bool encendida;

    protected override void Start() => Mostrar(false);

    protected override void LateUpdate() => Mostrar(rc is { IsActiveAndEnabled: true } && rc.PuedeUsar());

    protected override void OnDisable() => Mostrar(false);

    private void Mostrar(bool valor)
    {
        encendida = valor;
        if (luz is not null && luz.ActiveSelf != valor)
        {
            luz.SetActive(valor);
        }
    }
}
