// The soak: the real levels played by a random player for a stretch of game time each (the school with
// each enemy, and the castle) with lives that never run out, and the game from its main menu for as
// long (the stretches side by side, each a world of its own on its own thread), then the level
// reloaded again and again in the same process. Any exception ends it (and fails the test, or reaches
// the launcher's crash report); the figures say how much was done, how much of each stretch was play
// (in a level, alive, in control, not paused), and whether each reload left the same number of
// objects and no advert loop waiting behind it.
using System.Diagnostics;
using System.Globalization;
using Redod.Content;
using Redod.Desktop.Ads;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Services;
using Redod.Engine.Services.Ads;
using Redod.Game;
using Redod.Game.Ads;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;

namespace Redod.Desktop.Soak;

/// <summary>What one enemy's stretch of random play did.</summary>
public sealed record SoakPhase(string Enemy, double GameSeconds, double PlayingSeconds, long Frames, double WallSeconds, int KeyPresses, int Clicks, int AdvertsSeen, int AdvertsClosed, int QuitsAsked, int ObjectsAtEnd, float LowestPlayerHeight);

/// <summary>The world right after one reload of the level has settled.</summary>
public sealed record SoakReload(int Objects, int DelayedActions, bool AdvertLoopWaiting);

public sealed record SoakReport(IReadOnlyList<SoakPhase> Phases, IReadOnlyList<SoakReload> Reloads, double WallSeconds)
{
    /// <summary>True when every reload left the same objects and delayed actions as the first, and no advert loop waiting.</summary>
    public bool ReloadsClean => Reloads.All(r => !r.AdvertLoopWaiting && r.Objects == Reloads[0].Objects && r.DelayedActions == Reloads[0].DelayedActions);

    /// <summary>One "name value" line per figure.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var p in Phases)
        {
            yield return Line($"soak.{p.Enemy}.game_seconds", p.GameSeconds);
            yield return Line($"soak.{p.Enemy}.playing_seconds", p.PlayingSeconds);
            yield return Line($"soak.{p.Enemy}.playing_share", p.PlayingSeconds / Math.Max(p.GameSeconds, 1e-9));
            yield return Line($"soak.{p.Enemy}.frames", p.Frames);
            yield return Line($"soak.{p.Enemy}.wall_seconds", p.WallSeconds);
            yield return Line($"soak.{p.Enemy}.key_presses", p.KeyPresses);
            yield return Line($"soak.{p.Enemy}.clicks", p.Clicks);
            yield return Line($"soak.{p.Enemy}.adverts_seen", p.AdvertsSeen);
            yield return Line($"soak.{p.Enemy}.adverts_closed", p.AdvertsClosed);
            yield return Line($"soak.{p.Enemy}.quits_asked", p.QuitsAsked);
            yield return Line($"soak.{p.Enemy}.objects_at_end", p.ObjectsAtEnd);
            yield return Line($"soak.{p.Enemy}.lowest_player_height", p.LowestPlayerHeight);
        }
        yield return Line("soak.reloads", Reloads.Count);
        yield return $"soak.reload_objects {string.Join(',', Reloads.Select(r => r.Objects))}";
        yield return $"soak.reload_delayed_actions {string.Join(',', Reloads.Select(r => r.DelayedActions))}";
        yield return Line("soak.reload_advert_loops_waiting", Reloads.Count(r => r.AdvertLoopWaiting));
        yield return $"soak.reloads_clean {(ReloadsClean ? "yes" : "no")}";
        yield return Line("soak.wall_seconds", WallSeconds);
    }

    private static string Line(string name, double value) => string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}");
}

public static class SoakRun
{
    /// <summary>The enemies played in turn, by their command-line words.</summary>
    public static IReadOnlyList<(string Word, int Enemy)> Enemies { get; } = QuickStartOptions.Enemy;

    /// <summary>The stretch in the castle, after the school's.</summary>
    public const string CastlePhase = "castle";

    /// <summary>The last stretch starts at the main menu, so its buttons (language, place, enemy, difficulty, credits) are clicked too.</summary>
    public const string MenuPhase = "menu";

