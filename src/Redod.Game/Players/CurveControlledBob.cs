// The walking head bob: the camera's local position swings sideways and up and down along a smooth
// cycle whose pace follows the distance walked (sideways once, up and down twice per two steps).
using System.Numerics;

namespace Redod.Game.Players;

public sealed class CurveControlledBob
{
    public float HorizontalBobRange = 0.05f;
    public float VerticalBobRange = 0.06f;

    /// <summary>How many vertical swings go with one sideways swing.</summary>
    public float VerticaltoHorizontalRatio = 2f;

    private float cyclePositionX;
    private float cyclePositionY;
    private float bobBaseInterval = 1f;
    private Vector3 originalCameraPosition;

    /// <summary>Starts from the camera's resting position, one cycle per <paramref name="bobBaseInterval"/> of pace.</summary>
    public void Setup(Vector3 cameraLocalPosition, float interval)
    {
        bobBaseInterval = interval > 0f ? interval : 1f;
        originalCameraPosition = cameraLocalPosition;
        cyclePositionX = 0f;
        cyclePositionY = 0f;
    }

    /// <summary>Advances the cycle by pace × dt and gives the camera's local position on it.</summary>
    public Vector3 DoHeadBob(float pace, float dt)
    {
        var x = originalCameraPosition.X + (Curve(cyclePositionX) * HorizontalBobRange);
        var y = originalCameraPosition.Y + (Curve(cyclePositionY) * VerticalBobRange);
        cyclePositionX = Wrap(cyclePositionX + (pace * dt / bobBaseInterval));
        cyclePositionY = Wrap(cyclePositionY + (pace * dt / bobBaseInterval * VerticaltoHorizontalRatio));
        return new Vector3(x, y, originalCameraPosition.Z);
    }

    /// <summary>One full swing over a cycle position of 0..2: up to 1 at 0.5, down to −1 at 1.5.</summary>
    private static float Curve(float position) => MathF.Sin(position * MathF.PI);

    private static float Wrap(float position) => position >= 2f ? position - 2f : position;
}
