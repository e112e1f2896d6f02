// The game's version, written once in Directory.Build.props and read back from this assembly.
using System.Reflection;

namespace Redod.Desktop.Hosting;

public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";
}
