// The engine systems every host installs, in the order their phases run.
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;

namespace Redod.Engine.Hosting;

public static class EngineSystems
{
    public static void InstallDefaults(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.AddSystem(new PhysicsWorld());
        world.AddSystem(new NavigationWorld());
    }
}
