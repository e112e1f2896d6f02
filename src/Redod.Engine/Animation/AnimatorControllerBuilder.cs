// Builds a controller in a few lines. The first state added is where an animator starts; names are
// checked when Build runs, so a misspelt state or parameter fails at once, not silently in play.
//
//   var door = AnimatorController.Create("Puerta")
//       .Bool("Abrir")
//       .State("Closed", AnimationClip.Once("Closed").Euler("Hinge", (0f, Vector3.Zero)))
//       .State("Open", AnimationClip.Once("Open").Euler("Hinge", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 95f, 0f))).Smooth())
//       .Toggle("Abrir", "Closed", "Open", fade: 0.6f)
//       .Build();
namespace Redod.Engine.Animation;

public sealed class AnimatorControllerBuilder
{
    private readonly string name;
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<(string Name, AnimationClip Clip)> states = new();
    private readonly List<(string? From, string To, TransitionBuilder Rule)> transitions = new();
    private string? defaultState;

    internal AnimatorControllerBuilder(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
    }

    /// <summary>Adds a boolean parameter with its starting value.</summary>
    public AnimatorControllerBuilder Bool(string parameter, bool defaultValue = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (parameters.Exists(p => p.Name == parameter))
        {
            throw new ArgumentException($"Controller \"{name}\" already has the parameter \"{parameter}\".", nameof(parameter));
        }
        parameters.Add(new AnimatorParameter(parameter, defaultValue));
        return this;
    }

    /// <summary>Adds a state playing <paramref name="clip"/>; the first state added is the starting one.</summary>
    public AnimatorControllerBuilder State(string state, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        ArgumentNullException.ThrowIfNull(clip);
        if (states.Exists(s => s.Name == state))
        {
            throw new ArgumentException($"Controller \"{name}\" already has the state \"{state}\".", nameof(state));
        }
        states.Add((state, clip));
        return this;
    }

    /// <summary>Makes <paramref name="state"/> the starting state instead of the first one added.</summary>
    public AnimatorControllerBuilder StartIn(string state)
    {
        defaultState = state;
        return this;
    }

    /// <summary>A transition from <paramref name="from"/> to <paramref name="to"/>, with its conditions set by <paramref name="configure"/>.</summary>
    public AnimatorControllerBuilder Transition(string from, string to, Action<TransitionBuilder> configure)
    {
        ArgumentNullException.ThrowIfNull(from);
        return AddTransition(from, to, configure);
    }

    /// <summary>A transition to <paramref name="to"/> from whatever state plays (death, kill), checked first.</summary>
    public AnimatorControllerBuilder FromAny(string to, Action<TransitionBuilder> configure) => AddTransition(null, to, configure);

    /// <summary>The two transitions of anything that opens and closes: to <paramref name="onState"/> while the parameter is true, back while false.</summary>
    public AnimatorControllerBuilder Toggle(string parameter, string offState, string onState, float fade = 0f)
    {
        AddTransition(offState, onState, t => t.When(parameter).Fade(fade));
        return AddTransition(onState, offState, t => t.WhenNot(parameter).Fade(fade));
    }

    private AnimatorControllerBuilder AddTransition(string? from, string to, Action<TransitionBuilder> configure)
    {
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(configure);
        var rule = new TransitionBuilder();
        configure(rule);
        transitions.Add((from, to, rule));
        return this;
    }

    public AnimatorController Build()
    {
        if (states.Count == 0)
        {
            throw new InvalidOperationException($"Controller \"{name}\" has no state.");
        }
        var stateArray = new AnimatorState[states.Count];
        for (var i = 0; i < states.Count; i++)
        {
            states[i].Clip.Fix();
            stateArray[i] = new AnimatorState(states[i].Name, states[i].Clip, i);
        }
        var own = new List<AnimatorTransition>[stateArray.Length];
        for (var i = 0; i < own.Length; i++)
        {
            own[i] = new List<AnimatorTransition>();
        }
        var any = new List<AnimatorTransition>();
        foreach (var (from, to, rule) in transitions)
        {
            var built = rule.Build(this, from, RequireState(to));
            (from is null ? any : own[RequireState(from)]).Add(built);
        }
        for (var i = 0; i < stateArray.Length; i++)
        {
            stateArray[i].TransitionArray = own[i].ToArray();
        }
        var start = defaultState is null ? 0 : RequireState(defaultState);
        return new AnimatorController(name, parameters.ToArray(), stateArray, any.ToArray(), start);
    }

    internal int RequireParameter(string parameter)
    {
        var i = parameters.FindIndex(p => p.Name == parameter);
        return i >= 0 ? i : throw new InvalidOperationException($"Controller \"{name}\" has no parameter \"{parameter}\"; add it with Bool() first.");
    }

    private int RequireState(string state)
    {
        var i = states.FindIndex(s => s.Name == state);
        return i >= 0 ? i : throw new InvalidOperationException($"Controller \"{name}\" has no state \"{state}\".");
    }
}

/// <summary>The conditions and timing of one transition.</summary>
public sealed class TransitionBuilder
{
    private readonly List<(string Parameter, bool Value)> conditions = new();
    private float fade;
    private float? exitTime;
    private bool canEnterItself;

    internal TransitionBuilder()
    {
    }

    /// <summary>Taken only while the parameter has this value (all conditions must hold).</summary>
    public TransitionBuilder When(string parameter, bool value = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditions.Add((parameter, value));
        return this;
    }

    public TransitionBuilder WhenNot(string parameter) => When(parameter, false);

    /// <summary>Blends from the old pose over this many seconds.</summary>
    public TransitionBuilder Fade(float seconds)
    {
        fade = float.IsFinite(seconds) && seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), "A fade must be finite and not negative.");
        return this;
    }

    /// <summary>Waits until the state has played <paramref name="passes"/> of its clip (1 = to its end once).</summary>
    public TransitionBuilder AfterExitTime(float passes = 1f)
    {
        exitTime = float.IsFinite(passes) && passes >= 0f ? passes : throw new ArgumentOutOfRangeException(nameof(passes), "An exit time must be finite and not negative.");
        return this;
    }

    /// <summary>For a transition from any state: restart the destination even while it already plays.</summary>
    public TransitionBuilder CanEnterItself()
    {
        canEnterItself = true;
        return this;
    }

    internal AnimatorTransition Build(AnimatorControllerBuilder owner, string? from, int destination)
    {
        if (conditions.Count == 0 && exitTime is null)
        {
            throw new InvalidOperationException($"The transition from \"{from ?? "any state"}\" needs a condition or an exit time, or it would be taken every frame.");
        }
        var built = new AnimatorCondition[conditions.Count];
        for (var i = 0; i < built.Length; i++)
        {
            built[i] = new AnimatorCondition(owner.RequireParameter(conditions[i].Parameter), conditions[i].Value);
        }
        return new AnimatorTransition(destination, built, fade, exitTime, canEnterItself);
    }
}
