// A tool in the player's hand starts from rest each time it is shown: its animator's parameters back
// to their defaults and its first state, so the hammer put away after one board swings again at the next.
using Redod.Engine.Animation;
using Redod.Engine.Core;

namespace Redod.Game.WorldEvents;

public sealed class HandTool : Component
{
    protected override void OnEnable()
    {
        var animator = GetComponent<Animator>();
        if (animator?.Controller is not { } controller)
        {
            return;
        }
        foreach (var parameter in controller.Parameters)
        {
            animator.SetBool(parameter.Name, parameter.DefaultValue);
        }
        animator.Play(controller.DefaultState.Name);
    }
}
