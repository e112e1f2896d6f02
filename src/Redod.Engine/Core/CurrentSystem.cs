// The running world's engine system of one type, looked up once per world and then kept, so static
// facades (Physics, navigation agents) do not search the system list on every call.
namespace Redod.Engine.Core;

internal static class CurrentSystem<T> where T : class, IEngineSystem
{
    private static World? world;
    private static T? system;

    public static T? Get()
    {
        if (!World.HasCurrent)
        {
            return null;
        }
        var w = World.Current;
        if (!ReferenceEquals(w, world))
        {
            world = w;
            system = w.GetSystem<T>();
        }
        return system;
    }
}
