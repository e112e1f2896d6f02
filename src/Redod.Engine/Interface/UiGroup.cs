// An alpha and two switches for an object and everything below it: fades, hidden panels that stay
// in place, panels that ignore the pointer. Alphas multiply down the hierarchy.
using Redod.Engine.Core;

namespace Redod.Engine.Interface;

public sealed class UiGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : alpha;
    }

    /// <summary>False: buttons below do not respond (they show their disabled tint).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the pointer passes through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