    /// <summary>The stretches that start in a level, by their names and starts: the school with each enemy, then the castle.</summary>
    public static IReadOnlyList<(string Word, GameStart Start)> LevelStretches { get; } =
        [.. QuickStartOptions.Enemy.Select(e => (e.Word, School(e.Value))), (CastlePhase, Castle())];

    /// <summary>Game seconds a reloaded level runs before it is counted: past its start-up and fade.</summary>
    public const float SettleSeconds = 2.5f;

    /// <summary>
    /// Plays <paramref name="minutes"/> of game time with each enemy and from the menu, then reloads the
    /// level <paramref name="reloads"/> times. Each stretch is a world of its own, so they are played side
    /// by side, each on its own thread; the reloads follow in the menu's world, on its thread.
    /// </summary>
    public static SoakReport Run(double minutes, int reloads, int seed, Action<string>? progress = null)
    {
        var wall = Stopwatch.StartNew();
        var hosts = new HeadlessHost?[LevelStretches.Count + 1];
        try
        {
            var stretches = new Task<(SoakPhase Phase, List<SoakReload>? Reloads)>[hosts.Length];
            for (var i = 0; i < hosts.Length; i++)
            {
                var index = i;
                stretches[i] = Task.Factory.StartNew<(SoakPhase Phase, List<SoakReload>? Reloads)>(
                    () =>
                    {
                        var (word, start) = index < LevelStretches.Count ? LevelStretches[index] : (MenuPhase, new GameStart());
                        var (host, phase) = Play(word, start, minutes, seed + index, progress);
                        hosts[index] = host;
                        progress?.Invoke($"soak: {word} played {phase.GameSeconds:0} s of game time in {phase.WallSeconds:0.0} s");
                        if (index < LevelStretches.Count)
                        {
                            return (phase, null);
                        }
                        var reloaded = Reload(host, reloads);
                        progress?.Invoke($"soak: {reloads} reloads done");
                        return (phase, reloaded);
                    },
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default);
            }
            // Every stretch ends before the first fault is thrown as it was raised, so none is left running.
            try
            {
                Task.WaitAll(stretches);
            }
            catch (AggregateException)
            {
            }
            var results = stretches.Select(t => t.GetAwaiter().GetResult()).ToList();
            return new SoakReport(results.Select(r => r.Phase).ToList(), results[^1].Reloads!, wall.Elapsed.TotalSeconds);
        }
        finally
        {
            foreach (var host in hosts)
            {
                host?.Dispose();
            }
        }
    }

    private static (HeadlessHost Host, SoakPhase Phase) Play(string word, GameStart start, double minutes, int seed, Action<string>? progress)
    {
        // Each enemy starts from the default settings (adverts on), whatever the last one's clicks chose:
        // a new world keeps its settings in a store of its own, in memory.
        var host = new HeadlessHost(seed);
        // Random clicks reach Settings, the store link and Exit: nothing is saved, no browser opens (the
        // link is logged), and Exit is only counted. Each world has handlers of its own, so the count is
        // this stretch's.
        var quits = 0;
        var app = App.Of(host.World);
        app.QuitHandler = () => quits++;
        app.LinkOpener = new RecordingLinkOpener();
        var wall = Stopwatch.StartNew();
        // The adverts' real-time waits follow the frames, each standing for its fixed time, and their
        // load delays follow the seed, so a busy machine (slower frames) sees the same adverts as an
        // idle one and a seed gives the same figures every time.
        var advertClock = new ManualTimer();
        host.BeforeFrame += h => advertClock.Advance(h.FrameTime);
        Advertising.Install(host.World, enabled: true, advertClock, seed);
        GameContent.RegisterScenes(host);
        GameContent.Open(host, start);
        var player = new RandomPlayer(seed);
        void Act(HeadlessHost h) => player.Act(h.World);
        host.BeforeFrame += Act;
        var frames = 0L;
        var playing = 0.0;
        var inPlay = false;
        var lowest = float.PositiveInfinity;
        var end = minutes * 60.0;
        while (host.World.Clock.UnscaledTime + Clock.Epsilon < end)
        {
            host.Step();
            frames++;
            // Looked up twice a second: whether the player is in play. Paused time is not game time.
            if (frames % 30 == 0)
            {
                var body = GameObject.FindWithTag(Tags.Player);
                inPlay = InPlay(body);
                lowest = body is null ? lowest : MathF.Min(lowest, body.Transform.Position.Y);
            }
            playing += inPlay ? host.World.Clock.DeltaTime : 0.0;
            if (frames % (60 * 60) == 0)
            {
                progress?.Invoke(Describe(host, word));
            }
        }
        host.BeforeFrame -= Act;
        var phase = new SoakPhase(word, host.World.Clock.UnscaledTime, playing, frames, wall.Elapsed.TotalSeconds, player.KeyPresses, player.Clicks, player.AdvertsSeen, player.AdvertsClosed, quits, host.World.AllObjects.Count, lowest);
        return (host, phase);
    }

