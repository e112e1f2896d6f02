// The school's geometry against its plan: rooms do not overlap, every room has its floor and walls,
// nothing solid stands in a doorway, each door fills its opening, and every point and spot the game
// uses stands on a floor inside the building rather than in a wall or in the void.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.School;

/// <summary>
/// Checks the school twice over: two tests read the plan in SchoolPlan alone, and the rest build a
/// LoadedSchool and compare its objects and collider boxes with that plan. Each test that needs the
/// built level makes its own and disposes of it, so no state passes between tests and their order
/// is free. Rooms and doorways are measured on X and Z, with the floor surface at Y = 0. Passage
/// turns a doorway's opening into the box a walker needs, and StandingPoints feeds names to the
/// theory on standing places.
/// </summary>
public class SchoolGeometryTests
{
    [Fact]
    public void RoomsOfThePlanDoNotOverlap()
    {
        var rooms = SchoolPlan.RoomList;
        for (var i = 0; i < rooms.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a room with itself.
            for (var j = i + 1; j < rooms.Count; j++)
            {
                var a = rooms[i];
                var b = rooms[j];
                // Two rectangles overlap when their spans cross on both axes. The 0.001 slack lets
                // neighbours share a line: if a ends at X = 5 and b starts there, 5 > 5.001 is
                // false and the pair passes.
                var overlap = a.X0 < b.X1 - 1e-3f && a.X1 > b.X0 + 1e-3f && a.Z0 < b.Z1 - 1e-3f && a.Z1 > b.Z0 + 1e-3f;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}.");
            }
        }
    }

    [Fact]
    public void EveryRoomHasAFloorCoveringItAndSolidWalls()
    {
        using var school = new LoadedSchool();
        foreach (var room in SchoolPlan.RoomList)
        {
            var floor = school.One(RoomShell.FloorPrefix + room.Name);
            Assert.Equal("Suelo", floor.Tag);
            Assert.Equal(GameLayers.Floor, floor.Layer);
            var box = LoadedSchool.WorldBox(floor.GetComponent<BoxCollider>()!);
            // The top of each floor is at zero to three decimals, which the height checks on
            // standing points below also take as given.
            Assert.Equal(0f, box.Max.Y, 3);
            // A floor may reach past its room but may not fall short of any side by more than
            // 0.001.
            Assert.True(box.Min.X <= room.X0 + 1e-3f && box.Max.X >= room.X1 - 1e-3f && box.Min.Z <= room.Z0 + 1e-3f && box.Max.Z >= room.Z1 - 1e-3f);
            // The underscore after the room's name keeps apart rooms whose names begin alike:
            // without it, the pieces of PasilloTrasero would count towards Pasillo.
            var walls = school.All.Where(o => o.Name.StartsWith($"{RoomShell.WallPrefix}{room.Name}_", StringComparison.Ordinal)).ToList();
            Assert.True(walls.Count >= 4, $"{room.Name} has {walls.Count} wall pieces.");
            Assert.All(walls, w => Assert.Equal(GameLayers.Walls, w.Layer));
            Assert.All(walls, w => Assert.False(w.GetComponent<BoxCollider>()!.IsTrigger));
        }
    }

    [Fact]
    public void NothingSolidButItsOwnFillingStandsInADoorway()
    {
        using var school = new LoadedSchool();
        // Interactive objects are skipped because a doorway's own filling may stand there. Floors
        // run under the walker, and inactive objects are not in the way.
        var blockers = school.SolidBoxes
            .Where(c => c.GameObject.Layer != GameLayers.Interactive && c.GameObject.Tag != "Suelo" && c.GameObject.ActiveInHierarchy)
            .Select(c => (c.GameObject.Name, Box: LoadedSchool.WorldBox(c)))
            .ToList();
        foreach (var doorway in SchoolPlan.Doorways)
        {
            // The clearance applies on both sides of the wall line, so the tested box is 1.2 deep
            // and also catches furniture pushed up against the doorway.
            var passage = Passage(doorway.Opening, clearance: 0.6f);
            foreach (var (name, box) in blockers)
            {
                Assert.False(LoadedSchool.Overlap(passage, box), $"{name} stands in the doorway {doorway.Name}.");
            }
        }
    }

    [Fact]
    public void EachDoorAndGateFillsItsOpening()
    {
        using var school = new LoadedSchool();
        // Openings without a door name have nothing to measure and are passed over.
        foreach (var doorway in SchoolPlan.Doorways.Where(d => d.DoorName is not null))
        {
            var leaf = LoadedSchool.WorldBox(school.Named(doorway.DoorName!)[0].GetComponent<BoxCollider>()!);
            var o = doorway.Opening;
            // The leaf is measured along the wall against From and To, and across it by its centre
            // against Line, so the axes swap with the direction of the wall.
            var (from, to) = o.Axis == WallAxis.AlongX ? (leaf.Min.X, leaf.Max.X) : (leaf.Min.Z, leaf.Max.Z);
            var across = o.Axis == WallAxis.AlongX ? leaf.Center.Z : leaf.Center.X;
            Assert.InRange(from, o.From - 0.05f, o.From + 0.05f);
            Assert.InRange(to, o.To - 0.05f, o.To + 0.05f);
            Assert.InRange(across, o.Line - 0.05f, o.Line + 0.05f);
            // This is a lower bound: a leaf may rise above the opening, but may stop at most 0.05
            // short of its top.
            Assert.True(leaf.Max.Y >= o.Height - 0.05f, $"{doorway.Name} leaves a gap above it.");
        }
        var boards = SchoolNames.Boards.Select(n => LoadedSchool.WorldBox(school.One(n).GetComponent<BoxCollider>()!)).ToList();
        var boarded = SchoolPlan.Doorway("Tablas").Opening;
        // The boards are compared on X, so this relies on the Tablas opening running along X. They
        // must pass both ends, unlike a door leaf, which fits between them.
        Assert.All(boards, b => Assert.True(b.Min.X < boarded.From && b.Max.X > boarded.To, "A board must span the whole opening."));
    }

    /// <summary>
    /// Gathers by name the points that must be fit to stand on, so each one is a test case of its
    /// own and a failure names the point. A point added to one of these lists is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> StandingPoints()
    {
        var data = new TheoryData<string>();
        foreach (var name in SchoolPlan.PatrolPoints.Select(p => p.Name)
            .Concat(SchoolNames.NoisyDoors.Select(d => d.Point))
            .Concat(SchoolNames.Cameras.Select(c => c.CheckPoint))
            .Concat(SchoolNames.ChildSpawns).Concat(SchoolNames.SafePoints)
            .Concat(["posh", "ppM"]))
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StandingPoints))]
    public void APointSomeoneStandsOnLiesOnTheFloorInsideARoomWithHeadroom(string name)
    {
        using var school = new LoadedSchool();
        var p = school.One(name).Transform.Position;
        Assert.NotNull(SchoolPlan.RoomAt(p));
        // The probe starts 0.05 above the point so that it does not begin level with the floor it
        // looks for. A missing floor becomes NaN, which equals no number and so fails the
        // assertion.
        Assert.Equal(0f, school.FloorBelow(p + new Vector3(0f, 0.05f, 0f)) ?? float.NaN, 2);
        Assert.InRange(p.Y, -0.01f, 0.1f);
        foreach (var solid in school.SolidBoxes.Where(c => c.GameObject.Tag != "Suelo" && c.GameObject.ActiveInHierarchy))
        {
            var box = LoadedSchool.WorldBox(solid);
            // Samples the body at three heights instead of sweeping a volume: 0.3 catches low
            // furniture, 1 the middle, and 1.7 whatever hangs at head height.
            foreach (var h in new[] { 0.3f, 1f, 1.7f })
            {
                Assert.False(LoadedSchool.Inside(box, p + new Vector3(0f, h, 0f)), $"{name} stands inside {solid.GameObject.Name}.");
            }
        }
    }

    [Fact]
    public void PatrolPointsLieOnTheirRoutesRooms()
    {
        // Lists the rooms allowed for each patrol point. Every point in the plan needs an entry,
        // since a missing key throws in the loop below.
        var expected = new Dictionary<string, string[]>
        {
            // The loop keeps to the corridor and a room off it, never the hall where the player starts.
            ["PP1"] = ["Pasillo", "SalaMaestros"],
            ["PP2"] = ["Pasillo", "SalaMaestros"],
            ["PP3"] = ["Pasillo", "SalaMaestros"],
            ["PP4"] = ["PasilloTrasero", "PasoTrasero"],
            ["PP5"] = ["PasilloTrasero", "PasoTrasero"],
            ["PP6"] = ["PasilloTrasero", "PasoTrasero"],
            ["PP7"] = ["Patio"],
            ["PP8"] = ["Patio"],
        };
        foreach (var (name, position) in SchoolPlan.PatrolPoints)
        {
            Assert.Contains(SchoolPlan.RoomAt(position)!.Name, expected[name]);
        }
    }

    [Fact]
    public void EveryItemSpotAndTheStartAreAboveAFloorAndInsideNoWall()
    {
        using var school = new LoadedSchool();
        // Just the wall boxes are collected, so a spot that lies within a piece of furniture still
        // passes.
        var walls = school.SolidBoxes.Where(c => c.GameObject.Layer == GameLayers.Walls).Select(LoadedSchool.WorldBox).ToList();
        foreach (var name in SchoolNames.ItemSpots.Append("posInicial"))
        {
            var p = school.One(name).Transform.Position;
            // Any floor below will do, at whatever depth, because items may lie well above the
            // ground; standing points are held to the floor's own height instead.
            Assert.True(school.FloorBelow(p) is not null, $"{name} has no floor under it.");
            Assert.NotNull(SchoolPlan.RoomAt(p));
            Assert.DoesNotContain(walls, w => LoadedSchool.Inside(w, p));
        }
    }

    [Fact]
    public void TheLevelKeepsItsLightCountModestAndLitLampsGlow()
    {
        using var school = new LoadedSchool();
        var lights = school.All.SelectMany(o => o.GetComponents<Light>()).ToList();
        // The lower bound catches a level built without its lamps, the upper one a level with too
        // many lights to draw.
        Assert.InRange(lights.Count, 10, 32);
        foreach (var lamp in school.All.Where(o => o.Name == "LamparaEncendida"))
        {
            // A lit lamp needs both parts: a light that falls on the room and at least one
            // emissive renderer, so that the lamp itself looks lit.
            Assert.NotNull(lamp.GetComponentInChildren<Light>());
            Assert.Contains(lamp.GetComponentsInChildren<MeshRenderer>(), r => r.Emissive);
        }
        Assert.True(RenderSettings.Fog);
    }

    [Fact]
    public void StaticGeometryIsMarkedStaticSoItBatches()
    {
        using var school = new LoadedSchool();
        var renderers = school.All.SelectMany(o => o.GetComponents<MeshRenderer>()).ToList();
        // Walls and floors are picked by the name prefixes RoomShell gives them, so a renderer on
        // a child with another name is not held to this rule.
        var structure = renderers.Where(r => r.GameObject.Name.StartsWith(RoomShell.WallPrefix, StringComparison.Ordinal) || r.GameObject.Name.StartsWith(RoomShell.FloorPrefix, StringComparison.Ordinal));
        Assert.All(structure, r => Assert.True(r.IsStatic));
        var moving = renderers.Count(r => !r.IsStatic);
        // The cap covers every renderer not marked static, whatever it belongs to, so new props
        // count against it unless they are marked static.
        Assert.True(moving < 700, $"{moving} renderers are drawn one by one.");
    }

    /// <summary>The space a person walks through a doorway: its width, head height, and some depth either side.</summary>
    private static BoundingBox Passage(Opening o, float clearance)
    {
        // Head height is capped at 2: an opening 2.4 high gives a top of 1.95, and one 1.8 high
        // gives 1.75. The 0.05 taken off keeps a lintel that just touches the opening from
        // counting as a blocker.
        var top = MathF.Min(o.Height, 2f) - 0.05f;
        // The box is trimmed by 0.12 at each jamb and starts 0.05 above the floor, so that frames
        // and thresholds do not count. An opening from 2 to 3 is tested from 2.12 to 2.88.
        return o.Axis == WallAxis.AlongX
            ? new BoundingBox(new Vector3(o.From + 0.12f, 0.05f, o.Line - clearance), new Vector3(o.To - 0.12f, top, o.Line + clearance))
            : new BoundingBox(new Vector3(o.Line - clearance, 0.05f, o.From + 0.12f), new Vector3(o.Line + clearance, top, o.To - 0.12f));
    }
}
