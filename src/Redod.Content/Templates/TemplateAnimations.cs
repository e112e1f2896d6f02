// The small controllers the spawned figures play: the children's and the death scene killer's idle
// (their components switch it on by its parameter).
using System.Numerics;
using Redod.Engine.Animation;

namespace Redod.Content.Templates;

public static class TemplateAnimations
{
    /// <summary>Parameter the child's component sets at start (capital I).</summary>
    public const string NinoIdle = "Idle";

    /// <summary>Parameter the standing enemy figure's component sets at start.</summary>
    public const string EscenaIdle = "idle";

    /// <summary>A child: still, then breathing and glancing about once "Idle" is set.</summary>
    public static AnimatorController Nino { get; } = Idle("Nino", NinoIdle, 2.4f);

    /// <summary>The death scene's killer: still, then a slow menacing sway once "idle" is set.</summary>
    public static AnimatorController Asesino { get; } = Idle("Asesino", EscenaIdle, 3.2f);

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
