// A standing enemy figure of a scene: idles from the start.
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class EnemigosEscena : Component
{
    // private Animator animator;  (animator; added when animation lands)

    /// <summary>Sets the animator parameter "idle" true.</summary>
    protected override void Start() { }
}
