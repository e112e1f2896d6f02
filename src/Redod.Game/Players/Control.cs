// Feeds the on-screen joystick and the look area into the first-person controller every frame. These
// are the only movement and look inputs; keyboards and gamepads reach them through the interface.
// While the screen hides the level (loading, or a fade mostly black) both are held at rest.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Flow;

namespace Redod.Game.Players;

public sealed class Control : Component
{
    /// <summary>The on-screen joystick.</summary>
    public Joystick joystick = null!;

    /// <summary>The touch look area.</summary>
    public FixedTouchField touch = null!;

    private FirstPersonController? controller;

    protected override void Start() => controller = GetComponent<FirstPersonController>();

    /// <summary>RunAxis = joystick vector; look axes = touch drag; both at rest while the player cannot see.</summary>
    protected override void Update()
    {
        if (controller is null)
        {
            return;
        }
        var blind = ScreenCover.HidesTheLevel();
        controller.RunAxis = blind || joystick is null ? default : joystick.Direction;
        controller.m_MouseLook.LookAxes = blind || touch is null ? default : touch.TouchDist;
    }
}
