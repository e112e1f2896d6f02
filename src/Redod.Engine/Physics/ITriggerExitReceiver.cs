// A component that hears when a collider it was touching as a trigger leaves it.
namespace Redod.Engine.Physics;

public interface ITriggerExitReceiver
{
    void OnTriggerExit(Collider other);
}
