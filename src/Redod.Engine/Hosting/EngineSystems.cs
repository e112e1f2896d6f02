// The engine systems every host installs, in the order their phases run.
using Redod.Engine.Audio;
using Redod.Engine.Core;

namespace Redod.Engine.Hosting;

public static class EngineSystems
{
    public static void InstallDefaults(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.AddSystem(new AudioSystem());
    }
}
