// Where the school's random items may land: for each item, the range of candidate positions drawn
// (lower bound in, upper bound out) and which positions sit inside a drawer that then carries it.
namespace Redod.Game.Flow;

public static class SchoolPlacement
{
    /// <summary>One item's rule: its index in llaves, its draw range and the drawer of each drawer position.</summary>
    public sealed record PlacementRule(int Item, int From, int To, IReadOnlyDictionary<int, int> Drawers)
    {
        /// <summary>Index into cajones of the drawer at this position, or null when the spot is not in a drawer.</summary>
        public int? DrawerOf(int posicion) => Drawers.TryGetValue(posicion, out var c) ? c : null;
    }

    /// <summary>The CH key: positions 0 to 3; 2 and 3 are inside drawers 0 and 1.</summary>
    public static PlacementRule LlaveCH { get; } = new(0, 0, 4, new Dictionary<int, int> { [2] = 0, [3] = 1 });

    /// <summary>The shelf key: positions 19 to 21, inside drawers 12, 13 and 14.</summary>
    public static PlacementRule StoreroomKey { get; } = new(1, 19, 22, new Dictionary<int, int> { [19] = 12, [20] = 13, [21] = 14 });

    /// <summary>The S3 key: positions 13 and 14, inside drawers 9 and 10.</summary>
    public static PlacementRule ClassroomThreeKey { get; } = new(2, 13, 15, new Dictionary<int, int> { [13] = 9, [14] = 10 });

    /// <summary>The lever: positions 9 to 11, none in a drawer.</summary>
    public static PlacementRule Lever { get; } = new(3, 9, 12, new Dictionary<int, int>());

    /// <summary>The four rules in the order the start-up applies them.</summary>
    public static IReadOnlyList<PlacementRule> Rules { get; } = [LlaveCH, StoreroomKey, ClassroomThreeKey, Lever];

    /// <summary>The notice groups A, B and C as draw ranges over anuncios (indices 2 and 6 never come up).</summary>
    public static IReadOnlyList<(int From, int To)> NoticeGroups { get; } = [(0, 2), (3, 6), (7, 9)];
}
