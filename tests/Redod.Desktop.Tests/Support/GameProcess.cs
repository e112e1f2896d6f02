// Runs the real built game executable (the copy beside this test assembly) in a child process with
// its own environment, and returns its exit code and output. The game's config and state folders
// point into a fresh temporary folder so a test never touches the user's.
using System.Diagnostics;
using Redod.Desktop.Hosting;

namespace Redod.Desktop.Tests.Support;

public sealed record GameRun(int ExitCode, string Output, string Errors, string StateFolder);

public static class GameProcess
{
    public static string AssemblyPath => typeof(Launcher).Assembly.Location;

    /// <summary>Runs the game; <paramref name="wrapper"/>, when given, is the command the game is started through (its arguments then the game's).</summary>
    public static GameRun Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, IReadOnlyList<string>? wrapper = null)
    {
        using var process = Start(args, environment, wrapper, out var folder);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran longer than {timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result, Path.Combine(folder, "state"));
    }

    /// <summary>Starts the game with its output redirected, for a test that acts on it while it runs; <paramref name="folder"/> holds its config and state.</summary>
    public static Process Start(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, IReadOnlyList<string>? wrapper, out string folder)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
        folder = Directory.CreateTempSubdirectory("redod-run-").FullName;
        var info = new ProcessStartInfo(wrapper is { Count: > 0 } ? wrapper[0] : DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        if (wrapper is { Count: > 0 })
        {
            foreach (var w in wrapper.Skip(1))
            {
                info.ArgumentList.Add(w);
            }
            info.ArgumentList.Add(DotnetHost());
        }
        info.ArgumentList.Add(AssemblyPath);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["REDOD_CONFIG_DIR"] = Path.Combine(folder, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(folder, "state");
        foreach (var (key, value) in environment)
        {
            info.Environment[key] = value;
            if (value is null)
            {
                info.Environment.Remove(key);
            }
        }
        return Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>The dotnet host running the tests (set by `dotnet test`), else the one on the PATH.</summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
