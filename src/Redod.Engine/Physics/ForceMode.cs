// How AddForce reads its vector: a force over the step, an acceleration, an impulse, or a change of velocity.
namespace Redod.Engine.Physics;

public enum ForceMode
{
    /// <summary>Newtons, applied over the next fixed step (scaled by mass).</summary>
    Force,

    /// <summary>Metres per second squared over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton seconds, at once (scaled by mass).</summary>
    Impulse,

    /// <summary>Metres per second, at once, whatever the mass.</summary>
    VelocityChange,
}
