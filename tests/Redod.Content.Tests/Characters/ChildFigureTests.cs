// The kidnapped children huddle on the floor and watch the player: a child's head turns to face a
// player who comes near on its side, held within what a neck can turn, and a player far off is not
// noticed.
using System.Numerics;
using Redod.Content.Templates;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game.Players;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class ChildFigureTests
{
    [Theory]
    [InlineData(1.5f, 0.6f, true)]
    [InlineData(-1.2f, 1f, true)]
    [InlineData(20f, 0f, false)]
    public void TheHeadTurnsToAPlayerWhoComesNear(float x, float z, bool noticed)
    {
        using var host = new HeadlessHost();
        var player = new GameObject("FPSController");
        player.Transform.Position = new Vector3(x, 0f, z);
        new GameObject("PlayerManager").AddComponent<PlayerManager>().player = player;
        var child = ChildTemplates.Nino1.Instantiate(Vector3.Zero);
        var head = child.Transform.FindPath("hips/cabeza")!;
        host.Run(3f);
        var eyes = player.Transform.Position + new Vector3(0f, 1.6f, 0f);
        var toPlayer = Vector3.Normalize(new Vector3(eyes.X - head.Position.X, 0f, eyes.Z - head.Position.Z));
        var facing = Vector3.Normalize(new Vector3(head.Forward.X, 0f, head.Forward.Z));
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(toPlayer, facing), -1f, 1f)) * (180f / MathF.PI);
        if (noticed)
        {
            // Within the trembling and the neck's reach, the face turns to the player.
            Assert.True(off < 15f, $"the head looks {off:0}° away from the player");
        }
        else
        {
            Assert.True(MathF.Abs(facing.X) < 0.2f, $"a player 20 m off turned the head to {facing}");
        }
    }
}
