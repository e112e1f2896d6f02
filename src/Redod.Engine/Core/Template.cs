// A template is a function that builds a hierarchy and returns its root. Instantiate builds a fresh
// copy at a pose: Awake runs once the whole copy is built, Start before its first update.
using System.Numerics;

namespace Redod.Engine.Core;

public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        GameObject root;
        using (world.BeginConstruction())
        {
            root = build();
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        return root;
    }

    public GameObject Instantiate(Vector3 position) => Instantiate(position, Quaternion.Identity);

    public override string ToString() => Name;
}
