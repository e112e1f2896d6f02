// Two games in one process (two tests side by side, a soak's stretches on their own threads) each keep
// their own objects, moves, look, settings and log: nothing one world does shows up in the other, and
// the current world follows the flow of execution, not the process.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Rendering;
using Redod.Engine.Services;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.Core;

using Input = Redod.Engine.Input.Input;
using Physics = Redod.Engine.Physics.Physics;

/// <summary>
/// Both hosts hold a box at the same place, so a lookup that reached the wrong world would still
/// hit something; the tests tell the boxes apart by name or reference. Creating a host makes its
/// world current, so the second world is current when the constructor ends, and tests that depend
/// on the world choose it with MakeCurrent.
/// </summary>
public sealed class TwoWorldsTests : IDisposable
{
    private readonly HeadlessHost first = new();
    /// <summary>
    /// Created in the constructor rather than here, because the first box must be built while the
    /// first world is still current.
    /// </summary>
    private readonly HeadlessHost second;
    private readonly GameObject firstBox;

    public TwoWorldsTests()
    {
        firstBox = Box("A box", new Vector3(0f, 0f, 5f), Vector3.One).GameObject;
        second = new HeadlessHost();
        Box("B box", new Vector3(0f, 0f, 5f), Vector3.One);
    }

    public void Dispose()
    {
        // Hosts end in the reverse order of their creation, so that ending the second puts the
        // first world back before that one goes too.
        second.Dispose();
        first.Dispose();
    }

