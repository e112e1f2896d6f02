// A hint for the desktop player: the action button lights up while the camera rests on something
// the button would act on. It asks the player's own ray each frame and allocates nothing.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class UseButtonLight : Component
{
    /// <summary>The player's buttons, whose ray is asked.</summary>
    public PlayerRC? rc;

    /// <summary>The glow around the action button, shown while something is in reach.</summary>
    public GameObject? lightSource;

    /// <summary>The glow is showing.</summary>
    public bool lit;

    protected override void Start() => Show(false);

    protected override void LateUpdate() => Show(rc is { IsActiveAndEnabled: true } && rc.CanUse());

    protected override void OnDisable() => Show(false);

    private void Show(bool valor)
    {
        lit = valor;
        if (lightSource is not null && lightSource.ActiveSelf != valor)
        {
            lightSource.SetActive(valor);
        }
    }
}
