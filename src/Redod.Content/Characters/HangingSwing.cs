// A part that hangs from a pivot and swings of its own, the way a heavy cloak hangs from the
// shoulders: it streams behind as the body goes, swings back when the body sets off or turns, swings
// on when it stops, and settles. A damped spring towards a lean set by the pivot's own motion in the
// body's frame, laid on the bone after the animator has posed the frame; chained, a second one below
// the first lags it again. Allocates nothing.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Content.Characters;

public sealed class HangingSwing : Component
{
    /// <summary>Radians the part leans back for each metre a second the pivot goes.</summary>
    public float trail = 0.1f;

    /// <summary>Radians the part swings back for each metre a second squared the pivot speeds up.</summary>
    public float inertia = 0.06f;

    /// <summary>How hard the part is pulled to its lean, per second squared, and how fast its swing dies, per second.</summary>
    public float stiffness = 30f;

    public float damping = 4.5f;

    /// <summary>
    /// The furthest the part swings from hanging straight, in radians: back, forward (where the body
    /// it hangs behind is in the way) and to either side.
    /// </summary>
    public float back = 0.7f;

    public float forward = 0.06f;

    public float side = 0.3f;

    /// <summary>Seconds over which the pivot's speed is smoothed before it sets the lean.</summary>
    public float smoothing = 0.08f;

    private Quaternion rest;
    private Vector3 lastPivot;
    private Vector3 velocity;
    private Vector2 angle;
    private Vector2 rate;
    private bool started;

    /// <summary>Pitch (back and forth) and roll (side to side) from hanging straight, in radians.</summary>
    public Vector2 Swing => angle;

    protected override void Start()
    {
        rest = Transform.LocalRotation;
        lastPivot = Transform.Position;
        started = true;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (!started || dt <= 0f || Transform.Parent is not { } body)
        {
            return;
        }
        var pivot = Transform.Position;
        var seen = (pivot - lastPivot) / dt;
        lastPivot = pivot;
        var previous = velocity;
        velocity = Vector3.Lerp(velocity, seen, Math.Clamp(dt / smoothing, 0f, 1f));
        var acceleration = (velocity - previous) / dt;
        var toBody = Quaternion.Inverse(body.Rotation);
        var v = Vector3.Transform(velocity, toBody);
        var a = Vector3.Transform(acceleration, toBody);
        // Pitching about the body's right axis swings the hem back; rolling about its forward axis, sideways.
        var lean = new Vector2((trail * v.Z) + (inertia * a.Z), -((trail * v.X) + (inertia * a.X)));
        lean = Clamp(lean);
        rate += ((stiffness * (lean - angle)) - (damping * rate)) * dt;
        var swung = angle + (rate * dt);
        angle = Clamp(swung);
        // Swinging into a stop, the part comes to rest against it rather than bouncing off.
        rate = new Vector2(angle.X == swung.X ? rate.X : 0f, angle.Y == swung.Y ? rate.Y : 0f);
        Transform.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle.X) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle.Y);
    }

    private Vector2 Clamp(Vector2 v) => new(Math.Clamp(v.X, -forward, back), Math.Clamp(v.Y, -side, side));
}
