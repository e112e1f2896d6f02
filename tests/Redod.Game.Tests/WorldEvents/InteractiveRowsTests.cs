// The rows of the doors, lockers, drawers, covers, boards, gate, tool-box lid, held tools and the
// security camera: which animator parameters each name switches on, with and without its key, what a
// second use does, and the timing of the toggles and of the tools in the hand.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.WorldEvents;

/// <summary>
/// Tests that call Eventos with an object's name and read the result from three places: the
/// object's animator, the audio mix and the state of the room. Every test builds its own
/// InteractionRoom, whose disposal ends the headless host, so items, padlocks and counters do not
/// carry over. The usual order is to give items, place the object, use it, let game time run, then
/// check. Reading the sound empties the mix, so a second reading covers what was voiced after the
/// first. Delayed effects are bracketed by one check before the moment they are due and one after
/// it.
/// </summary>
public class InteractiveRowsTests
{
    /// <summary>
    /// Columns are the name used, the item numbers given beforehand, the parameters that must be on
    /// and the sound number, where -1 means silence. The pairs matter: Puerta3Obj with item 8 still
    /// gives the locked sound 3, while item 2 switches on Puerta1 with sound 2, and Puerta10Obj is
    /// the reverse. Puerta12Obj stays shut even with three fuses in the inventory, because use does
    /// not open it. The names at the end, including puerta1obj in lower case, must do nothing, so
    /// matching is exact and sensitive to case.
    /// </summary>
    public static TheoryData<string, int[], string[], int> FirstUse() => new()
    {
        { "Puerta1Obj", [], ["Puerta4"], 2 },
        { "Puerta2Obj", [], ["Puerta3"], 2 },
        { "Puerta4Obj", [], ["Puerta1"], 2 },
        { "Puerta5Obj", [], ["Puerta2"], 2 },
        { "Puerta11Obj", [], ["Puerta4"], 2 },
        { "Puerta6Obj", [], [], 3 },
        { "Puerta6Obj", [7], ["Puerta2"], 2 },
        { "Puerta3Obj", [], [], 3 },
        { "Puerta3Obj", [8], [], 3 },
        { "Puerta3Obj", [2], ["Puerta1"], 2 },
        { "Puerta10Obj", [2], [], 3 },
        { "Puerta10Obj", [8], ["Puerta1"], 2 },
        { "Puerta18Obj", [], [], 3 },
        { "Puerta18Obj", [10], ["Puerta4"], 2 },
        { "Puerta12Obj", [9, 9, 9], [], 3 },
        { "Puerta13Obj", [0, 1, 2, 5, 8, 10], [], 3 },
        { "Puerta17Obj", [], [], 3 },
        { "Puerta1", [], [], 3 },
        { "Puerta2", [], [], 3 },
        { "PuertaCasillero", [], ["Casilleros"], 10 },
        { "PuertaCasillero8", [], ["Casilleros"], 10 },
        { "Cajon4", [], ["Cajon"], 15 },
        { "Cajon8", [], ["Cajon2"], 15 },
        { "Cajon12", [], ["Cajon3"], 15 },
        { "Cajon19", [], ["Cajon"], 15 },
        { "Cajon21", [], ["Cajon3"], 15 },
        { "Tapa1", [], [], 17 },
        { "Tapa1", [6], ["vit1"], 10 },
        { "Tapa2", [6], ["vit2"], 10 },
        { "Reja", [], [], -1 },
        { "Reja", [0], ["Reja"], 4 },
        { "TapaCH", [], [], -1 },
        { "TapaCH", [1], ["CH"], 14 },
        { "Tabla1", [], [], -1 },
        { "Tabla1", [4], [], 0 },
        { "SprayMano", [], [], 12 },
        { "Camara_Vigilancia", [], ["Cam"], -1 },
        { "Cajon3", [], [], -1 },
        { "Cajon22", [], [], -1 },
        { "puerta1obj", [], [], -1 },
        { "", [], [], -1 },
    };