    /// <summary>In a level, alive and in control: not in a menu, a death, a cut to the ending or a hiding place's door.</summary>
    private static bool InPlay(GameObject? body)
        => body is not null && body.GetComponent<Player>() is { vivo: true } && body.GetComponent<FirstPersonController>() is { Enabled: true };

    /// <summary>The quick start into the school again and again, as the game's restart does, each left to settle untouched.</summary>
    private static List<SoakReload> Reload(HeadlessHost host, int reloads)
    {
        var results = new List<SoakReload>();
        for (var r = 0; r < reloads; r++)
        {
            Resume(host);
            GameContent.Open(host, School(Enemies[0].Enemy));
            if (!host.RunUntil(() => GameObject.FindWithTag(Tags.Player) is not null, 30f))
            {
                throw new InvalidOperationException($"Reload {r + 1}: the player never came up (time scale {host.World.Clock.TimeScale}, suspended {host.World.Suspended}, scenes {string.Join(",", host.World.SceneManager.Loaded.Select(s => s.Name))}).");
            }
            host.Run(SettleSeconds);
            var hub = GameObject.Find(ObjectNames.MasterObj);
            var waiting = (hub?.GetComponent<Anuncios>()?.Waiting ?? false) || (hub?.GetComponent<Anuncios_Video>()?.Waiting ?? false);
            results.Add(new SoakReload(host.World.AllObjects.Count, host.World.Coroutines.Count, waiting));
        }
        return results;
    }

    /// <summary>Where the random player is: the scenes loaded, the pause, an advert.</summary>
    private static string Describe(HeadlessHost host, string word)
    {
        var world = host.World;
        var scenes = string.Join('+', world.SceneManager.Loaded.Select(s => s.Name));
        return string.Create(CultureInfo.InvariantCulture, $"soak: {word} at {world.Clock.UnscaledTime:0} s: {scenes}, time scale {world.Clock.TimeScale}, advert {(Advertising.ScreenOf(world)?.Current is not null ? "up" : "none")}, {world.AllObjects.Count} objects, player at {GameObject.FindWithTag(Tags.Player)?.Transform.Position.ToString() ?? "-"}, in play {InPlay(GameObject.FindWithTag(Tags.Player))}");
    }

    /// <summary>
    /// The game restarts from play (a game over), never from under an advert or the pause panel; the
    /// random player may have left either up, so they are closed first as a player would: the advert's
    /// close button, then the pause button again.
    /// </summary>
    private static void Resume(HeadlessHost host)
    {
        var state = host.World.RequireSystem<InputSystem>().State;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            if (Advertising.ScreenOf(host.World) is { Current: not null } screen)
            {
                AdInput.Apply(screen, state, backPressed: true, clickAt: null);
            }
            else if (GameObject.Find(ObjectNames.MenuController)?.GetComponent<Menu_Game>() is { IsPaused: true } menu)
            {
                menu.Pause();
            }
            else
            {
                return;
            }
            host.Step();
        }
    }

    // Lives that never run out (difficulty 0) keep a stretch in its level: the last death's way back to
    // the menu is the menu stretch's to play.
    private static GameStart School(int enemy) => new(QuickStart: new QuickStartChoice(0, enemy, 0, 0));

    private static GameStart Castle() => new(QuickStart: new QuickStartChoice(1, 2, 0, 0));
}
