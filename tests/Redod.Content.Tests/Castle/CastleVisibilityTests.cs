// The castle's rooms and doorways for drawing: each stretch is a room holding every checkpoint and
// every point of the render walk at eye height, each stretch door joins the two stretches on its
// sides, and a door's portal is shut until the door swings open.
using System.Numerics;
using Redod.Content.Scenes.RedodPlace;
using Redod.Content.Tests.School;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.Castle;

/// <summary>
/// Checks the castle's visibility data against the positions that CastlePlan and CastleViews list.
/// xUnit builds a new instance for each test, so each one loads the castle into its own headless
/// host and disposes of it afterwards. The tests collect rooms and portals from that host's world,
/// then look up by position which of them hold a given point.
/// </summary>
public sealed class CastleVisibilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CastleVisibilityTests()
    {
        host.World.SceneManager.Register(RedodPlaceScene.Name, RedodPlaceScene.BuildIndex, RedodPlaceScene.BuildStill);
        // The scene is loaded by the name registered just above. The full name is needed because
        // plain Scenes would resolve to the namespace Redod.Content.Scenes here.
        Redod.Engine.Core.Scenes.Load(RedodPlaceScene.Name, additive: true);
    }

    public void Dispose() => host.Dispose();

    private List<VisibilityRoom> Rooms => host.World.AllObjects.SelectMany(o => o.GetComponents<VisibilityRoom>()).ToList();

    private List<Portal> Portals => host.World.AllObjects.SelectMany(o => o.GetComponents<Portal>()).ToList();

    [Fact]
    public void ThereIsOneRoomPerStretchAndOnePortalPerStretchDoor()
    {
        Assert.Equal(CastlePlan.Stretches.Count, Rooms.Count);
        Assert.Equal(CastlePlan.DoorNames.Count, Portals.Count);
    }

    [Fact]
    public void EveryCheckpointAndEveryPointOfTheRenderWalkIsInExactlyOneRoom()
    {
        var eyes = CastlePlan.Checkpoints.Select(c => c with { Y = 1.6f }).Concat(CastleViews.WalkPath).Concat(CastleViews.All.Select(v => v.Eye));
        foreach (var eye in eyes)
        {
            // Fails on two rooms as well as on none, so rooms may not overlap at an eye point.
            Assert.Single(Rooms, r => LoadedSchool.Inside(r.WorldBounds, eye));
        }
    }

    [Fact]
    public void EachStretchDoorJoinsTheStretchesOnItsSidesAndOpensAsItsDoorSwings()
    {
        var rooms = Rooms;
        for (var i = 0; i < CastlePlan.DoorAt.Count; i++)
        {
            var at = CastlePlan.DoorAt[i];
            var portal = Assert.Single(Portals, p => LoadedSchool.Inside(p.WorldBounds, at + new Vector3(0f, 1f, 0f)));
            // The doors are passed towards negative Z: one metre to the +Z side lies the stretch
            // before, one metre to the -Z side the stretch after.
            var before = Assert.Single(rooms, r => LoadedSchool.Inside(r.WorldBounds, at + new Vector3(0f, 1f, 1f)));
            var after = Assert.Single(rooms, r => LoadedSchool.Inside(r.WorldBounds, at + new Vector3(0f, 1f, -1f)));
            // Compared as sets, so either room may be RoomA.
            Assert.Equal(new HashSet<VisibilityRoom> { before, after }, new HashSet<VisibilityRoom> { portal.RoomA!, portal.RoomB! });
            Assert.False(portal.IsOpen);
        }
        var door = GameObject.Find(CastlePlan.DoorNames[0])!;
        door.GetComponent<Animator>()!.SetBool("Puerta1", true);
        host.Run(1.5f);
        // Found by its leaf, which ties the portal to the very door that was swung.
        Assert.True(Portals.Single(p => p.Leaf == door.Transform).IsOpen);
    }
}
