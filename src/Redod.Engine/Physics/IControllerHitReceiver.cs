// A component that hears what its character controller's move touched. The hit record is reused
// move after move: read it during the call, do not keep it.
namespace Redod.Engine.Physics;

public interface IControllerHitReceiver
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
