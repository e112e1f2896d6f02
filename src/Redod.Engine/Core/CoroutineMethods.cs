// Starting a delayed action by its method name with one numeric argument. The method is looked up
// once per class and name and kept as a typed delegate, so a start neither boxes its argument nor goes
// through reflection (whose first calls build invokers and allocate kilobytes); a missing name is
// logged and starts nothing.
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Redod.Engine.Core;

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
            var convert = ArgumentFrom(p);
            if (convert is not null && m.DeclaringType is { } declaring && typeof(Component).IsAssignableFrom(declaring))
            {
                var typed = typeof(CoroutineMethods).GetMethod(nameof(Typed), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(declaring, p);
                return (Func<Component, float, IEnumerator>)typed.Invoke(null, [m, convert])!;
            }
        }
        return null;
    }

    /// <summary>How the number given turns into the method's argument, for the argument types a delayed action may take.</summary>
    private static Delegate? ArgumentFrom(Type parameter)
        => parameter == typeof(float) ? static (float a) => a
        : parameter == typeof(int) ? static (float a) => (int)MathF.Round(a)
        : parameter == typeof(double) ? static (float a) => (double)a
        : parameter == typeof(bool) ? static (float a) => a != 0f
        : null;

    private static Func<Component, float, IEnumerator> Typed<T, TArgument>(MethodInfo method, Func<float, TArgument> convert)
        where T : Component
    {
        var call = method.CreateDelegate<Func<T, TArgument, IEnumerator>>();
        return (c, a) => call((T)c, convert(a));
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
