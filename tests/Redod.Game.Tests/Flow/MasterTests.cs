/*
 * Checks how Master starts a level, which depends on the scenario number set beforehand: 0 is the
 * school, another number the castle. Each test sets the scenario, calls IniciarJuego and steps the
 * host. The school drops the floor and swaps the interface groups on the next frame, while the
 * castle does its changes on a timeline of several seconds.
 */
using Redod.Engine.Core;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Game.Tests.Flow;

public sealed class MasterTests : HubFixture
{
    public MasterTests() => OpenBoot();

    private Master Master => Hub.GetComponent<Master>()!;

    [Fact]
    public void TheSchoolStartBringsUpPlayerAndInterfaceDropsTheFloorAndSwapsTheGroupsNextFrame()
    {
        Master.SetEscenario(0);
        // Set to false first, so that the true found below must come from the start.
        Pause.Menu_Active = false;

        Master.IniciarJuego(false);

        Assert.True(Ui.ActiveSelf);
        Assert.True(Player.ActiveSelf);
        Assert.True(Pause.Menu_Active);
        // The swap has not happened yet when the call returns, so the castle group is still shown
        // until a frame has run.
        Assert.True(UiCastle.ActiveSelf);
        Host.Step();
        Assert.True(PisoPer.IsDestroyed);
        Assert.False(UiCastle.ActiveSelf);
        Assert.True(UiSchool.ActiveSelf);
        Assert.Same(Player, GameObject.FindWithTag(Tags.Player));
    }

    /// <summary>The castle: (seconds after the start, UI group shown, floor still there).</summary>
    [Theory]
    [InlineData(0.1, false, true)]
    [InlineData(5.9, false, true)]
    [InlineData(6.05, true, true)]
    [InlineData(7.9, true, true)]
    [InlineData(8.05, true, false)]
    public void TheCastleHidesTheUiGroupForSixSecondsAndKeepsTheFloorForEight(double at, bool uiShown, bool floorThere)
    {
        Master.SetEscenario(1);
        // The school group is switched off by hand, so the last check shows that the castle start
        // does not bring it up.
        UiSchool.SetActive(false);
        Mark();

        Master.IniciarJuego(false);
        RunTo(at);

        Assert.Equal(uiShown, UiCastle.ActiveSelf);
        Assert.Equal(floorThere, !PisoPer.IsDestroyed);
        Assert.False(UiSchool.ActiveSelf);
    }

    [Fact]
    public void AnyNonZeroScenarioIsTheCastle()
    {
        Master.SetEscenario(7);
        Master.IniciarJuego(false);
        Host.Step();

        // After a single frame the school would already have lost its floor, so a floor that is
        // still there marks the castle.
        Assert.False(PisoPer.IsDestroyed);
    }
}
