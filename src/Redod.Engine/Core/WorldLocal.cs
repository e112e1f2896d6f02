// A value each world keeps for itself: a static facade (the scene's look, the debug lines, the settings,
// a game singleton) keeps its state here instead of in a static field, so two worlds in one process never
// see each other's. A world that has not written the value yet starts from what `create` makes for it
// (default when there is none). The value is the world's to use on its own flow of execution; making a
// missing one is safe from any thread (two threads asking at once get the same value).
namespace Redod.Engine.Core;

public sealed class WorldLocal<T>
{
    private readonly Func<World, T>? create;
    private readonly int slot;

    public WorldLocal(Func<World, T>? create = null)
    {
        this.create = create;
        slot = World.ClaimLocalSlot();
    }

    /// <summary>The current world's value (throws when no world is running).</summary>
    public T Value
    {
        get => Of(World.Current);
        set => Set(World.Current, value);
    }

    /// <summary>The current world's value, or default when no world is running (nothing is made then).</summary>
    public T? ValueOrDefault => World.CurrentOrNull is { } world ? Of(world) : default;

    public T Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.TryGetLocal(slot, out var stored) ? (T)stored! : Make(world);
    }

    public void Set(World world, T value)
    {
        ArgumentNullException.ThrowIfNull(world);
        lock (world.LocalsGate)
        {
            world.SetLocal(slot, value);
        }
    }

    private T Make(World world)
    {
        lock (world.LocalsGate)
        {
            if (world.TryGetLocal(slot, out var stored))
            {
                return (T)stored!;
            }
            var made = create is null ? default! : create(world);
            world.SetLocal(slot, made);
            return made;
        }
    }
}
