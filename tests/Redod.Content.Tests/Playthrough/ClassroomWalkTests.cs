// A player walks through the classrooms as a person would: straight along every gap between two rows
// of desks and along every aisle between two columns, and up to every cabinet and each of its drawers,
// in every room that has one. The body (0.35 m radius) must pass everywhere without a jump.
using System.Numerics;
using Redod.Content.Layout;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public sealed class ClassroomWalkTests : SchoolRun
{
    public static TheoryData<string> Classrooms => new() { "Salon1", "Salon2", "Salon5", "Salon11" };

    [Theory]
    [MemberData(nameof(Classrooms))]
    public void ThePlayerWalksBetweenTheDeskRowsAndColumns(string room)
    {
        StartSchool(NoEnemy);
        var r = SchoolPlan.Rooms[room];
        OpenDoorInto(r.Center);
        var desks = World.Current.AllObjects.Where(o => o.Name == "Pupitre" && o.Transform.Parent?.GameObject.Name == "Mobiliario_" + room)
            .Select(o => o.Transform.Position).ToList();
        var rows = desks.Select(d => MathF.Round(d.Z, 2)).Distinct().Order().ToList();
        var columns = desks.Select(d => MathF.Round(d.X, 2)).Distinct().Order().ToList();
        Assert.True(rows.Count >= 2 && columns.Count >= 2, $"{room} has {rows.Count} rows and {columns.Count} columns");

        // Across the room in each gap between two rows, from the teacher's side to the far wall.
        for (var i = 0; i + 1 < rows.Count; i++)
        {
            var z = (rows[i] + rows[i + 1]) / 2f;
            Walk(new Vector3(columns[0] - 0.9f, 0f, z), new Vector3(columns[^1] + 0.2f, 0f, z), $"{room}: between rows {i} and {i + 1}");
        }
        // Along each aisle between a column's chairs and the next column's desks, the whole depth of the rows.
        var chairs = World.Current.AllObjects.Where(o => o.Name == "Silla" && o.Transform.Parent?.GameObject.Name == "Pupitre" && desks.Contains(o.Transform.Parent.Position))
            .Select(o => MathF.Round(o.Transform.Position.X, 2)).Distinct().Order().ToList();
        for (var i = 0; i + 1 < columns.Count; i++)
        {
            var x = (chairs[i] + columns[i + 1]) / 2f;
            Walk(new Vector3(x, 0f, rows[0] - 0.9f), new Vector3(x, 0f, rows[^1] + 0.9f), $"{room}: aisle {i}");
        }
    }

    [Fact]
    public void ThePlayerReachesEveryCabinetAndEachOfItsDrawers()
    {
        StartSchool(NoEnemy);
        foreach (var name in SchoolNames.Drawers)
        {
            var drawer = World.Current.AllObjects.First(o => o.Name == name).Transform.Position;
            OpenDoorInto(drawer);
            var stand = InFrontOf(drawer);
            Assert.True(stand is not null, $"no floor in front of {name}");
            Assert.True(Driver.WalkTo(stand.Value, within: 0.4f, maxSeconds: 40f), $"could not reach {name}:\n{string.Join('\n', Driver.Log.TakeLast(4))}");
        }
    }

    /// <summary>Walks to <paramref name="from"/> by any way, then straight to <paramref name="to"/>.</summary>
    private void Walk(Vector3 from, Vector3 to, string what)
    {
        Assert.True(Driver.WalkTo(from, within: 0.3f, maxSeconds: 40f), $"{what}: could not get to {from}:\n{string.Join('\n', Driver.Log.TakeLast(4))}");
        Assert.True(Driver.StepInto(to, within: 0.3f, maxSeconds: 8f), $"{what}: {string.Join('\n', Driver.Log.TakeLast(2))}");
    }
}
