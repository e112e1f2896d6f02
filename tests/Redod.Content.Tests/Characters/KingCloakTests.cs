// King Redod's cloak hangs from his shoulders and has a swing of its own: walking, its hem trails
// behind him; when he stops it swings on past hanging and settles back, rather than moving as one
// piece with his body.
using System.Numerics;
using Redod.Content.Characters;
using Redod.Content.Tests.Support;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Navigation;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Content.Tests.Characters;

public sealed class KingCloakTests
{
    [Fact]
    public void TheHemTrailsAsHeWalksAndSwingsOnWhenHeStops()
    {
        using var host = new HeadlessHost();
        var king = CastleCharacters.King.Instantiate(new Vector3(0f, 0f, -40f));
        king.GetComponent<PatrolEnemy>()!.Enabled = false;
        king.GetComponent<NavAgent>()!.Enabled = false;
        var animator = king.GetComponent<Animator>()!;
        var hem = king.GetComponentsInChildren<Transform>().Single(t => t.Name == "CloakHem");
        var shoulders = hem.Parent!;
        // How far behind the shoulders the hem hangs, along the King's facing, and in the hips' frame.
        float Behind() => Vector3.Dot(shoulders.Position - hem.Position, king.Transform.Forward);

        HeldPose.Hold(animator, EnemyParameters.Idle);
        host.Run(1.5f);
        var hanging = Behind();

        HeldPose.Hold(animator, EnemyParameters.Caminando);
        var walking = new List<float>();
        for (var t = 0f; t < 3f; t += Time.DeltaTime)
        {
            king.Transform.Position += king.Transform.Forward * (1.6f * Time.DeltaTime);
            host.Step();
            if (t > 1.5f)
            {
                walking.Add(Behind());
            }
        }
        Assert.True(walking.Average() > hanging + 0.04f, $"Walking, the hem hung {walking.Average():0.000} m behind the shoulders; standing, {hanging:0.000} m.");

        HeldPose.Hold(animator, EnemyParameters.Idle);
        var least = float.MaxValue;
        for (var t = 0f; t < 1.5f; t += Time.DeltaTime)
        {
            host.Step();
            least = MathF.Min(least, Behind());
        }
        Assert.True(least < walking.Average() - 0.03f, $"When he stopped the hem never swung forward from its trail ({least:0.000} m at the least).");
        host.Run(3f);
        Assert.Equal(hanging, Behind(), 0.03f);
    }
}