    [Theory]
    [MemberData(nameof(FirstUse))]
    public void ANameGetsTheParametersAndTheSoundOfItsRow(string name, int[] items, string[] expected, int sound)
    {
        using var room = new InteractionRoom();
        foreach (var item in items)
        {
            room.Inventory.SetItems(item);
        }
        // The empty name is tested as the argument of Eventos; the object itself still gets a real
        // name.
        var target = InteractionRoom.Usable(name.Length == 0 ? "Sin nombre" : name);
        // Empties the mix so that nothing voiced during the setup adds to the level read later.
        // Levels add up: clips at 0.004 and 0.008 together give 0.012, which would be taken for
        // the third clip.
        room.Heard();
        target.Eventos(name);
        // Compares the whole list, so a row that switches on an extra parameter fails as well as
        // one that misses its own.
        Assert.Equal(expected, InteractionRoom.ParamsOn(target.GameObject));
        Assert.Equal(sound, room.Heard());
    }

    [Fact]
    public void TheStuckDoorSaysSoEachTimeUntilTheSprayFreesIt()
    {
        using var room = new InteractionRoom();
        var door = InteractionRoom.Usable("Puerta6Obj");
        for (var i = 0; i < 2; i++)
        {
            // Clearing the text on both passes proves that the second use writes the message
            // again, not that the first message is still showing.
            room.Subtitles.subtitulo!.Text = "";
            door.Eventos("Puerta6Obj");
            Assert.Equal(3, room.Heard());
            Assert.Equal("The door is unlock but the knob is stuck", room.Subtitles.subtitulo!.Text);
        }
        // Cleared before the item is given, so the empty text at the end shows that neither
        // receiving the item nor the successful use writes a subtitle.
        room.Subtitles.subtitulo!.Text = "";
        room.Inventory.SetItems(7);
        door.Eventos("Puerta6Obj");
        Assert.Equal(2, room.Heard());
        Assert.Equal("", room.Subtitles.subtitulo!.Text);
    }

    /// <summary>
    /// Covers both sides of the opening: use gives sound 3 before any fuse is placed, and still
    /// gives it once the door is open, since placing fuses is what opens this door.
    /// </summary>
    [Fact]
    public void Door12SoundsLockedBeforeTheFusesAndAfterItHasOpened()
    {
        using var room = new InteractionRoom();
        var door = InteractionRoom.Usable(ObjectNames.Puerta12Obj);
        door.Eventos(ObjectNames.Puerta12Obj);
        Assert.Equal(3, room.Heard());
        for (var i = 0; i < 3; i++)
        {
            room.Inventory.SetItems(9);
            room.Inventory.RestarFusibles();
        }
        // The mix is not read inside the loop, so this level is what remains of all three
        // placements. It has to equal the levels of sounds 17 and 2 added once each.
        Assert.True(room.HeardTogether(17, 2), "the third fuse is put in place and opens the door");
        door.Eventos(ObjectNames.Puerta12Obj);
        Assert.Equal(3, room.Heard());
    }

    [Theory]
    [InlineData("Puerta1Obj", "Puerta4", new int[0])]
    [InlineData("Puerta6Obj", "Puerta2", new[] { 7 })]
    [InlineData("Puerta3Obj", "Puerta1", new[] { 2 })]
    [InlineData("Puerta10Obj", "Puerta1", new[] { 8 })]
    [InlineData("Puerta18Obj", "Puerta4", new[] { 10 })]
    [InlineData("Reja", "Reja", new[] { 0 })]
    public void ADoorOpensOnce(string name, string parameter, int[] items)
    {
        using var room = new InteractionRoom();
        foreach (var item in items)
        {
            room.Inventory.SetItems(item);
        }
        var door = InteractionRoom.Usable(name);
        door.Eventos(name);
        Assert.True(InteractionRoom.Param(door, parameter));
        var animator = door.GetComponent<Redod.Engine.Animation.Animator>()!;
        // Switched off by hand so that a second opening would show; left on, the parameter would
        // look the same whether or not the row ran again.
        animator.SetBool(parameter, false);
        // Two seconds let delayed changes from the first use settle, so the refusal is not just a
        // short lock while the door moves.
        room.Wait(2f);
        door.Eventos(name);
        Assert.False(animator.GetBool(parameter));
    }

