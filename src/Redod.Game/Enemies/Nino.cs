// A kidnapped child: idles from the start.
using Redod.Engine.Animation;
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class Nino : Component
{
    /// <summary>The children's idle parameter (capital I, unlike the enemies').</summary>
    public const string ParametroIdle = "Idle";

    private Animator? animator;

    /// <summary>Sets the animator parameter "Idle" true (the figure's animator is on it or below it).</summary>
    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>();
        animator?.SetBool(ParametroIdle, true);
    }
}
