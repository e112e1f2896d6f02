// A run of the real game from the quick start into the school, with a route driver at the player's
// controls and the persisted settings in a folder of its own.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Scenes.Escuela;
using Redod.Content.Tests.Boot;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Services;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public abstract class SchoolRun : LevelRun
{
    /// <summary>The enemy numbers the quick start takes.</summary>
    public const int Redod = 0;
    public const int Teacher = 1;
    public const int NoEnemy = 2;

    private readonly HashSet<string> openedDoors = new(StringComparer.Ordinal);

    protected SchoolRun(int seed = 11)
        : base(seed)
    {
    }

    public Inventario Inventory => GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Inventario>()!;

    public Eventos Rules => GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Eventos>()!;

    /// <summary>The quick start into the school with this enemy; returns once the player has control.</summary>
    protected void StartSchool(int enemy)
    {
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, enemy, 0, 1)));
        Assert.True(Host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 10f), "The player never came up.");
        // The fade from black is over at 6 s after the school starts.
        Driver.Idle(3.5f);
    }

    /// <summary>Takes an item, first opening the door of its room and the drawer the start-up may have put it in.</summary>
    public void UseItem(string name)
    {
        var item = GameObject.Find(name);
        Assert.True(item is not null, $"No active {name}.");
        OpenDoorInto(item.Transform.Position);
        var drawer = item.Transform.Parent?.GameObject;
        if (drawer is not null && drawer.Tag == Tags.Cajon)
        {
            Use(drawer.Name);
            Driver.Idle(0.8f);
        }
        Use(name, InFrontOf(item.Transform.Position));
    }

    /// <summary>
    /// Where a player stands to reach a thing: walkable floor a step from <paramref name="point"/>,
    /// towards the middle of its room, so a thing on a wall is reached from the side it faces.
    /// </summary>
    public static Vector3? InFrontOf(Vector3 point)
    {
        var room = SchoolPlan.RoomAt(point);
        var grid = NavigationWorld.Current?.Grid;
        if (room is null || grid is null)
        {
            return null;
        }
        var flat = point with { Y = 0f };
        var toMiddle = room.Center - flat;
        if (toMiddle.LengthSquared() < 1e-4f)
        {
            return null;
        }
        var heading = MathF.Atan2(toMiddle.X, toMiddle.Z);
        foreach (var distance in (float[])[Reach, 0.8f, 1.4f])
        {
            foreach (var turn in (float[])[0f, 0.5f, -0.5f, 1f, -1f])
            {
                var stand = flat + (new Vector3(MathF.Sin(heading + turn), 0f, MathF.Cos(heading + turn)) * distance);
                // Walkable floor, not the top of a desk or a cabinet.
                if (room.Contains(stand.X, stand.Z) && grid.IsPassable(stand) && grid.TryHeight(stand, out var floor) && floor < 0.2f)
                {
                    return stand;
                }
            }
        }
        return null;
    }

    /// <summary>How far in front of a thing the player stands to use it.</summary>
    private const float Reach = 1.1f;

    /// <summary>Opens the door of the room that holds <paramref name="point"/>, once, if the room has one.</summary>
    public void OpenDoorInto(Vector3 point)
    {
        var room = SchoolPlan.RoomAt(point);
        if (room is null || Corridors.Contains(room.Name))
        {
            return;
        }
        var door = SchoolPlan.Doorways.FirstOrDefault(d => d.Kind == DoorwayKind.Door && d.DoorName is not null && OnWallOf(room, d.Opening));
        if (door is not null && openedDoors.Add(door.DoorName!))
        {
            Use(door.DoorName!);
            Driver.Idle(1.2f);
        }
    }

    /// <summary>The corridors: every door opens off them, none leads into them.</summary>
    private static readonly HashSet<string> Corridors = ["Pasillo", "PasilloTrasero"];

    private static bool OnWallOf(RoomSpec room, Opening o) => o.Axis == WallAxis.AlongX
        ? (o.Line == room.Z0 || o.Line == room.Z1) && o.Center > room.X0 && o.Center < room.X1
        : (o.Line == room.X0 || o.Line == room.X1) && o.Center > room.Z0 && o.Center < room.Z1;
}
