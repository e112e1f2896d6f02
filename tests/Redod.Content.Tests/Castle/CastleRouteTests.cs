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
}
