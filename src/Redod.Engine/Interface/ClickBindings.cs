// A button's click list as a scene sets it: (target, public method name, optional argument). Each
// entry is bound by reflection once, when the button wakes or when it is added later; an unknown
// method is logged once and then does nothing. A method returning IEnumerator starts as a delayed
// action on its component.
using System.Collections;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Redod.Engine.Core;

namespace Redod.Engine.Interface;

public sealed class ClickBinding
{
    private MethodInfo? method;
    private object?[]? arguments;
    private bool bound;

    internal ClickBinding(object target, string methodName, object? argument)
    {
        Target = target;
        MethodName = methodName;
        Argument = argument;
    }

    public object Target { get; }

    public string MethodName { get; }

    public object? Argument { get; }

    /// <summary>Whether the method was found (binds on first ask).</summary>
    public bool IsBound
    {
        get
        {
            Bind();
            return method is not null;
        }
    }

    internal void Bind()
    {
        if (bound)
        {
            return;
        }
        bound = true;
        method = Find(Target.GetType(), MethodName, Argument);
        if (method is null)
        {
            Log.Warn($"Button binding: {Target.GetType().Name} on \"{NameOf(Target)}\" has no public method {MethodName}({Argument?.GetType().Name}).");
            return;
        }
        var parameters = method.GetParameters();
        arguments = parameters.Length == 0 ? [] : [Convert(Argument, parameters[0].ParameterType)];
    }

    internal void Invoke()
    {
        Bind();
        if (method is null || Target is Component { IsRemoved: true } || Target is GameObject { IsDestroyed: true })
        {
            return;
        }
        object? result;
        try
        {
            result = method.Invoke(Target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        if (result is IEnumerator routine && Target is Component owner)
        {
            owner.StartCoroutine(routine);
        }
    }

    private static MethodInfo? Find(Type type, string name, object? argument)
    {
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.IsGenericMethodDefinition)
            {
                continue;
            }
            var p = m.GetParameters();
            if (argument is null ? p.Length == 0 : p.Length == 1 && Accepts(p[0].ParameterType, argument))
            {
                return m;
            }
        }
        return null;
    }

    private static bool Accepts(Type parameter, object argument)
        => parameter.IsInstanceOfType(argument) || (IsNumber(parameter) && IsNumber(argument.GetType()));

    private static bool IsNumber(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(double);

    private static object? Convert(object? argument, Type parameter)
        => argument is null || parameter.IsInstanceOfType(argument)
            ? argument
            : System.Convert.ChangeType(argument, parameter, System.Globalization.CultureInfo.InvariantCulture);

    private static string NameOf(object target) => target switch
    {
        Component c => c.GameObject.Name,
        GameObject g => g.Name,
        _ => target.ToString() ?? "?",
    };
}

/// <summary>The ordered list a button calls on click.</summary>
public sealed class ClickBindings : IReadOnlyList<ClickBinding>
{
    private readonly List<ClickBinding> entries = new();
    private bool bindOnAdd;

    public int Count => entries.Count;

    public ClickBinding this[int index] => entries[index];

    /// <summary>Calls target.method() on click.</summary>
    public ClickBinding Add(Component target, string method) => Add((object)target, method, null);

    /// <summary>Calls target.method(argument) on click (a number, text, flag or object, as an editor offers).</summary>
    public ClickBinding Add(Component target, string method, object argument) => Add((object)target, method, argument);

    /// <summary>Calls a method of an object itself on click, such as SetActive(false) on a panel.</summary>
    public ClickBinding Add(GameObject target, string method, object? argument = null) => Add((object)target, method, argument);

    public IEnumerator<ClickBinding> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void BindAll()
    {
        bindOnAdd = true;
        foreach (var e in entries)
        {
            e.Bind();
        }
    }

    internal void InvokeAll()
    {
        // A call may add bindings; this click runs the ones present when it began.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            entries[i].Invoke();
        }
    }

    private ClickBinding Add(object target, string method, object? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(method);
        var entry = new ClickBinding(target, method, argument);
        entries.Add(entry);
        if (bindOnAdd)
        {
            entry.Bind();
        }
        return entry;
    }
}
