// The small controllers the death scene's figures play: the killer's idle (its component switches it
// on by its parameter).
using System.Numerics;
using Redod.Engine.Animation;

namespace Redod.Content.Templates;

public static class TemplateAnimations
{
    /// <summary>Parameter the standing enemy figure's component sets at start.</summary>
    public const string EscenaIdle = "idle";

    /// <summary>The death scene's killer: still, then a slow menacing sway once "idle" is set.</summary>
    public static AnimatorController Asesino { get; } = Idle("Asesino", EscenaIdle, 3.2f);

    /// <summary>
    /// Redod in its death scene: still, then once "idle" is set it leans in with both paws reaching
    /// for the camera, its head cocking slowly to one side and twitching back, its jaw hanging open, the ears sagging apart.
    /// </summary>
    public static AnimatorController AsesinoConejo { get; } = AnimatorController.Create("AsesinoConejo")
        .Bool(EscenaIdle)
        .State("Quieto", AnimationClip.Once("Quieto").Euler("hips/cabeza", (0f, Vector3.Zero)))
        .State("Idle", AnimationClip.Looped("Idle")
            .Euler("hips", (0f, new Vector3(14f, 0f, 0f)), (2f, new Vector3(18f, 0f, 2f)), (4f, new Vector3(14f, 0f, 0f)))
            .Euler("hips/cabeza", (0f, new Vector3(-14f, 0f, 18f)), (1.6f, new Vector3(-10f, 6f, 32f)), (1.75f, new Vector3(-16f, -4f, 8f)), (3f, new Vector3(-12f, 0f, 26f)), (4f, new Vector3(-14f, 0f, 18f)))
            .Euler("hips/cabeza/EarL", (0f, new Vector3(20f, 0f, 35f)), (4f, new Vector3(20f, 0f, 35f)))
            .Euler("hips/cabeza/EarL/EarTipL", (0f, new Vector3(15f, 0f, 20f)), (2f, new Vector3(20f, 0f, 26f)), (4f, new Vector3(15f, 0f, 20f)))
            .Euler("hips/cabeza/EarR", (0f, new Vector3(10f, 0f, -35f)), (2f, new Vector3(14f, 0f, -42f)), (4f, new Vector3(10f, 0f, -35f)))
            .Euler("hips/cabeza/EarR/EarTipR", (0f, new Vector3(25f, 0f, -105f)), (2f, new Vector3(35f, 0f, -100f)), (4f, new Vector3(25f, 0f, -105f)))
            .Euler("hips/cabeza/Jaw", (0f, new Vector3(26f, 0f, 0f)), (1.6f, new Vector3(34f, 0f, 3f)), (1.75f, new Vector3(22f, 0f, -2f)), (4f, new Vector3(26f, 0f, 0f)))
            .Euler("hips/ArmL", (0f, new Vector3(-95f, 0f, -12f)), (2f, new Vector3(-105f, 0f, -6f)), (4f, new Vector3(-95f, 0f, -12f)))
            .Euler("hips/ArmR", (0f, new Vector3(-100f, 0f, 10f)), (2.2f, new Vector3(-88f, 0f, 16f)), (4f, new Vector3(-100f, 0f, 10f)))
            .Smooth())
        .Transition("Quieto", "Idle", t => t.When(EscenaIdle).Fade(0.4f))
        .Build();

    private static AnimatorController Idle(string name, string parameter, float period) => AnimatorController.Create(name)
        .Bool(parameter)
        .State("Quieto", AnimationClip.Once("Quieto").Euler("Cabeza", (0f, Vector3.Zero)))
        .State("Idle", AnimationClip.Looped("Idle")
            .Euler("Cabeza", (0f, Vector3.Zero), (period * 0.3f, new Vector3(4f, 18f, 0f)), (period * 0.7f, new Vector3(-3f, -15f, 0f)), (period, Vector3.Zero))
            .Euler("BrazoI", (0f, Vector3.Zero), (period * 0.5f, new Vector3(6f, 0f, 3f)), (period, Vector3.Zero))
            .Euler("BrazoD", (0f, Vector3.Zero), (period * 0.5f, new Vector3(-6f, 0f, -3f)), (period, Vector3.Zero))
            .Smooth())
        .Transition("Quieto", "Idle", t => t.When(parameter).Fade(0.4f))
        .Build();
}
