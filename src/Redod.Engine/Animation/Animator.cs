// Plays a controller on this object and the transforms below it: boolean parameters set by the game
// choose the state, each state plays its clip, a transition may blend the old pose into the new one,
// and clip events call methods of this object's components. The AnimationSystem advances it on scaled
// time after delayed actions and before LateUpdate; it allocates nothing per frame once attached.
using Redod.Engine.Core;

namespace Redod.Engine.Animation;

public sealed class Animator : Component
{
    private AnimatorController? controller;
    private bool attached;
    private bool[] values = [];
    private StatePlayback[] playbacks = [];
    private HashSet<string>? unknownNames;
    private Cursor current;
    private Cursor previous;
    private float fadeElapsed;
    private float fadeDuration;
    private int stateChanges;

    /// <summary>The controller played; attaching it binds clip paths and event methods once and starts its first state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            attached = false;
            values = DefaultValues(value);
            if (Awakened && value is not null)
            {
                Attach();
            }
        }
    }

    /// <summary>Multiplies every clip's speed on this animator.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => attached ? controller!.StateArray[current.State] : null;

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Passes played of the current state's clip: 0.5 is halfway through the first; a once clip stops at 1.</summary>
    public float NormalizedTime => attached ? current.NormalizedTime(controller!.StateArray[current.State].Clip) : 0f;

    /// <summary>True while the previous state's pose still blends into the current one.</summary>
    public bool IsInTransition => attached && previous.State >= 0;

    public bool IsInState(string stateName) => attached && controller!.StateArray[current.State].Name == stateName;

    public bool HasParameter(string parameterName) => controller?.ParameterIndex(parameterName) >= 0;

    /// <summary>Sets a parameter; an unknown name is ignored with one log line per name.</summary>
    public void SetBool(string parameterName, bool value)
    {
        var i = IndexOf(parameterName);
        if (i >= 0)
        {
            values[i] = value;
        }
    }

    /// <summary>A parameter's value; an unknown name reads false, with one log line per name.</summary>
    public bool GetBool(string parameterName)
    {
        var i = IndexOf(parameterName);
        return i >= 0 && values[i];
    }

    /// <summary>Enters a state at once from its start, cutting or blending over <paramref name="fadeSeconds"/>.</summary>
    public void Play(string stateName, float fadeSeconds = 0f)
    {
        var state = attached ? controller!.StateIndex(stateName) : -1;
        if (state < 0)
        {
            Log.Warn($"Animator on {Name}: no state \"{stateName}\" to play.");
            return;
        }
        Enter(state, fadeSeconds);
    }

    protected internal override void Awake()
    {
        if (controller is not null && !attached)
        {
            Attach();
        }
    }

    private int IndexOf(string parameterName)
    {
        var i = controller?.ParameterIndex(parameterName) ?? -1;
        if (i < 0)
        {
            WarnUnknown(parameterName);
        }
        return i;
    }

    private static bool[] DefaultValues(AnimatorController? c)
    {
        if (c is null)
        {
            return [];
        }
        var defaults = new bool[c.ParameterArray.Length];
        for (var i = 0; i < defaults.Length; i++)
        {
            defaults[i] = c.ParameterArray[i].DefaultValue;
        }
        return defaults;
    }

    private void WarnUnknown(string parameterName)
    {
        unknownNames ??= new HashSet<string>(StringComparer.Ordinal);
        if (unknownNames.Add(parameterName))
        {
            var owner = controller?.Name ?? "(no controller)";
            Log.WarnOnce($"animator-parameter:{owner}:{parameterName}", $"Animator on {Name} ({owner}) has no parameter \"{parameterName}\"; it is ignored.");
        }
    }

    private void Attach()
    {
        var c = controller!;
        playbacks = new StatePlayback[c.StateArray.Length];
        for (var i = 0; i < playbacks.Length; i++)
        {
            playbacks[i] = StatePlayback.Bind(this, c.StateArray[i]);
        }
        attached = true;
        previous = Cursor.None;
        current = Cursor.Start(c.DefaultStateIndex);
        playbacks[current.State].Sample(current.TimeIn(c.StateArray[current.State].Clip), 1f);
    }

    private void Enter(int state, float fadeSeconds)
    {
        stateChanges++;
        if (fadeSeconds > 0f)
        {
            previous = current;
            fadeElapsed = 0f;
            fadeDuration = fadeSeconds;
        }
        else
        {
            previous = Cursor.None;
        }
        current = Cursor.Start(state);
    }

    /// <summary>One frame: take a transition if one holds, play on by <paramref name="dt"/> seconds, fire the events passed, pose.</summary>
    internal void Advance(float dt)
    {
        if (!attached)
        {
            return;
        }
        var c = controller!;
        TakeTransition(c);
        var step = dt * Speed;
        var clip = c.StateArray[current.State].Clip;
        var from = current;
        current.Advance(clip, step);
        FireEvents(from, current, clip);
        if (previous.State >= 0)
        {
            previous.Advance(c.StateArray[previous.State].Clip, step);
            fadeElapsed += dt;
            if (fadeElapsed >= fadeDuration)
            {
                previous = Cursor.None;
            }
        }
        if (previous.State >= 0)
        {
            playbacks[previous.State].Sample(previous.TimeIn(c.StateArray[previous.State].Clip), 1f);
            playbacks[current.State].Sample(current.TimeIn(clip), fadeElapsed / fadeDuration);
        }
        else
        {
            playbacks[current.State].Sample(current.TimeIn(clip), 1f);
        }
    }

    private void TakeTransition(AnimatorController c)
    {
        var normalized = current.NormalizedTime(c.StateArray[current.State].Clip);
        foreach (var t in c.AnyStateArray)
        {
            if ((t.Destination != current.State || t.CanEnterItself) && t.Holds(values, normalized))
            {
                Enter(t.Destination, t.FadeSeconds);
                return;
            }
        }
        foreach (var t in c.StateArray[current.State].TransitionArray)
        {
            if (t.Holds(values, normalized))
            {
                Enter(t.Destination, t.FadeSeconds);
                return;
            }
        }
    }

    // Every event whose moment lies in the stretch just played fires once for each pass that crossed
    // it, however long the frame. An event handler that changes the state ends the firing.
    private void FireEvents(Cursor from, Cursor to, AnimationClip clip)
    {
        var events = clip.SortedEvents;
        if (events.Length == 0)
        {
            return;
        }
        var bound = playbacks[to.State].Events;
        var length = clip.Length;
        var changes = stateChanges;
        var start = from.Elapsed;
        var end = to.Elapsed;
        var firstPass = length > 0f ? (int)Math.Floor(start / length) : 0;
        var lastPass = length > 0f && clip.Loop ? (int)Math.Floor(end / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Length && events[i].Time <= length; i++)
            {
                var at = ((double)pass * length) + events[i].Time;
                var reached = from.Fresh ? at >= start : at > start;
                if (!reached || at > end + 1e-6)
                {
                    continue;
                }
                if (bound[i] is { } b && !b.Target.IsRemoved)
                {
                    b.Call();
                    if (stateChanges != changes)
                    {
                        return;
                    }
                }
            }
        }
    }

    // Where a state stands: seconds played since it was entered (all passes), and whether nothing has
    // played yet, so events at its very start fire on the first frame.
    private struct Cursor
    {
        public static readonly Cursor None = new() { State = -1 };

        public int State;
        public double Elapsed;
        public bool Fresh;

        public static Cursor Start(int state) => new() { State = state, Fresh = true };

        /// <summary>Seconds into the current pass.</summary>
        public readonly float TimeIn(AnimationClip clip)
        {
            var length = clip.Length;
            return clip.Loop && length > 0f ? (float)(Elapsed % length) : (float)Elapsed;
        }

        public readonly float NormalizedTime(AnimationClip clip)
        {
            var length = clip.Length;
            if (length <= 0f)
            {
                return 1f;
            }
            return (float)(Elapsed / length);
        }

        public void Advance(AnimationClip clip, float dt)
        {
            Fresh = Fresh && dt <= 0f;
            Elapsed += dt * clip.Speed;
            if (!clip.Loop)
            {
                Elapsed = Math.Min(Elapsed, clip.Length);
            }
        }
    }
}
