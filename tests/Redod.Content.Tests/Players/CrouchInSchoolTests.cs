// Crouching and standing up again in the real school: the body keeps its feet on the floor it stands
// on, wherever the player does it, and a body that still ends below the floor is put back where it
// last stood.
using System.Numerics;
using Redod.Content.Tests.Interaction;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Players;

public sealed class CrouchInSchoolTests : IDisposable
{
    private readonly PlayingSchool school = new();
    private readonly List<string> warnings = new();

    public CrouchInSchoolTests()
    {
        Log.AddSink(Capture);
        school.Host.RunUntil(() => Controller.Enabled && Controller.character.IsGrounded, 10f);
    }

    private static FirstPersonController Controller => PlayingSchool.Player.GetComponent<FirstPersonController>()!;

    public static TheoryData<string, float, float> Places => new()
    {
        { "hall", 0f, -7.5f },
        { "main corridor", -20f, 1.5f },
        { "classroom 2", 0f, 6.5f },
        { "classroom 5", -24f, 6.5f },
        { "garage", -14f, 20f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void CrouchingAndStandingKeepTheFeetOnTheFloor(string place, float x, float z)
    {
        var player = PlayingSchool.Player;
        // Standing, the body's centre is half the 1.8 m height above the floor the school's rooms share (y 0).
        player.Transform.Position = new Vector3(x, 0.95f, z);
        school.Run(0.5f);
        var standing = player.Transform.Position.Y;

        var lowest = float.MaxValue;
        school.Host.Input.PressKey(Key.C);
        lowest = MathF.Min(lowest, RunWatching(1f));
        Assert.True(Controller.crouch, place);
        var crouched = player.Transform.Position.Y;
        school.Host.Input.PressKey(Key.C);
        lowest = MathF.Min(lowest, RunWatching(2f));

        Assert.False(Controller.crouch, place);
        // Crouched, the body is a ball of the 0.35 m radius on the floor: its centre 0.9 - 0.35 m lower.
        Assert.InRange(crouched, standing - 0.6f, standing - 0.5f);
        Assert.InRange(player.Transform.Position.Y, standing - 0.05f, standing + 0.05f);
        Assert.True(lowest > standing - 0.6f, $"{place}: the body's centre sank to {lowest}");
        Assert.Empty(warnings);
    }

    [Fact]
    public void ABodyBelowTheFloorIsPutBackWhereItLastStoodWithOneWarning()
    {
        var player = PlayingSchool.Player;
        player.Transform.Position = new Vector3(-20f, 0.95f, 1.5f);
        school.Run(0.5f);
        var stood = player.Transform.Position;

        player.Transform.Position = new Vector3(-20f, -6f, 1.5f);
        school.Run(1f);

        Assert.True(Vector3.Distance(stood, player.Transform.Position) < 0.1f, $"the player is at {player.Transform.Position}");
        Assert.Single(warnings);
    }

    /// <summary>Runs for that long and returns the lowest the body's centre went.</summary>
    private float RunWatching(float seconds)
    {
        var lowest = float.MaxValue;
        var frames = (int)(seconds / school.Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            school.Host.Step();
            lowest = MathF.Min(lowest, PlayingSchool.Player.Transform.Position.Y);
        }
        return lowest;
    }

    private void Capture(LogLevel level, string line)
    {
        if (level == LogLevel.Warning && line.Contains("below the floor", StringComparison.Ordinal))
        {
            lock (warnings)
            {
                warnings.Add(line);
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(Capture);
        school.Dispose();
    }
}
