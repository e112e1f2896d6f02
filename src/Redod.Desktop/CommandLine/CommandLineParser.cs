// Reads the arguments against the option table: "--name value" or "--name=value", each option once.
// It only parses; it never starts anything, so a bad command line costs nothing.
using System.Text;

namespace Redod.Desktop.CommandLine;

/// <summary>
/// Turns the argument list into either filled LaunchOptions or one error message, and Failed tells
/// which. Parse walks the arguments left to right, finds each one's row in the table and lets that
/// row write into a single shared options object. Rules that compare options run only after the
/// loop, when all values are in. The first problem ends the parse, and HelpText is built from the
/// same kind of rows.
/// </summary>
public sealed record ParseOutcome(LaunchOptions? Options, string? Error)
{
    public bool Failed => Error is not null;
}

public static class CommandLineParser
{
    public const string Program = "redod";

    public static ParseOutcome Parse(IReadOnlyList<string> args) => Parse(args, OptionTable.Rows, OptionTable.Rules);

    public static ParseOutcome Parse(IReadOnlyList<string> args, IReadOnlyList<OptionRow> rows, IReadOnlyList<Func<LaunchOptions, string?>> rules)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = SplitInline(args[i]);
            var row = Find(rows, name);
            if (row is null)
            {
                return Fail(name.StartsWith('-') ? $"unknown option {name}; see --help" : $"unexpected argument \"{args[i]}\"; see --help");
            }
            // Keyed by the row's name, so "--name=a" followed by "--name b" counts as a repeat.
            if (!seen.Add(row.Name))
            {
                return Fail($"{row.Name} is given twice");
            }
            string? value = inlineValue;
            if (row.TakesValue && value is null)
            {
                if (i + 1 >= args.Count)
                {
                    return Fail($"{row.Name} needs {row.Expected}");
                }
                // Takes the next argument whatever it looks like, even one starting with dashes,
                // and moves the index past it so it is not read as an option.
                value = args[++i];
            }
            else if (!row.TakesValue && value is not null)
            {
                return Fail($"{row.Name} takes no value");
            }
            if (!row.TryApply(options, value))
            {
                return Fail($"{row.Name} expects {row.Expected}; got \"{value}\"");
            }
        }
        // Help skips the rules, so it works beside options that conflict, but an argument that
        // failed in the loop has already returned its error.
        if (options.Help)
        {
            return new ParseOutcome(options, null);
        }
        foreach (var rule in rules)
        {
            var error = rule(options);
            if (error is not null)
            {
                return Fail(error);
            }
        }
        return new ParseOutcome(options, null);
    }

    public static string HelpText(IReadOnlyList<OptionRow> rows)
    {
        var text = new StringBuilder();
        text.AppendLine($"Usage: {Program} [options]");
        text.AppendLine("Redod, a first-person horror and escape game.");
        text.AppendLine();
        // The widest usage must be known before the first row is written, hence two passes.
        var width = 0;
        foreach (var row in rows)
        {
            width = Math.Max(width, Usage(row).Length);
        }
        foreach (var row in rows)
        {
            text.Append("  ").Append(Usage(row).PadRight(width + 2)).AppendLine(row.Help);
        }
        return text.ToString();
    }

    private static string Usage(OptionRow row) => row.TakesValue ? $"{row.Name} {row.ValueForm}" : row.Name;

    private static (string Name, string? Value) SplitInline(string arg)
    {
        // Splits at the first equals sign: "--a=b=c" gives "--a" and "b=c". "--a=" gives an empty
        // value, not null, so the next argument is not consumed. "--=x" has no name and stays
        // whole.
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static OptionRow? Find(IReadOnlyList<OptionRow> rows, string name)
    {
        foreach (var row in rows)
        {
            if (row.Name == name)
            {
                return row;
            }
        }
        return null;
    }

    private static ParseOutcome Fail(string message) => new(null, $"{Program}: {message}");
}
