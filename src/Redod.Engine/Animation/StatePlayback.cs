// What one animator found, once, for one state: the transform each track of the clip drives and the
// call each event makes. A path or method that is not there is logged at that moment and skipped.
using Redod.Engine.Core;

namespace Redod.Engine.Animation;

internal sealed class StatePlayback
{
    private readonly AnimationTrack[] tracks;
    private readonly Transform?[] targets;

    private StatePlayback(AnimationTrack[] tracks, Transform?[] targets, BoundEvent?[] events)
    {
        this.tracks = tracks;
        this.targets = targets;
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

    public void Sample(float time, float weight)
    {
        for (var i = 0; i < tracks.Length; i++)
        {
            if (targets[i] is { } target && !target.IsRemoved)
            {
                tracks[i].Apply(target, time, weight);
            }
        }
    }
}
