// A standing enemy figure of a scene: idles from the start.
using Redod.Engine.Animation;
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class EnemigosEscena : Component
{
    private Animator? animator;

    /// <summary>Sets the animator parameter "idle" true.</summary>
    protected override void Start()
    {
        animator = GetComponent<Animator>();
        animator?.SetBool(EnemyParameters.Idle, true);
    }
}
