// The checkout the tests were built from: the first folder above the test assembly that holds Redod.sln.
namespace Redod.Desktop.Tests.Support;

public static class RepoRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Redod.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("No Redod.sln above " + AppContext.BaseDirectory);
    }
}
