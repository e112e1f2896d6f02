/*
 * Checks the sound options from the command line to where they take effect. Parsed arguments are
 * turned into the desktop plugins and read back from the audio plugin, while the export option
 * goes through the launcher itself with its output caught in a writer.
 */
using Redod.Desktop.Audio;
using Redod.Desktop.CommandLine;
using Redod.Desktop.Hosting;
using Xunit;

namespace Redod.Desktop.Tests.Audio;

public sealed class AudioOptionsTests
{
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--mute" }, null, true)]
    [InlineData(new[] { "--record-audio", "mix.wav" }, "mix.wav", false)]
    [InlineData(new[] { "--record-audio", "mix.wav", "--mute", "--headless" }, "mix.wav", true)]
    public void TheSoundOptionsReachTheAudioPlugin(string[] args, string? record, bool mute)
    {
        // Checked before the options are used: the message carries the parser's own error when a
        // row is refused.
        var parsed = CommandLineParser.Parse(args);
        Assert.False(parsed.Failed, parsed.Error);
        using var plugins = DesktopPlugins.Create(parsed.Options!);
        // Exactly one audio plugin must be made, even for a run that is muted, headless or both.
        var audio = Assert.Single(plugins.Items.OfType<AudioOutputPlugin>());
        Assert.Equal(record, audio.Options.RecordPath);
        Assert.Equal(mute, audio.Options.Mute);
    }

    [Fact]
    public void RecordAudioWithoutAFileIsRefused()
        => Assert.True(CommandLineParser.Parse(["--record-audio"]).Failed);

    [Fact]
    public void ExportSoundsWritesTheFilesAndQuitsWithoutADisplay()
    {
        var folder = Directory.CreateTempSubdirectory("redod-export-").FullName;
        try
        {
            var output = new StringWriter();
            var code = Launcher.Run(["--export-sounds", folder], output, new StringWriter());
            Assert.Equal(Launcher.ExitOk, code);
            Assert.Contains("effect-18-llamada.wav", Directory.GetFiles(folder).Select(Path.GetFileName));
            Assert.Contains(folder, output.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // Runs when an assertion fails too, so no exported sounds stay behind in the temporary
            // folder.
            Directory.Delete(folder, recursive: true);
        }
    }
}
