// The time a world is entered (or left) on a flow of execution: ending it puts back the world that
// was current before, so hosts and tests nest like blocks (a second host disposed leaves the first
// one current). A scope taken over by a later switch restores nothing.
namespace Redod.Engine.Core;

public readonly struct WorldScope : IDisposable
{
    private readonly World? previous;
    private readonly World? entered;

    internal WorldScope(World? previous, World? entered)
    {
        this.previous = previous;
        this.entered = entered;
    }

    public void Dispose() => World.Restore(previous, entered);
}
