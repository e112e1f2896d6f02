// A kidnapped child: idles from the start.
using Redod.Engine.Animation;
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class Nino : Component
{
    /// <summary>The parameter this figure's animator idles by.</summary>
    public const string ParametroIdle = "Idle";

    private Animator? animator;

    /// <summary>Sets the animator parameter "Idle" (capital I) true (the figure's animator is on it or below it).</summary>
    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>();
        animator?.SetBool(ParametroIdle, true);
    }
}
