// The Linux release as a player gets it: published self-contained, unpacked into a fresh folder and
// started headless, through the menu and into the school, with the SDK's folder hidden and nothing
// but PATH=/usr/bin:/bin in its environment. The work is the release check script's, so the script
// a maintainer runs by hand and this test can never drift apart.
using System.Diagnostics;
using Redod.Desktop.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Hosting;

public sealed class ReleaseBuildTests(ITestOutputHelper output)
{
    /// <summary>The check script's exit code when this machine cannot hide the SDK from the run.</summary>
    private const int CannotHideTheSdk = 3;

    [Fact]
    public async Task TheUnpackedLinuxReleaseRunsWithoutTheSdk()
    {
        if (!OperatingSystem.IsLinux())
        {
            output.WriteLine("SKIPPED: the Linux release is checked on Linux.");
            return;
        }
        var script = Path.Combine(RepoRoot.Find(), "scripts", "check-release.sh");
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(script);
        using var run = Process.Start(info)!;
        var stdoutRead = run.StandardOutput.ReadToEndAsync();
        var stderrRead = run.StandardError.ReadToEndAsync();
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(10)))
        {
            try
            {
                await run.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                run.Kill(entireProcessTree: true);
                Assert.Fail("The release check ran longer than 10 minutes.");
            }
        }
        var (stdout, stderr) = (await stdoutRead, await stderrRead);
        output.WriteLine(stdout + stderr);
        if (run.ExitCode == CannotHideTheSdk)
        {
            output.WriteLine("SKIPPED: this machine refuses a mount namespace, so the SDK cannot be hidden from the release; run scripts/check-release.sh as root.");
            return;
        }
        Assert.True(run.ExitCode == 0, $"The release check failed ({run.ExitCode}):\n{stderr}");
        Assert.Contains("runs without the SDK", stdout);
    }
}
