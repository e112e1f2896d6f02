// The real game's resident memory while it plays a level: the game built beside this program, started
// on the benchmark's X server straight into the level (no sound card, no adverts, a settings folder of
// its own), its resident set read from the system every quarter of a second. Playing is the median of
// the samples once the level has settled (the load's compaction done), the peak the most the process
// ever held. Linux only: elsewhere there is nothing to read and nothing is printed.
using System.Diagnostics;
using System.Globalization;
using Redod.Desktop.Hosting;

namespace Redod.Bench.Rendering;

internal static class GameMemory
{
    /// <summary>Seconds the game plays the level; the samples of the last part count as playing.</summary>
    private const int PlaySeconds = 45;
    private const double SettledAfterSeconds = 25;
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>Resident MiB while playing <paramref name="level"/> and at the most, or null where the system does not say.</summary>
    public static (double Playing, double Peak)? Measure(string display, string level)
    {
        var game = Path.Combine(Path.GetDirectoryName(typeof(DesktopHost).Assembly.Location)!, "Redod.Desktop");
        if (!OperatingSystem.IsLinux() || !File.Exists(game))
        {
            return null;
        }
        var home = Directory.CreateTempSubdirectory("redod-memory-").FullName;
        var start = new ProcessStartInfo(game)
        {
            ArgumentList = { "--play", level, "--mute", "--no-ads", "--seconds", PlaySeconds.ToString(CultureInfo.InvariantCulture), "--log", Path.Combine(home, "redod.log") },
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_CONFIG_HOME"] = home;
        start.Environment["XDG_STATE_HOME"] = home;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        var settled = new List<double>();
        double peak = 0;
        while (!process.HasExited)
        {
            if (Read(process.Id) is { } now)
            {
                peak = Math.Max(peak, now.Peak);
                if (clock.Elapsed.TotalSeconds >= SettledAfterSeconds)
                {
                    settled.Add(now.Resident);
                }
            }
            Thread.Sleep(SampleEvery);
        }
        if (settled.Count == 0)
        {
            return null;
        }
        settled.Sort();
        return (settled[settled.Count / 2], peak);
    }

    /// <summary>VmRSS and VmHWM of the process, in MiB.</summary>
    private static (double Resident, double Peak)? Read(int pid)
    {
        try
        {
            double? resident = null;
            double? peak = null;
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    resident = Kibibytes(line) / 1024.0;
                }
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    peak = Kibibytes(line) / 1024.0;
                }
            }
            return resident is { } r && peak is { } p ? (r, p) : null;
        }
        catch (IOException)
        {
            // Gone between the check and the read.
            return null;
        }
    }

    private static double Kibibytes(string line)
        => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
