// The one table of the lives each difficulty gives, read by the school's world rules, the castle's
// director and the quick start's --lives words: 1 five lives, 2 three, 3 one, 0 infinite (the value
// before any choice; the menu never offers it). Any other number changes nothing.
namespace Redod.Game.Shared;

public static class DifficultyLives
{
    /// <summary>Each difficulty number and its lives (null: infinite), in the order they are offered to the player.</summary>
    public static IReadOnlyList<(int Difficulty, int? Lives)> Table { get; } = [(1, 5), (2, 3), (3, 1), (0, null)];

    /// <summary>Sets the lives (or the infinite flag) the difficulty gives; unknown numbers leave both alone.</summary>
    public static void Apply(int difficulty, ref int vidas, ref bool vidaInf)
    {
        foreach (var (number, lives) in Table)
        {
            if (number != difficulty)
            {
                continue;
            }
            if (lives is { } count)
            {
                vidas = count;
            }
            else
            {
                vidaInf = true;
            }
            return;
        }
    }
}