    [Fact]
    public void AStaticBoxMovedInOneWorldIsFoundAtItsNewPlaceAfterTheOtherWorldCastsARay()
    {
        first.World.MakeCurrent();
        // Casting before the move makes sure the box was already known to physics at its old
        // place, so a stale position would show up below.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f));

        firstBox.Transform.Position = new Vector3(10f, 0f, 5f);
        // The other world casts between the move and the first world's next cast. If pending moves
        // were shared, this cast could use up the first box's move.
        second.World.MakeCurrent();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var otherHit, 100f));
        Assert.Equal("B box", otherHit.Collider.GameObject.Name);

        first.World.MakeCurrent();
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f));
        Assert.True(Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, out var moved, 100f));
        Assert.Equal("A box", moved.Collider.GameObject.Name);
        // The box is one unit deep and centred at z = 5, so its near face is at 4.5; the last
        // argument is the number of decimals compared.
        Assert.Equal(4.5f, moved.Distance, 4);
    }

    [Fact]
    public async Task WorldsMovingAndCastingOnFourThreadsAtOnceEachFindTheirOwnBoxWhereItIs()
    {
        // Each thread makes its world, then moves its box and casts at it, over and over, while the other does the same.
        static int Play(int lane)
        {
            using var host = new HeadlessHost();
            var box = Box($"Box {lane}", new Vector3(0f, 0f, 5f), Vector3.One).GameObject;
            var misses = 0;
            for (var i = 0; i < 2000; i++)
            {
                // Places run 0, 3, 6 up to 57 and then start again. A step of 3 is wider than the
                // box, so a ray at the new x misses a box still held at the last one.
                var x = (i % 20) * 3f;
                box.Transform.Position = new Vector3(x, 0f, 5f);
                // The hit is compared by reference, since the lanes' boxes share the same
                // positions and another lane's box would otherwise pass.
                if (!Physics.Raycast(new Vector3(x, 0f, 0f), Vector3.UnitZ, out var hit, 100f) || hit.Collider.GameObject != box)
                {
                    misses++;
                }
                // The step comes after the cast, so the cast has to see the move without waiting
                // for a frame.
                host.Step();
            }
            return misses;
        }

        // LongRunning asks for a dedicated thread per lane instead of pool threads, so the lanes
        // truly overlap. Play is static and captures nothing; the lanes share only what the engine
        // itself shares.
        var lanes = Enumerable.Range(0, 4).Select(lane => Task.Factory.StartNew(() => Play(lane), TaskCreationOptions.LongRunning)).ToArray();
        var misses = await Task.WhenAll(lanes);

        Assert.All(misses, m => Assert.Equal(0, m));
    }

    [Fact]
    public void AWorldMadeCurrentOnAnotherFlowLeavesThisOneWhereItWas()
    {
        first.World.MakeCurrent();
        World? seenThere = null;
        World? inheritedThere = null;
        // A new thread starts with the flow of its starter, so it sees the first world; its own
        // switch stays in its copy. The results are checked after Join, on the test's thread,
        // where a failed assertion is reported rather than ending the process.
        var worker = new Thread(() =>
        {
            inheritedThere = World.Current;
            second.World.MakeCurrent();
            seenThere = World.Current;
        });
        worker.Start();
        worker.Join();

        Assert.Same(first.World, inheritedThere);
        Assert.Same(second.World, seenThere);
        Assert.Same(first.World, World.Current);
        Assert.Single(World.Current.AllObjects, o => o.Name == "A box");
    }

    [Fact]
    public async Task TheWorldStaysCurrentAcrossAwaitsWhateverThreadTheTestGoesOnOn()
    {
        first.World.MakeCurrent();
        // The awaits may resume on different pool threads, so a world kept per thread would be
        // lost here, while one kept with the flow survives.
        await Task.Yield();
        await Task.Delay(1);
        await Task.Run(() => Assert.Same(first.World, World.Current));

        Assert.Same(first.World, World.Current);
        Assert.NotNull(GameObject.Find("A box"));
        Assert.Null(GameObject.Find("B box"));
    }

    [Fact]
    public void AnObjectDestroyedWhileAnotherWorldIsCurrentLeavesItsOwnWorldAtThatWorldsFrameEnd()
    {
        second.World.MakeCurrent();
        // Destroy only marks the object until a frame ends. The second world's step must not
        // finish the job, although that world is current when Destroy is called.
        GameObject.Destroy(firstBox);
        second.Step();
        Assert.False(firstBox.IsDestroyed);

        // Stepping the first host works on its own world, without a MakeCurrent before it.
        first.Step();

        Assert.True(firstBox.IsDestroyed);
        Assert.DoesNotContain(firstBox, first.World.AllObjects);
    }

    [Fact]
    public void FogAndDebugLinesSetInOneWorldStayOutOfTheOther()
    {
        first.World.MakeCurrent();
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.3f;
        DebugDraw.Enabled = true;
        DebugDraw.Line(Vector3.Zero, Vector3.UnitY, new Color(1f, 0f, 0f));

        second.World.MakeCurrent();
        // The second world must show its defaults, a density of 0.05 and not 0.3; going back
        // afterwards shows that the first one's values were kept, not reset by the switch.
        Assert.False(RenderSettings.Fog);
        Assert.Equal(0.05f, RenderSettings.FogDensity);
        Assert.False(DebugDraw.Enabled);
        Assert.Empty(DebugDraw.Segments);

        first.World.MakeCurrent();
        Assert.True(RenderSettings.Fog);
        Assert.Single(DebugDraw.Segments);
    }

    [Fact]
    public void ASettingSavedInOneWorldIsNotReadInTheOther()
    {
        first.World.MakeCurrent();
        Prefs.SetInt("VolumenMusica", 30);

        second.World.MakeCurrent();
        Assert.False(Prefs.HasKey("VolumenMusica"));
        // Writing 70 under the same key checks the other direction too: the first world must still
        // read 30.
        Prefs.SetInt("VolumenMusica", 70);

        first.World.MakeCurrent();
        Assert.Equal(30, Prefs.GetInt("VolumenMusica"));
        Assert.NotSame(Prefs.Of(first.World), Prefs.Of(second.World));
    }

    [Fact]
    public void LookPreferencesAndKeysChangedInOneWorldStayInIt()
    {
        first.World.MakeCurrent();
        Input.Preferences.InvertLook = true;
        Input.Preferences.LookSensitivity = 2f;
        // The result is asserted so that a refused key cannot make the last check pass for
        // nothing.
        Assert.True(Input.Preferences.Bindings.TrySet(KeyAction.Jump, Key.J));

        second.World.MakeCurrent();
        Assert.False(Input.Preferences.InvertLook);
        Assert.Equal(1f, Input.Preferences.LookSensitivity);
        Assert.Equal(Key.Space, Input.Preferences.Bindings[KeyAction.Jump]);
    }

    [Fact]
    public void AWarningGivenOnceInOneWorldIsGivenAgainInTheOther()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            first.World.MakeCurrent();
            Log.WarnOnce("two-worlds", "warned");
            Log.WarnOnce("two-worlds", "warned");
            second.World.MakeCurrent();
            Log.WarnOnce("two-worlds", "warned");
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        // Two lines from three calls: the repeat in the first world is swallowed, and the second
        // world warns afresh for the same key. The sink stays in place through the switch, as it
        // belongs to the flow and not to a world.
        Assert.Equal(["warned", "warned"], lines);
    }

    [Fact]
    public async Task ALogSinkHearsItsOwnFlowAndWhatItStartsButNotAFlowBesideIt()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string line)
        {
            // Lines can arrive from pool threads, and List is not made for concurrent use.
            lock (lines)
            {
                lines.Add(line);
            }
        }

        // A flow beside this one, started before the sink was added, with its debug lines let through.
        using var besideReady = new ManualResetEventSlim();
        using var sinkAdded = new ManualResetEventSlim();
        // This task takes its copy of the flow when started, before AddSink, so the sink never
        // enters it. The two events make its line come while the sink is in place, so its absence
        // comes from the separation and not from timing.
        var beside = Task.Factory.StartNew(() =>
        {
            Log.MinimumLevel = LogLevel.Debug;
            besideReady.Set();
            sinkAdded.Wait();
            Log.Info("beside");
        }, TaskCreationOptions.LongRunning);
        besideReady.Wait();
        Log.AddSink(Sink);
        try
        {
            sinkAdded.Set();
            await beside;
            // The other flow lowered its minimum level to Debug; this line must still be dropped
            // here, which shows that the level is kept per flow as well.
            Log.Debug("a debug line here");
            Log.Info("here");
            await Task.Run(() => Log.Info("started from here"));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        Log.Info("after removal");

        Assert.Equal(["here", "started from here"], lines);
    }
}
