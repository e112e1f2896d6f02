// The children's animator controller: still until their component sets "Idle", then huddled and
// rocking slowly on the spot, shaking all over with a fast tremble, the arms hugging the knees
// tighter in time with the rocking. Their heads turn to the player on top of it (WatchingHead).
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

public static class ChildAnimations
{
    private const float Rock = 2.4f;
    private const int Keys = 96;

    private static readonly Lazy<AnimatorController> Shared = new(() => AnimatorController.Create("Nino")
        .Bool(Nino.ParametroIdle)
        .State("Quieto", AnimationClip.Once("Quieto").Euler("hips/cabeza", (0f, Vector3.Zero)))
        .State("Idle", Huddle())
        .Transition("Quieto", "Idle", t => t.When(Nino.ParametroIdle).Fade(0.4f))
        .Build());

    public static AnimatorController Controller => Shared.Value;

    private static Vector3 HipsRest => CharacterRig.RestPosition(ChildLook.Bones, ChildLook.Hips);

    private static AnimationClip Huddle() => AnimationClip.Looped("Idle")
        .Position("hips", Sampled(f => HipsRest + new Vector3(Tremble(f, 0) * 0.002f, 0f, 0.006f * MathF.Sin(MathF.Tau * f))))
        .Euler("hips", Sampled(f => new Vector3(4f + (4f * MathF.Sin(MathF.Tau * f)) + (Tremble(f, 1) * 0.8f), 0f, Tremble(f, 2) * 0.8f)))
        .Euler("hips/cabeza", Sampled(f => new Vector3(-2f * MathF.Sin(MathF.Tau * f), 0f, Tremble(f, 3) * 1.5f)))
        .Euler("hips/ArmL", Sampled(f => new Vector3(-3f * MathF.Sin(MathF.Tau * f), 0f, Tremble(f, 4))))
        .Euler("hips/ArmR", Sampled(f => new Vector3(-3f * MathF.Sin(MathF.Tau * f), 0f, Tremble(f, 5))))
        .Euler("hips/ArmL/ForearmL", Sampled(f => new Vector3(0f, 2f * MathF.Sin(MathF.Tau * f), 0f)))
        .Euler("hips/ArmR/ForearmR", Sampled(f => new Vector3(0f, -2f * MathF.Sin(MathF.Tau * f), 0f)));

    /// <summary>A fast shake about ±1, sixteen times a rock, each part out of step with the others.</summary>
    private static float Tremble(float phase, int part) => MathF.Sin((MathF.Tau * 16f * phase) + (part * 1.7f)) * (0.7f + (0.3f * MathF.Sin(MathF.Tau * 3f * phase)));

    private static (float, Vector3)[] Sampled(Func<float, Vector3> pose)
    {
        var keys = new (float, Vector3)[Keys + 1];
        for (var i = 0; i <= Keys; i++)
        {
            var f = i / (float)Keys;
            keys[i] = (f * Rock, pose(i == Keys ? 0f : f));
        }
        return keys;
    }
}
