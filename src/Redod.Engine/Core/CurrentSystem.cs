// The running world's engine system of one type, looked up once per world and then kept in that world,
// so static facades (Physics, navigation agents) do not search the system list on every call. A world
// that lacks the system is asked again next time (it may be added later).
namespace Redod.Engine.Core;

internal static class CurrentSystem<T> where T : class, IEngineSystem
{
    private static readonly WorldLocal<T?> Found = new();

    public static T? Get()
    {
        if (World.CurrentOrNull is not { } world)
        {
            return null;
        }
        if (Found.Of(world) is { } system)
        {
            return system;
        }
        system = world.GetSystem<T>();
        if (system is not null)
        {
            Found.Set(world, system);
        }
        return system;
    }
}
