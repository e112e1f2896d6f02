// Marks a component that moves its object by itself (rigid body, character controller, navigation
// agent). The colliders of such an object are movers: indexed apart from statics, and able to
// start trigger contacts.
namespace Redod.Engine.Physics;

public interface IPhysicsMover
{
}
