// A facility plugged into the frame (physics, navigation, animation, audio, interface). The loop
// calls each phase in the order systems were added; a system ignores the phases it has no use for.
namespace Redod.Engine.Core;

public interface IEngineSystem
{
    void Attach(World world) { }

    /// <summary>Frame step 1: input and interface events, before anything else moves.</summary>
    void BeginFrame() { }

    /// <summary>Frame step 3, after every FixedUpdate of one fixed step: simulate and report contacts.</summary>
    void FixedStep(float dt) { }

    /// <summary>Frame step 6½: after delayed actions resume and before LateUpdate (animators).</summary>
    void AfterCoroutines(float dt) { }

    /// <summary>After LateUpdate and the destroy flush: the frame is final (audio, interface layout).</summary>
    void EndFrame() { }

    void OnComponentAdded(Component component) { }

    void OnComponentRemoved(Component component) { }

    void OnActiveChanged(GameObject gameObject) { }

    /// <summary>Every object is about to be destroyed (a restart).</summary>
    void Reset() { }
}
