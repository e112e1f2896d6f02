// Delayed steps that all do the same thing and need no argument: the list of DelayedSteps<T> with the
// step itself as every step's argument, so both kinds share one way of waiting.
namespace Redod.Engine.Core;

public sealed class DelayedSteps
{
    private readonly DelayedSteps<Action> steps;
    private readonly Action step;

    /// <param name="owner">The component whose delayed action runs the steps; they end with it.</param>
    /// <param name="step">What each step does once its wait is over.</param>
    public DelayedSteps(Component owner, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        steps = new DelayedSteps<Action>(owner, static run => run());
        this.step = step;
    }

    /// <summary>Steps still waiting.</summary>
    public int Waiting => steps.Waiting;

    /// <summary>Begins one step that runs after <paramref name="seconds"/> of scaled time (0: the next frame).</summary>
    public void Begin(float seconds) => steps.Begin(seconds, step);
}
