// Adverts switched off (--no-ads, or no service installed): every load fails with a message at the
// start of the next frame, as it would without a network, and nothing is ever shown.
using Redod.Engine.Core;

namespace Redod.Engine.Services.Ads;

public sealed class DisabledAdService : AdServiceBase
{
    public const string FailureMessage = "No connection to the advertising service: adverts are switched off.";

    public override bool IsAvailable => false;

    private protected override string StartedLine(string appId) => $"Adverts are off for application {appId}: every advert fails to load, as without a network.";

    internal override void StartLoad(AdUnit unit, int ticket) => Dispatcher.Post(() => unit.FailLoad(ticket, FailureMessage));

    internal override void Present(AdUnit unit) => Log.Warn($"Adverts are switched off; {unit} is not shown.");
}
