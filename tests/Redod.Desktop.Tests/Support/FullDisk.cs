// A disk with no room left, for the game in a child process: a tiny tmpfs mounted over a folder in
// a mount namespace of the run's own (as root, or inside a user namespace where the system allows
// one) and filled to the last byte before the game starts. An empty file still fits, as on a real
// full disk, so the start-up check of a folder passes and only the writes fail.
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Support;

public static class FullDisk
{
    private const string MountAndFill = "mount -t tmpfs -o size=16k tmpfs \"$0\" && (head -c 1048576 /dev/zero >\"$0/filler\") 2>/dev/null; exec \"$@\"";

    private static readonly Lazy<string[]?> Namespace = new(FindNamespace);

    /// <summary>Runs the game with <paramref name="full"/> a full disk; null (with a note) where the machine refuses a mount namespace.</summary>
    public static GameRun? Run(ITestOutputHelper output, string full, IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (Namespace.Value is not { } unshare)
        {
            output.WriteLine("SKIPPED: this machine refuses a private mount namespace (unshare --mount), so no full disk can be made for the game.");
            return null;
        }
        Directory.CreateDirectory(full);
        return GameProcess.Run(args, environment ?? new Dictionary<string, string?>(), TimeSpan.FromMinutes(1), [.. unshare, "sh", "-c", MountAndFill, full]);
    }

    private static string[]? FindNamespace()
    {
        string[][] ways = [["unshare", "--mount"], ["unshare", "--user", "--map-root-user", "--mount"]];
        return ways.FirstOrDefault(way => Succeeds([.. way, "sh", "-c", "mount -t tmpfs tmpfs /mnt"]));
    }

    private static bool Succeeds(string[] command)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(command[0], command.Skip(1)) { RedirectStandardError = true, RedirectStandardOutput = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
