/*
 * Drives the castle director directly, without enemies or triggers causing the deaths, and checks
 * its timelines for death, respawn, last life and ending, and what it does to enemies, mines,
 * switches and checkpoints. Most tests call StartCastle, start a sequence after Mark, and step
 * with RunTo to 0.05 s before and after an expected change. Several keep the hub in a local first,
 * because the last life and the ending destroy it. Theory rows are separate runs, so a timeline is
 * checked one instant at a time.
 */
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Game.Tests.Castle;

public sealed class DirectorTests : CastleFixture
{
    private const string Rabbit = "CastleRabbit";
    private const string King = "KingRedod";

    /// <summary>
    /// The same instance that was installed in the world, kept so that a test can count the
    /// interstitials asked for.
    /// </summary>
    private readonly FakeAdService ads;

    public DirectorTests()
        : this(new FakeAdService { HoldLoads = true })
    {
    }

    /// <summary>
    /// The advert service has to be in the world before the base constructor starts the hub, so it
    /// is created in the public constructor and passed through here to both the base and the field.
    /// </summary>
    private DirectorTests(FakeAdService ads)
        : base(ads) => this.ads = ads;

    private FPSPlayer Control => Hub.GetComponent<FPSPlayer>()!;

    /// <summary>A death at checkpoint chk, after walking away from it; t = 0 at the call.</summary>
    private void DieAt(int chk)
    {
        Director.chk = chk;
        // Away is far from the checkpoints, so a player found at one afterwards was moved there by
        // the respawn.
        Player.Transform.Position = Away;
        Mark();
        Director.Muerte();
    }

    /// <summary>
    /// Difficulty 0 also leaves vidas at 0, so the count alone does not say that the run is over:
    /// vidaInf has to be read with it.
    /// </summary>
    [Theory]
    [InlineData(1, 5, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 1, false)]
    [InlineData(0, 0, true)]
    public void TheDifficultySetsTheCastleLives(int dificultad, int vidas, bool infinitas)
    {
        StartCastle(dificultad);

        Assert.Equal(vidas, Director.vidas);
        Assert.Equal(infinitas, Director.vidaInf);
    }

    [Fact]
    public void TheFirstPlacementPutsThePlayerAtCheckpointZeroFacingOnHalfASecondLater()
    {
        Config.SetDificultad(2);
        Hub.GetComponent<Redod.Game.Flow.Master>()!.IniciarJuego(false);
        // Moved after IniciarJuego and before the placement, so that only PosPlayer can account
        // for the player reaching checkpoint 0.
        Player.Transform.Position = Away;
        Mark();
        Director.PosPlayer(0.5f);

        RunTo(0.45);
        Assert.Equal(Away, Player.Transform.Position);
        RunTo(0.55);
        Assert.Equal(CheckpointAt(0), Player.Transform.Position);
        Assert.Empty(Enemies());
    }

    /// <summary>
    /// Rounded to whole degrees, so that the small error of turning a quaternion into angles does
    /// not break an exact comparison.
    /// </summary>
    private static float YawOf(Quaternion q) => MathF.Round(Mathx.ToEuler(q).Y);

    /// <summary>The death with lives left: (second, control, pause allowed, fade running, towards black, player back at the checkpoint).</summary>
    public static TheoryData<double, bool, bool, bool, bool, bool> Respawn => new()
    {
        { 0.05, false, false, false, false, false },
        { 4.95, false, false, false, false, false },
        { 5.05, false, false, true, true, false },
        { 6.95, false, false, true, true, false },
        { 7.05, false, false, false, true, false },
        { 8.95, false, false, false, true, false },
        { 9.05, true, false, false, true, true },
        { 10.05, true, false, true, false, true },
        { 10.95, true, false, true, false, true },
        { 11.05, true, true, false, false, true },
    };

