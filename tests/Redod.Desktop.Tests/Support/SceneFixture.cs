// A fresh headless world per test, with helpers to place renderers and lights in it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Tests.Support;

/// <summary>
/// A test class holds one in a field and disposes it; xUnit makes a new instance of the class per
/// test, so worlds are not shared between tests.
/// </summary>
public sealed class SceneFixture : IDisposable
{
    public HeadlessHost Host { get; } = new(seed: 1);

    public World World => Host.World;

    /// <summary>
    /// Takes no world, yet the object turns up in the fixture's World, so a fixture must exist
    /// before this is called. Shapes are centred on position.
    /// </summary>
    public static MeshRenderer Renderer(string name, Vector3 position, Color color, bool isStatic = false, PrimitiveShape shape = PrimitiveShape.Cube)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>
    /// The defaults let a test name only the property it is about; the light joins the world as
    /// renderers do.
    /// </summary>
    public static Light Light(string name, Vector3 position, float intensity = 1f, float range = 10f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var l = go.AddComponent<Light>();
        l.Intensity = intensity;
        l.Range = range;
        return l;
    }

    /// <summary>A camera at the origin looking along +Z.</summary>
    public static Redod.Desktop.Rendering.CameraView View()
        => new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.1f, 100f);

    public void Dispose() => Host.Dispose();
}
