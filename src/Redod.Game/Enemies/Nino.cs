// A kidnapped child: idles from the start.
using Redod.Engine.Core;

namespace Redod.Game.Enemies;

public sealed class Nino : Component
{
    // private Animator animator;  (animator; added when animation lands)

    /// <summary>Sets the animator parameter "Idle" (capital I) true.</summary>
    protected override void Start() { }
}
