// A component that hears when its rigid body first touches a solid collider.
namespace Redod.Engine.Physics;

public interface ICollisionReceiver
{
    void OnCollisionEnter(Collision collision);
}
