// A private X server for window tests and benchmarks: Xvfb picks a free display number itself (-displayfd) and
// writes it once it accepts connections; disposing stops it. It does not reset when its last client
// leaves, so windows opened one after another always find it ready.
using System.Diagnostics;

namespace Redod.Xvfb;

public sealed class XvfbServer : IDisposable
{
    private readonly Process process;

    private XvfbServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value to give the game, ":N".</summary>
    public string Display { get; }

    /// <summary>The Xvfb program on the PATH, or null when none is installed.</summary>
    public static string? FindExecutable()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    public static XvfbServer Start(string executable, int width, int height)
    {
        var info = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
        {
            info.ArgumentList.Add(a);
        }
        var process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number.");
        }
        return new XvfbServer(process, $":{number}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
