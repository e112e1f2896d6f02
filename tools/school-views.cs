#:project ../src/Redod.Desktop/Redod.Desktop.csproj
// Pictures of the school from its fixed views, through the desktop host's own --screenshot:
//   dotnet run tools/school-views.cs -- <hall|corridor|classroom|patio> --screenshot FILE --at S
using Redod.Content.Scenes.Escuela;
using Redod.Desktop.CommandLine;
using Redod.Desktop.Hosting;
using Redod.Desktop.Logging;

var view = SchoolViews.All.FirstOrDefault(v => args.Length > 0 && v.Name == args[0]);
if (view is null)
{
    Console.Error.WriteLine($"usage: school-views <{string.Join('|', SchoolViews.All.Select(v => v.Name))}> --screenshot FILE --at S");
    return 2;
}
var parsed = CommandLineParser.Parse(args.Skip(1).ToList());
if (parsed.Failed)
{
    Console.Error.WriteLine(parsed.Error);
    return 2;
}
var options = parsed.Options!;
using var log = LogOutput.Start(options.LogFile ?? Path.Combine(Path.GetTempPath(), "school-views.log"), Console.Error);
using var plugins = DesktopPlugins.Create(options);
using var host = new DesktopHost(1, plugins, RunLimits.From(options), fullscreen: false);
SchoolViews.Register(host.World.SceneManager);
host.Open(SchoolViews.SceneName(view));
return host.Run() && !host.ScreenshotFailed ? 0 : 1;
