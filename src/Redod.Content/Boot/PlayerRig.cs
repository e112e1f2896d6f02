// What the player's rig builder made, for the interface builder and the scenes to wire against.
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public sealed record PlayerRig(
    GameObject Player,
    GameObject Body,
    GameObject Holder,
    GameObject Eye,
    CharacterController Character,
    FirstPersonController Controller,
    Control Control,
    Player State,
    Camara Camara,
    Camera Camera)
{
    /// <summary>The parts of a rig the builder made, found again from its player object.</summary>
    public static PlayerRig Of(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var body = player.Transform.Find(PlayerRigBuilder.PlayerColName)!.GameObject;
        var holder = player.Transform.Find(Game.ObjectNames.CamHolder)!.GameObject;
        var eye = holder.Transform.Find(PlayerRigBuilder.MainCameraName)!.GameObject;
        return new PlayerRig(
            player, body, holder, eye,
            player.GetComponent<CharacterController>()!,
            player.GetComponent<FirstPersonController>()!,
            player.GetComponent<Control>()!,
            player.GetComponent<Player>()!,
            eye.GetComponent<Camara>()!,
            eye.GetComponent<Camera>()!);
    }
}
