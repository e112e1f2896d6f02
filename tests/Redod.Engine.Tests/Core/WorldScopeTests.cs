// Entering a world lasts until its scope ends, and then the world before it is current again; helper
// threads started outside every world begin with none; while a frame runs, only its own thread may
// touch the world.
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class WorldScopeTests
{
    [Fact]
    public void DisposingASecondHostLeavesTheFirstOneCurrent()
    {
        using var first = new HeadlessHost();
        var second = new HeadlessHost();
        Assert.Same(second.World, World.Current);

        second.Dispose();

        Assert.Same(first.World, World.Current);
    }

    [Fact]
    public void ScopesEndInTheOrderTheyBeganAndLeaveNoWorldAtTheEnd()
    {
        World.ClearCurrent();
        var outer = new World();
        var inner = new World();

        using (outer.Enter())
        {
            using (inner.Enter())
            {
                Assert.Same(inner, World.Current);
                using (World.Leave())
                {
                    Assert.False(World.HasCurrent);
                }
                Assert.Same(inner, World.Current);
            }
            Assert.Same(outer, World.Current);
        }

        Assert.False(World.HasCurrent);
    }

    [Fact]
    public void AScopeTakenOverByALaterSwitchPutsNothingBack()
    {
        World.ClearCurrent();
        var entered = new World();
        var switchedTo = new World();

        var scope = entered.Enter();
        switchedTo.MakeCurrent();
        scope.Dispose();

        Assert.Same(switchedTo, World.Current);
    }

    [Fact]
    public void AThreadStartedOutsideTheWorldBeginsWithNone()
    {
        using var host = new HeadlessHost();
        var worldThere = true;
        var thread = new Thread(() => worldThere = World.HasCurrent);

        using (World.Leave())
        {
            thread.Start();
        }
        thread.Join();

        Assert.False(worldThere);
        Assert.Same(host.World, World.Current);
    }

#if DEBUG
    [Fact]
    public void AnotherThreadTouchingTheWorldWhileItsFrameRunsIsRefused()
    {
        using var host = new HeadlessHost();
        var toucher = new GameObject("Toucher").AddComponent<TouchFromAnotherThread>();

        host.Step();

        Assert.IsType<InvalidOperationException>(toucher.Refusal);
        Assert.Same(host.World, World.Current);
    }

    /// <summary>In its first update, starts a thread that inherits the world and reads it while the frame waits.</summary>
    private sealed class TouchFromAnotherThread : Component
    {
        public Exception? Refusal { get; private set; }

        protected internal override void Update()
        {
            if (Refusal is not null)
            {
                return;
            }
            var thread = new Thread(() => Refusal = Record.Exception(() => World.Current));
            thread.Start();
            thread.Join();
        }
    }
#endif
}
