/*
 * Checks that a single frame adds debug segments for collider outlines, floor runs and agent paths
 * while DebugDraw is enabled, and none while it is disabled.
 */
using System.Numerics;
using Redod.Engine.Navigation;
using Redod.Engine.Rendering;
using Redod.Engine.Tests.PhysicsTests;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.NavigationTests;

public sealed class DebugViewTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose()
    {
        // The switch and the collected segments are static, so without resetting both they would
        // outlive this test and show up in others.
        DebugDraw.Enabled = false;
        DebugDraw.Clear();
        scene.Dispose();
    }

    [Fact]
    public void WithTheDebugViewOnAFrameAddsColliderOutlinesFloorRunsAndPathsAndWithItOffNothing()
    {
        Floor(10f, 10f);
        var pillar = Box("Pillar", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
        var agent = Place("Agent", new Vector3(-3f, 0f, 0f)).AddComponent<NavAgent>();
        agent.SetDestination(new Vector3(3f, 0f, 0f));

        scene.Host.Step();
        Assert.Empty(DebugDraw.Segments);

        DebugDraw.Enabled = true;
        scene.Host.Step();

        var segments = DebugDraw.Segments;
        var top = pillar.Bounds.Max;
        Assert.Contains(segments, s => s.From == top || s.To == top);
        Assert.Contains(segments, s => s.To == agent.PathEnd + new Vector3(0f, 0.05f, 0f));
        // Looks for a floor run: 0.05 above the floor at Y 0, constant in Z and more than 3 m long
        // towards +X.
        Assert.Contains(segments, s => MathF.Abs(s.From.Y - 0.05f) < 1e-4f && MathF.Abs(s.From.Z - s.To.Z) < 1e-4f && s.To.X - s.From.X > 3f);
    }
}