    /// <summary>
    /// The columns are the name, its item, the index of the padlock that goes and the object that
    /// appears. A padlock of -1 means none is removed, and a null name means no spawn is checked.
    /// </summary>
    [Theory]
    [InlineData("Puerta3Obj", 2, 0, "Nino2")]
    [InlineData("Puerta10Obj", 8, 4, "Nino3")]
    [InlineData("Reja", 0, -1, "Nino1")]
    [InlineData("Tapa1", 6, 2, null)]
    [InlineData("Tapa2", 6, 1, null)]
    [InlineData("TapaCH", 1, 3, null)]
    [InlineData("Puerta18Obj", 10, 5, "Redod2")]
    public void OpeningWithTheKeyDropsItsPadlockAndBringsWhoIsBehind(string name, int key, int padlock, string? spawned)
    {
        using var room = new InteractionRoom();
        var target = InteractionRoom.Usable(name);
        target.Eventos(name);
        // The use without the item gets the same 0.1 s as the later one, so a delayed removal or
        // spawn would be caught here too.
        room.Wait(0.1f);
        Assert.All(room.Padlocks, p => Assert.False(p.IsDestroyed));
        Assert.False(spawned is not null && InteractionRoom.Exists(spawned));

        room.Inventory.SetItems(key);
        target.Eventos(name);
        room.Wait(0.1f);
        // FindIndex returns -1 when no padlock is destroyed, which matches the -1 in the data.
        Assert.Equal(padlock, room.Padlocks.ToList().FindIndex(p => p.IsDestroyed));
        // Rules out a second padlock going as well. With padlock 0 the count must be 1, giving 1 +
        // 0; with padlock -1 it must be 0, giving 0 + 1.
        Assert.Equal(1, room.Padlocks.Count(p => p.IsDestroyed) + (padlock < 0 ? 1 : 0));
        Assert.True(spawned is null || InteractionRoom.Exists(spawned));
    }

    [Theory]
    [InlineData(0, new[] { "Redod2", "Redod3" })]
    [InlineData(1, new[] { "Teacher2" })]
    [InlineData(2, new string[0])]
    public void ThePatioDoorLetsInTheEnemiesBeyondTheFirstUnlessThereIsNoEnemy(int enemy, string[] spawned)
    {
        using var room = new InteractionRoom();
        room.Config.enemigo = enemy;
        room.Inventory.SetItems(10);
        InteractionRoom.Usable("Puerta18Obj").Eventos("Puerta18Obj");
        room.Wait(0.1f);
        // Filtering this list fixes the order of the result, so the expected names must follow it.
        // Redod and Teacher are listed to prove that they do not appear.
        string[] all = ["Redod", "Redod2", "Redod3", "Teacher", "Teacher2"];
        Assert.Equal(spawned, all.Where(InteractionRoom.Exists).ToArray());
    }

    [Fact]
    public void ThePatioDoorRecordsThatItWasOpened()
    {
        using var room = new InteractionRoom();
        var door = InteractionRoom.Usable("Puerta18Obj");
        door.Eventos("Puerta18Obj");
        Assert.False(door.p_Patio);
        room.Inventory.SetItems(10);
        door.Eventos("Puerta18Obj");
        Assert.True(door.p_Patio);
    }

    /// <summary>
    /// The door is not passed to RestarFusibles and Eventos is not called before it opens, so the
    /// third placement alone must reach it.
    /// </summary>
    [Fact]
    public void Door12OpensAtTheThirdFusePlacedAndNeverAgain()
    {
        using var room = new InteractionRoom();
        var door = InteractionRoom.Usable(ObjectNames.Puerta12Obj);
        room.Inventory.SetItems(9);
        room.Inventory.SetItems(9);
        room.Inventory.SetItems(9);
        room.Inventory.RestarFusibles();
        room.Inventory.RestarFusibles();
        Assert.False(InteractionRoom.Param(door, "Puerta4"));
        room.Inventory.RestarFusibles();
        Assert.True(InteractionRoom.Param(door, "Puerta4"));
        Assert.True(room.Inventory.fusiblesPS);

        // Reset by hand so that a fourth placement or a direct use would be seen if it opened the
        // door again.
        door.GetComponent<Redod.Engine.Animation.Animator>()!.SetBool("Puerta4", false);
        room.Inventory.RestarFusibles();
        door.Eventos(ObjectNames.Puerta12Obj);
        Assert.False(InteractionRoom.Param(door, "Puerta4"));
        // Three fuses received and four placed leave 3 - 4 = -1 in fbl and 4 in fblUsados: the
        // counters keep moving past the opening and are not held at zero.
        Assert.Equal((-1, 4), (room.Inventory.fbl, room.Inventory.fblUsados));
    }

