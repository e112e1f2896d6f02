// A level's last line against a body that slipped through its floor: whenever the player's body
// stands on something above the floor line, that spot is remembered; a body found below the line is
// put back there at once, and the log says so. It acts only in the level that carries it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Players;

public sealed class FloorGuard : Component
{
    /// <summary>The height under which the body's centre has left the level (set in the scene).</summary>
    public float limit;

    private GameObject? player;
    private CharacterController? body;
    private Vector3 lastStood;
    private bool stood;

    /// <summary>Where the body last stood on the level's floor, if it has stood yet.</summary>
    public Vector3? LastStood => stood ? lastStood : null;

    protected override void LateUpdate()
    {
        player ??= PlayerManager.instance?.player;
        body ??= player?.GetComponent<CharacterController>();
        if (player is null || body is null || !player.ActiveInHierarchy)
        {
            return;
        }
        var position = player.Transform.Position;
        if (position.Y >= limit)
        {
            if (body.IsGrounded)
            {
                lastStood = position;
                stood = true;
            }
            return;
        }
        if (!stood)
        {
            return;
        }
        Log.Warn($"The player fell below the floor of {GameObject.Scene.Name} at {position}; put back at {lastStood}.");
        player.Transform.Position = lastStood;
    }
}
