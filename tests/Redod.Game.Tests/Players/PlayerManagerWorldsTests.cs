// The game's singletons (the player's manager, the fades, the scene loader) are the running world's:
// an enemy in one game never takes its player from another game in the same process.
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game.Flow;
using Redod.Game.Players;
using Xunit;

namespace Redod.Game.Tests.Players;

public sealed class PlayerManagerWorldsTests : IDisposable
{
    private readonly HeadlessHost first = new();
    private readonly GameObject firstPlayer;
    private readonly HeadlessHost second;
    private readonly GameObject secondPlayer;

    /// <summary>
    /// Order matters here: a new host makes its own world current, and new objects go into the
    /// current world. Player A and its manager must therefore exist before the second host is
    /// created.
    /// </summary>
    public PlayerManagerWorldsTests()
    {
        firstPlayer = new GameObject("Player A");
        new GameObject("PlayerManager").AddComponent<PlayerManager>().player = firstPlayer;
        second = new HeadlessHost();
        secondPlayer = new GameObject("Player B");
        new GameObject("PlayerManager").AddComponent<PlayerManager>().player = secondPlayer;
    }

    public void Dispose()
    {
        // Hosts are released in the reverse order of their creation.
        second.Dispose();
        first.Dispose();
    }

    [Fact]
    public void EachWorldAnswersWithItsOwnManagerAndPlayer()
    {
        first.World.MakeCurrent();
        Assert.Same(firstPlayer, PlayerManager.instance?.player);

        second.World.MakeCurrent();
        Assert.Same(secondPlayer, PlayerManager.instance?.player);

        // The third world is current as soon as it is created and has neither manager nor fade, so
        // both lookups give null instead of falling back to another world.
        using var third = new HeadlessHost();
        Assert.Null(PlayerManager.instance);
        Assert.Null(Fade.Instance);
    }

    [Fact]
    public void AManagerDestroyedInOneWorldLeavesTheOtherWorldsManagerAnswering()
    {
        first.World.MakeCurrent();
        // Find searches the current world, so only the first manager is destroyed; the step lets
        // the destruction take effect.
        GameObject.Destroy(GameObject.Find("PlayerManager"));
        first.Step();
        Assert.Null(PlayerManager.instance);

        second.World.MakeCurrent();
        Assert.Same(secondPlayer, PlayerManager.instance?.player);
    }
}
