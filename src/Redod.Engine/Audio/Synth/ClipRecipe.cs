// How a clip is made: a name and a function that draws it into a track, given a random source seeded
// from the name. The same recipe always renders the same samples. ClipCache renders each name once,
// safely from several threads.
using System.Collections.Concurrent;

namespace Redod.Engine.Audio.Synth;

public sealed record ClipRecipe(string Name, Func<SynthRandom, Track> Draw)
{
    public AudioClip Render() => Draw(new SynthRandom(SynthRandom.StableSeed(Name))).ToClip(Name);
}

/// <summary>
/// Each name rendered once, even when several threads ask at the same time: the lock only guards the
/// table, so different clips render side by side while a second asker of the same name waits.
/// </summary>
public sealed class ClipCache
{
    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>How many clips have been rendered.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return clips.Values.Count(c => c.IsValueCreated);
            }
        }
    }

    /// <summary>The clip of this recipe's name, rendered the first time it is asked for.</summary>
    public AudioClip Get(ClipRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        Lazy<AudioClip>? entry;
        lock (gate)
        {
            if (!clips.TryGetValue(recipe.Name, out entry))
            {
                entry = new Lazy<AudioClip>(recipe.Render, LazyThreadSafetyMode.ExecutionAndPublication);
                clips.Add(recipe.Name, entry);
            }
        }
        return entry.Value;
    }

    /// <summary>
    /// Renders all of <paramref name="recipes"/> on every core, taking them in the order given (put the
    /// long ones first). Each clip comes out the same as rendered alone: recipes share no state.
    /// </summary>
    public void RenderAll(IEnumerable<ClipRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        Parallel.ForEach(Partitioner.Create(recipes.ToList(), loadBalance: true), recipe => Get(recipe));
    }

    /// <summary>The clip of this name if it has been rendered already.</summary>
    public bool TryGet(string name, out AudioClip clip)
    {
        Lazy<AudioClip>? entry;
        lock (gate)
        {
            clips.TryGetValue(name, out entry);
        }
        if (entry is { IsValueCreated: true })
        {
            clip = entry.Value;
            return true;
        }
        clip = null!;
        return false;
    }
}
