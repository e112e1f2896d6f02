// A scriptable service for tests: loads succeed or fail after a chosen delay of real (unscaled) time,
// or wait to be finished by the test; a shown advert stays up until the test ends it, watched to the
// end or closed early. Every event can be raised from any thread and still reaches the game on the
// main loop. It draws nothing and, unless asked, does not suspend the world.
using Redod.Engine.Core;

namespace Redod.Engine.Services.Ads;

public sealed class FakeAdService : AdServiceBase
{
    private readonly List<InterstitialAd> interstitials = new();
    private readonly List<PendingLoad> pending = new();

    /// <summary>Loads end in failure with <see cref="FailureMessage"/>.</summary>
    public bool FailLoads { get; set; }

    public string FailureMessage { get; set; } = "No fill";

    /// <summary>Seconds of real time a load takes; 0 ends it at the end of the frame it began in.</summary>
    public float LoadDelaySeconds { get; set; }

    /// <summary>Loads wait for <see cref="FinishLoads"/> however long it takes.</summary>
    public bool HoldLoads { get; set; }

    /// <summary>Suspend the world while an advert shows, as the house service does.</summary>
    public bool SuspendWhileShowing { get; set; }

    public string RewardType { get; set; } = "life";

    public double RewardAmount { get; set; } = 1;

    /// <summary>Every interstitial the game created, oldest first.</summary>
    public IReadOnlyList<InterstitialAd> Interstitials => interstitials;

    public AdUnit? Showing { get; private set; }

    public int PendingLoads => pending.Count;

    internal override void StartLoad(AdUnit unit, int ticket)
        => pending.Add(new PendingLoad(unit, ticket, World.Clock.UnscaledTime + LoadDelaySeconds));

    internal override void Present(AdUnit unit)
    {
        if (Showing is not null)
        {
            return;
        }
        Showing = unit;
        if (SuspendWhileShowing)
        {
            World.Suspended = true;
        }
        unit.BeginShowing();
    }

    private protected override void OnInterstitialCreated(InterstitialAd ad) => interstitials.Add(ad);

    public override void EndFrame()
    {
        if (HoldLoads)
        {
            return;
        }
        var now = World.Clock.UnscaledTime;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].DueAt <= now + Clock.Epsilon)
            {
                var load = pending[i];
                pending.RemoveAt(i--);
                Finish(load, !FailLoads, FailureMessage);
            }
        }
    }

    /// <summary>Ends every load under way, now if on the main loop, else at the start of the next frame.</summary>
    public void FinishLoads(bool succeed = true, string? message = null)
        => OnMainLoop(() =>
        {
            var loads = pending.ToArray();
            pending.Clear();
            foreach (var load in loads)
            {
                Finish(load, succeed, message ?? FailureMessage);
            }
        });

    /// <summary>The video on screen ran to its end and the player closed it: rewarded, then closed.</summary>
    public void WatchVideoToEnd()
        => OnMainLoop(() =>
        {
            if (Showing is RewardedVideoAd video)
            {
                video.Raise(RewardedVideoEvent.Rewarded, reward: new AdReward(RewardType, RewardAmount));
                CloseShowing();
            }
        });

    /// <summary>The player closed the advert on screen (before the end, for a video: no reward).</summary>
    public void CloseAd() => OnMainLoop(CloseShowing);

    private void CloseShowing()
    {
        if (Showing is { } unit)
        {
            Showing = null;
            if (SuspendWhileShowing)
            {
                World.Suspended = false;
            }
            unit.EndShowing();
        }
    }

    private static void Finish(PendingLoad load, bool succeed, string message)
    {
        if (succeed)
        {
            load.Unit.CompleteLoad(load.Ticket);
        }
        else
        {
            load.Unit.FailLoad(load.Ticket, message);
        }
    }

    private void OnMainLoop(Action action)
    {
        if (Dispatcher.IsMainThread)
        {
            action();
        }
        else
        {
            Dispatcher.Post(action);
        }
    }

    private readonly record struct PendingLoad(AdUnit Unit, int Ticket, double DueAt);
}
