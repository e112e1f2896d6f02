// The school's rooms and doorways for drawing: every stop of every route lies in a room, each doorway
// one can see through joins the rooms on its two sides, and a door's doorway is shut until the door
// swings open.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Animation;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.School;

public class SchoolVisibilityTests
{
    [Fact]
    public void EveryStopOfEveryRouteIsInARoomAtEyeHeight()
    {
        using var school = new LoadedSchool();
        var rooms = Rooms(school);
        foreach (var stop in SchoolPlan.Routes.SelectMany(r => r.Stops))
        {
            var eye = stop with { Y = 1.6f };
            Assert.True(rooms.Any(r => LoadedSchool.Inside(r.WorldBounds, eye)), $"{eye} is in no room.");
        }
    }

    public static TheoryData<string, string, string, bool> Doorways() => new()
    {
        // Doorway, the rooms on its sides, and whether it starts open.
        { "Puerta1Obj", "Pasillo", "Salon1", false },
        { "Puerta12Obj", "PasilloTrasero", "Garaje", false },
        { "PasoHall", "Hall", "Pasillo", true },
        { "PasoOficina", "Oficina", "Hall", true },
        { "Tablas", "Pasillo", "PasoTrasero", true },
        { "Reja", "Pasillo", "CeldaConserje", true },
    };

    [Theory]
    [MemberData(nameof(Doorways))]
    public void ADoorwayJoinsTheRoomsOnItsSides(string doorway, string roomA, string roomB, bool open)
    {
        using var school = new LoadedSchool();
        var portal = PortalAt(school, SchoolPlan.Doorway(doorway).Opening);

        Assert.NotNull(portal);
        var joined = new[] { portal.RoomA!, portal.RoomB! }.Select(r => RoomName(r)).Order().ToArray();
        Assert.Equal(new[] { roomA, roomB }.Order().ToArray(), joined);
        Assert.Equal(open, portal.IsOpen);
    }

    [Fact]
    public void ALockedDoorJoinsNothingAndAClassroomDoorOpensItsDoorwayAsItSwings()
    {
        using var school = new LoadedSchool();
        Assert.Null(PortalAt(school, SchoolPlan.Doorway("Puerta13Obj").Opening));

        var door = SchoolPlan.Doorway("Puerta2Obj");
        var portal = PortalAt(school, door.Opening)!;
        Assert.False(portal.IsOpen);
        school.One(door.DoorName!).GetComponent<Animator>()!.SetBool(door.OpenParameter!, true);
        school.Host.Run(1.5f);
        Assert.True(portal.IsOpen);
    }

    private static List<VisibilityRoom> Rooms(LoadedSchool school)
        => school.All.SelectMany(o => o.GetComponents<VisibilityRoom>()).ToList();

    private static Portal? PortalAt(LoadedSchool school, Opening opening)
    {
        var middle = opening.Position + new Vector3(0f, 1f, 0f);
        return school.All.SelectMany(o => o.GetComponents<Portal>()).FirstOrDefault(p => LoadedSchool.Inside(p.WorldBounds, middle));
    }

    /// <summary>The plan's room whose middle the box holds.</summary>
    private static string RoomName(VisibilityRoom room)
        => SchoolPlan.RoomList.Single(r => LoadedSchool.Inside(room.WorldBounds, r.Center + new Vector3(0f, 1f, 0f))).Name;
}