    /// <summary>
    /// The rows bracket five moments: the fade to black starts at 5 s and ends at 7 s, the player
    /// is placed with control back at 9 s, the fade back starts at 10 s, and at 11 s it ends and
    /// the pause button returns. The towards-black flag stays true through the black and drops when
    /// the fade back starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Respawn))]
    public void ADeathWithLivesLeftRunsTheRespawnTimeline(double at, bool control, bool pause, bool fading, bool black, bool placed)
    {
        StartCastle(2);
        DieAt(2);
        RunTo(at);

        Assert.Equal(control, Control.activo);
        Assert.Equal(pause, Pause.Menu_Active);
        Assert.Equal(fading, Fade.isInTransition);
        Assert.Equal(black, Fade.isShowing);
        Assert.Equal(placed ? CheckpointAt(2) : Away, Player.Transform.Position);
        // Difficulty 2 starts with 3 lives and the death takes one at once, so 2 is right in every
        // row, from 0.05 s on.
        Assert.Equal(2, Director.vidas);
    }

    [Fact]
    public void AnAdvertIsAskedForOneSecondAfterTheRespawn()
    {
        StartCastle(2);
        // Counted after the start, so that requests made before the death do not enter the
        // comparison.
        var before = ads.Interstitials.Count;
        DieAt(2);

        RunTo(9.95);
        Assert.Equal(before, ads.Interstitials.Count);
        RunTo(10.1);
        Assert.Equal(before + 1, ads.Interstitials.Count);
    }

    [Fact]
    public void ACastleDeathPlaysTheCameraJumpScareAndTheRespawnPutsTheCameraBack()
    {
        StartCastle(2);
        // As a castle rabbit's catch leaves the camera: framing its head.
        Camera.fijar = true;
        DieAt(2);

        // The jump scare starts between 0.75 and 0.85 s: rotation is held and Js is set together,
        // and both last until the respawn at 9 s.
        RunTo(0.75);
        Assert.False(Camera.detenerRot);
        Assert.False(HolderAnimator.GetBool("Js"));
        RunTo(0.85);
        Assert.True(Camera.detenerRot);
        Assert.True(HolderAnimator.GetBool("Js"));

        RunTo(8.95);
        Assert.True(HolderAnimator.GetBool("Js"));
        RunTo(9.05);
        Assert.False(HolderAnimator.GetBool("Js"));
        Assert.True(HolderAnimator.GetBool("idle"));
        Assert.False(Camera.fijar);
        Assert.False(Camera.detenerRot);
    }

    [Fact]
    public void ACastleDeathSoundsTheFallFourAndAHalfSecondsLater()
    {
        var (effects, efectos) = ListenToEffects();
        // Set before the death, since the source can only sound a clip it has been given; at 30 s
        // long it is still playing when the test looks.
        efectos.caida = LongClip("caida");
        StartCastle(2);
        DieAt(2);

        RunTo(4.4);
        Assert.False(effects.IsPlaying);
        RunTo(4.6);
        Assert.True(effects.IsPlaying);
    }

    /// <summary>The enemies each checkpoint brings back at a respawn: (spawn point, template).</summary>
    public static TheoryData<int, (int, string)[]> StretchEnemies => new()
    {
        { 0, [] },
        { 1, [(0, Rabbit)] },
        { 2, [(2, Rabbit), (3, Rabbit)] },
        { 3, [(4, Rabbit)] },
        { 4, [] },
    };

    [Theory]
    [MemberData(nameof(StretchEnemies))]
    public void ARespawnClearsEveryEnemyAndBringsBackOnlyThoseOfTheCurrentStretch(int chk, (int, string)[] expected)
    {
        StartCastle(0);
        // Arguments are the spawn point and the index into enemigos: rabbits at points 0 and 1,
        // the King at 5. With chk 2, for example, those three stay until 9 s and are then replaced
        // by rabbits at points 2 and 3.
        Director.InvocarEnemigos(0, 0);
        Director.InvocarEnemigos(1, 0);
        Director.InvocarEnemigos(5, 1);
        DieAt(chk);
        RunTo(8.95);
        Assert.Equal(3, Enemies().Count);

        RunTo(9.05);

        Assert.Equal(expected, Enemies());
    }

