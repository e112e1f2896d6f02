// Advances every animator on an active object, in the order they were added, once a frame after
// delayed actions resume and before LateUpdate, on scaled time: a time scale of 0 holds them all.
using Redod.Engine.Core;

namespace Redod.Engine.Animation;

public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<Animator> animators = new();
    private bool advancing;

    public IReadOnlyList<Animator> Animators => animators;

    public void OnComponentAdded(Component component)
    {
        if (component is Animator a)
        {
            animators.Add(a);
        }
    }

    public void OnComponentRemoved(Component component)
    {
        // While advancing, removed animators are dropped by the pass itself.
        if (component is Animator a && !advancing)
        {
            animators.Remove(a);
        }
    }

    public void AfterCoroutines(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        advancing = true;
        try
        {
            var write = 0;
            // Animators added by an event during the pass start on the next frame.
            var count = animators.Count;
            for (var i = 0; i < count; i++)
            {
                var a = animators[i];
                if (a.IsRemoved)
                {
                    continue;
                }
                animators[write++] = a;
                if (a.Awakened && a.IsActiveAndEnabled)
                {
                    a.Advance(dt);
                }
            }
            for (var i = count; i < animators.Count; i++)
            {
                animators[write++] = animators[i];
            }
            animators.RemoveRange(write, animators.Count - write);
        }
        finally
        {
            advancing = false;
        }
    }
}
