// How a clip is made: a name and a function that draws it into a track, given a random source seeded
// from the name. The same recipe always renders the same samples. ClipCache renders each name once.
namespace Redod.Engine.Audio.Synth;

public sealed record ClipRecipe(string Name, Func<SynthRandom, Track> Draw)
{
    public AudioClip Render() => Draw(new SynthRandom(SynthRandom.StableSeed(Name))).ToClip(Name);
}

public sealed class ClipCache
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
            {
                return clips.Count;
            }
        }
    }

    /// <summary>The clip of this recipe's name, rendered the first time it is asked for.</summary>
    public AudioClip Get(ClipRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        lock (gate)
        {
            if (!clips.TryGetValue(recipe.Name, out var clip))
            {
                clip = recipe.Render();
                clips.Add(recipe.Name, clip);
            }
            return clip;
        }
    }

    public bool TryGet(string name, out AudioClip clip)
    {
        lock (gate)
        {
            return clips.TryGetValue(name, out clip!);
        }
    }
}
