// What an animator can do, built in code: boolean parameters with defaults, states that each play a
// clip, and transitions from a state or from any state, taken when all their conditions hold. A
// controller is a definition shared by every animator that uses it; the playing state lives in Animator.
namespace Redod.Engine.Animation;

public readonly record struct AnimatorParameter(string Name, bool DefaultValue);

/// <summary>A boolean parameter (by its index in the controller) that must have a value.</summary>
public readonly record struct AnimatorCondition(int Parameter, bool Value);

public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, int index)
    {
        Name = name;
        Clip = clip;
        Index = index;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public int Index { get; }

    /// <summary>Transitions out of this state, checked in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionArray;

    internal AnimatorTransition[] TransitionArray { get; set; } = [];

    public override string ToString() => Name;
}

public sealed class AnimatorTransition
{
    internal AnimatorTransition(int destination, AnimatorCondition[] conditions, float fadeSeconds, float? exitTime, bool canEnterItself)
    {
        Destination = destination;
        ConditionArray = conditions;
        FadeSeconds = fadeSeconds;
        ExitTime = exitTime;
        CanEnterItself = canEnterItself;
    }

    /// <summary>Index of the state entered.</summary>
    public int Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => ConditionArray;

    internal AnimatorCondition[] ConditionArray { get; }

    /// <summary>Seconds over which the old state's pose blends into the new one; 0 cuts.</summary>
    public float FadeSeconds { get; }

    /// <summary>When set, the transition waits until the state has played this many passes (1 = once to the end).</summary>
    public float? ExitTime { get; }

    /// <summary>For a transition from any state: may it restart its destination while already there.</summary>
    public bool CanEnterItself { get; }

    internal bool Holds(bool[] values, float normalizedTime)
    {
        if (ExitTime is { } exit && normalizedTime + 1e-5f < exit)
        {
            return false;
        }
        foreach (var c in ConditionArray)
        {
            if (values[c.Parameter] != c.Value)
            {
                return false;
            }
        }
        return true;
    }
}

public sealed class AnimatorController
{
    private readonly Dictionary<string, int> parameterIndex;
    private readonly Dictionary<string, int> stateIndex;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorState[] states, AnimatorTransition[] fromAnyState, int defaultState)
    {
        Name = name;
        ParameterArray = parameters;
        StateArray = states;
        AnyStateArray = fromAnyState;
        DefaultStateIndex = defaultState;
        parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Length; i++)
        {
            parameterIndex[parameters[i].Name] = i;
        }
        stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < states.Length; i++)
        {
            stateIndex[states[i].Name] = i;
        }
    }

    /// <summary>Starts a controller: parameters, states and transitions, then Build().</summary>
    public static AnimatorControllerBuilder Create(string name) => new(name);

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => ParameterArray;

    public IReadOnlyList<AnimatorState> States => StateArray;

    /// <summary>Transitions checked before the current state's own, whatever the state.</summary>
    public IReadOnlyList<AnimatorTransition> FromAnyState => AnyStateArray;

    public AnimatorState DefaultState => StateArray[DefaultStateIndex];

    internal AnimatorParameter[] ParameterArray { get; }

    internal AnimatorState[] StateArray { get; }

    internal AnimatorTransition[] AnyStateArray { get; }

    internal int DefaultStateIndex { get; }

    /// <summary>The parameter's index, or -1.</summary>
    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>The state's index, or -1.</summary>
    public int StateIndex(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    public override string ToString() => Name;
}
