// The three escapes from the school, each played from the quick start with no enemy and a fixed
// seed, with the player's own controls only: the route driver walks, looks and presses the action
// button. Each ending is then checked along its timeline to the restart, which brings the menu back.
using Redod.Content.Boot;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Content.Tests.Playthrough;

public sealed class EndingTests : SchoolRun
{
    [Fact]
    public void TheBusDrivesOffAndCrashesAndTheGameEnds()
    {
        StartSchool(NoEnemy);
        Routes.FuseBoxOpensDoor12(this);
        UseItem("LlaveBus");
        Assert.True(Inventory.llavebus);
        var bus = GameObject.Find("Bus")!.Transform;
        var parked = bus.Position;

        Board("Volante", "CamaraBus");

        // Four seconds to settle into the seat, then the bus drives off into the garage door.
        RunTo(3.8);
        Assert.Equal(parked, bus.Position);
        RunTo(5.5);
        Assert.NotEqual(parked, bus.Position);

        // The crash comes at the end of the drive; the ending runs from there.
        Assert.True(Host.RunUntil(() => Fade.isShowing, 5f), "The crash never faded to black.");
        Mark();
        AssertTheEnd();
    }

    [Fact]
    public void TheHelicopterTakesThePlayerAwayAndTheGameEnds()
    {
        StartSchool(NoEnemy);
        Routes.CollectTheNotices(this);
        Assert.False(GameObject.Find("LlaveBus")?.ActiveInHierarchy ?? false);
        UseItem("Bocina_Tel02");
        Assert.True(Inventory.bocinaTel);
        Use("Telefono");
        Assert.NotNull(GameObject.FindWithTag(Tags.Helicoptero));
        Routes.RescueTheChildren(this);
        Routes.OpenThePatio(this);

        Use("EscaleraHeli");
        Mark();
        var player = Driver.Player;
        var ladder = GameObject.Find("EscaleraHeli")!.Transform;
        Assert.Same(ladder, player.Transform.Parent);
        AssertControlsAndPauseOff();
        var boarded = player.Transform.Position;

        // The helicopter lifts the player off; the screen goes black from 1.3 s over 0.3 s.
        RunTo(1.2);
        Assert.False(Fade.isShowing);
        RunTo(1.4);
        Assert.True(Fade.isShowing);
        RunTo(5.5);
        Assert.True(player.Transform.Position.Y > boarded.Y + 2f, $"The player rose only to {player.Transform.Position}.");
        AssertTheEnd();
    }

    [Fact]
    public void TheSledSlidesAwayAndTheGameEnds()
    {
        StartSchool(NoEnemy);
        Routes.RescueTheChildren(this);
        Routes.OpenThePatio(this);
        // Santa's notice uncovers the sled (door 12 is still shut).
        UseItem("Anuncio_Santa");
        Driver.Idle(0.2f);
        Assert.True(GameObject.Find("Trineo")?.ActiveInHierarchy);
        UseItem("LlaveTrineo");
        Assert.True(Inventory.llaveTrineo);
        var sled = GameObject.Find("Trineo")!.Transform;
        var parked = sled.Position;

        Board("Trineo", "CamaraTrineo");

        RunTo(5.4);
        Assert.False(Fade.isShowing);
        Assert.NotEqual(parked, sled.Position);
        RunTo(5.6);
        Assert.True(Fade.isShowing);
        AssertTheEnd();
    }

    /// <summary>Uses a vehicle: the player is put away and the view is the vehicle's own camera.</summary>
    private void Board(string vehicle, string camera)
    {
        Use(vehicle);
        Mark();
        Assert.Null(GameObject.FindWithTag(Tags.Player));
        Assert.True(GameObject.Find(camera)!.ActiveSelf);
        AssertControlsAndPauseOff();
    }

    private void AssertControlsAndPauseOff()
    {
        Driver.Idle(0.1f);
        var hub = GameObject.Find(ObjectNames.MasterObj)!;
        Assert.False(hub.GetComponent<FPSPlayer>()!.activo);
        Assert.False(GameObject.Find(ObjectNames.MenuController)!.GetComponent<Menu_Game>()!.Menu_Active);
        Assert.Null(GameObject.Find(RouteDriver.ActionButton));
    }

    /// <summary>"THE END" 6 s after the ending began, no finished flag without Redod, and the restart 6 s later.</summary>
    private void AssertTheEnd()
    {
        var fin = GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Subtitulos>()!.fin!;
        RunTo(5.9);
        Assert.NotEqual("THE END", fin.Text);
        RunTo(6.1);
        Assert.Equal("THE END", fin.Text);
        Assert.False(Prefs.HasKey(PrefKeys.Terminado));
        RunTo(11.9);
        Assert.Contains(Engine.Core.Scenes.Loaded, s => s.Name == SceneNames.Escuela);
        RunTo(12.2);
        Assert.DoesNotContain(Engine.Core.Scenes.Loaded, s => s.Name == SceneNames.Escuela);
        Assert.Contains(Engine.Core.Scenes.Loaded, s => s.Name == BootScene.Name);

        // What follows is the main menu, as at the game's start, not the school again.
        RunTo(16);
        Assert.Equal([BootScene.Name, SceneNames.Intro], Engine.Core.Scenes.Loaded.Select(s => s.Name));
        Assert.Null(GameObject.FindWithTag(Tags.Player));
    }

    private static Fade Fade => GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Fade>()!;
}
