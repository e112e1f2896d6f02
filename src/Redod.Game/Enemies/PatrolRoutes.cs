// The routes an enemy walks, as a table of the patrol point it last entered and the point it heads
// for next, with the stop there. The school's rows make a loop (PP1–PP3), a line walked back and forth
// (PP4–PP6, "returning" telling the two ways through PP5 apart) and a shuttle (PP7–PP8); the Teacher
// walks the line into her shuttle; the castle adds its shuttles between two points. A name no row knows
// leaves the route as it is.
namespace Redod.Game.Enemies;

public sealed class PatrolRoutes
{
    /// <summary>The school's routes.</summary>
    public static readonly PatrolRoutes School = new(
    [
        new("PP1", "PP2", 5),
        new("PP2", "PP3", 5),
        new("PP3", "PP1", 5),
        new("PP4", "PP5", 5, SetsReturning: false),
        new("PP5", "PP4", 5, WhenReturning: true),
        new("PP5", "PP6", 5, WhenReturning: false),
        new("PP6", "PP5", 5, SetsReturning: true),
        new("PP7", "PP8", 4),
        new("PP8", "PP7", 4),
    ]);

    /// <summary>
    /// The Teacher's: the loop and the line as the school's, except that the line turns at "PP5" on the
    /// way back towards "PP7", and "PP8" leads back to "PP5". "PP7" is switched off while she walks from
    /// "PP8" to "PP5", so it is not met on the way, and on again before it is chosen (only active points
    /// can be found by name).
    /// </summary>
    public static readonly PatrolRoutes Teacher = new(
    [
        new("PP1", "PP2", 5),
        new("PP2", "PP3", 5),
        new("PP3", "PP1", 5),
        new("PP4", "PP5", 5, SetsReturning: false),
        new("PP5", ObjectNames.PP7, 5, WhenReturning: true),
        new("PP5", "PP6", 5, WhenReturning: false, ShowsSwitchedPoint: true),
        new("PP6", "PP5", 5, SetsReturning: true),
        new(ObjectNames.PP7, "PP8", 4, SetsReturning: false),
        new("PP8", "PP5", 4, ShowsSwitchedPoint: false),
    ]);

    /// <summary>The school's routes and the castle's shuttles, 6 seconds at each end.</summary>
    public static readonly PatrolRoutes Castle = new(
    [
        .. School.rows,
        .. Shuttle("PT_01", "PT_03"),
        .. Shuttle("PT_05", "PT_07"),
        .. Shuttle("PT_06", "PT_08"),
        .. Shuttle("PT_09", "PT_10"),
    ]);

    private readonly RouteRow[] rows;

    private PatrolRoutes(RouteRow[] rows) => this.rows = rows;

    /// <summary>The row for leaving <paramref name="point"/> walking the way <paramref name="returning"/> says; false when no row knows the point.</summary>
    public bool TryNext(string point, bool returning, out RouteRow row)
    {
        foreach (var candidate in rows)
        {
            if (candidate.From == point && (candidate.WhenReturning is not bool way || way == returning))
            {
                row = candidate;
                return true;
            }
        }
        row = default;
        return false;
    }

    private static RouteRow[] Shuttle(string a, string b) => [new(a, b, 6), new(b, a, 6)];
}

/// <summary>
/// One way on from a patrol point: the point named <paramref name="From"/> leads to <paramref name="To"/>
/// after a stop of <paramref name="Wait"/> seconds. <paramref name="WhenReturning"/> limits the row to one
/// way along a line, <paramref name="SetsReturning"/> turns the walker round, and
/// <paramref name="ShowsSwitchedPoint"/> switches the enemy's switched point on or off.
/// </summary>
public readonly record struct RouteRow(
    string From, string To, int Wait, bool? WhenReturning = null, bool? SetsReturning = null, bool? ShowsSwitchedPoint = null);