    /// <summary>
    /// The use at 0.2 s comes before the state has followed, so Cajon2 stays on and its reverse
    /// stays off. By 0.7 s the state has changed and use switches to cajonRev2, and 0.5 s later it
    /// switches back. At each check one direction is on, so a use must also clear the opposite
    /// parameter.
    /// </summary>
    [Fact]
    public void ADrawerTogglesAndItsStateFollowsAfterAMoment()
    {
        using var room = new InteractionRoom();
        var drawer = InteractionRoom.Usable("Cajon5", Tags.Cajon);
        drawer.Eventos("Cajon5");
        room.Wait(0.2f);
        drawer.Eventos("Cajon5");
        Assert.Equal(["Cajon2"], InteractionRoom.ParamsOn(drawer.GameObject));

        room.Wait(0.5f);
        drawer.Eventos("Cajon5");
        Assert.Equal(["cajonRev2"], InteractionRoom.ParamsOn(drawer.GameObject));
        room.Wait(0.5f);
        drawer.Eventos("Cajon5");
        Assert.Equal(["Cajon2"], InteractionRoom.ParamsOn(drawer.GameObject));
    }

    [Theory]
    [InlineData("PuertaCasillero", false)]
    [InlineData("PuertaCasillero3", true)]
    public void ALockerOpensAndClosesAndHoldsStillWhileItMoves(string name, bool volumeStaysOn)
    {
        using var room = new InteractionRoom();
        var locker = InteractionRoom.Usable(name, Tags.Casillero);
        var box = locker.GetComponent<BoxCollider>()!;
        // The room's animator has a single resting state, so no opening clip runs; the test marks
        // the locker as moving by hand, and use must then change nothing.
        locker.SetTrueAbriendo();
        locker.Eventos(name);
        Assert.Empty(InteractionRoom.ParamsOn(locker.GameObject));

        locker.SetFalseAbriendo();
        locker.Eventos(name);
        Assert.Equal(["Casilleros"], InteractionRoom.ParamsOn(locker.GameObject));
        // The two names differ here: PuertaCasillero loses its collider when it opens, while
        // PuertaCasillero3 keeps it. After closing, the collider must be enabled for both.
        Assert.Equal(volumeStaysOn, box.Enabled);

        locker.SetTrueColision();
        room.Wait(0.5f);
        locker.Eventos(name);
        Assert.Equal(["Casilleros2"], InteractionRoom.ParamsOn(locker.GameObject));
        Assert.True(box.Enabled);
    }

    [Fact]
    public void AGlassCoverOpensWithTheKeyAndClosesAgain()
    {
        using var room = new InteractionRoom();
        room.Inventory.SetItems(6);
        var cover = InteractionRoom.Usable("Tapa2");
        cover.Eventos("Tapa2");
        Assert.Equal(["vit2"], InteractionRoom.ParamsOn(cover.GameObject));
        Assert.False(cover.GetComponent<BoxCollider>()!.Enabled);

        room.Wait(0.5f);
        // The 0.5 s wait is already over, so what blocks this use is the moving flag and not the
        // toggle delay. Once the flag is cleared, the same call closes the cover.
        cover.SetTrueAbriendo();
        cover.Eventos("Tapa2");
        Assert.Equal(["vit2"], InteractionRoom.ParamsOn(cover.GameObject));
        cover.SetFalseAbriendo();
        cover.Eventos("Tapa2");
        Assert.Equal(["vit2Rev"], InteractionRoom.ParamsOn(cover.GameObject));
    }

