/*
 * Checks the timed sequences that Eventos runs after a death, a lost last life, a continue or an
 * ending. The tests bring the level up with StartLevel, set the state in question and trigger the
 * event through Die or a direct call. Mark sets the zero from which the seconds given to RunTo are
 * counted, so it comes just before the trigger. Checks mostly sit in pairs a fraction of a second
 * either side of a step, which pins its time without depending on an exact frame.
 */
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Game.Enemies;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.Tests.Flow;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.WorldEvents;

public sealed class EventosTests : HubFixture
{
    /// <summary>
    /// Empty until the callback given to OpenBoot creates the door; the respawn cases then open it
    /// through p_Patio.
    /// </summary>
    private EventoObjetos patioDoor = null!;

    public EventosTests() => OpenBoot(() => patioDoor = new GameObject(Eventos.PuertaPatio).AddComponent<EventoObjetos>());

    /// <summary>
    /// Single throws unless exactly one respawn button has this name, so a missing or doubled mine
    /// button fails the test at once.
    /// </summary>
    private GameObject BtnMina => RespawnButtons.Single(b => b.Name == ObjectNames.BtnMina);

    /// <summary>Brings the level up as the school's start does, with the first enemy in place.</summary>
    private void StartLevel(int enemigo = 0, int dificultad = 2)
    {
        // The chosen enemy is held in two places, and both must agree before the game is started.
        Config.SetEnemigo(enemigo);
        Eventos.SetEnemigo(enemigo);
        Eventos.SetDificultad(dificultad);
        Hub.GetComponent<Redod.Game.Flow.Master>()!.IniciarJuego(false);
        // Enemy 2 gets no spawn here, which is why its respawn case expects nobody.
        if (enemigo != 2)
        {
            Spawn.Invocar(4);
        }
        Host.Step(2);
        // Well away from the respawn point, so being put back there shows up as a change of
        // position.
        Player.Transform.Position = new Vector3(20f, 0f, 20f);
    }

