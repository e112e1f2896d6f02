// What one animator found, once, for one state: the transform each track of the clip drives and the
// call each event makes. A path or method that is not there is logged at that moment and skipped.
using Redod.Engine.Core;

namespace Redod.Engine.Animation;

internal sealed class StatePlayback
{
    private readonly AnimationTrack[] tracks;
    private readonly Transform?[] targets;

    /// <summary>Each target's own stamp just after this playback last wrote it in full; NotWritten when it has not.</summary>
    private readonly long[] writtenStamps;
    private float lastTime = float.NaN;

    private const long NotWritten = long.MinValue;

    private StatePlayback(AnimationTrack[] tracks, Transform?[] targets, BoundEvent?[] events)
    {
        this.tracks = tracks;
        this.targets = targets;
        writtenStamps = new long[tracks.Length];
        Array.Fill(writtenStamps, NotWritten);
        Events = events;
    }

    /// <summary>The bound call of each event, in the clip's event order; null where nothing answers.</summary>
    public BoundEvent?[] Events { get; }

    public static StatePlayback Bind(Animator animator, AnimatorState state)
    {
        var clip = state.Clip;
        var tracks = clip.Tracks.ToArray();
        var targets = new Transform?[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var path = tracks[i].Path;
            targets[i] = path.Length == 0 ? animator.Transform : animator.Transform.FindPath(path);
            if (targets[i] is null)
            {
                Log.Warn($"Animator on {animator.Name}: clip \"{clip.Name}\" animates \"{path}\", which is not below {animator.Name}; that track is skipped.");
            }
        }
        var sortedEvents = clip.SortedEvents;
        var events = new BoundEvent?[sortedEvents.Length];
        for (var i = 0; i < sortedEvents.Length; i++)
        {
            events[i] = AnimationEventBinder.Bind(animator.GameObject, sortedEvents[i]);
            if (events[i] is null)
            {
                Log.Warn($"Animator on {animator.Name}: clip \"{clip.Name}\" calls {sortedEvents[i]}, but no component of {animator.Name} has a public method {sortedEvents[i].Method}; the event is ignored.");
            }
        }
        return new StatePlayback(tracks, targets, events);
    }

    /// <summary>
    /// Poses the targets at <paramref name="time"/>. A track whose value would be what it wrote last, on
    /// a target nobody has moved since, is left alone: a door resting shut costs nothing and moves nothing.
    /// </summary>
    public void Sample(float time, float weight)
    {
        var sameTime = time == lastTime;
        for (var i = 0; i < tracks.Length; i++)
        {
            if (targets[i] is not { } target || target.IsRemoved)
            {
                continue;
            }
            if (weight < 1f)
            {
                // A blend leaves the target between two poses: the next full write must happen.
                tracks[i].Apply(target, time, weight);
                writtenStamps[i] = NotWritten;
                continue;
            }
            if (writtenStamps[i] == target.OwnStamp && (sameTime || tracks[i].IsConstant))
            {
                continue;
            }
            tracks[i].Apply(target, time, weight);
            writtenStamps[i] = target.OwnStamp;
        }
        lastTime = time;
    }
}