    [Fact]
    public void TheToolBoxLidAndTheGateTurnTheirVolumeOffWhenTheyOpen()
    {
        using var room = new InteractionRoom();
        room.Inventory.SetItems(0);
        room.Inventory.SetItems(1);
        var lid = InteractionRoom.Usable("TapaCH");
        // Placed away from the lid's default spot at (0, 1, 1.5) so that the two boxes do not
        // overlap.
        var gate = InteractionRoom.Usable("Reja", Tags.Objeto, new Vector3(3f, 1f, 3f));
        lid.Eventos("TapaCH");
        gate.Eventos("Reja");
        Assert.False(lid.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(gate.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void ABoardIsSmashedByTheHammerInTheHandWhichIsThenPutAway()
    {
        using var room = new InteractionRoom();
        // Tools are kept in the order they are added, so this one takes index 0 and puts the
        // hammer at index 1, the same order as in the test of the gate tool and the spray.
        room.HeldTool("HCMano");
        var hammer = room.HeldTool("MartilloMano");
        var board = InteractionRoom.Usable("Tabla2", Tags.Tabla);
        board.Eventos("Tabla2");
        room.Wait(0.5f);
        Assert.False(board.GameObject.IsDestroyed);
        Assert.False(hammer.ActiveSelf);

        room.Inventory.SetItems(4);
        board.Eventos("Tabla2");
        Assert.True(hammer.ActiveSelf);
        // The board must survive at 0.2 s, with the swing already started, and be gone at 0.4 s.
        // By 1.2 s the hammer is hidden but not destroyed, so it can serve for another board.
        room.Wait(0.2f);
        Assert.False(board.GameObject.IsDestroyed);
        Assert.True(InteractionRoom.Param(hammer.GetComponent<EventoObjetos>()!, "martillo"));
        room.Wait(0.2f);
        Assert.True(board.GameObject.IsDestroyed);
        room.Wait(0.8f);
        Assert.False(hammer.ActiveSelf);
        Assert.False(hammer.IsDestroyed);
    }

    /// <summary>
    /// Times run from the first swing: the call at 0.5 s is ignored, and at 1.1 s the hammer has
    /// been put away. A swing after that works again, so the block ends with the first swing and
    /// does not last.
    /// </summary>
    [Fact]
    public void ASecondSwingWithinTheFirstIsIgnored()
    {
        using var room = new InteractionRoom();
        var hammer = room.HeldTool("MartilloMano").GetComponent<EventoObjetos>()!;
        // A held tool starts inactive, and here no board brings it out, so the test shows it
        // itself.
        hammer.GameObject.SetActive(true);
        hammer.Eventos("MartilloMano");
        var animator = hammer.GetComponent<Redod.Engine.Animation.Animator>()!;
        animator.SetBool("martillo", false);
        room.Wait(0.5f);
        hammer.Eventos("MartilloMano");
        Assert.False(animator.GetBool("martillo"));
        room.Wait(0.6f);
        Assert.False(hammer.GameObject.ActiveSelf);
        hammer.GameObject.SetActive(true);
        hammer.Eventos("MartilloMano");
        Assert.True(animator.GetBool("martillo"));
    }

    /// <summary>
    /// The tool column is an index into the array built below. A null parameter skips the animator
    /// check, as for the spray.
    /// </summary>
    [Theory]
    [InlineData("Reja", 0, 0, "hc")]
    [InlineData("Puerta6Obj", 7, 2, null)]
    public void TheGateToolAndTheSprayAreShownUsedAndGone(string target, int item, int tool, string? toolParameter)
    {
        using var room = new InteractionRoom();
        var tools = new[] { room.HeldTool("HCMano"), room.HeldTool("MartilloMano"), room.HeldTool("SprayMano") };
        room.Inventory.SetItems(item);
        InteractionRoom.Usable(target).Eventos(target);
        Assert.True(tools[tool].ActiveSelf);
        room.Wait(0.5f);
        if (toolParameter is not null)
        {
            Assert.True(InteractionRoom.Param(tools[tool].GetComponent<EventoObjetos>()!, toolParameter));
        }
        Assert.False(tools[tool].IsDestroyed);
        room.Wait(1f);
        // Unlike the hammer, these tools are destroyed after use: still there at 0.5 s, gone by
        // 1.5 s. The other two must still be hidden at the end.
        Assert.True(tools[tool].IsDestroyed);
        Assert.All(tools.Where((_, i) => i != tool), t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void TheLauncherTakenShowsItsFireButtonAMomentLater()
    {
        using var room = new InteractionRoom();
        // Four tools are needed so that index 3 exists; the tool is picked by its place in the
        // list, so the names do not matter.
        for (var i = 0; i < 4; i++)
        {
            room.HeldTool("Herramienta" + i);
        }
        var fire = new GameObject("btnBz");
        fire.SetActive(false);
        room.Hands.botonCh = fire;
        room.Hands.ATCObjeto(3, true);
        Assert.True(room.Hands.objetos[3].ActiveSelf);
        // The tool shows at once but the button does not, so this check must come before any game
        // time runs; the button has to appear within 0.2 s.
        Assert.False(fire.ActiveSelf);
        room.Wait(0.2f);
        Assert.True(fire.ActiveSelf);
    }
}
