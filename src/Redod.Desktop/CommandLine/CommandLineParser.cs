// Reads the arguments against the option table with System.CommandLine: "--name value" or
// "--name=value", each option once. An option that takes a value never takes the next option as it
// ("--log --headless" is a missing file name, not a file called "--headless"). It only parses; it
// never starts anything, so a bad command line costs nothing.
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Redod.Desktop.CommandLine;

/// <summary>
/// Arguments become either a filled LaunchOptions or one error line, never both, and ParseOutcome
/// carries whichever it was. Parse builds a fresh command from the option rows, has the library
/// tokenise and validate the arguments, stops at the first error, then applies the given rows to a
/// new LaunchOptions and runs the cross-option rules on it. Validating and applying go through the
/// same delegate of the row, so a value that passes the check also sets its property. HelpText
/// builds the same command, so the help lists the rows that Parse accepts.
/// </summary>
public sealed record ParseOutcome(LaunchOptions? Options, string? Error)
{
    public bool Failed => Error is not null;
}

public static class CommandLineParser
{
    public const string Program = "redod";
    public const string HelpName = "--help";
    public const string Description = "Redod, a first-person horror and escape game.";

    private static readonly ParserConfiguration Configuration = new() { EnablePosixBundling = false, ResponseFileTokenReplacer = null };

    public static ParseOutcome Parse(IReadOnlyList<string> args) => Parse(args, OptionTable.Rows, OptionTable.Rules);

    public static ParseOutcome Parse(IReadOnlyList<string> args, IReadOnlyList<OptionRow> rows, IReadOnlyList<Func<LaunchOptions, string?>> rules)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(rules);
        var (command, symbols) = Build(rows);
        var result = command.Parse(args, Configuration);
        // The order picks the message: a switch with "=" and a repeated option get their own
        // wording before the library's errors are looked at. "--seed 1 --seed 2" ends as "--seed
        // is given twice".
        var error = SwitchGivenAValue(args, rows) ?? RepeatedOption(result) ?? FirstError(result);
        if (error is not null)
        {
            return Fail(error);
        }
        var options = new LaunchOptions { Help = result.Action is HelpAction };
        foreach (var (row, option) in symbols)
        {
            // An option that was not typed has no result or an implicit one; skipping both leaves
            // its property null or false, which the rules read as "not given".
            if (result.GetResult(option) is { Implicit: false } given)
            {
                // A switch has no token and passes null, which its row ignores. The returned bool
                // can be dropped because CheckValue has already accepted the value.
                row.TryApply(options, given.Tokens.Count > 0 ? given.Tokens[0].Value : null);
            }
        }
        // Help skips the rules, so "--help --at 5" shows the help instead of asking for
        // --screenshot.
        return options.Help ? new ParseOutcome(options, null) : Check(options, rules);
    }

    /// <summary>The usual help: description, usage and every option with its value and meaning.</summary>
    public static string HelpText(IReadOnlyList<OptionRow> rows)
    {
        var (command, _) = Build(rows);
        var text = new StringWriter();
        command.Parse([HelpName], Configuration).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString();
    }

    private static (Command Command, List<(OptionRow Row, Option Option)> Symbols) Build(IReadOnlyList<OptionRow> rows)
    {
        // A plain Command, because RootCommand would bring its own version option beside the
        // table's "--version" row.
        var command = new Command(Program, Description);
        command.Options.Add(new HelpOption(HelpName) { Description = "show this help and quit" });
        var symbols = new List<(OptionRow, Option)>();
        foreach (var row in rows)
        {
            var option = Symbol(row);
            command.Options.Add(option);
            symbols.Add((row, option));
        }
        return (command, symbols);
    }

    private static Option Symbol(OptionRow row)
    {
        if (!row.TakesValue)
        {
            return new Option<bool>(row.Name) { Description = row.Help, Arity = ArgumentArity.Zero };
        }
        // Zero or one, so a missing value reaches the check below and gets the option's own message.
        var option = new Option<string>(row.Name) { Description = row.Help, HelpName = row.ValueForm, Arity = ArgumentArity.ZeroOrOne };
        option.Validators.Add(given => CheckValue(row, given));
        return option;
    }

    /// <summary>
    /// Runs during the parse, once for a given option that takes a value; an error added here
    /// surfaces through FirstError.
    /// </summary>
    private static void CheckValue(OptionRow row, OptionResult given)
    {
        if (given.Tokens.Count == 0)
        {
            given.AddError($"{row.Name} needs {row.Expected}");
            return;
        }
        var value = given.Tokens[0].Value;
        // Reached by "--log=--headless", or by an unknown "--word" after the option. A single dash
        // passes on to the row, so "--seed -5" is a valid number.
        if (value.StartsWith("--", StringComparison.Ordinal))
        {
            given.AddError($"{row.Name} needs {row.Expected}, not the option {value}");
        }
        else if (!row.Accepts(value))
        {
            given.AddError($"{row.Name} expects {row.Expected}; got \"{value}\"");
        }
    }

    private static string? RepeatedOption(ParseResult result)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var token in result.Tokens)
        {
            if (token.Type == TokenType.Option && !seen.Add(token.Value))
            {
                return $"{token.Value} is given twice";
            }
        }
        return null;
    }

    // "--headless=yes" reaches the parser as the switch and a stray "yes", and "--headless=" as the
    // switch alone: both are read from the arguments as given.
    private static string? SwitchGivenAValue(IReadOnlyList<string> args, IReadOnlyList<OptionRow> rows)
    {
        foreach (var row in rows)
        {
            if (!row.TakesValue && args.Any(a => a.StartsWith(row.Name + "=", StringComparison.Ordinal)))
            {
                return $"{row.Name} takes no value";
            }
        }
        return null;
    }

    /// <summary>
    /// Directives and stray words come before the validators' messages: "--seed x junk" reports the
    /// unexpected "junk", not the bad seed. A bracketed word can be read as a directive, which is
    /// not an unmatched token, hence the separate loop.
    /// </summary>
    private static string? FirstError(ParseResult result)
    {
        foreach (var token in result.Tokens)
        {
            if (token.Type == TokenType.Directive)
            {
                return Unexpected(token.Value);
            }
        }
        if (result.UnmatchedTokens.Count > 0)
        {
            return Unmatched(result.UnmatchedTokens[0]);
        }
        return result.Errors.Count > 0 ? result.Errors[0].Message : null;
    }

    private static string Unmatched(string token)
    {
        return token.StartsWith('-') ? $"unknown option {token}; see --help" : Unexpected(token);
    }

    private static string Unexpected(string token) => $"unexpected argument \"{token}\"; see --help";

    /// <summary>
    /// The first rule that returns a message wins; later rules do not run.
    /// </summary>
    private static ParseOutcome Check(LaunchOptions options, IReadOnlyList<Func<LaunchOptions, string?>> rules)
    {
        foreach (var rule in rules)
        {
            if (rule(options) is { } error)
            {
                return Fail(error);
            }
        }
        return new ParseOutcome(options, null);
    }

    private static ParseOutcome Fail(string message) => new(null, $"{Program}: {message}");
}
