// The castle played from the quick start with the player's own controls: through every door and
// switch to the throne room and King Redod's defeat, and the ways to die on the way.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Scenes.RedodPlace;
using Redod.Engine.Core;
using Redod.Game;
using Xunit;

namespace Redod.Content.Tests.Castle;

public sealed class CastleRouteTests : CastleRun
{
    [Fact]
    public void EveryDoorAndSwitchLeadsOnToTheThroneRoom()
    {
        StartCastle(FiveLives);
        ThroughTheEntrance();
        Assert.Equal(1, Director.chk);
        Assert.Single(GameObject.FindGameObjectsWithTag(Tags.Conejo));
        Assert.Equal(3, Inventory.minas);

        ThroughTheHall();
        Assert.Equal(2, Director.chk);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag(Tags.Conejo).Length);

        ThroughTheCloister();
        Assert.Equal([true, true, false], Director.sw);
        Assert.Equal(3, Director.chk);

        ThroughTheWalkways();
        Assert.True(Director.sw[2]);
        Assert.Equal(4, Director.chk);
        Assert.Equal(5, Director.vidas);
        Walk(new Vector3(0f, 0f, -100f));
        // The stretches behind are gone by now, the last one 8 s after its trigger.
        foreach (var stretch in CastlePlan.Stretches.Take(3))
        {
            Assert.Null(GameObject.Find(stretch));
        }
    }

    [Fact]
    public void FiveMinesInTheKingsPathDefeatHimAndTheEndingLeadsBackToTheMenu()
    {
        StartCastle(FiveLives);
        ThroughTheEntrance();
        ThroughTheHall();
        ThroughTheCloister();
        ThroughTheWalkways();
        Walk(new Vector3(0f, 0f, -100.5f));
        TakeTheSupply();
        Assert.Equal(9, Inventory.minas);

        // The first attempt: the King comes with the final trigger, far enough off to lay mines in his
        // way, and catches the player standing there.
        IntoTheFinalTrigger();
        Assert.True(Driver.IdleUntil(() => King is not null, 1f), "King Redod never came.");
        var apart = Flat(King!.Transform.Position - Feet).Length();
        Assert.True(apart >= 8f, $"King Redod appeared {apart:0.0} m from the player.");
        LayMineAt(new Vector3(0f, 0f, -121.4f));
        Assert.True(Driver.IdleUntil(() => Director.vidas == 4, 20f), "King Redod never caught the player.");
        AwaitRespawnAt(4);
        // The mines are back as at the first attempt: none carried, none lying about, a fresh supply.
        Assert.Equal(0, Inventory.minas);
        Assert.Empty(FindObjectsOf<Redod.Game.Weapons.Mina>());
        Assert.Equal(CastleTemplates.SupplyPacks.Count, GameObject.FindGameObjectsWithTag(Tags.Mina).Length);
        Assert.Null(King);
        Driver.Idle(5f);
        Assert.Null(King);

        TakeTheSupply();
        foreach (var z in MineLine)
        {
            LayMineAt(new Vector3(0f, 0f, z));
        }
        IntoTheFinalTrigger();
        Assert.True(Driver.IdleUntil(() => King is not null, 1f), "King Redod did not come back through the final trigger.");
        var king = King!;
        var health = new List<int> { king.hp };
        Walk(new Vector3(0f, 0f, -97.6f), 0.3f);
        Assert.True(Driver.IdleUntil(() =>
        {
            if (king.hp != health[^1])
            {
                health.Add(king.hp);
            }
            return king.muerto;
        }, 40f), $"King Redod still stands with {king.hp} after {string.Join(", ", health)}.");
        Assert.Equal([500, 399, 298, 197, 96, -5], health);
        Assert.Equal(4, Director.vidas);
        Mark();

        var words = GameObject.Find(ObjectNames.MasterObj)!.GetComponent<Redod.Game.Presentation.Subtitulos>()!.textRescatados!;
        RunTo(7.1);
        Assert.Equal("You defeat King Redod. You're free... for now.", words.Text);
        RunTo(13.9);
        Assert.Contains(Engine.Core.Scenes.Loaded, sc => sc.Name == SceneNames.RedodPlace);
        RunTo(18);
        Assert.Equal([BootScene.Name, SceneNames.Intro], Engine.Core.Scenes.Loaded.Select(sc => sc.Name));
    }

    private static T[] FindObjectsOf<T>() where T : class => GameObject.FindObjectsOfType<T>();
}
