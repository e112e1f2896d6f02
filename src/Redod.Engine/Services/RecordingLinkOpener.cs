// The opener of a run without a browser (headless runs, tests, a world the host gave none): it opens
// nothing, says in the log which link it would have opened, and keeps the links in order for a test.
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = new();

    /// <summary>Every address handed over, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        opened.Add(address.AbsoluteUri);
        Log.Info($"No browser in this run: the link {address.AbsoluteUri} would have opened here.");
        return true;
    }
}
