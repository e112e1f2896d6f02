// Which loop callbacks a component class overrides, found once per class, so the loop only calls
// what a class has.
using System.Collections.Concurrent;
using System.Reflection;

namespace Redod.Engine.Core;

/// <summary>
/// Reflects over a component type to see which of Start, Update, FixedUpdate and LateUpdate it
/// overrides, and keeps the answers as flags. Component.Bind fetches them through Of;
/// GameLoop.RunStarts uses them to fill its call lists, and Component.InvokeEnable queues a start
/// only when NeedsLoop holds.
/// </summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public static readonly ComponentTraits None = new(false, false, false, false);

    private ComponentTraits(bool start, bool update, bool fixedUpdate, bool lateUpdate)
    {
        HasStart = start;
        HasUpdate = update;
        HasFixedUpdate = fixedUpdate;
        HasLateUpdate = lateUpdate;
    }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool NeedsLoop => HasStart || HasUpdate || HasFixedUpdate || HasLateUpdate;

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentTraits Build(Type type)
        => new(Overrides(type, "Start"), Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too, since GetBaseDefinition
        // still leads back to Component. A method that hides the name with new is its own base
        // definition and gives false.
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
