// Turns a figure's head towards the player on top of whatever its animator poses: the children
// follow the player with their eyes as the player comes near. The turn eases in and is held within
// what a neck can do; it is laid on after the animator has written the head's pose for the frame.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Players;

namespace Redod.Content.Characters;

public sealed class WatchingHead : Component
{
    /// <summary>The head bone to turn.</summary>
    public Transform? head;

    /// <summary>How far the head turns to either side, and up or down, in degrees.</summary>
    public float maxYaw = 70f;

    public float maxPitch = 35f;

    /// <summary>How quickly the turn catches up, per second.</summary>
    public float ease = 4f;

    /// <summary>Beyond this many metres the child does not notice the player.</summary>
    public float notice = 8f;

    private float yaw;
    private float pitch;

    protected override void LateUpdate()
    {
        if (head?.Parent is not { } neck || Time.DeltaTime <= 0f)
        {
            return;
        }
        var (wantYaw, wantPitch) = Wanted(neck);
        var k = 1f - MathF.Exp(-ease * Time.DeltaTime);
        yaw += (wantYaw - yaw) * k;
        pitch += (wantPitch - pitch) * k;
        head.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * (MathF.PI / 180f), pitch * (MathF.PI / 180f), 0f) * head.LocalRotation;
    }

    /// <summary>The turn that faces the player's eyes from the neck, in the neck's own frame.</summary>
    private (float Yaw, float Pitch) Wanted(Transform neck)
    {
        if (PlayerManager.instance?.player is not { } player)
        {
            return (0f, 0f);
        }
        var eyes = player.Transform.Position + new Vector3(0f, 1.6f, 0f);
        var toward = eyes - head!.Position;
        if (toward.LengthSquared() > notice * notice)
        {
            return (0f, 0f);
        }
        var local = neck.InverseTransformDirection(toward);
        var turn = MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        var rise = MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length()) * (180f / MathF.PI);
        return (Math.Clamp(turn, -maxYaw, maxYaw), Math.Clamp(-rise, -maxPitch, maxPitch));
    }
}
