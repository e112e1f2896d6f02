/*
 * Moves the player, or a body tagged as an enemy, into the final stretch's trigger and into a void
 * trigger, and checks what each sets off. The triggers are fired by physics, so a test changes a
 * position and steps the world instead of calling them. The director's chk, set beforehand,
 * decides what the final trigger does: below the throne it closes the stretch, at 4 it brings the
 * King.
 */
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Castle;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.Castle;

public sealed class TriggerTests : CastleFixture
{
    /// <summary>
    /// Off to the side of the checkpoints and the final trigger, so that a fall touches nothing
    /// else.
    /// </summary>
    private static readonly Vector3 VoidAt = new(-30f, -8f, 0f);

    private Vacio_Tr voidTrigger = null!;

    public TriggerTests()
    {
        var go = new GameObject("Vacio_Tr");
        go.Transform.Position = VoidAt;
        go.AddComponent(new BoxCollider { Size = new Vector3(6f, 2f, 6f), IsTrigger = true });
        voidTrigger = go.AddComponent<Vacio_Tr>();
        // Difficulty 1 gives five lives, the number the fall tests count down from.
        StartCastle(1);
    }

    private void Enter(Vector3 at)
    {
        // Steps outside first, so that a player already standing in the trigger leaves it and the
        // next move is a new entry.
        Player.Transform.Position = Away;
        Host.Step(2);
        Player.Transform.Position = at;
        Host.Step(2);
    }

    /// <summary>A moving body with the tag of an enemy, put into a trigger for a few frames.</summary>
    private void Intruder(string tag, Vector3 at)
    {
        var body = new GameObject(tag) { Tag = tag };
        body.AddComponent(new SphereCollider { Radius = 0.4f, IsTrigger = true });
        // Moving and kinematic like the player's own volume, so that only the tag sets it apart
        // when the trigger judges it.
        body.AddComponent(new Rigidbody { IsKinematic = true });
        body.Transform.Position = at;
        Host.Step(3);
    }

    [Fact]
    public void AFirstPassBeforeTheThroneShutsTheDoorBlocksTheWayAndDropsTheStretchEightSecondsLater()
    {
        Director.chk = 2;
        var stretch = FinalTrigger.seccion;
        var door = FinalTrigger.puerta;
        // The fixture's door has no animator. This one declares just the two bools the test reads:
        // Puerta1 for the opening and Puerta5 for the shutting.
        var doorAnimator = door.AddComponent<Animator>();
        doorAnimator.Controller = AnimatorController.Create("Puerta").Bool("Puerta1").Bool("Puerta5").State("Quieta", AnimationClip.Looped("Quieta")).Build();
        var doorRow = door.GetComponent<EventoObjetos>()!;
        doorRow.tr = FinalTrigger.GameObject;
        Director.sw[2] = true;
        Host.Step();
        // The player opens the door before the stretch and walks through.
        doorRow.Eventos(door.Name);
        Assert.True(doorAnimator.GetBool("Puerta1"));
        Assert.False(doorAnimator.GetBool("Puerta5"));
        // Marked before Enter, whose four steps come first, so the trigger fires slightly after
        // zero; the upper check at 8.2 s leaves room for that.
        Mark();
        Enter(FinalTriggerAt);

        Assert.True(doorAnimator.GetBool("Puerta5"));
        Assert.True(FinalTrigger.usado);
        Assert.True(FinalTrigger.spawned);
        Assert.True(FinalTrigger.bloque.ActiveSelf);
        // With chk at 2 the pass closes the stretch but summons no King, although spawned is now
        // set.
        Assert.Empty(Enemies());
        RunTo(7.9);
        Assert.False(stretch.IsDestroyed);
        RunTo(8.2);
        Assert.True(stretch.IsDestroyed);
    }

    [Fact]
    public void TheFirstPassIntoTheThroneBringsTheKingOnce()
    {
        Director.chk = 4;
        Enter(FinalTriggerAt);
        // The second call leaves and enters again, so it tests that a repeated pass adds no second
        // King.
        Enter(FinalTriggerAt);

        Assert.Single(GameObject.FindGameObjectsWithTag(Tags.Boss));
    }

    [Fact]
    public void ThePassIntoTheThroneScreamsAndSwitchesTheLevelMusicToTheFinalOne()
    {
        // Leaves the mixing to the test's own steps, so that what is playing follows the world's
        // time.
        Host.World.RequireSystem<AudioSystem>().RenderedByHost = true;
        // The hub's five sources as the scene sets them: effects, chase, level, menu and final music.
        var sources = Enumerable.Range(0, 5).Select(_ => Hub.AddComponent<AudioSource>()).ToArray();
        sources[2].Clip = LongClip("nivel");
        sources[2].Loop = true;
        sources[4].Clip = LongClip("final");
        sources[4].Loop = true;
        var efectos = Hub.GetComponent<EfectosSonido>()!;
        efectos.au = sources;
        efectos.gritoRedod = LongClip("gritoRedod");
        Hub.GetComponent<MusicaBG>()!.au = sources;
        // The level music has to be sounding beforehand, or its silence at 4 s would prove
        // nothing.
        sources[2].Play();
        Director.chk = 4;
        Mark();
        Enter(FinalTriggerAt);

        Assert.True(sources[0].IsPlaying);
        // The change of music is delayed: the scream sounds at once, the final music has begun by
        // 1.5 s, and the level music has stopped by 4 s.
        Assert.False(sources[4].IsPlaying);
        RunTo(1.5);
        Assert.True(sources[4].IsPlaying);
        RunTo(4);
        Assert.False(sources[2].IsPlaying);
        Assert.True(sources[4].IsPlaying);
    }

    [Fact]
    public void OnlyThePlayerCountsForASectionTrigger()
    {
        Intruder(Tags.Conejo, FinalTriggerAt);

        Assert.False(FinalTrigger.usado);
        Assert.False(FinalTrigger.bloque.ActiveSelf);
    }

    [Fact]
    public void TwoFallsWithinTenSecondsCostOneLifeAndALaterFallAnother()
    {
        Director.chk = 3;
        Mark();
        Enter(VoidAt);
        // The first fall's respawn comes at about 9 s, so the player is back at the checkpoint
        // while the trigger is still within its ten seconds. The second fall therefore leaves the
        // lives at 4, and the one after 10.1 s takes them to 3.
        RunTo(9.2);
        Assert.Equal(CheckpointAt(3), Player.Transform.Position);
        Enter(VoidAt);
        Assert.Equal(4, Director.vidas);

        RunTo(10.1);
        Enter(VoidAt);
        Assert.Equal(3, Director.vidas);
    }

    [Fact]
    public void AFallIntoTheVoidSoundsTheJumpScareAsThePlayerDrops()
    {
        var (effects, efectos) = ListenToEffects();
        efectos.jumpscare = LongClip("jumpscare");
        Director.chk = 3;

        Enter(VoidAt);

        // Checked within a few steps of the entry, so the sound must start with the fall and not
        // later in the death.
        Assert.True(effects.IsPlaying, "The fall into the void is silent.");
    }

    [Fact]
    public void AnEnemyFallingIntoTheVoidKillsNobody()
    {
        Intruder(Tags.Boss, VoidAt);

        // The trigger must stay unused as well as harmless: an enemy that set activa could make it
        // ignore a fall by the player soon after.
        Assert.False(voidTrigger.activa);
        Assert.Equal(5, Director.vidas);
    }
}
