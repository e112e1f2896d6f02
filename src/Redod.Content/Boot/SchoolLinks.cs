// Links the boot scene's hub to the school once the school is built: the spawner's and world rules'
// points live in the level, named as the fields that take them ("posInicial", "pos1", "PP1", ...).
// A point the level lacks keeps the boot scene's own marker, so the hub never holds a dead reference.
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.WorldEvents;

namespace Redod.Content.Boot;

public static class SchoolLinks
{
    /// <summary>Each hub field taken from the level, by the name of the level's object.</summary>
    public static IReadOnlyList<(string ObjectName, Action<GameObject> Set)> Links { get; } =
    [
        ("posInicial", p => Hub<Eventos>(e => e.posInicial = p)),
        ("spn1", p => Hub<Eventos>(e => e.spn1 = p)),
        ("spn2", p => Hub<Eventos>(e => e.spn2 = p)),
        ("spn3", p => Hub<Eventos>(e => e.spn3 = p)),
        ("PP7", p => Hub<Eventos>(e => e.pp7 = p)),
        ("pos1", p => Hub<SpawnObj>(s => s.pos1 = p)),
        ("pos2", p => Hub<SpawnObj>(s => s.pos2 = p)),
        ("pos3", p => Hub<SpawnObj>(s => s.pos3 = p)),
        ("SpawnEnemigo", p => Hub<SpawnObj>(s => s.pp1 = p)),
        ("PP4", p => Hub<SpawnObj>(s => s.pp4 = p)),
        ("PP7", p => Hub<SpawnObj>(s => s.pp7 = p)),
        ("ppM", p => Hub<SpawnObj>(s => s.ppM = p)),
        ("posh", p => Hub<SpawnObj>(s => s.posh = p)),
        ("LlaveBus", p => Hub<Inventario>(i => i.llavebusObj = p)),
        ("Bocina_Tel02", p => Hub<Inventario>(i => i.bocina = p)),
    ];

    /// <summary>Runs at the end of the school's build: every named point of the scene, active or not, is linked.</summary>
    public static void Link(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var byName = new Dictionary<string, GameObject>();
        foreach (var go in World.Current.AllObjects)
        {
            if (go.Scene == scene)
            {
                byName.TryAdd(go.Name, go);
            }
        }
        foreach (var (name, set) in Links)
        {
            if (byName.TryGetValue(name, out var point))
            {
                set(point);
            }
        }
    }

    private static void Hub<T>(Action<T> set) where T : class
    {
        var component = GameObject.Find(ObjectNames.MasterObj)?.GetComponent<T>();
        if (component is not null)
        {
            set(component);
        }
    }
}
