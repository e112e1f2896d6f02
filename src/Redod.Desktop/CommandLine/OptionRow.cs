// One command-line option: its name, the form of its value, a line of help and what it sets.
// The typed factories below parse and range-check the value, so a new option is one row in OptionTable.
using System.Globalization;

namespace Redod.Desktop.CommandLine;

public sealed class OptionRow
{
    private readonly Func<LaunchOptions, string?, bool> apply;

    private OptionRow(string name, string? valueForm, string expected, string help, Func<LaunchOptions, string?, bool> apply)
    {
        Name = name;
        ValueForm = valueForm;
        Expected = expected;
        Help = help;
        this.apply = apply;
    }

    /// <summary>The option as typed, "--seconds".</summary>
    public string Name { get; }

    /// <summary>The placeholder of its value ("S"), or null for a switch.</summary>
    public string? ValueForm { get; }

    /// <summary>What a valid value looks like, for the error line.</summary>
    public string Expected { get; }

    public string Help { get; }

    public bool TakesValue => ValueForm is not null;

    /// <summary>Sets the option; false when the value is not of the expected form.</summary>
    public bool TryApply(LaunchOptions options, string? value) => apply(options, value);

    /// <summary>Whether the value is of the expected form, without setting anything that matters.</summary>
    public bool Accepts(string value) => apply(new LaunchOptions(), value);

    /// <summary>A switch with no value.</summary>
    public static OptionRow Flag(string name, string help, Action<LaunchOptions> set)
        => new(name, null, "no value", help, (o, _) =>
        {
            set(o);
            return true;
        });

    /// <summary>A decimal number in [min, max], written with a dot.</summary>
    public static OptionRow Number(string name, string form, string meaning, string help, Action<LaunchOptions, double> set, double min = 0, double max = double.MaxValue)
        => new(name, form, $"{form}, {meaning}", help, (o, v) =>
        {
            if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d) || d < min || d > max)
            {
                return false;
            }
            set(o, d);
            return true;
        });

    /// <summary>A whole number in [min, max].</summary>
    public static OptionRow Integer(string name, string form, string meaning, string help, Action<LaunchOptions, int> set, int min = int.MinValue, int max = int.MaxValue)
        => new(name, form, $"{form}, {meaning}", help, (o, v) =>
        {
            if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) || i < min || i > max)
            {
                return false;
            }
            set(o, i);
            return true;
        });

    /// <summary>Any non-empty text, a file name for instance.</summary>
    public static OptionRow Text(string name, string form, string meaning, string help, Action<LaunchOptions, string> set)
        => new(name, form, $"{form}, {meaning}", help, (o, v) =>
        {
            if (string.IsNullOrWhiteSpace(v))
            {
                return false;
            }
            set(o, v);
            return true;
        });

    /// <summary>One word out of a fixed list, matched without regard to case.</summary>
    public static OptionRow Choice(string name, IReadOnlyList<string> choices, string help, Action<LaunchOptions, string> set)
    {
        var form = string.Join('|', choices);
        return new(name, form, $"one of {string.Join(", ", choices)}", help, (o, v) =>
        {
            foreach (var c in choices)
            {
                if (string.Equals(c, v, StringComparison.OrdinalIgnoreCase))
                {
                    set(o, c);
                    return true;
                }
            }
            return false;
        });
    }
}
