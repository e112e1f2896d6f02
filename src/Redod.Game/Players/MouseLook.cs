// The first-person controller's look: turns the body by yaw and tilts the camera by pitch from the look axes.
// A plain helper owned by the controller, not a component.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class MouseLook
{
    public float XSensitivity = 2f;
    public float YSensitivity = 2f;
    public bool clampVerticalRotation = true;
    public float MinimumX = -90f;
    public float MaximumX = 90f;
    public bool smooth;
    public float smoothTime = 5f;
    public bool lockCursor = true;

    /// <summary>Look input written by Control: x turns, y tilts.</summary>
    public Vector2 LookAxes;

    /// <summary>Target local rotation of the body (yaw).</summary>
    public Quaternion m_CharacterTargetRot = Quaternion.Identity;

    /// <summary>Target local rotation of the camera (pitch).</summary>
    public Quaternion m_CameraTargetRot = Quaternion.Identity;

    public bool m_cursorIsLocked = true;

    /// <summary>Body and camera target rotations = their current local rotations.</summary>
    public void Init(Transform character, Transform camera) { }

    /// <summary>Applies LookAxes to the targets (tilt clamped when asked) and sets or eases the local rotations.</summary>
    public void LookRotation(Transform character, Transform camera) { }

    /// <summary>Sets lockCursor; false also frees and shows the pointer.</summary>
    public void SetCursorLock(bool value) { }
}
