// A standing enemy figure of a scene: idles from the start.
using Redod.Engine.Animation;
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class EnemigosEscena : Component
{
    private Animator? animator;

    /// <summary>Sets the animator parameter "idle" true (the figure's animator is on it or below it).</summary>
    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>();
        animator?.SetBool(EnemyParameters.Idle, true);
    }
}
