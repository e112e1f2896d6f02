// The cloister's two rabbits walk its sides; a careful player crosses the middle, takes the pink key and
// throws the switches between their looks. Every round of their walks must leave each of those places
// out of both rabbits' awareness long enough for a person at walking pace to do what is done there.
using System.Numerics;
using Redod.Content.Scenes.RedodPlace;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Redod.Game.Players;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Content.Tests.Castle;

public sealed class CloisterGapTests(ITestOutputHelper output) : CastleRun
{
    /// <summary>
    /// Seconds a place must stay unwatched: from the aisle to a switch is about 4.5 m, under 2 s at the
    /// walk's 2.5 m/s; a second to turn to it and press, under 2 s back. Six seconds leaves a player who
    /// hesitates a little to spare; crossing the cloister's 18 m down the aisle takes about 7 s.
    /// </summary>
    private const float Gap = 6f;

    /// <summary>One round of a rabbit's walk: two legs of 13.5 m at 1.2 m/s, two stops of 6 s, the turns.</summary>
    private const float Round = 38f;

    /// <summary>Where the player stands to do what the cloister asks, and the aisle down its middle.</summary>
    public static TheoryData<string, float, float> Places() => new()
    {
        { "the pink key", 0f, -49.8f },
        { "the west switch", -4.5f, -45.4f },
        { "the east switch", 4.5f, -45.4f },
        { "the aisle by the entrance", 0f, -47f },
        { "the aisle halfway", 0f, -55f },
        { "the aisle by the far door", 0f, -63.5f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void EveryRoundOfTheRabbitsLeavesEachPlaceUnwatchedForAFewSeconds(string place, float x, float z)
    {
        StartCastle(FiveLives);
        ThroughTheEntrance();
        ThroughTheHall();
        // Into the cloister, then back to the entrance wall's corner out of both walks.
        Walk(new Vector3(1f, 0f, -47f));
        var rabbits = GameObject.FindObjectsOfType<SightVolume>()
            .Where(v => v.enemigo is { } e && e.Transform.Position.Z < -44f && e.Transform.Position.Z > -66f).ToList();
        Assert.Equal(2, rabbits.Count);

        var spot = new Bounds(new Vector3(x, FirstPersonController.StandingHeight / 2f, z), new Vector3(0.6f, FirstPersonController.StandingHeight, 0.6f));
        var watched = new List<bool>();
        const float dt = 0.1f;
        for (var t = 0f; t < 3f * Round; t += dt)
        {
            Driver.Idle(dt);
            Assert.True(Driver.Player.GetComponent<Player>()!.vivo, $"The player by the entrance was caught {t:0.0} s in.");
            watched.Add(rabbits.Any(r => r.Covers(spot)));
        }

        var perRound = (int)(Round / dt);
        for (var from = 0; from + perRound <= watched.Count; from += perRound / 4)
        {
            var longest = LongestUnwatched(watched, from, perRound) * dt;
            output.WriteLine($"{place}: from {from * dt:0.0} s the longest gap is {longest:0.0} s");
            Assert.True(longest >= Gap, $"From {from * dt:0.0} s for a whole round, {place} was out of both rabbits' awareness for {longest:0.0} s at most.");
        }
    }

    private static int LongestUnwatched(List<bool> watched, int from, int count)
    {
        int longest = 0, run = 0;
        for (var i = from; i < from + count; i++)
        {
            run = watched[i] ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
