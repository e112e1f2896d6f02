// Finds, once, the method an animation event calls: the first component of the object (in the order
// they were added) with a public method of that name taking the event's argument, or failing that no
// argument. The call is bound into a delegate, so firing the event later allocates nothing.
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Redod.Engine.Core;

namespace Redod.Engine.Animation;

/// <summary>
/// Turns an animation event into a call ready to fire. Bind walks the owner's components and asks
/// Find, through a cache shared by all owners, which method of the component's type fits; MakeCall
/// then ties that method to the one component and the event's argument value. The cache holds only
/// reflection results, so a component is referenced by its bound event and not from static state.
/// </summary>
internal readonly record struct BoundEvent(Component Target, Action Call);

internal static class AnimationEventBinder
{
    /// <summary>
    /// Misses are stored as null too, so a type without the method is searched by reflection once
    /// and not for each object.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, AnimationEventArgument), MethodInfo?> Methods = new();

    /// <summary>
    /// Null means no component fits. Component order outranks fit: an earlier component's Hit()
    /// wins over a later one's Hit(int).
    /// </summary>
    public static BoundEvent? Bind(GameObject owner, AnimationEvent e)
    {
        foreach (var c in owner.Components)
        {
            var method = Methods.GetOrAdd((c.GetType(), e.Method, e.Argument), static key => Find(key.Item1, key.Item2, key.Item3));
            if (method is not null)
            {
                return new BoundEvent(c, MakeCall(c, method, e));
            }
        }
        return null;
    }

    /// <summary>
    /// The parameter type must match exactly, with no widening: an int event skips Hit(float) and
    /// falls back to Hit().
    /// </summary>
    private static MethodInfo? Find(Type type, string name, AnimationEventArgument argument)
    {
        var wanted = argument switch
        {
            AnimationEventArgument.Int => typeof(int),
            AnimationEventArgument.Float => typeof(float),
            AnimationEventArgument.String => typeof(string),
            _ => null,
        };
        MethodInfo? withoutArgument = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.IsGenericMethodDefinition)
            {
                continue;
            }
            var ps = m.GetParameters();
            if (wanted is not null && ps.Length == 1 && ps[0].ParameterType == wanted)
            {
                return m;
            }
            if (ps.Length == 0)
            {
                // Only remembered, since an overload taking the argument may still follow.
                withoutArgument ??= m;
            }
        }
        return withoutArgument;
    }

    // A method that returns a delayed action starts it; any other return value is dropped.
    private static Action MakeCall(Component target, MethodInfo method, AnimationEvent e)
    {
        var hasArgument = method.GetParameters().Length == 1;
        // An Action delegate can't be bound to a method that returns a value, so these go through
        // Invoke, with the argument array built once here.
        if (method.ReturnType != typeof(void))
        {
            object?[]? args = !hasArgument ? null : e.Argument switch
            {
                AnimationEventArgument.Int => [e.IntValue],
                AnimationEventArgument.Float => [e.FloatValue],
                _ => [e.StringValue],
            };
            return () =>
            {
                // An iterator method's body does not run until it is enumerated, so calling it
                // without starting the routine would do nothing.
                if (method.Invoke(target, args) is IEnumerator routine)
                {
                    target.StartCoroutine(routine);
                }
            };
        }
        if (!hasArgument)
        {
            return method.CreateDelegate<Action>(target);
        }
        switch (e.Argument)
        {
            case AnimationEventArgument.Int:
                {
                    var call = method.CreateDelegate<Action<int>>(target);
                    var value = e.IntValue;
                    return () => call(value);
                }
            case AnimationEventArgument.Float:
                {
                    var call = method.CreateDelegate<Action<float>>(target);
                    var value = e.FloatValue;
                    return () => call(value);
                }
            // Only String gets here: for None, Find returns parameterless methods alone, which are
            // bound above.
            default:
                {
                    var call = method.CreateDelegate<Action<string>>(target);
                    var value = e.StringValue!;
                    return () => call(value);
                }
        }
    }
}
