// Wraps a drawing into a recipe with the finishing every game sound gets: a level set by its peak, a
// fade into silence at the end and click-free edges (effects), or a seamless loop folded over its seam with a room around it (music).
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class Recipe
{
    /// <summary>Effects peak here, leaving the mixer's limiter headroom when two of them meet.</summary>
    public const float EffectPeak = 0.8f;

    /// <summary>Music sits below the effects; its sources' volumes bring it lower still.</summary>
    public const float MusicPeak = 0.7f;

    public static ClipRecipe Effect(string name, double seconds, Action<Track> draw, float room = 0f)
        => new(name, random =>
        {
            var t = new Track(seconds, random);
            draw(t);
            if (room > 0)
            {
                t.Reverb(0.45f, 0.5f, room);
            }
            // Whatever still rings at the end of the clip dies away instead of stopping dead.
            var fade = Math.Min(0.3, seconds * 0.2);
            t.Shape(Curve.Points((0, 1), (seconds - fade, 1), (seconds, 0)));
            return t.Normalize(EffectPeak).Edges();
        });

    /// <summary>
    /// A loop of <paramref name="seconds"/>: drawn with two seconds of spare tail, the tail folded back onto
    /// the start, then a room run around the loop twice so the echo of the end lands on the beginning.
    /// </summary>
    public static ClipRecipe Loop(string name, double seconds, Action<Track> draw, float room)
        => new(name, random =>
        {
            var t = new Track(seconds + 2, random);
            draw(t);
            t.FoldLoop(seconds);
            t.Reverb(0.75f, 0.45f, room, circular: true);
            return t.Normalize(MusicPeak);
        });
}
