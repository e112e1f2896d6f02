// Feeds the on-screen joystick and the touch look area into the first-person controller every frame.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class Control : Component
{
    // public Joystick joystick;  (on-screen joystick; added when the interface lands)

    /// <summary>The touch look area.</summary>
    public FixedTouchField touch = null!;

    /// <summary>RunAxis = joystick vector; look axes = touch drag.</summary>
    protected override void Update() { }
}
