// The engine systems every host installs, in the order their phases run.
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Engine.Services;

namespace Redod.Engine.Hosting;

/// <summary>
/// Fills a new world with the default engine systems; GameHost's constructor runs it unless given
/// its own installer.
/// </summary>
public static class EngineSystems
{
    public static void InstallDefaults(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // AddSystem attaches each system at once, so during Attach GetSystem finds only that
        // system and those added above it. A second call would add duplicates.
        world.AddSystem(new InputSystem());
        world.AddSystem(new MainThreadDispatcher());
        world.AddSystem(new InterfaceSystem());
        world.AddSystem(new PhysicsWorld());
        world.AddSystem(new NavigationWorld());
        world.AddSystem(new AnimationSystem());
        world.AddSystem(new AudioSystem());
    }
}