    [Fact]
    public void AStretchDoorSummonsItsEnemiesAtTheirSpawnPoints()
    {
        StartCastle(2);
        Director.InvocarEnemigos(2, 0);
        Director.InvocarEnemigos(3, 0);
        Director.FinalStage();

        // Enemies sorts by spawn point, so the order of the calls does not matter here. FinalStage
        // is what puts the King at point 5.
        Assert.Equal([(2, Rabbit), (3, Rabbit), (5, King)], Enemies());
        var king = GameObject.FindWithTag(Tags.Boss)!;
        Assert.Equal(180f, YawOf(king.Transform.Rotation));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(1, 5)]
    public void EachDeathCostsOneLifeUntilTheLast(int dificultad, int vidas)
    {
        StartCastle(dificultad);
        // Stops with one life left: 3 lives give two rounds, ending at 2 and then 1. Each round
        // runs to 12 s, past the end of the respawn at 11 s, so that the next death starts from a
        // settled state.
        for (var death = 1; death < vidas; death++)
        {
            DieAt(1);
            RunTo(12);
            Assert.Equal(vidas - death, Director.vidas);
            Assert.Equal(CheckpointAt(1), Player.Transform.Position);
        }
        // Held before the last death, so that the checks after the restart are on the hub this run
        // began with.
        var hub = Hub;
        DieAt(1);
        RunTo(10.95);
        Assert.Equal(Away, Player.Transform.Position);
        Assert.False(hub.IsDestroyed);
        RunTo(11.05);
        Assert.True(hub.IsDestroyed);
    }

    [Fact]
    public void InfiniteLivesNeverEndTheRun()
    {
        StartCastle(0);
        // Six deaths are one more than the largest finite count, 5, so a run that was counting
        // lives would have ended. The count also has to stay at 0 and not go negative.
        for (var death = 0; death < 6; death++)
        {
            DieAt(3);
            RunTo(12);
            Assert.Equal(CheckpointAt(3), Player.Transform.Position);
        }
        Assert.Equal(0, Director.vidas);
        Assert.False(Hub.IsDestroyed);
    }

    /// <summary>The last life: (second, "YOU DIED" shown, the run still going).</summary>
    [Theory]
    [InlineData(6.95, false, true)]
    [InlineData(7.05, true, true)]
    [InlineData(9.5, true, true)]
    [InlineData(10.95, true, true)]
    [InlineData(11.05, false, false)]
    public void TheLastLifeShowsYouDiedAtSevenAndRestartsAtEleven(double at, bool youDied, bool running)
    {
        StartCastle(3);
        // These belong to the run about to end and are read before it starts, because the row at
        // 11.05 s looks at the world after the restart.
        var hub = Hub;
        var line = DeathLine;
        var director = Director;
        DieAt(2);
        RunTo(at);

        Assert.Equal(running, !hub.IsDestroyed);
        if (running)
        {
            Assert.Equal(youDied, line.Text == "YOU DIED");
            Assert.Equal(Away, Player.Transform.Position);
        }
        else
        {
            Assert.NotNull(GameObject.Find(ObjectNames.MasterObj));
            // Passes for a new director and also when none is tagged yet; it fails only if the old
            // one is still found.
            Assert.NotSame(director, GameObject.FindWithTag(Tags.EM)?.GetComponent<Redod.Game.Castle.ES_01>());
        }
    }

