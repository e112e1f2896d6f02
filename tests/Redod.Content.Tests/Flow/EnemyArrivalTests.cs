// The enemy of the school appears far from the start, so a player who does nothing in the first
// seconds is not caught in them, and the same after a respawn; and no patrol ever comes into the hall,
// so a player who stays quiet at the start is never met there, nor seen by an enemy at a respawn.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Tests.Interaction;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game;
using Redod.Game.Enemies;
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

    /// <summary>The hall where the player starts, as its walls stand: nothing of a patrol comes inside.</summary>
    private static bool InTheHall(Vector3 p) => p.X > -6f && p.X < 6f && p.Z > -10f && p.Z < 0f;

    /// <summary>How far the enemies' eyes see.</summary>
    private const float SightReach = 20f;

    [Theory]
    [InlineData(0, "Redod")]
    [InlineData(1, "Teacher")]
    public void APlayerWhoStaysQuietAtTheStartIsNeverMetThereNorSeenAtARespawn(int enemy, string name)
    {
        using var school = new PlayingSchool(enemy: enemy);
        var player = PlayingSchool.Player.GetComponent<Player>()!;
        StayQuiet(school, name, player, "after the start");

        player.Muerte();
        var controller = PlayingSchool.Player.GetComponent<FirstPersonController>()!;
        school.Run(1f);
        Assert.True(school.Host.RunUntil(() => controller.Enabled, 20f), "Control never came back after the death.");
        Assert.True(player.vivo);
        foreach (var eyes in GameObject.FindObjectsOfType<RaycastRadio>())
        {
            var from = eyes.Transform.Position + Vector3.UnitY;
            var to = PlayingSchool.Player.Transform.Position + new Vector3(0f, 0.7f, 0f);
            var clear = !Physics.Raycast(from, to - from, Vector3.Distance(from, to) - 0.5f, GameLayers.InteractionMask);
            Assert.False(clear && Vector3.Distance(from, to) < SightReach, $"At the respawn {eyes.Transform.Parent?.GameObject.Name} at {eyes.Transform.Position} has the player in plain sight.");
        }
        StayQuiet(school, name, player, "after the respawn");
    }

    /// <summary>Two minutes of the player standing at the start: two rounds of the enemy's loop.</summary>
    private static void StayQuiet(PlayingSchool school, string name, Player player, string when)
    {
        for (var t = 0f; t < 120f; t += 0.25f)
        {
            school.Run(0.25f);
            Assert.True(player.vivo, $"The player was caught {t:0} s {when}.");
            if (GameObject.Find(name) is { } body)
            {
                Assert.False(InTheHall(body.Transform.Position), $"{name} came into the hall {t:0} s {when}, at {body.Transform.Position}.");
            }
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
