/*
 * Pins the main menu's timing: when each screen comes and goes, when the language and the music
 * take effect, and how the story leads to the loaded scenario. Times count from the menu's start
 * or from a press, whose moment is read from Elapsed right after it. Most delays are checked in
 * pairs, just before and at the expected second, so that an event which is early or late fails.
 * Since the clock only runs forward, the checks must be made in order of time.
 */
using Redod.Game.Menus;
using Xunit;

namespace Redod.Content.Tests.Menus;

public sealed class MainMenuTimelineTests : MenuFixture
{
    // Times from the menu's start, or from the moment the language is chosen (L) when they are L + s.
    private const double L = 1000.0;
    /// <summary>
    /// Must lie after 4.0 s, when the language buttons show, or the press would fail.
    /// </summary>
    private const double LanguageAt = 5.0;

    /// <summary>
    /// A row with At of 1000 or more counts from the language press: 1003.95 means 3.95 s after it.
    /// The objects are given as functions because the table is built before a menu exists.
    /// </summary>
    private static readonly (double At, string What, Func<MainMenu, Engine.Core.GameObject> Of, bool Shown)[] Timeline =
    [
        (0.5, "language buttons", m => m.english, false),
        (3.95, "language buttons", m => m.spanish, false),
        (4.0, "language buttons", m => m.spanish, true),
        (L + 0.95, "language buttons", m => m.english, true),
        (L + 1.0, "language buttons", m => m.english, false),
        (L + 3.95, "warning", m => m.warning, false),
        (L + 4.0, "warning", m => m.warning, true),
        (L + 7.95, "warning", m => m.warning, true),
        (L + 8.0, "warning", m => m.warning, false),
        (L + 8.95, "logo", m => m.quiltormTitulo, false),
        (L + 9.0, "logo", m => m.quiltormTitulo, true),
        (L + 11.95, "logo", m => m.quiltormTitulo, true),
        (L + 12.0, "logo", m => m.quiltormTitulo, false),
        // The main buttons wait for the logo to pass: 16 s after the start at the earliest.
        (L + 11.95, "Play", m => m.playbtn, false),
        (L + 12.05, "Play", m => m.playbtn, true),
        (L + 12.05, "Credits", m => m.controlstxt, true),
        (L + 12.05, "Exit", m => m.exitbtn, true),
        (L + 12.05, "title", m => m.demoTxt, true),
        (L + 17.95, "backdrop", m => m.fadeImg, true),
        (L + 18.0, "backdrop", m => m.fadeImg, false),
    ];

    [Fact]
    public void TheScreensComeAndGoAtTheirSecondsAfterTheStartAndTheLanguageChoice()
    {
        OpenMenu();
        double? l = null;
        // Sorted by the time each row really falls due, with L rows moved to the press: L + 0.95
        // becomes 5.95. The table itself is grouped by screen and steps back in places, as from L
        // + 12.0 to L + 11.95.
        foreach (var (at, what, of, shown) in Timeline.OrderBy(r => r.At < L ? r.At : r.At - L + LanguageAt))
        {
            // The first L row triggers the press, once. By then the rows counted from the start
            // are done.
            if (at >= L && l is null)
            {
                RunTo(LanguageAt);
                Press(Menu.spanish);
                l = Elapsed;
            }
            // Uses the measured moment and not LanguageAt, because Press runs a frame before it
            // clicks.
            var t = at >= L ? at - L + l!.Value : at;
            RunTo(t);
            var when = at >= L ? $"L + {at - L}" : $"{at}";
            Assert.True(of(Menu).ActiveInHierarchy == shown, $"{what} at {when} s should be {(shown ? "shown" : "hidden")}");
        }
    }

    [Fact]
    public void TheLanguageReachesTheConfigurationTheMusicStartsAndTheMenuOverlayOpens()
    {
        OpenMenu();
        RunTo(LanguageAt);
        Press(Menu.spanish);
        var l = Elapsed;
        RunTo(l + 0.95);
        // The choice reaches the configuration a second after the press; until then the old 0
        // stands.
        Assert.Equal(0, Config.idioma);
        RunTo(l + 1.0);
        Assert.Equal(1, Config.idioma);
        // The hub carries several audio sources, and the menu's is picked by its index among them.
        var menuMusic = Hub.GetComponents<Engine.Audio.AudioSource>()[Game.Presentation.MusicaBG.MenuSource];
        RunTo(l + 14.95);
        Assert.False(menuMusic.IsPlaying);
        RunTo(l + 15.0);
        Assert.True(menuMusic.IsPlaying, "the menu music starts at L + 15");
        RunTo(l + 15.95);
        Assert.True(FadeMenu.BSactive);
        RunTo(l + 16.0);
        Assert.False(FadeMenu.BSactive);
    }

    [Fact]
    public void AfterTheDifficultyTheStoryAndThenSkipFollowAndSkipLoadsTheScenarioAndDropsTheMenu()
    {
        OpenMenu();
        // No enemy or difficulty is given, so ChooseAll presses btnRedod and btnNormal.
        ChooseAll(LanguageAt, 0, castle: false);
        Assert.True(Menu.btnFacil.ActiveInHierarchy);
        Host.Step();
        Assert.False(Menu.btnFacil.ActiveInHierarchy || Menu.btnNormal.ActiveInHierarchy || Menu.btnDificil.ActiveInHierarchy, "the difficulty buttons go the next frame");
        var d = Elapsed; // the story's wait begins on that frame
        RunTo(d + 2.95);
        Assert.False(Menu.introtxt.ActiveInHierarchy);
        RunTo(d + 3.0);
        Assert.True(Menu.introtxt.ActiveInHierarchy);
        RunTo(d + 5.95);
        Assert.False(Menu.continuarBtn.ActiveInHierarchy);
        RunTo(d + 6.0);
        Assert.True(Menu.continuarBtn.ActiveInHierarchy);

        // Skip hides the story and itself within the click, while the scenario loads about 3 s
        // later.
        Press(Menu.continuarBtn);
        var k = Elapsed;
        Assert.False(Menu.introtxt.ActiveInHierarchy);
        Assert.False(Menu.continuarBtn.ActiveInHierarchy);
        RunTo(k + 2.9);
        Assert.False(Hub.GetComponents<Engine.Audio.AudioSource>()[Game.Presentation.MusicaBG.MenuSource].IsPlaying, "the menu music has faded out");
        Assert.False(Engine.Core.Scenes.IsLoaded(Game.SceneNames.Escuela));
        // Both scenes are loaded for a while: the scenario is in by k + 3.2 and the menu's scene
        // is gone by k + 5.2.
        RunTo(k + 3.2);
        Assert.True(Engine.Core.Scenes.IsLoaded(Game.SceneNames.Escuela));
        Assert.True(Engine.Core.Scenes.IsLoaded(Game.SceneNames.Intro));
        RunTo(k + 5.2);
        Assert.False(Engine.Core.Scenes.IsLoaded(Game.SceneNames.Intro));
        Assert.True(Hub.GetComponent<Game.Flow.Fade>()!.transition > 0f, "the screen fades to black as the menu goes");
    }
}
