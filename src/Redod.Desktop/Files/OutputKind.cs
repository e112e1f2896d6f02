// What an output option writes, and how a file already at its path is recognised as one of its own
// kind: the game replaces a WAV with a WAV, a PNG with a PNG, a log with a log (and an empty file with
// anything), never a file of another kind the player may care about.
using System.Text.RegularExpressions;

namespace Redod.Desktop.Files;

public enum OutputKind
{
    Folder,
    Wav,
    Png,
    Log,
}

public static partial class OutputKinds
{
    private const int HeadBytes = 64;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>What the option calls a file of this kind, for the one line that refuses another.</summary>
    public static string Describe(OutputKind kind) => kind switch
    {
        OutputKind.Wav => "a WAV recording",
        OutputKind.Png => "a PNG picture",
        OutputKind.Log => "a log of the game",
        _ => "a folder",
    };

    /// <summary>True when the regular file at <paramref name="path"/> is empty or of <paramref name="kind"/>.</summary>
    public static bool IsOwn(string path, OutputKind kind)
    {
        var head = Head(path);
        return head.Length == 0 || kind switch
        {
            OutputKind.Wav => head.Length >= 12 && head.AsSpan(0, 4).SequenceEqual("RIFF"u8) && head.AsSpan(8, 4).SequenceEqual("WAVE"u8),
            OutputKind.Png => head.Length >= 8 && head.AsSpan(0, 8).SequenceEqual(PngSignature),
            OutputKind.Log => LogLine().IsMatch(System.Text.Encoding.UTF8.GetString(head)),
            _ => false,
        };
    }

    private static byte[] Head(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var head = new byte[HeadBytes];
        var read = file.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false);
        return head[..read];
    }

    // A log line starts with the time and the level: "17:49:11.591 info  Redod 0.1.0 starting".
    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d\d\d (info |warn |error|debug) ")]
    private static partial Regex LogLine();
}
