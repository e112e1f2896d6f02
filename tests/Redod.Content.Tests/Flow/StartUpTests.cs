/*
 * Plays the game's start frame by frame and checks which scenes are loaded and what the hub object
 * holds at set moments: the boot scene, the menu beside it, then a level that takes the menu's
 * place. A QuickStartChoice given to GameContent.Open makes the menu choices without a player. The
 * static helpers look the hub up at each access, so after a restart they give the new hub and not
 * the destroyed one. Timed checks count seconds from Mark, so RunTo times after it must rise. The
 * seed tests build hosts of their own and compare layouts as strings.
 */
using Redod.Content.Boot;
using Redod.Content.Tests.Boot;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class StartUpTests : GameFixture
{
    private static GameObject Hub => GameObject.Find(ObjectNames.MasterObj)!;

    private static Master Master => Hub.GetComponent<Master>()!;

    private static Fade Fade => Hub.GetComponent<Fade>()!;

    /// <summary>
    /// Keeps the order of Scenes.Loaded, so comparing the whole array checks the load order and
    /// finds extra scenes too.
    /// </summary>
    private static string[] Loaded => Engine.Core.Scenes.Loaded.Select(s => s.Name).ToArray();

    [Fact]
    public void TheGameOpensOnTheBootSceneAndLoadsTheMenuBesideIt()
    {
        GameContent.Open(Host);
        // No frame has run yet, so only the boot scene is there; the step below brings the menu
        // in.
        Assert.Equal([BootScene.Name], Loaded);

        Host.Step();

        Assert.Equal([BootScene.Name, SceneNames.Intro], Loaded);
        Assert.NotNull(GameObject.Find(ObjectNames.FadeManager));
        Assert.Null(GameObject.FindWithTag(Tags.Player));
    }

    [Fact]
    public void TheSchoolStartsAsTheMenuStartsIt()
    {
        // The first number ends up in escenario, the last in dificultad, and the two ones in
        // idioma and enemigo.
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, 1, 1, 3)));
        Host.Step(2);
        Mark();

        // The choices are written through the menu's setters.
        var gameConf = Hub.GetComponent<GameConf>()!;
        Assert.Equal((1, 3, 1), (gameConf.idioma, gameConf.dificultad, gameConf.enemigo));
        Assert.Equal(0, Master.escenario);
        // The enemy choice has also reached Eventos, and difficulty 3 leaves a single life.
        Assert.Equal((1, 1), (Hub.GetComponent<Eventos>()!.enemigo, Hub.GetComponent<Eventos>()!.vidas));

        // The school arrives a few frames after it was asked for, beside the menu.
        RunTo(0.1);
        Assert.Equal([BootScene.Name, SceneNames.Intro, SceneNames.Escuela], Loaded);

        // Two seconds in: the screen goes black over 0.3 s and the menu is dropped.
        RunTo(1.95);
        // Checks at 1.95 and 2.05 pin the start of the fade to a tenth of a second.
        Assert.False(Fade.isInTransition);
        RunTo(2.05);
        Assert.True(Fade.isInTransition);
        Assert.True(Fade.isShowing);
        Assert.Equal(0.3f, Fade.duration);
        RunTo(2.2);
        // The menu is already gone while the fade, begun near 2.0 and 0.3 s long, still runs to
        // about 2.3; full black is therefore checked at 2.4.
        Assert.Equal([BootScene.Name, SceneNames.Escuela], Loaded);
        RunTo(2.4);
        Assert.Equal(1f, Fade.fadeimage.Color.A);

        // Three seconds after the school started, the player and interface come up with the Teacher.
        Assert.False(Master.player.ActiveSelf);
        RunTo(3.2);
        Assert.True(Master.player.ActiveSelf);
        Assert.True(Master.ui.ActiveSelf);
        Assert.Same(Master.player, GameObject.FindWithTag(Tags.Player));
        Assert.True(GameObject.Find(ObjectNames.MenuController)!.GetComponent<Menu_Game>()!.Menu_Active);
        Assert.True(Master.pisoPer.IsDestroyed);
        Assert.All(Master.UI2, go => Assert.True(go.ActiveSelf));
        Assert.All(Master.UI, go => Assert.False(go.ActiveSelf));
        Assert.NotNull(GameObject.Find(ObjectNames.Teacher));
        Assert.Null(GameObject.Find(ObjectNames.Redod));
        // By now the fade has turned back towards clear, and by 6.2 it has finished there.
        Assert.False(Fade.isShowing);
        RunTo(6.2);
        Assert.False(Fade.isInTransition);
        Assert.Equal(0f, Fade.fadeimage.Color.A);
    }

    [Fact]
    public void TheFadeOverlayCoversTheWholeScreenAboveEveryOtherInterfaceAndStartsClear()
    {
        GameContent.Open(Host);
        Host.Step(2);

        var image = Fade.fadeimage;
        var overlay = image.GetComponentInParent<Engine.Interface.Canvas>()!;
        Assert.Equal(0f, image.Color.A);
        // A clear image over the whole screen would otherwise catch the touches meant for the
        // buttons under it.
        Assert.False(image.RaycastTarget);
        Assert.Equal(overlay.Size, new System.Numerics.Vector2(image.Rect.Width, image.Rect.Height));
        // The subtitles and banners draw over it, as the end texts are shown on the black screen; and so
        // does the loading sign's black cover, which hands the black over to the fade.
        var others = World.Current.AllObjects.SelectMany(go => go.Components.OfType<Engine.Interface.Canvas>())
            .Where(c => c != overlay && c.Name != Content.Boot.PresentationBuilder.CanvasName && c.Name != Content.Boot.LoadingSignBuilder.CanvasName).ToArray();
        // Assert.All passes on an empty array, so the count is checked first; otherwise the order
        // check could pass without comparing anything.
        Assert.True(others.Length >= 3, "the level interface, the pause menu and the menu's overlay have canvases");
        Assert.All(others, c => Assert.True(c.SortOrder < overlay.SortOrder, $"{c.Name} draws over the fade"));
    }

    [Fact]
    public void TheCastleStartsAtOnceAndKeepsItsFloorForEightSeconds()
    {
        GameContent.Open(Host, new GameStart(QuickStart: QuickStartChoice.Of(1)));
        Host.Step(2);
        RunTo(0.1);
        Assert.Contains(SceneNames.RedodPlace, Loaded);
        // Only the scenario was given, yet the castle run has enemigo at 2.
        Assert.Equal(2, Hub.GetComponent<GameConf>()!.enemigo);
        Host.Step();
        // Time counts from just after the castle is loaded, not from Open, so the 6 and 8 second
        // checks measure the level's own timing.
        Mark();

        Assert.True(Master.player.ActiveSelf);
        // Master.UI comes on between 5.9 and 6.1; the floor is still whole at 5.9 and gone by 8.1.
        RunTo(5.9);
        Assert.All(Master.UI, go => Assert.False(go.ActiveSelf));
        Assert.False(Master.pisoPer.IsDestroyed);
        RunTo(6.1);
        Assert.All(Master.UI, go => Assert.True(go.ActiveSelf));
        RunTo(8.1);
        Assert.True(Master.pisoPer.IsDestroyed);
        Assert.Equal([BootScene.Name, SceneNames.RedodPlace], Loaded);
    }

    [Fact]
    public void ARestartDestroysEveryObjectAndDelayedActionOfTheRunAndBringsBackTheMenu()
    {
        GameContent.Open(Host, new GameStart(QuickStart: new QuickStartChoice(0, 0, 1, 1)));
        // Four seconds is past the moment, about three seconds in, when the school turns the
        // player on, so both probe owners are active.
        Host.Run(4f);
        // Copied before the load, so the old objects can still be checked for destruction and told
        // apart from those of the new run.
        var run = World.Current.AllObjects.ToArray();
        var pending = new Probe[] { Hub.AddComponent<Probe>(), Master.player.AddComponent<Probe>() };
        foreach (var probe in pending)
        {
            probe.StartCoroutine(probe.Later());
        }
        Assert.Contains(SceneNames.Escuela, Loaded);

        Engine.Core.Scenes.Load(0, additive: false);
        // Checked before any step: the load itself must destroy the old objects, not a later
        // frame.
        Assert.All(run, go => Assert.True(go.IsDestroyed));
        Assert.Equal([BootScene.Name], Loaded);
        Host.Step();

        Assert.Equal([BootScene.Name, SceneNames.Intro], Loaded);
        Assert.All(World.Current.AllObjects, go => Assert.DoesNotContain(go, run));
        // With the quick start object gone the choices are not played again, so the settings are
        // back at zero and the game stays in the menu.
        Assert.Null(GameObject.Find(QuickStart.ObjectName));
        var gameConf = Hub.GetComponent<GameConf>()!;
        Assert.Equal((0, 0, 0, 0), (gameConf.idioma, gameConf.dificultad, gameConf.enemigo, Master.escenario));
        // Longer than the probes' five second wait, so a coroutine that outlived the restart would
        // have set Ran by now.
        Host.Run(12f);
        Assert.All(pending, p => Assert.False(p.Ran));
        Assert.DoesNotContain(SceneNames.Escuela, Loaded);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSchool()
    {
        var first = SchoolLayout(seed: 77);
        var again = SchoolLayout(seed: 77);

        Assert.Equal(first, again);
    }

    [Fact]
    public void DifferentSeedsGiveDifferentSchools()
    {
        var layouts = new[] { 1, 2, 3, 4, 5, 6 }.Select(SchoolLayout).Distinct().Count();

        // Two seeds may share a layout; the test fails only if all six give the same one.
        Assert.True(layouts > 1);
    }

    /// <summary>Where the four items and the three notices are once a quick-started school is up.</summary>
    private static string SchoolLayout(int seed)
    {
        using var host = new Engine.Hosting.HeadlessHost(seed);
        GameContent.RegisterScenes(host);
        GameContent.Open(host, new GameStart(QuickStart: QuickStartChoice.Of(0)));
        host.Run(8f);
        var inicio = GameObject.Find(ObjectNames.InicioCarga)!.GetComponent<InicioCarga>()!;
        var items = inicio.llaves.Select(i => i.Transform.Position.ToString());
        // An active notice is written as its index and an inactive one as a dash: with only the
        // second of three active, the string ends in "-;1;-".
        var notices = inicio.anuncios.Select((a, i) => a.ActiveSelf ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-");
        // Join runs both lazy queries here, before the using disposes the host they read from.
        return string.Join(";", items.Concat(notices));
    }

    /// <summary>
    /// Ran turns true only if the coroutine lives through its wait, so a false value after a longer
    /// run shows it was stopped.
    /// </summary>
    private sealed class Probe : Component
    {
        public bool Ran { get; private set; }

        public System.Collections.IEnumerator Later()
        {
            yield return new WaitForSeconds(5f);
            Ran = true;
        }
    }
}
