// The first-person control switch: turns the player's controller (movement and look) on or off.
// It does not touch the player's life flags or the camera.
using System.Collections;
using Redod.Engine.Core;
using Redod.Game.Shared;

namespace Redod.Game.Players;

public sealed class FPSPlayer : Component, IPlayerControl
{
    /// <summary>The player's transform, which carries the FirstPersonController.</summary>
    public Transform Player = null!;

    /// <summary>The last value given to ATCPlayer.</summary>
    public bool activo;

    /// <summary>Enables or disables the FirstPersonController on Player and stores opc in activo.</summary>
    public void ATCPlayer(bool opc)
    {
        activo = opc;
        var controller = Player?.GetComponent<FirstPersonController>();
        if (controller is null)
        {
            Log.WarnOnce("fpsplayer:nocontroller", $"{Name}: the player has no FirstPersonController to switch.");
            return;
        }
        controller.Enabled = opc;
    }

    /// <summary>Waits seg seconds, then switches first-person control on or off through the hub's FPSPlayer.</summary>
    public static IEnumerator SwitchControlAfter(bool opc, float seg)
    {
        yield return new WaitForSeconds(seg);
        SwitchControl(opc);
    }

    /// <summary>Switches first-person control on or off now through the hub's FPSPlayer.</summary>
    public static void SwitchControl(bool opc) => Hub.Get<FPSPlayer>()?.ATCPlayer(opc);
}
