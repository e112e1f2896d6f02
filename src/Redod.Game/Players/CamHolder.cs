// The camera holder's animation: idle, standing jump-scare ("Js") or crouching jump-scare ("Cam2").
// It only sets the animator's parameters; the moves themselves are the holder's clips.
using Redod.Engine.Animation;
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class CamHolder : Component
{
    public const string Idle = "idle";
    public const string Js = "Js";
    public const string Cam2 = "Cam2";

    private Animator? animator;

    /// <summary>Takes the animator from this object.</summary>
    protected override void Start() => animator = GetComponent<Animator>();

    /// <summary>"idle" false, "Cam2" false, then "Js" true.</summary>
    public void CamAnim() => Set(Idle, Cam2, Js);

    /// <summary>"idle" false, "Js" false, then "Cam2" true.</summary>
    public void CamAnim2() => Set(Idle, Js, Cam2);

    /// <summary>"Js" false, "Cam2" false, then "idle" true.</summary>
    public void ResetearCamara() => Set(Js, Cam2, Idle);

    private void Set(string off1, string off2, string on)
    {
        // A death can come before the holder's first frame (the player was just switched on).
        animator ??= GetComponent<Animator>();
        if (animator is null)
        {
            Log.WarnOnce("camholder:noanimator", $"{Name}: no Animator to play the camera moves.");
            return;
        }
        animator.SetBool(off1, false);
        animator.SetBool(off2, false);
        animator.SetBool(on, true);
    }
}
