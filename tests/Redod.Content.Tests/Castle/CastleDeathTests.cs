// The ways to die in the castle, each played from the quick start: an axe in the entrance, a castle
// rabbit in the hall, the void under the walkways; each death takes a life from the lives shown and
// respawns the player at the current checkpoint with that stretch's enemies, and the last life ends
// in "YOU DIED" and the menu.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Scenes.RedodPlace;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Presentation;
using Xunit;

namespace Redod.Content.Tests.Castle;

public sealed class CastleDeathTests : CastleRun
{
    /// <summary>Walks into the first axe's lane and stands there until the blade strikes and a life is gone.</summary>
    private void StandUnderTheAxe()
    {
        var lives = Director.vidas;
        Walk(new Vector3(0f, 0f, CastlePlan.Axes[0].Z), 0.3f);
        Assert.True(Driver.IdleUntil(() => Director.vidas == lives - 1, 8f), "The axe never struck.");
    }

    [Fact]
    public void AnAxeKillsAndThePlayerRespawnsAtTheEntranceAndCanDieAgain()
    {
        StartCastle(FiveLives);
        Driver.Idle(0.5f);
        Assert.Equal("Lives: 5", LivesShown);
        StandUnderTheAxe();
        Assert.Equal(4, Director.vidas);
        AwaitRespawnAt(0);
        Assert.Equal("Lives: 4", LivesShown);

        // The latch is undone by the respawn: a second blow is a second death.
        StandUnderTheAxe();
        Assert.Equal(3, Director.vidas);
        AwaitRespawnAt(0);
    }

    [Fact]
    public void ACastleRabbitCatchesThePlayerWhoRespawnsInTheHallWithItsRabbitAgain()
    {
        StartCastle(FiveLives);
        ThroughTheEntrance();
        var first = GameObject.FindWithTag(Tags.Conejo)!;
        // Straight down the middle of the hall, in front of the rabbit once it turns back.
        Walk(new Vector3(0f, 0f, -24.5f));
        Driver.WalkTo(new Vector3(-3.5f, 0f, -36f), 0.5f, 30f);
        Assert.True(Driver.IdleUntil(() => Director.vidas == 4, 40f), "The rabbit never caught the player.");
        AwaitRespawnAt(1);

        var rabbits = GameObject.FindGameObjectsWithTag(Tags.Conejo);
        var again = Assert.Single(rabbits);
        Assert.NotSame(first, again);
        Assert.True(first.IsDestroyed);
        Assert.True(Vector3.Distance(CastlePlan.SpawnPoints[0].At, again.Transform.Position with { Y = 0f }) < 1.5f, $"The rabbit is back at {again.Transform.Position}.");
    }

    [Fact]
    public void AFallIntoTheVoidIsOneDeathForBothOfThePlayersVolumesAndTheNextFallAnother()
    {
        StartCastle(FiveLives);
        ThroughTheEntrance();
        ThroughTheHall();
        ThroughTheCloister();
        Walk(new Vector3(1.5f, 0f, -69.5f));
        // Off the edge of the landing, beside the walkway.
        Driver.StepInto(new Vector3(-1f, 0f, -71.5f), 0.1f, 3f);
        Assert.True(Driver.IdleUntil(() => Director.vidas < 5, 5f), "The fall never killed.");
        Driver.Idle(3f);
        Assert.Equal(4, Director.vidas);
        AwaitRespawnAt(3);
        Assert.Single(GameObject.FindGameObjectsWithTag(Tags.Conejo));

        Driver.Idle(1f);
        Driver.StepInto(new Vector3(-1f, 0f, -71.5f), 0.1f, 3f);
        Assert.True(Driver.IdleUntil(() => Director.vidas == 3, 5f), $"The second fall never killed; the player is at {Feet}, lives {Director.vidas}, void armed {!GameObject.Find(CastlePlan.VoidTrigger)!.GetComponent<Redod.Game.Castle.Vacio_Tr>()!.activa}.");
        AwaitRespawnAt(3);
    }

    private static string LivesShown => GameObject.Find(LevelInterfaceBuilder.LivesLabel)!.GetComponent<Redod.Engine.Interface.Label>()!.Text;

    [Fact]
    public void TheLastLifeEndsInYouDiedAndTheMenu()
    {
        StartCastle(OneLife);
        var fin = GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Subtitulos>()!.fin!;
        StandUnderTheAxe();
        Mark();
        RunTo(6.5);
        Assert.NotEqual("YOU DIED", fin.Text);
        RunTo(7.5);
        Assert.Equal("YOU DIED", fin.Text);
        RunTo(10.5);
        Assert.False(NearCheckpoint(0), "The last life was given a respawn.");
        RunTo(15);
        Assert.Equal([BootScene.Name, SceneNames.Intro], Engine.Core.Scenes.Loaded.Select(sc => sc.Name));
    }
}
