// The words a player types for a quick start and the configuration numbers they stand for, in the
// order they are listed to the player.
using System.Globalization;
using Redod.Game.Shared;

namespace Redod.Game.Flow;

public static class QuickStartOptions
{
    /// <summary>--play: the scenario number.</summary>
    public static IReadOnlyList<(string Word, int Value)> Play { get; } = [("school", 0), ("castle", 1)];

    /// <summary>--enemy: the school's enemy number.</summary>
    public static IReadOnlyList<(string Word, int Value)> Enemy { get; } = [("redod", 0), ("teacher", 1), ("none", 2)];

    /// <summary>--lang: the language number.</summary>
    public static IReadOnlyList<(string Word, int Value)> Lang { get; } = [("en", 0), ("es", 1)];

    /// <summary>--lives: the difficulty number giving that many lives, from the difficulty table ("5", "3", "1", "infinite").</summary>
    public static IReadOnlyList<(string Word, int Value)> Lives { get; } =
        [.. DifficultyLives.Table.Select(r => (r.Lives?.ToString(CultureInfo.InvariantCulture) ?? "infinite", r.Difficulty))];

    /// <summary>The number a word stands for in a table, or null when the word is not one of its choices.</summary>
    public static int? Lookup(IReadOnlyList<(string Word, int Value)> table, string? word)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var (w, v) in table)
        {
            if (string.Equals(w, word, StringComparison.Ordinal))
            {
                return v;
            }
        }
        return null;
    }

    /// <summary>The choices as the player reads them: "school|castle".</summary>
    public static string Choices(IReadOnlyList<(string Word, int Value)> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return string.Join('|', table.Select(r => r.Word));
    }
}