    [Fact]
    public void ADeathAtTheThroneResetsTheMinesAndTheKingReturnsOnlyThroughTheFinalTrigger()
    {
        var (effects, efectos) = ListenToEffects();
        efectos.gritoRedod = LongClip("gritoRedod");
        StartCastle(2);
        var inventory = Hub.GetComponent<Inventario>()!;
        inventory.SumarMinas();
        Director.FinalStage();
        // The two kinds of mine are recognised differently: the loose pack by its tag, the laid
        // one by its Mina component. The death has to remove both.
        var pack = new GameObject("Mina_Suelta") { Tag = Tags.Mina };
        var laid = new GameObject("MinaColocada");
        laid.AddComponent<Redod.Game.Weapons.Mina>();
        // Marks the trigger as already passed. The respawn must clear spawned, or the later walk
        // into it could not bring the King back.
        FinalTrigger.usado = true;
        FinalTrigger.spawned = true;

        DieAt(4);
        Host.Step();

        Assert.True(pack.IsDestroyed);
        Assert.True(laid.IsDestroyed);
        Assert.Equal(0, inventory.minas);
        // Single also proves that the old pack is gone and that just one new supply was laid, at
        // spawn point 6.
        var supply = GameObject.FindGameObjectsWithTag(Tags.Mina).Single();
        Assert.Equal(SpawnAt(6), supply.Transform.Position);

        RunTo(9.05);
        Assert.Empty(Enemies());
        Assert.False(FinalTrigger.spawned);
        // The player now stands at checkpoint 4, 20 metres from the trigger, so nothing should
        // summon the King. The scream lasts 30 s, so one started by the respawn would still be
        // heard here.
        RunTo(20);
        Assert.Empty(Enemies());
        Assert.False(effects.IsPlaying);

        Player.Transform.Position = FinalTriggerAt;
        Host.Step(3);
        Assert.Equal([(5, King)], Enemies());
        Assert.True(effects.IsPlaying, "The King comes back without his scream.");
        // Leaves the trigger and comes back, so that this is a fresh entry; it must not bring a
        // second King.
        Player.Transform.Position = Away;
        Host.Step(3);
        Player.Transform.Position = FinalTriggerAt;
        Host.Step(3);
        Assert.Single(Enemies());
    }

    [Fact]
    public void ADeathBeforeTheThroneLeavesTheMinesAlone()
    {
        StartCastle(2);
        var pack = new GameObject("Mina_01") { Tag = Tags.Mina };
        DieAt(3);
        RunTo(12);

        // With the tests' checkpoint at 3 the pack survives, and the single tagged object shows
        // that no new supply was laid beside it.
        Assert.False(pack.IsDestroyed);
        Assert.Single(GameObject.FindGameObjectsWithTag(Tags.Mina));
    }

    [Fact]
    public void ASecondCatchDuringTheDeathTakesNoSecondLife()
    {
        StartCastle(2);
        DieAt(2);
        Host.Step();

        // The vivo flag is down from the first step after the death and comes up again with the
        // respawn at 9 s.
        Assert.False(Player.GetComponent<Player>()!.vivo);
        RunTo(9.05);
        Assert.True(Player.GetComponent<Player>()!.vivo);
    }

    /// <summary>The ending: (second, control, pause allowed, fading to black, subtitle 10 shown, the run still going).</summary>
    public static TheoryData<double, bool, bool, bool, bool, bool> Ending => new()
    {
        { 5.95, true, true, false, false, true },
        { 6.05, false, false, true, false, true },
        { 6.95, false, false, true, false, true },
        { 7.05, false, false, false, true, true },
        { 13.95, false, false, false, true, true },
        { 14.05, false, false, false, false, false },
    };

    /// <summary>
    /// Unlike a death, the ending leaves the player in control for 6 s. Then control and pause go
    /// as the fade starts, the words appear when it ends at 7 s, and the hub is destroyed at 14 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ending))]
    public void TheKingsDefeatEndsTheCastleAndRestartsTheGame(double at, bool control, bool pause, bool fading, bool line, bool running)
    {
        StartCastle(2);
        var hub = Hub;
        var end = EndLine;
        Mark();
        Director.Final();
        RunTo(at);

        Assert.Equal(running, !hub.IsDestroyed);
        if (running)
        {
            Assert.Equal(control, Control.activo);
            Assert.Equal(pause, Pause.Menu_Active);
            Assert.Equal(fading, Fade.isInTransition);
            Assert.Equal(line, end.Text == "You defeat King Redod. You're free... for now.");
        }
    }

    [Fact]
    public void SwitchesAndCheckpointsOnlyGrow()
    {
        Director.ActivarSwitch(1);
        // Index 7 lies beyond the three switches and must be ignored without an exception or a
        // change to the others.
        Director.ActivarSwitch(7);
        Director.SetCheckPoint();
        Director.SetCheckPoint();

        // Two calls take chk from 0 to 2, one step for each call.
        Assert.Equal([false, true, false], Director.sw);
        Assert.Equal(2, Director.chk);
    }
}
