// The first-person controller's look: turns the body by yaw and tilts the camera by pitch from the look
// axes, with the tilt clamped, and keeps the pointer locked for mouse play. A plain helper owned by the
// controller, not a component; it reads no device but the Escape key and the look area's lock.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;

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

    private const float MaxTiltPerFrame = 90f;

    /// <summary>Body and camera target rotations = their current local rotations.</summary>
    public void Init(Transform character, Transform camera)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(camera);
        m_CharacterTargetRot = character.LocalRotation;
        m_CameraTargetRot = camera.LocalRotation;
    }

    /// <summary>Applies LookAxes to the targets (tilt clamped when asked) and sets or eases the local rotations.</summary>
    public void LookRotation(Transform character, Transform camera)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(camera);
        var yaw = LookAxes.X * XSensitivity;
        // Dragging up (+Y) tilts the view up, which is a negative turn about +X in these axes. A
        // rotation cannot tell a tilt of 300 degrees from one of -60, so one frame tilts at most a
        // quarter turn, and a fast flick stops at the limit instead of wrapping past it.
        var pitch = Mathx.Clamp(-LookAxes.Y * YSensitivity, -MaxTiltPerFrame, MaxTiltPerFrame);
        m_CharacterTargetRot *= Mathx.FromEuler(0f, yaw, 0f);
        m_CameraTargetRot *= Mathx.FromEuler(pitch, 0f, 0f);
        if (clampVerticalRotation)
        {
            m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot, MinimumX, MaximumX);
        }
        if (smooth)
        {
            var t = Mathx.Clamp01(smoothTime * Time.DeltaTime);
            character.LocalRotation = Quaternion.Slerp(character.LocalRotation, m_CharacterTargetRot, t);
            camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, m_CameraTargetRot, t);
        }
        else
        {
            character.LocalRotation = m_CharacterTargetRot;
            camera.LocalRotation = m_CameraTargetRot;
        }
        UpdateCursorLock();
    }

    /// <summary>Sets lockCursor; false also frees and shows the pointer.</summary>
    public void SetCursorLock(bool value)
    {
        lockCursor = value;
        if (!lockCursor)
        {
            PointerLock.Apply(false);
        }
    }

    /// <summary>Escape frees the pointer; a press on the look area (which locks it) locks it again.</summary>
    public void UpdateCursorLock()
    {
        if (!lockCursor)
        {
            return;
        }
        if (VirtualInput.State is not { } state)
        {
            return;
        }
        if (state.GetKeyDown(Key.Escape))
        {
            m_cursorIsLocked = false;
        }
        else if (state.GetMouseButtonDown(MouseButton.Left) && state.CursorLock == CursorLockMode.Locked)
        {
            m_cursorIsLocked = true;
        }
        PointerLock.Apply(m_cursorIsLocked);
    }

    /// <summary>The tilt of a rotation about X, limited to [min, max] degrees.</summary>
    public static Quaternion ClampRotationAroundXAxis(Quaternion q, float min, float max)
    {
        if (MathF.Abs(q.W) < 1e-9f)
        {
            return q;
        }
        q.X /= q.W;
        q.Y /= q.W;
        q.Z /= q.W;
        q.W = 1f;
        var angle = 2f * Mathx.Rad2Deg * MathF.Atan(q.X);
        angle = Mathx.Clamp(angle, min, max);
        q.X = MathF.Tan(0.5f * Mathx.Deg2Rad * angle);
        return Quaternion.Normalize(q);
    }
}
