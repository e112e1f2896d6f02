// Every route of the level plan can be walked from the hall once the doors, boards or gate it needs
// are open, and a closed door does shut its room: checked on a walking grid of the built level.
using System.Numerics;
using Redod.Content.Scenes.Escuela;
using Xunit;

namespace Redod.Content.Tests.School;

/// <summary>
/// Tests the level's routes by flood over a WalkGrid laid on the built school, starting from the
/// player's start point. The names given to the grid are the doors, boards and gates it treats as
/// open; no animator is run. One theory opens everything a route needs and expects each stop to be
/// reached, and the other keeps one of them shut and expects stops to be cut off.
/// </summary>
public class SchoolRouteTests
{
    /// <summary>
    /// The grid's corners on the ground, with the vector's Y holding the world's Z. Stops must lie
    /// inside them, so a level that grows past these needs wider bounds.
    /// </summary>
    private static readonly Vector2 Min = new(-37f, -15f);
    private static readonly Vector2 Max = new(65f, 28f);

    public static TheoryData<string> RouteNames()
    {
        var data = new TheoryData<string>();
        foreach (var route in SchoolPlan.Routes)
        {
            data.Add(route.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RouteNames))]
    public void ARouteIsWalkableFromTheHallWithItsDoorsOpen(string name)
    {
        using var school = new LoadedSchool();
        var route = SchoolPlan.Routes.Single(r => r.Name == name);
        var grid = new WalkGrid(school, Min, Max, route.Opens.ToHashSet());
        var start = school.One("posInicial").Transform.Position with { Y = 0f };
        var reach = grid.Reach(start);
        Assert.NotEmpty(reach);
        foreach (var stop in route.Stops)
        {
            // Walkability is checked first, so a stop in a wall is reported as such and not as one
            // that cannot be reached.
            Assert.True(grid.IsWalkable(stop), $"{name}: {stop} is not walkable floor.");
            Assert.True(reach.Contains(grid.Index(stop)!.Value), $"{name}: {stop} cannot be reached from the hall.");
        }
    }

    [Theory]
    [InlineData("Aulas", "Puerta3Obj", 1)]
    [InlineData("PasilloTrasero", "Tabla3", 2)]
    [InlineData("CeldaConserje", "Reja", 1)]
    [InlineData("Garaje", "Puerta12Obj", 1)]
    [InlineData("Patio", "Puerta18Obj", 1)]
    public void AClosedDoorBoardOrGateShutsTheWay(string routeName, string keptClosed, int stopsBeyond)
    {
        using var school = new LoadedSchool();
        var route = SchoolPlan.Routes.Single(r => r.Name == routeName);
        // Everything the route needs is opened but for the one named, so any stop lost is lost to
        // that one. Tabla3 shows that a single board left in place still bars the way.
        var grid = new WalkGrid(school, Min, Max, route.Opens.Where(o => o != keptClosed).ToHashSet());
        var reach = grid.Reach(school.One("posInicial").Transform.Position with { Y = 0f });
        var unreachable = route.Stops.Count(s => !reach.Contains(grid.Index(s)!.Value));
        // The count is a minimum and does not say which stops are lost, so stops added beyond the
        // barrier leave the rows valid.
        Assert.True(unreachable >= stopsBeyond, $"With {keptClosed} shut, only {unreachable} stops of {routeName} are cut off.");
    }
}
