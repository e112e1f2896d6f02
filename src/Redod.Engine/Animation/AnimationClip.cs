// A clip: keyframe tracks on transforms below an animator (addressed by path, "" for the animator's
// own object) and events at chosen times, played looped or once (holding its last frame) at a speed.
// A clip is a definition any number of animators share; it keeps no playing state and is fixed once a
// controller that plays it is built.
using System.Numerics;

namespace Redod.Engine.Animation;

public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private AnimationEvent[] sortedEvents = [];
    private float? length;
    private float speed = 1f;
    private bool loop;
    private Interpolation interpolation;

    public AnimationClip(string name, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        this.loop = loop;
    }

    /// <summary>A clip played once that holds its last frame (a door swinging open, a death).</summary>
    public static AnimationClip Once(string name) => new(name, loop: false);

    /// <summary>A clip that starts over when it ends (idle, walk, run).</summary>
    public static AnimationClip Looped(string name) => new(name, loop: true);

    public string Name { get; }

    /// <summary>True once a controller plays it; a fixed clip can no longer change.</summary>
    public bool IsFixed { get; private set; }

    public bool Loop
    {
        get => loop;
        set
        {
            EnsureEditable();
            loop = value;
        }
    }

    /// <summary>Playback rate: 2 plays the clip in half its length. Zero holds it.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            EnsureEditable();
            speed = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A clip's speed must be finite and not negative.");
        }
    }

    /// <summary>Interpolation of every track not given its own.</summary>
    public Interpolation Interpolation
    {
        get => interpolation;
        set
        {
            EnsureEditable();
            interpolation = value;
        }
    }

    /// <summary>Seconds of one pass: as set, else the time of the last keyframe or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } l)
            {
                return l;
            }
            var end = 0f;
            foreach (var t in tracks)
            {
                end = MathF.Max(end, t.EndTime);
            }
            foreach (var e in events)
            {
                end = MathF.Max(end, e.Time);
            }
            return end;
        }
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order (in the order given, among equal times).</summary>
    public IReadOnlyList<AnimationEvent> Events => IsFixed ? sortedEvents : events.OrderBy(e => e.Time).ToArray();

    internal AnimationEvent[] SortedEvents => sortedEvents;

    public AnimationClip WithSpeed(float value)
    {
        Speed = value;
        return this;
    }

    public AnimationClip WithLength(float seconds)
    {
        EnsureEditable();
        length = float.IsFinite(seconds) && seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), "A clip's length must be finite and not negative.");
        return this;
    }

    /// <summary>Eases every track without an interpolation of its own.</summary>
    public AnimationClip Smooth()
    {
        Interpolation = Interpolation.Smooth;
        return this;
    }

    /// <summary>Keys the local position of the transform at <paramref name="path"/>.</summary>
    public AnimationClip Position(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        => Add(AnimationTrack.FromVectors(path, AnimatedProperty.Position, null, keys));

    public AnimationClip Position(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        => Add(AnimationTrack.FromVectors(path, AnimatedProperty.Position, interpolation, keys));

    /// <summary>Keys the local rotation as quaternions (the short way between keys).</summary>
    public AnimationClip Rotation(string path, params ReadOnlySpan<(float Time, Quaternion Value)> keys)
        => Add(AnimationTrack.FromRotations(path, null, keys));

    public AnimationClip Rotation(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Quaternion Value)> keys)
        => Add(AnimationTrack.FromRotations(path, interpolation, keys));

    /// <summary>Keys the local rotation as Euler angles in degrees, interpolated angle by angle.</summary>
    public AnimationClip Euler(string path, params ReadOnlySpan<(float Time, Vector3 Degrees)> keys)
        => Add(AnimationTrack.FromVectors(path, AnimatedProperty.EulerRotation, null, keys));

    public AnimationClip Euler(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Degrees)> keys)
        => Add(AnimationTrack.FromVectors(path, AnimatedProperty.EulerRotation, interpolation, keys));

    public AnimationClip Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        => Add(AnimationTrack.FromVectors(path, AnimatedProperty.Scale, null, keys));

    public AnimationClip Scale(string path, Interpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        => Add(AnimationTrack.FromVectors(path, AnimatedProperty.Scale, interpolation, keys));

    /// <summary>Calls <paramref name="method"/>() on a component of the animator's object at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method)
        => Add(new AnimationEvent(time, method, AnimationEventArgument.None, 0, 0f, null));

    public AnimationClip Event(float time, string method, int argument)
        => Add(new AnimationEvent(time, method, AnimationEventArgument.Int, argument, 0f, null));

    public AnimationClip Event(float time, string method, float argument)
        => Add(new AnimationEvent(time, method, AnimationEventArgument.Float, 0, argument, null));

    public AnimationClip Event(float time, string method, string argument)
        => Add(new AnimationEvent(time, method, AnimationEventArgument.String, 0, 0f, argument ?? throw new ArgumentNullException(nameof(argument))));

    private AnimationClip Add(AnimationTrack track)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(track.Path);
        tracks.Add(track);
        return this;
    }

    private AnimationClip Add(AnimationEvent e)
    {
        EnsureEditable();
        events.Add(e);
        return this;
    }

    /// <summary>Fixes the clip: slopes computed, events ordered, no further changes.</summary>
    internal void Fix()
    {
        if (IsFixed)
        {
            return;
        }
        foreach (var t in tracks)
        {
            t.Prepare(interpolation, loop);
        }
        sortedEvents = events.OrderBy(e => e.Time).ToArray();
        IsFixed = true;
    }

    private void EnsureEditable()
    {
        if (IsFixed)
        {
            throw new InvalidOperationException($"The clip \"{Name}\" is played by a controller and can no longer change.");
        }
    }

    public override string ToString() => Name;
}
