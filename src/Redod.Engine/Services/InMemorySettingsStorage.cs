// Settings text held in memory: what a settings file would hold, for a run (or a test) that keeps
// its settings off the disk. Stores opened on the same instance see each other's saves, one at a time.
namespace Redod.Engine.Services;

public sealed class InMemorySettingsStorage : ISettingsStorage
{
    private readonly List<string> setAside = new();
    private readonly Lock holder = new();

    /// <summary>What a file would hold now; null when nothing is stored.</summary>
    public string? Text { get; set; }

    /// <summary>Damaged texts set aside, oldest first.</summary>
    public IReadOnlyList<string> SetAside => setAside;

    public string Location => "memory";

    public IDisposable Hold()
    {
        holder.Enter();
        return new Release(holder);
    }

    public SettingsReadOutcome Read(out string? text, out string? problem)
    {
        text = Text;
        problem = null;
        return text is null ? SettingsReadOutcome.Missing : SettingsReadOutcome.Read;
    }

    public bool TrySetAside(out string? keptAs, out string? problem)
    {
        problem = null;
        if (Text is null)
        {
            keptAs = null;
            return true;
        }
        setAside.Add(Text);
        Text = null;
        keptAs = $"{Location} copy {setAside.Count}";
        return true;
    }

    public bool TryWrite(string text, out string? problem)
    {
        problem = null;
        Text = text;
        return true;
    }

    /// <summary>Ends a hold on the thread that began it, as every save does.</summary>
    private sealed class Release(Lock holder) : IDisposable
    {
        public void Dispose() => holder.Exit();
    }
}
