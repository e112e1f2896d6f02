// The real game loop with its devices taken out: no window, nothing drawn, a clock that advances a
// fixed step per frame. Tests and --headless run exactly the frames players run, as fast as the CPU allows.
using Redod.Engine.Core;

namespace Redod.Engine.Hosting;

public class HeadlessHost : GameHost
{
    public HeadlessHost(int seed = 1, Action<World>? installSystems = null)
        : base(seed, installSystems)
    {
    }

    /// <summary>Seconds of real time each frame stands for.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Called before each frame runs: where tests and the headless player inject input.</summary>
    public event Action<HeadlessHost>? BeforeFrame;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !QuitRequested; i++)
        {
            BeforeFrame?.Invoke(this);
            RunFrame(FrameTime);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)Math.Round(seconds / FrameTime);
        Step(frames);
    }

    /// <summary>Steps frames until the condition holds or the time runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }
}
