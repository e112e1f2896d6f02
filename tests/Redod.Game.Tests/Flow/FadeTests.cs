/*
 * Checks the timing of two screen fades: the hub's Fade, driven by an option and a duration, and
 * the menu overlay FadeMenu, which also has a block that makes it refuse requests. Most checks
 * mark the clock, send a request, run to a chosen second and read the state. Option 1 darkens
 * towards 1 and option 0 clears towards 0.
 */
using Redod.Engine.Core;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Game.Tests.Flow;

public sealed class FadeTests : HubFixture
{
    public FadeTests() => OpenBoot(() => new GameObject(ObjectNames.FadeManager).AddComponent<FadeMenu>());

    private static FadeMenu Menu => GameObject.Find(ObjectNames.FadeManager)!.GetComponent<FadeMenu>()!;

    /// <summary>Screen darkness at chosen seconds after a request: (opc, seconds of the fade, at, expected).</summary>
    [Theory]
    [InlineData(1, 0.3f, 0.15, 0.5f)]
    [InlineData(1, 0.3f, 0.35, 1f)]
    [InlineData(1, 0.3f, 5.0, 1f)]
    [InlineData(0, 3f, 0.0, 1f)]
    [InlineData(0, 3f, 1.5, 0.5f)]
    [InlineData(0, 3f, 3.1, 0f)]
    [InlineData(0, 3f, 9.0, 0f)]
    public void FadeToCustomRunsLinearlyInGameTimeAndHoldsItsEnd(int opc, float seconds, double at, float darkness)
    {
        Mark();
        Fade.FadeToCustom(opc, seconds);
        RunTo(at);

        // Darkening over 0.3 s stands at 0.5 after 0.15 s, and clearing over 3 s at 0.5 after 1.5
        // s. The value is clamped because the transition overshoots its end by part of a frame,
        // and one decimal leaves room for the frame length.
        Assert.Equal(darkness, Math.Clamp(Fade.transition, 0f, 1f), 1);
        // At second 0 no frame has run since the request, so the image has not been painted yet.
        if (at > 0)
        {
            // The image is painted on each frame of the fade.
            var shown = Fade.fadeimage.Color;
            Assert.Equal((0f, 0f, 0f), (shown.R, shown.G, shown.B));
            Assert.Equal(Math.Clamp(Fade.transition, 0f, 1f), shown.A, 3);
        }
    }

    [Fact]
    public void ClearingRightAfterDarkeningJumpsToBlackAndClearsOverItsOwnTime()
    {
        Fade.FadeToCustom(1, 0.3f);
        Host.Step(3);
        Mark();
        Fade.FadeToCustom(0, 3f);

        // Three frames into darkening the screen is not yet black. The clearing request still
        // starts from a full 1 at once, and its 3 seconds count from there.
        Assert.Equal(1f, Fade.transition);
        RunTo(2.9);
        Assert.True(Fade.isInTransition);
        Assert.InRange(Fade.transition, 0f, 0.1f);
        RunTo(3.1);
        Assert.False(Fade.isInTransition);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void UnknownOptionsLeaveTheFadeAlone(int opc)
    {
        Fade.FadeToCustom(1, 0.3f);
        Host.Step(60);
        Fade.FadeToCustom(opc, 1f);
        Host.Step(60);

        Assert.False(Fade.isInTransition);
        // The finished fade rests a little above 1. An accepted option would have reset that value
        // or set it moving again.
        Assert.True(Fade.transition > 1f);
    }

    [Fact]
    public void APauseHoldsARunningFadeWhereItIs()
    {
        Fade.FadeToCustom(1, 2f);
        Host.Run(1f);
        var held = Fade.transition;

        var heldColour = Fade.fadeimage.Color;
        // With the time scale at 0 the host goes on running frames, but game time stands still, so
        // neither value nor colour may move.
        Time.TimeScale = 0f;
        Host.Run(5f);
        Assert.Equal(held, Fade.transition);
        Assert.Equal(heldColour, Fade.fadeimage.Color);
        Assert.True(Fade.isInTransition);

        Time.TimeScale = 1f;
        // One second before the pause and 1.1 after it make 2.1, just past the fade's 2 seconds.
        // The five paused seconds do not count.
        Host.Run(1.1f);
        Assert.False(Fade.isInTransition);
    }

    [Fact]
    public void TheMenuOverlayIgnoresRequestsUntilItsIntroReleasesIt()
    {
        // The overlay starts out blocked, so both requests are dropped and not kept for later.
        Menu.FadeCorto();
        Menu.FadeTo();
        Assert.False(Menu.isInTransition);

        Mark();
        Menu.IniciarIntro();
        RunTo(14.9);
        Assert.True(Menu.BSactive);
        // The intro lifts the block at 15 seconds and itself starts a clearing fade of 2.25
        // seconds. From then on requests are accepted, as the one below shows by changing
        // direction and duration.
        RunTo(15.05);
        Assert.False(Menu.BSactive);
        Assert.True(Menu.isInTransition);
        Assert.False(Menu.isShowing);
        Assert.Equal(2.25f, Menu.duration);

        Menu.FadeCorto();
        Assert.True(Menu.isShowing);
        Assert.Equal(2f, Menu.duration);
    }

    [Fact]
    public void FadeBlackWhileBlockedStillSchedulesItsFadeInWhichThenFindsTheBlock()
    {
        // The block refuses the darkening, but the wait for the later clearing still begins. With
        // final set it ends at 10 seconds, and by 10.5 the clearing has been refused too.
        Mark();
        Menu.FadeBlack(final: true);
        Assert.False(Menu.isInTransition);
        RunTo(10.5);

        Assert.True(Menu.BSactive);
        Assert.False(Menu.isInTransition);
    }

    [Theory]
    [InlineData(false, 2.0)]
    [InlineData(true, 10.0)]
    public void FadeBlackDarkensThenClearsAfterItsWait(bool final, double clearsAt)
    {
        // The block is lifted by hand, which spares the test the 15 second intro.
        Menu.BSactive = false;
        Mark();
        Menu.FadeBlack(final);
        Assert.True(Menu.isShowing);
        Assert.Equal(1.5f, Menu.duration);

        // The two checks enclose the moment of clearing: 1.9 and 2.05 seconds for the short wait,
        // 9.9 and 10.05 for the final one.
        RunTo(clearsAt - 0.1);
        Assert.True(Menu.isShowing);
        RunTo(clearsAt + 0.05);
        Assert.False(Menu.isShowing);
        Assert.Equal(1f, Menu.duration);
    }
}
