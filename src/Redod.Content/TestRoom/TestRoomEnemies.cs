// Redod in the test room: three patrol points around the room's obstacles and the rabbit at the first,
// so a player can watch it patrol, hide from it in the locker, and be chased. After a kill the room's
// own respawn puts a fresh rabbit back at the first point, as the school's world rules would.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game;
using Redod.Game.Flow;

namespace Redod.Content.TestRoom;

public static class TestRoomEnemies
{
    /// <summary>The loop "PP1" → "PP2" → "PP3": the south-west corner, the north-west corner, the north-east side.</summary>
    public static readonly (string Name, Vector3 At)[] Points =
    [
        ("PP1", new Vector3(-4f, 0f, 3f)),
        ("PP2", new Vector3(-4.5f, 0f, 14.5f)),
        ("PP3", new Vector3(3.5f, 0f, 14f)),
    ];

    /// <summary>The object whose component puts a fresh rabbit back after a death.</summary>
    public const string KeeperName = "Conejera";

    public static void Build(Transform room)
    {
        BuildHub();
        new GameObject(KeeperName).AddComponent<RabbitHutch>();
        foreach (var (name, at) in Points)
        {
            var point = new GameObject(name) { Tag = Tags.PuntoPatrullaje, Layer = GameLayers.Volumes };
            point.Transform.SetParent(room, worldPositionStays: false);
            point.Transform.Position = at;
            point.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1f, 2f, 1f), IsTrigger = true });
        }
        SpawnRabbit();
    }

    /// <summary>
    /// A small hub for the room: the configuration (Redod is the enemy) and the sound effects the rabbit
    /// and the player play through it. The room has no world rules, so a death is the room's own affair.
    /// </summary>
    private static void BuildHub()
    {
        var hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
        hub.AddComponent<GameConf>().enemigo = 0;
        PresentationBuilder.Build(hub);
    }

    /// <summary>Removes every rabbit and puts a new one at the first point, facing into the room.</summary>
    internal static void Respawn()
    {
        foreach (var rabbit in GameObject.FindGameObjectsWithTag(Tags.Conejo))
        {
            GameObject.Destroy(rabbit);
        }
        SpawnRabbit();
    }

    private static void SpawnRabbit()
        => RedodRabbit.Template.Instantiate(Points[0].At + new Vector3(0.3f, 0f, 0f), Mathx.FromEuler(0f, 0f, 0f));
}

/// <summary>Puts a fresh rabbit back at the first point when the room's respawn asks for one.</summary>
public sealed class RabbitHutch : Component
{
    public void Restock() => TestRoomEnemies.Respawn();
}
