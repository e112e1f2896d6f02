// The camera holder's animation: idle, standing jump-scare ("Js") or crouching jump-scare ("Cam2").
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class CamHolder : Component
{
    // private Animator animator;  (animator; added when animation lands)

    /// <summary>Takes the animator from this object.</summary>
    protected override void Start() { }

    /// <summary>"idle" false, "Cam2" false, then "Js" true.</summary>
    public void CamAnim() { }

    /// <summary>"idle" false, "Js" false, then "Cam2" true.</summary>
    public void CamAnim2() { }

    /// <summary>"Js" false, "Cam2" false, then "idle" true.</summary>
    public void ResetearCamara() { }
}
