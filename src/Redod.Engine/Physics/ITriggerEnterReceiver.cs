// A component that hears when a collider enters one of its object's triggers (or its object enters
// another's). Physics asks each component of both objects whether it listens; the rest are passed by.
namespace Redod.Engine.Physics;

public interface ITriggerEnterReceiver
{
    void OnTriggerEnter(Collider other);
}
