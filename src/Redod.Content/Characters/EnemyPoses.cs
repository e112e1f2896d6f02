// An enemy's animator controller: one state per pose parameter of the enemy machine (idle, walk,
// run, the kill, the dead pose, the daze), entered from any state when its parameter is set; the dead
// pose wins over every other.
using Redod.Engine.Animation;
using Redod.Game.Enemies;

namespace Redod.Content.Characters;

internal static class EnemyPoses
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string AttackState = "Attack";
    public const string DeadState = "Dead";
    public const string DazedState = "Dazed";

    private const float BlendSeconds = 0.2f;

    public sealed record Clips(AnimationClip Idle, AnimationClip Walk, AnimationClip Run, AnimationClip Attack, AnimationClip Dead, AnimationClip Dazed);

    public static AnimatorController Controller(string name, Clips clips)
    {
        var builder = AnimatorController.Create(name);
        foreach (var parameter in EnemyParameters.All)
        {
            // All off: the enemy machine, or a standing figure's own component, switches "idle" on at start.
            builder.Bool(parameter);
        }
        return builder
            .State(IdleState, clips.Idle)
            .State(WalkState, clips.Walk)
            .State(RunState, clips.Run)
            .State(AttackState, clips.Attack)
            .State(DeadState, clips.Dead)
            .State(DazedState, clips.Dazed)
            .FromAny(DeadState, t => t.When(EnemyParameters.Muerto).Fade(BlendSeconds))
            .FromAny(AttackState, t => t.When(EnemyParameters.Ataque).WhenNot(EnemyParameters.Muerto).Fade(0.1f))
            .FromAny(DazedState, t => t.When(EnemyParameters.Mareado).WhenNot(EnemyParameters.Muerto).Fade(BlendSeconds))
            .FromAny(RunState, t => t.When(EnemyParameters.Corriendo).WhenNot(EnemyParameters.Muerto).Fade(BlendSeconds))
            .FromAny(WalkState, t => t.When(EnemyParameters.Caminando).WhenNot(EnemyParameters.Muerto).Fade(BlendSeconds))
            .FromAny(IdleState, t => t.When(EnemyParameters.Idle).WhenNot(EnemyParameters.Muerto).Fade(BlendSeconds))
            .Build();
    }
}
