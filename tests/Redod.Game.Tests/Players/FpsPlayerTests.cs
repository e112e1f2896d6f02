/*
 * Checks that player control can be switched at once or after a delay, and from either of two
 * FPSPlayer objects. The fixture supplies one switch and the constructor adds a second under the
 * master name and tag, both pointing at the same player.
 */
using Redod.Engine.Core;
using Redod.Game.Players;
using Redod.Game.Shared;
using Xunit;

namespace Redod.Game.Tests.Players;

public sealed class FpsPlayerTests : IDisposable
{
    private readonly PlayerFixture f = new();
    private readonly FPSPlayer hubSwitch;

    public FpsPlayerTests()
    {
        using (World.Current.BeginConstruction())
        {
            hubSwitch = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master }.AddComponent<FPSPlayer>();
            hubSwitch.Player = f.Root.Transform;
        }
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0f)]
    public void TheDelayedSwitchActsAtItsSecondAndNotBefore(bool opc, float seg)
    {
        // Starts from the opposite state, so the change is visible. A 2 second delay is checked at
        // 1.95 and 2.05.
        f.Controller.Enabled = !opc;
        f.State.StartCoroutine(FPSPlayer.SwitchControlAfter(opc, seg));
        f.Run(seg - 0.05f);
        Assert.Equal(!opc, f.Controller.Enabled);
        f.Run(0.1f);
        Assert.Equal(opc, f.Controller.Enabled);
        Assert.Equal(opc, hubSwitch.activo);
    }

    [Fact]
    public void BothSwitchesTurnTheSamePlayer()
    {
        hubSwitch.ATCPlayer(false);
        Assert.False(f.Controller.Enabled);
        f.Switch.ATCPlayer(true);
        Assert.True(f.Controller.Enabled);
        // The controller is shared, but activo records only what its own switch last did.
        Assert.False(hubSwitch.activo);
        Assert.True(f.Switch.activo);
    }
}
