// The frame, in one place. Every host, the window and the headless one alike, runs exactly this:
//  1 input and interface events      2 asynchronous scene work
//  3 fixed steps of 0.02 s of scaled time: FixedUpdate, then physics and contact callbacks
//  4 Start of new components          5 Update
//  6 delayed actions resume (then animators advance)
//  7 LateUpdate                       8 destroy flush, then a pending restart
//  9 end of frame: the host draws
// While the world is suspended (a full-screen advert over the app), only steps 1 and 9 run and the
// game clock stands still; real (unscaled) time goes on.
namespace Redod.Engine.Core;

public sealed class GameLoop
{
    /// <summary>At most this many fixed steps run in one frame; a longer stall is not caught up.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private readonly World world;
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();

    internal GameLoop(World world) => this.world = world;

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaTime"/> seconds of real time.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        var clock = world.Clock;
        var scenes = world.SceneManager;
        // Indexed, not foreach: an enumerator over the interface would be allocated every frame.
        var systems = world.Systems;
        if (!float.IsFinite(unscaledDeltaTime) || unscaledDeltaTime < 0f)
        {
            unscaledDeltaTime = 0f;
        }
        var dt = MathF.Min(unscaledDeltaTime, clock.MaximumDeltaTime);
        clock.FrameCount++;
        clock.UnscaledDeltaTime = dt;
        clock.UnscaledTime += dt;
        var suspended = world.Suspended;
        clock.DeltaTime = suspended ? 0f : dt * clock.TimeScale;
        clock.Time += clock.DeltaTime;
        scenes.FrameRunning = true;
        world.FrameThread = Environment.CurrentManagedThreadId;
        try
        {
            for (var i = 0; i < systems.Count; i++)
            {
                systems[i].BeginFrame();
            }
            if (!suspended)
            {
                RunGameSteps(clock, scenes);
            }
            for (var i = 0; i < systems.Count; i++)
            {
                systems[i].EndFrame();
            }
        }
        finally
        {
            scenes.FrameRunning = false;
            world.FrameThread = 0;
        }
    }

    private void RunGameSteps(Clock clock, SceneManager scenes)
    {
        scenes.ProcessAsync();
        RunFixedSteps(clock);
        RunStarts();
        Call(updaters, static c => c.Update());
        world.Coroutines.ResumeAll();
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].AfterCoroutines(clock.DeltaTime);
        }
        Call(lateUpdaters, static c => c.LateUpdate());
        world.FlushDestroyed();
        scenes.ProcessPendingSingle();
    }

    private void RunFixedSteps(Clock clock)
    {
        clock.FixedAccumulator += clock.DeltaTime;
        var steps = 0;
        while (clock.FixedAccumulator + Clock.Epsilon >= clock.FixedDeltaTime && clock.FixedDeltaTime > 0f)
        {
            clock.FixedAccumulator -= clock.FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame)
            {
                clock.FixedAccumulator = 0;
                break;
            }
            clock.InFixedStep = true;
            try
            {
                Call(fixedUpdaters, static c => c.FixedUpdate());
                var systems = world.Systems;
                for (var i = 0; i < systems.Count; i++)
                {
                    systems[i].FixedStep(clock.FixedDeltaTime);
                }
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }
    }

    private void RunStarts()
    {
        var pending = world.PendingStart;
        // Start may create components that start this same frame.
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            c.StartQueued = false;
            if (c.Started || c.IsRemoved || !c.IsActiveAndEnabled)
            {
                continue;
            }
            c.Started = true;
            var traits = c.Traits;
            if (traits.HasUpdate)
            {
                updaters.Add(c);
            }
            if (traits.HasFixedUpdate)
            {
                fixedUpdaters.Add(c);
            }
            if (traits.HasLateUpdate)
            {
                lateUpdaters.Add(c);
            }
            c.Start();
        }
        pending.Clear();
    }

    private static void Call(List<Component> list, Action<Component> call)
    {
        var count = list.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsRemoved)
            {
                continue;
            }
            list[write++] = c;
            if (c.IsActiveAndEnabled)
            {
                call(c);
            }
        }
        // Keep anything appended during the calls, then drop the removed ones.
        for (var i = count; i < list.Count; i++)
        {
            list[write++] = list[i];
        }
        list.RemoveRange(write, list.Count - write);
    }
}
