// Starting a delayed action by its method name with one numeric argument. The method is looked up
// once per class and name and kept; a missing name is logged and starts nothing.
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Redod.Engine.Core;

/// <summary>
/// Turns a method name and a float into an iterator. Invoke finds or builds a delegate for the
/// target's class, and that delegate converts the float to the parameter's type and calls the
/// method by reflection. An iterator method's body first runs when the scheduler advances it.
/// </summary>
internal static class CoroutineMethods
{
    private static readonly ConcurrentDictionary<(Type, string), Func<Component, float, IEnumerator>?> Cache = new();

    public static IEnumerator Invoke(Component target, string methodName, float argument)
    {
        var call = Cache.GetOrAdd((target.GetType(), methodName), static key => Bind(key.Item1, key.Item2));
        // A failed lookup is cached as null too, so the scan is not repeated, but each call still
        // logs.
        if (call is null)
        {
            Log.Warn($"{target.GetType().Name} has no delayed action {methodName}(number).");
            return Empty();
        }
        return call(target, argument);
    }

    private static Func<Component, float, IEnumerator>? Bind(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The first match in reflection order wins. GetMethods leaves out private methods
        // inherited from a base class.
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != name || m.ReturnType != typeof(IEnumerator))
            {
                continue;
            }
            var ps = m.GetParameters();
            if (ps.Length != 1)
            {
                continue;
            }
            var p = ps[0].ParameterType;
            if (p == typeof(float))
            {
                return (c, a) => (IEnumerator)m.Invoke(c, [a])!;
            }
            if (p == typeof(int))
            {
                // Halves round to the even number: 2.5 becomes 2, 3.5 becomes 4.
                return (c, a) => (IEnumerator)m.Invoke(c, [(int)MathF.Round(a)])!;
            }
            if (p == typeof(double))
            {
                return (c, a) => (IEnumerator)m.Invoke(c, [(double)a])!;
            }
            if (p == typeof(bool))
            {
                return (c, a) => (IEnumerator)m.Invoke(c, [a != 0f])!;
            }
        }
        return null;
    }

    /// <summary>
    /// Ends at its first MoveNext, so the scheduler marks the coroutine done at once; a null
    /// routine would make it throw.
    /// </summary>
    private static IEnumerator Empty()
    {
        yield break;
    }
}
