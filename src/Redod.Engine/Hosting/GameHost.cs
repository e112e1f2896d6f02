// What every host shares: it makes the world, installs the engine systems, lets the game register
// its scenes, opens the first scene and runs frames. The desktop host adds a window and devices; the
// headless host adds nothing but a fixed clock.
using Redod.Engine.Core;
using Redod.Engine.Input;

namespace Redod.Engine.Hosting;

public abstract class GameHost : IDisposable
{
    /// <summary>The host's world is current from its making to its disposal; then the one before it is again.</summary>
    private readonly WorldScope entered;

    protected GameHost(int seed, Action<World>? installSystems = null)
    {
        World = new World(seed);
        entered = World.Enter();
        (installSystems ?? EngineSystems.InstallDefaults)(World);
    }

    public World World { get; }

    /// <summary>
    /// The world's input state (requires the input system): tests and the headless player write input
    /// into it exactly as the desktop host does, e.g. host.Input.PressKey(Key.E), then host.Step().
    /// </summary>
    public InputState Input => World.RequireSystem<InputSystem>().State;

    /// <summary>Set by App.Quit, a closed window or a run's time limit; the host stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Stops the host once the current frame is done.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void RegisterScene(string name, int buildIndex, Action<Scene> builder)
        => World.SceneManager.Register(name, buildIndex, builder);

    /// <summary>Opens the scene alone, as the game does at launch.</summary>
    public void Open(string sceneName)
    {
        World.MakeCurrent();
        World.SceneManager.Load(sceneName, additive: false);
    }

    public void RunFrame(float unscaledDeltaTime)
    {
        World.MakeCurrent();
        World.Loop.RunFrame(unscaledDeltaTime);
    }

    public virtual void Dispose()
    {
        entered.Dispose();
        GC.SuppressFinalize(this);
    }
}