    /// <summary>As the killer does: the pause is blocked before the death is reported.</summary>
    private void Die()
    {
        Pause.Menu_Active = false;
        // Must come right before the death is reported, or the timeline's seconds would be counted
        // from the wrong moment.
        Mark();
        Eventos.EventoMuerte();
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void DifficultySetsTheLives(int dificultad, int vidas)
    {
        // A value that no difficulty sets, so a call that did nothing could not pass.
        Eventos.vidas = 42;
        Eventos.SetDificultad(dificultad);

        Assert.Equal(vidas, Eventos.vidas);
        Assert.False(Eventos.InfiniteLives);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void AnUnknownDifficultyLeavesTheLives(int dificultad)
    {
        // Differs from the 5, 3 and 1 that the known difficulties give, so an unwanted write would
        // show.
        Eventos.vidas = 4;
        Eventos.SetDificultad(dificultad);

        Assert.Equal(4, Eventos.vidas);
    }

    [Fact]
    public void DifficultyZeroGivesInfiniteLivesThatALaterChoiceDoesNotTakeBack()
    {
        Eventos.vidas = 1;
        Eventos.SetDificultad(0);
        // Choosing 2 after 0 sets the count to 3 but must not end the infinite lives; the count
        // then stays 3 through the deaths below.
        Eventos.SetDificultad(2);
        StartLevel(dificultad: 2);
        Eventos.SetDificultad(0);

        // Four deaths are one more than the three lives of difficulty 2, so a run that was
        // counting them would be over.
        for (var death = 0; death < 4; death++)
        {
            Die();
            RunTo(5.5);
            // A counted death is in the middle of its fade to black at 5.5 s; with infinite lives
            // no fade may be running then.
            Assert.False(Fade.isInTransition);
            RunTo(15);
            Assert.Equal(3, Eventos.vidas);
            Assert.True(Player.ActiveSelf);
            Assert.Equal(PosInicial.Transform.Position, Player.Transform.Position);
        }
    }

    [Fact]
    public void TheRespawnTimelineRunsAtItsSeconds()
    {
        StartLevel();
        // Kept so that the enemy found after the respawn can be told apart from this one, although
        // both have the same name.
        var firstRedod = GameObject.Find(ObjectNames.Redod)!;
        Die();

        // 0: patrol point on, buttons hidden, a life gone, control off.
        Host.Step();
        Assert.False(PlayerInControl);
        Assert.True(Eventos.pp7.ActiveSelf);
        Assert.All(RespawnButtons, b => Assert.False(b.ActiveSelf));
        // StartLevel uses difficulty 2, so the first death takes the lives from 3 to 2.
        Assert.Equal(2, Eventos.vidas);

        // 5 to 7: fade to black.
        RunTo(4.9);
        Assert.False(Fade.isInTransition);
        RunTo(5.05);
        Assert.True(Fade.isInTransition);
        Assert.True(Fade.isShowing);
        RunTo(7.05);
        Assert.False(Fade.isInTransition);
        // The fade has finished at full strength, so the screen is black while the enemies and the
        // player are replaced.
        Assert.True(Fade.transition >= 1f);

        // Until 12 the enemy stays as it was and the player where they died.
        RunTo(11.9);
        Assert.False(firstRedod.IsDestroyed);
        Assert.Equal(new Vector3(20f, 0f, 20f), Player.Transform.Position);

        // 12: enemies destroyed and spawned again; fade in from black over 1 s begins.
        RunTo(12.05);
        Assert.True(firstRedod.IsDestroyed);
        var again = GameObject.Find(ObjectNames.Redod);
        Assert.NotNull(again);
        // Same name but another object: the enemy was made anew and not just moved back.
        Assert.NotSame(firstRedod, again);
        Assert.Equal(Spawn.pp1.Transform.Position, again.Transform.Position);
        Assert.True(Fade.isInTransition);
        Assert.False(Fade.isShowing);
        Assert.Equal(1f, Fade.duration);

        // 12.5: the player at the respawn point, buttons back (the mine button only with mines), and a
        // frame later the controls.
        RunTo(12.45);
        Assert.Equal(new Vector3(20f, 0f, 20f), Player.Transform.Position);
        // The controls are still off here, so the player cannot move between the enemies' return
        // and their own.
        Assert.False(PlayerInControl);
        RunTo(12.55);
        Assert.Equal(PosInicial.Transform.Position, Player.Transform.Position);
        Assert.Equal(PosInicial.Transform.Rotation, Player.Transform.Rotation);
        Assert.All(RespawnButtons.Where(b => b != BtnMina), b => Assert.True(b.ActiveSelf));
        // The mine button stays hidden because this run has picked up no mine.
        Assert.False(BtnMina.ActiveSelf);
        Host.Step();
        Assert.True(PlayerInControl);

        // 14.5: pausing allowed again.
        RunTo(14.4);
        // Die blocked pausing; at 14.4 s it must still be blocked, although the controls came back
        // nearly two seconds earlier.
        Assert.False(Pause.Menu_Active);
        RunTo(14.55);
        Assert.True(Pause.Menu_Active);
        Assert.True(Player.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void TheMineButtonComesBackAtRespawnOnlyWithAMineCarried(int minas, bool shown)
    {
        StartLevel();
        Hub.GetComponent<Inventario>()!.minas = minas;
        Die();
        // Just past the 12.5 s step that brings the buttons back.
        RunTo(12.55);

        Assert.Equal(shown, BtnMina.ActiveSelf);
    }

    [Fact]
    public void TheRespawnPutsTheCameraBackFromItsJumpScarePose()
    {
        StartLevel();
        Host.Step();
        // As a kill leaves the camera: framing the killer, frozen, the holder in its jump-scare move.
        Camera.fijar = true;
        Camera.detenerRot = true;
        HolderAnimator.SetBool("Js", true);
        // Tilted by 30 degrees, so the reset to the identity rotation checked at the end is a real
        // change.
        Player.GetComponent<FirstPersonController>()!.m_MouseLook.m_CameraTargetRot = Mathx.FromEuler(30f, 0f, 0f);
        Die();

        RunTo(7.9);
        Assert.True(HolderAnimator.GetBool("Js"));
        RunTo(8.05);
        Assert.False(HolderAnimator.GetBool("Js"));
        Assert.True(HolderAnimator.GetBool("idle"));
        // The holder leaves its jump-scare pose at 8 s, but the camera stays fixed for another
        // second.
        Assert.True(Camera.fijar);

        // At 9 s both camera locks are released and the look target is level again, well before
        // the player regains control at 12.5 s.
        RunTo(9.05);
        Assert.False(Camera.fijar);
        Assert.False(Camera.detenerRot);
        var look = Player.GetComponent<FirstPersonController>()!.m_MouseLook;
        Assert.Equal(Quaternion.Identity, look.m_CameraTargetRot);
    }

    /// <summary>
    /// Who comes back at 12 s: (enemy, patio door open, dead before the death, names alive after).
    /// A dead enemy stays dead; the extra ones return only once the patio door is open.
    /// </summary>
    public static TheoryData<int, bool, string[], string[]> Respawns => new()
    {
        { 0, false, [], ["Redod"] },
        { 0, true, [], ["Redod", "Redod2", "Redod3"] },
        { 0, true, ["Redod"], ["Redod2", "Redod3"] },
        { 0, true, ["Redod2"], ["Redod", "Redod3"] },
        { 0, false, ["Redod"], [] },
        { 1, false, [], ["Teacher"] },
        { 1, true, [], ["Teacher", "Teacher2"] },
        { 1, true, ["Teacher"], ["Teacher2"] },
        { 2, true, [], [] },
    };

    [Theory]
    [MemberData(nameof(Respawns))]
    public void EnemiesComeBackByTheirRules(int enemigo, bool patioOpen, string[] dead, string[] alive)
    {
        StartLevel(enemigo);
        patioDoor.p_Patio = patioOpen;
        if (patioOpen && enemigo != 2)
        {
            // As the patio door does when there is an enemy.
            Spawn.Invocar(6);
            Spawn.Invocar(7);
        }
        // Marking the enemy dead before the player's death stands for a kill; its object is still
        // in the scene when the death is reported.
        foreach (var name in dead)
        {
            GameObject.Find(name)!.GetComponent<PatrolEnemy>()!.muerto = true;
        }
        Die();
        RunTo(12.1);

        // Names are sorted on both sides because the order in which tagged objects are found is
        // not part of the rule.
        var names = GameObject.FindGameObjectsWithTag(Tags.Conejo).Select(g => g.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(alive.OrderBy(n => n, StringComparer.Ordinal), names);
        // The player returns in the same way whoever comes back; this runs on to 12.55 s from the
        // mark set in Die.
        Assert.Equal(PosInicial.Transform.Position, RunToRespawn());
    }

    [Fact]
    public void ADeadEnemyStaysDeadAcrossLaterDeathsEvenWhenItsBodyIsGone()
    {
        StartLevel();
        GameObject.Find(ObjectNames.Redod)!.GetComponent<ConejoPatrol>()!.muerto = true;
        Die();
        RunTo(15);
        Assert.Null(GameObject.Find(ObjectNames.Redod));

        // By now no first enemy is in the scene to be looked at, so its death has to be remembered
        // from the earlier respawn.
        Die();
        RunTo(15);
        Assert.Null(GameObject.Find(ObjectNames.Redod));
    }

    /// <summary>What still sounds 6 s after a death: (difficulty, the chase sound, the level music).</summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void ADeathFadesOutTheChaseSoundAndTheLastOneTheLevelMusic(int dificultad, bool chase, bool music)
    {
        Host.World.RequireSystem<AudioSystem>().RenderedByHost = true;
        // The hub's five sources as the scene sets them: effects, chase, level, menu and final music.
        var sources = Enumerable.Range(0, 5).Select(_ => Hub.AddComponent<AudioSource>()).ToArray();
        foreach (var i in new[] { 1, 2 })
        {
            sources[i].Clip = new AudioClip($"loop{i}", new float[AudioClip.SampleRate * 30]);
            sources[i].Loop = true;
        }
        // Both components share the one array, so each must find its sources by the same indices.
        Hub.GetComponent<EfectosSonido>()!.au = sources;
        Hub.GetComponent<MusicaBG>()!.au = sources;
        StartLevel(dificultad: dificultad);
        sources[1].Play();
        sources[2].Play();
        Die();

        RunTo(0.9);
        // Both still sound shortly before 1 s, which shows that the death does not cut them off at
        // once.
        Assert.True(sources[1].IsPlaying);
        Assert.True(sources[2].IsPlaying);
        RunTo(6);
        Assert.Equal(chase, sources[1].IsPlaying);
        // With difficulty 2 two lives remain and the music plays on; with difficulty 3 the only
        // life is gone and it has stopped by 6 s.
        Assert.Equal(music, sources[2].IsPlaying);
    }

    [Fact]
    public void ContinuingWithNoLivesLeftGivesOneAndPutsThePlayerBack()
    {
        StartLevel();
        // Set directly, without a death, so the respawn comes from the continue alone.
        Eventos.vidas = 0;
        Mark();
        Eventos.ContinuarJuego();

        Assert.Equal(1, Eventos.vidas);
        Assert.Equal(PosInicial.Transform.Position, RunToRespawn());
        Assert.True(Player.ActiveSelf);
    }

    [Fact]
    public void ChildrenCountStopsAtThreeAndOnlyTheThreeChildrenAreCarriedToSafety()
    {
        // Two calls more than there are children, to show that the count stops at 3 and does not
        // reach 5.
        for (var i = 0; i < 5; i++)
        {
            Eventos.SumNinos();
        }
        Assert.Equal(3, Eventos.ninosCount);

        // Puts the second child into the level, so that there is one to carry.
        Spawn.Invocar(2);
        // Named like a child but not one of the three, so it must stay where it is put.
        var stranger = new GameObject("Nino4");
        stranger.Transform.Position = new Vector3(9f, 9f, 9f);
        Eventos.TransportarNinos(GameObject.Find(ObjectNames.Nino2)!);
        Eventos.TransportarNinos(stranger);

        Assert.Equal(Eventos.spn2.Transform.Position, GameObject.Find(ObjectNames.Nino2)!.Transform.Position);
        Assert.Equal(new Vector3(9f, 9f, 9f), stranger.Transform.Position);
    }

    /// <summary>
    /// The last life's timeline: (second, player active, fade running towards black or null when idle,
    /// the death scene there, the run still going).
    /// </summary>
    public static TheoryData<double, bool, bool?, bool> GameOver => new()
    {
        { 4.9, true, null, false },
        { 5.5, true, true, false },
        { 9.9, true, null, false },
        { 10.05, false, null, true },
        { 15.5, false, false, true },
        { 21.9, false, null, true },
        { 22.5, false, true, true },
        { 27.9, false, null, true },
    };

    [Theory]
    [MemberData(nameof(GameOver))]
    public void TheLastLifeRunsTheGameOverTimeline(double at, bool playerActive, bool? towardsBlack, bool deathScene)
    {
        // Difficulty 3 gives a single life, so the first death is already the last.
        StartLevel(dificultad: 3);
        Die();
        RunTo(at);

        Assert.Equal(playerActive, Player.ActiveSelf);
        // A null expectation means that no fade may be running; the direction is compared only
        // when one is.
        Assert.Equal(towardsBlack is not null, Fade.isInTransition);
        if (towardsBlack is bool b)
        {
            Assert.Equal(b, Fade.isShowing);
        }
        Assert.Equal(deathScene, GameObject.Find(ObjectNames.ESMuerte) is not null);
        // The enemy is cleared at about 7 s, so the rows at 4.9 and 5.5 s still expect one and the
        // later rows none.
        Assert.Equal(at >= 7.05 ? 0 : 1, GameObject.FindGameObjectsWithTag(Tags.Conejo).Length);
    }

    [Fact]
    public void TheLastLifeEndsInARestartThatLeavesNothingOfTheRunBehind()
    {
        StartLevel(dificultad: 3);
        var oldHub = Hub;
        // Copied to an array, because the world's own set of objects changes when the restart
        // destroys them.
        var runObjects = World.Current.AllObjects.ToArray();
        Die();
        RunTo(27.9);
        Assert.False(oldHub.IsDestroyed);

        RunTo(28.05);

        Assert.True(oldHub.IsDestroyed);
        Assert.All(runObjects, go => Assert.True(go.IsDestroyed));
        var hub = GameObject.Find(ObjectNames.MasterObj);
        Assert.NotNull(hub);
        Assert.NotSame(oldHub, hub);
        // A coroutine left over from the old run would go on acting on the restarted game.
        Assert.Equal(0, World.Current.Coroutines.Count);
        Assert.False(GameObject.FindWithTag(Tags.Player) is not null);

        // The second restart that was scheduled for 30 s died with the run.
        var rebuilt = World.Current.AllObjects.ToArray();
        // Runs past 30 s; a leftover restart would have destroyed the objects recorded just above.
        RunTo(31);
        Assert.All(rebuilt, go => Assert.False(go.IsDestroyed));
    }

    [Fact]
    public void TheSchoolEndingRestartsTheGameSixSecondsLater()
    {
        StartLevel();
        var oldHub = Hub;
        // No death is reported here, so the clock is marked by hand before the restart is
        // requested.
        Mark();
        Eventos.ResetearJuego();

        RunTo(5.9);
        Assert.False(oldHub.IsDestroyed);
        RunTo(6.05);
        Assert.True(oldHub.IsDestroyed);
        Assert.NotSame(oldHub, GameObject.Find(ObjectNames.MasterObj));
    }

    [Fact]
    public void TheImmediateRespawnPlacesThePlayerAtOnceThenFadesInAndAllowsPausing()
    {
        StartLevel();
        Pause.Menu_Active = false;
        // Darkens the screen first. This fade takes 0.3 s and is long over by 1.9 s, so the fade
        // found at 2.05 s has to be the new one.
        Fade.FadeToCustom(1, 0.3f);
        Mark();
        Eventos.ResetPosPlayerMuerte();

        // Checked without a step in between, so the player must be moved within the call itself.
        Assert.Equal(PosInicial.Transform.Position, Player.Transform.Position);
        RunTo(1.9);
        Assert.False(Pause.Menu_Active);
        Assert.False(Fade.isInTransition);
        RunTo(2.05);
        Assert.True(Pause.Menu_Active);
        Assert.False(Fade.isShowing);
        Assert.True(Fade.isInTransition);
        RunTo(3.1);
        Assert.False(Fade.isInTransition);
    }

    /// <summary>
    /// Needs Mark to have been called for the current event, since 12.55 s is counted from there;
    /// that is just after the player is put back.
    /// </summary>
    private Vector3 RunToRespawn()
    {
        RunTo(12.55);
        return Player.Transform.Position;
    }
}
