// The player: the object tagged "Player" (inactive until a level starts) with its camera holder and
// camera, the one-instance PlayerManager the enemies take it from, and the temporary floor under it.
// The player's own engineer fills in the body, controller, buttons' targets and tuning here.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Content.Props;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public static class PlayerRigBuilder
{
    public const string PlayerName = "Player";
    public const string PisoPerName = "PisoPer";
    public const string MainCameraName = "MainCamera";

    public static void Build(BootParts parts)
    {
        var player = new GameObject(PlayerName) { Tag = Tags.Player };
        player.Transform.Position = SchoolPoints.Inicio;
        player.Transform.Rotation = Mathx.FromEuler(0f, SchoolPoints.InicioYaw, 0f);
        player.AddComponent<FirstPersonController>();
        player.AddComponent<Player>();
        var holder = Kit.Node(ObjectNames.CamHolder, player.Transform, new Vector3(0f, 0.6f, 0f));
        holder.Tag = Tags.CamHolder;
        holder.AddComponent<CamHolder>();
        var eye = Kit.Node(MainCameraName, holder.Transform, Vector3.Zero);
        eye.Tag = Tags.MainCamera;
        eye.AddComponent<Camera>();
        eye.AddComponent<Camara>().gm = parts.Hub;
        player.SetActive(false);
        parts.Player = player;

        new GameObject(nameof(PlayerManager)).AddComponent<PlayerManager>().player = player;
        parts.PisoPer = TemporaryFloor();
    }

    /// <summary>A floor slab just under the start point, so the player stands before the level's floor exists.</summary>
    private static GameObject TemporaryFloor()
    {
        return Primitives.Floor(PisoPerName, SchoolPoints.Inicio - new Vector3(0f, 1f, 0f), new Vector2(3f, 3f), new Color(0.2f, 0.2f, 0.22f));
    }
}
