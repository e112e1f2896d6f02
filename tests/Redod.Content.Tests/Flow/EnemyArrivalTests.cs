// The enemy of the school appears far from the start, so a player who does nothing in the first
// seconds is not caught in them, and the same after a respawn.
using System.Numerics;
using Redod.Content.Tests.Interaction;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class EnemyArrivalTests
{
    [Fact]
    public void RedodAppearsFarFromTheStartAndTheFirstFifteenSecondsAreSafe()
    {
        using var school = new PlayingSchool(enemy: 0);
        var start = PlayingSchool.Player.Transform.Position;
        var nearest = float.MaxValue;
        for (var t = 0; t < 15 * 4; t++)
        {
            school.Run(0.25f);
            if (GameObject.Find("Redod") is { } redod)
            {
                nearest = MathF.Min(nearest, Flat(redod.Transform.Position - start));
            }
        }

        Assert.NotEqual(float.MaxValue, nearest);
        // Further than the rabbit sees and than it closes in 15 s at its patrol walk.
        Assert.True(nearest > 12f, $"Redod came within {nearest} m of the start");
        Assert.True(PlayingSchool.Player.GetComponent<Player>()!.vivo);
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
