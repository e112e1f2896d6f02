// Every world keeps its own state, so the tests run in parallel, but for the collection below.
using Xunit;

namespace Redod.Engine.Tests;

/// <summary>
/// Tests that put their own handlers into App.QuitHandler or App.Launcher, which App keeps for the
/// whole process: they take turns with one another, in parallel with everything else.
/// </summary>
[CollectionDefinition(Name)]
public sealed class AppHandlers
{
    public const string Name = "App handlers";
}
