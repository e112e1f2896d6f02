// The built-in service: the game's own house adverts, painted full screen by the host. A load is
// answered after a network-like 0.2 to 1.5 s of real time on the host's real-time timer (the desktop's
// calls back from a worker thread, a test's when the test advances it); what shows is timed on the
// engine's real (unscaled) time, so a stepped host steps it. While an advert shows, the world is
// suspended, as a phone app behind an advert is. The interstitial's close button works after 2 s; the
// rewarded video runs 5 s and pays only when it ran to its end, and closing it earlier reports only the closing.
using Redod.Engine.Core;

namespace Redod.Engine.Services.Ads;

public sealed class LocalAdService : AdServiceBase, IAdScreen
{
    public const float InterstitialCloseDelay = 2f;
    public const float VideoSeconds = 5f;
    public static readonly AdRect CloseButtonRect = new(AdDisplay.ReferenceWidth - 48f - 220f, 40f, 220f, 68f);

    private readonly IRealTimeTimer realTime;
    private readonly float minLoadSeconds;
    private readonly float maxLoadSeconds;
    private readonly System.Random loadDelays;
    private AdUnit? showing;
    private double shownAt;
    private bool rewardPaid;

    /// <summary>A service whose loads are answered by <paramref name="realTime"/> after a delay drawn between the two bounds.</summary>
    public LocalAdService(IRealTimeTimer realTime, float minLoadSeconds = 0.2f, float maxLoadSeconds = 1.5f, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(realTime);
        if (!(minLoadSeconds >= 0f && maxLoadSeconds >= minLoadSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(maxLoadSeconds), "Load delays must satisfy 0 <= min <= max.");
        }
        this.realTime = realTime;
        this.minLoadSeconds = minLoadSeconds;
        this.maxLoadSeconds = maxLoadSeconds;
        loadDelays = seed is { } s ? new System.Random(s) : new System.Random();
    }

    public AdLanguage Language { get; set; }

    public AdLevel Level { get; set; }

    public string RewardType { get; set; } = "life";

    public double RewardAmount { get; set; } = 1;

    /// <summary>Where a click on the poster leads (the store page); null: the poster is not a link.</summary>
    public string? ClickUrl { get; set; }

    /// <summary>The advert on screen, if any.</summary>
    public AdUnit? Showing => showing;

    public AdDisplay? Current => showing is null ? null : Describe(showing, Elapsed);

    private double Elapsed => World.Clock.UnscaledTime - shownAt;

    internal override void StartLoad(AdUnit unit, int ticket)
    {
        var delay = TimeSpan.FromSeconds(minLoadSeconds + (loadDelays.NextDouble() * (maxLoadSeconds - minLoadSeconds)));
        var dispatcher = Dispatcher;
        realTime.After(delay, () => dispatcher.Post(() => unit.CompleteLoad(ticket)));
    }

    internal override void Present(AdUnit unit)
    {
        if (showing is not null)
        {
            if (showing != unit)
            {
                Log.Info($"Adverts: {unit} waits, another advert is on screen.");
            }
            return;
        }
        showing = unit;
        shownAt = World.Clock.UnscaledTime;
        rewardPaid = false;
        World.Suspended = true;
        unit.BeginShowing();
    }

    public override void EndFrame() => PayIfWatched();

    public bool Close()
    {
        if (showing is not { } unit || !CloseEnabled(unit, Elapsed))
        {
            return false;
        }
        PayIfWatched();
        showing = null;
        World.Suspended = false;
        unit.EndShowing();
        return true;
    }

    public bool Click(float x, float y)
    {
        if (showing is not { } unit)
        {
            return false;
        }
        if (CloseButtonRect.Contains(x, y))
        {
            return Close();
        }
        if (ClickUrl is null || !App.OpenUrl(ClickUrl))
        {
            return false;
        }
        if (unit is RewardedVideoAd video)
        {
            video.Raise(RewardedVideoEvent.LeftApplication);
        }
        return true;
    }

    public override void Reset()
    {
        base.Reset();
        if (showing is not null)
        {
            showing = null;
            World.Suspended = false;
        }
    }

    private void PayIfWatched()
    {
        if (showing is RewardedVideoAd video && !rewardPaid && Elapsed + Clock.Epsilon >= VideoSeconds)
        {
            rewardPaid = true;
            video.Raise(RewardedVideoEvent.Rewarded, reward: new AdReward(RewardType, RewardAmount));
        }
    }

    private static bool CloseEnabled(AdUnit unit, double elapsed)
        => unit.Kind == AdKind.RewardedVideo || elapsed + Clock.Epsilon >= InterstitialCloseDelay;

    private AdDisplay Describe(AdUnit unit, double elapsed)
    {
        var spanish = Language == AdLanguage.Spanish;
        var seconds = (float)elapsed;
        var closeLabel = spanish ? "Cerrar" : "Close";
        if (unit.Kind == AdKind.Interstitial)
        {
            return new AdDisplay(
                AdKind.Interstitial,
                seconds,
                Mathx.Clamp01(seconds / InterstitialCloseDelay),
                CloseEnabled(unit, elapsed),
                MathF.Max(0f, InterstitialCloseDelay - seconds),
                CloseButtonRect,
                "REDOD",
                Tagline(spanish),
                Caption(spanish),
                closeLabel,
                PausedNote(spanish));
        }
        var done = elapsed + Clock.Epsilon >= VideoSeconds;
        return new AdDisplay(
            AdKind.RewardedVideo,
            seconds,
            Mathx.Clamp01(seconds / VideoSeconds),
            true,
            0f,
            CloseButtonRect,
            "REDOD",
            spanish ? "¿Te atrapó? Sigue jugando." : "Caught? Keep playing.",
            done
                ? (spanish ? "¡Una vida más!" : "One more life!")
                : (spanish ? "Mira hasta el final para una vida más" : "Watch to the end for one more life"),
            closeLabel,
            PausedNote(spanish));
    }

    /// <summary>What the interstitial says of the level being played.</summary>
    private string Tagline(bool spanish) => Level == AdLevel.Castle
        ? (spanish ? "El Rey Redod espera en su trono. ¿Podrás derribarlo?" : "King Redod waits on his throne. Can you bring him down?")
        : (spanish ? "Un conejo recorre los pasillos. ¿Podrás salir?" : "A rabbit walks the halls. Can you get out?");

    private string Caption(bool spanish) => Level == AdLevel.Castle
        ? (spanish ? "Cruza el castillo antes de que sus conejos te encuentren" : "Cross the castle before its rabbits find you")
        : (spanish ? "Escapa de la escuela antes de que te encuentre" : "Escape the school before it finds you");

    /// <summary>Every advert says the game waits behind it, as it does.</summary>
    private static string PausedNote(bool spanish)
        => spanish ? "El juego está en pausa detrás de este anuncio" : "The game is paused behind this advert";
}
