// An enemy held in one pose by the test instead of its machine: that pose's parameter on, every
// other off, as the machine leaves them when it picks a pose.
using Redod.Engine.Animation;
using Redod.Game.Enemies;

namespace Redod.Content.Tests.Support;

internal static class HeldPose
{
    public static void Hold(Animator animator, string pose)
    {
        foreach (var parameter in EnemyParameters.All)
        {
            animator.SetBool(parameter, parameter == pose);
        }
    }
}
