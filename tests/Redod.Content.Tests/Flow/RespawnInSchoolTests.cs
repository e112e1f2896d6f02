// A death with lives left in the real school, as the player sees it: the lives shown drop by one,
// the stick leaves the screen with the buttons for the length of the death, and the player comes
// back at the start facing the way the start faces.
using Redod.Content.Boot;
using Redod.Content.Tests.Interaction;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class RespawnInSchoolTests
{
    [Theory]
    [InlineData(0, "Lives: 3", "Lives: 2")]
    [InlineData(1, "Vidas: 3", "Vidas: 2")]
    public void ADeathTakesALifeFromTheLivesShown(int language, string before, string after)
    {
        using var school = new PlayingSchool(language: language);
        school.Run(0.5f);
        Assert.Equal(before, LivesShown);

        Die(school);
        school.Run(15f);

        Assert.Equal(after, LivesShown);
    }

    [Fact]
    public void TheStickHidesForTheDeathAndTheRespawnFacesTheWayTheStartFaces()
    {
        using var school = new PlayingSchool();
        school.Run(0.5f);
        var start = PlayingSchool.Player.Transform.Position;
        var startYaw = Yaw;
        // Walk away and turn round before dying, so nothing of the death's pose is the start's by chance.
        PlayingSchool.Player.Transform.Position = start + new System.Numerics.Vector3(2f, 0f, 6f);
        PlayingSchool.Player.GetComponent<FirstPersonController>()!.m_MouseLook.m_CharacterTargetRot = Mathx.FromEuler(0f, 120f, 0f);
        school.Run(0.5f);

        Die(school);
        school.Run(1f);
        Assert.False(GameObject.Find(LevelInterfaceBuilder.Stick) is { ActiveInHierarchy: true });

        school.Run(14f);
        Assert.True(GameObject.Find(LevelInterfaceBuilder.Stick) is { ActiveInHierarchy: true });
        Assert.True(System.Numerics.Vector3.Distance(start, PlayingSchool.Player.Transform.Position) < 0.3f);
        Assert.Equal(0f, Mathx.DeltaAngle(startYaw, Yaw), 1);
    }

    private static float Yaw => Mathx.ToEuler(PlayingSchool.Player.Transform.Rotation).Y;

    private static string LivesShown => GameObject.Find(LevelInterfaceBuilder.LivesLabel)!.GetComponent<Label>()!.Text;

    private static void Die(PlayingSchool school)
    {
        PlayingSchool.Player.GetComponent<Player>()!.Muerte();
        school.Host.Step();
    }
}
