// A dim room that shows what the renderer does: a tiled floor, walls and ceiling, the four solid
// shapes, a glass pane, two coloured lamps (warm on the right, cold on the left), fog and a camera.
using System.Numerics;
using Redod.Content.Dev.Textures;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;

namespace Redod.Content.Dev;

/// <summary>
/// Builds one closed room out of primitives, then lights it, films it and writes a title over it.
/// Build sets the render settings before anything else, since the camera takes its background from
/// the sky colour. The room's size comes from three constants, while the shapes, lamps and camera
/// stand at fixed positions, so a smaller room could leave them outside its walls. Walls, floor and
/// ceiling are marked static; the shapes and lamps are not.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const int BuildIndex = 4;

    public const float RoomWidth = 10f;
    public const float RoomDepth = 14f;
    public const float RoomHeight = 3.5f;

    public static readonly Color WarmLight = new(1f, 0.45f, 0.2f);
    public static readonly Color ColdLight = new(0.25f, 0.45f, 1f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SetLook();
        BuildRoom();
        BuildShapes();
        BuildLamp("Warm lamp", new Vector3(2.6f, 2.5f, 6.5f), WarmLight);
        BuildLamp("Cold lamp", new Vector3(-2.8f, 2.3f, 5f), ColdLight);
        BuildCamera();
        BuildTitle();
    }

    /// <summary>
    /// Mixes inverted marks, accented vowels and an ñ, so the font must have a glyph for each of
    /// them to show the title whole.
    /// </summary>
    public const string TitleText = "¿Dónde está el niño? ¡Corre!";

    /// <summary>Where the title sits on the canvas, in reference units from the bottom-left corner.</summary>
    public static readonly Rect TitleRect = new(90f, 590f, 1100f, 90f);

    private static void BuildTitle()
    {
        var canvas = Ui.Canvas("Title canvas");
        // The colour is assigned to what the chained calls return, so it comes last in the
        // statement.
        Ui.Label(canvas, "Title", TitleText, 56f)
            .Place(UiAnchor.BottomLeft, TitleRect.Min, TitleRect.Size)
            .WithShadow(distance: 3f)
            .Color = new Color(1f, 0.96f, 0.88f);
    }

    private static void SetLook()
    {
        RenderSettings.AmbientLight = new Color(0.07f, 0.07f, 0.09f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.03f, 0.03f, 0.05f);
        RenderSettings.FogDensity = 0.06f;
        RenderSettings.SkyColor = new Color(0.01f, 0.01f, 0.02f);
    }

    /// <summary>
    /// Slabs are pushed outwards by half their 0.1 thickness, so the constants measure the clear
    /// space inside: x from -5 to 5, y from 0 to 3.5 and z from 0 to 14. Depth starts at z = 0
    /// instead of being centred, hence d / 2 in the positions.
    /// </summary>
    private static void BuildRoom()
    {
        var w = RoomWidth;
        var d = RoomDepth;
        var h = RoomHeight;
        var floor = Box("Floor", new Vector3(0f, -0.05f, d / 2f), new Vector3(w, 0.1f, d), new Color(0.8f, 0.78f, 0.72f));
        floor.Texture = ShowcaseTextures.FloorTiles;
        // One repeat for every 2 units on both axes, 5 by 7 here, so the tiles keep their
        // proportions if the room's size changes.
        floor.TextureTiling = new Vector2(w / 2f, d / 2f);
        var wall = new Color(0.42f, 0.45f, 0.4f);
        Box("Ceiling", new Vector3(0f, h + 0.05f, d / 2f), new Vector3(w, 0.1f, d), new Color(0.3f, 0.3f, 0.3f));
        Box("Wall left", new Vector3((-w / 2f) - 0.05f, h / 2f, d / 2f), new Vector3(0.1f, h, d), wall);
        Box("Wall right", new Vector3((w / 2f) + 0.05f, h / 2f, d / 2f), new Vector3(0.1f, h, d), wall);
        Box("Wall back", new Vector3(0f, h / 2f, d + 0.05f), new Vector3(w, h, 0.1f), wall);
        Box("Wall front", new Vector3(0f, h / 2f, -0.05f), new Vector3(w, h, 0.1f), wall);
    }

    private static MeshRenderer Box(string name, Vector3 centre, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cube;
        r.Color = color;
        r.IsStatic = true;
        return r;
    }

    private static void BuildShapes()
    {
        Shape("Cube", PrimitiveShape.Cube, new Vector3(-2.2f, 0.5f, 6f), new Vector3(0f, 25f, 0f), Vector3.One, new Color(0.75f, 0.2f, 0.2f));
        Shape("Sphere", PrimitiveShape.Sphere, new Vector3(-0.7f, 0.5f, 7f), Vector3.Zero, Vector3.One, new Color(0.85f, 0.85f, 0.8f));
        Shape("Cylinder", PrimitiveShape.Cylinder, new Vector3(0.8f, 0.6f, 6.5f), Vector3.Zero, new Vector3(0.8f, 0.6f, 0.8f), new Color(0.25f, 0.6f, 0.3f));
        Shape("Capsule", PrimitiveShape.Capsule, new Vector3(2.3f, 1f, 7f), new Vector3(0f, 0f, 15f), Vector3.One, new Color(0.8f, 0.7f, 0.25f));
        // A quad faces -Z, towards the camera.
        var glass = Shape("Glass", PrimitiveShape.Quad, new Vector3(-0.4f, 1.1f, 4.2f), Vector3.Zero, new Vector3(1.4f, 1f, 1f), new Color(0.55f, 0.8f, 1f, 0.3f));
        glass.Emission = new Color(0.04f, 0.07f, 0.1f);
    }

    private static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 euler, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    private static void BuildLamp(string name, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Range = 9f;
        light.Intensity = 1.6f;
        // Shares the light's object, so the visible bulb sits exactly where the light comes from
        // and moves with it. The small scale set below is there for this sphere.
        var bulb = go.AddComponent<MeshRenderer>();
        bulb.Shape = PrimitiveShape.Sphere;
        bulb.Color = color;
        bulb.Emissive = true;
        go.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.18f);
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Just inside the front wall, whose inner face is at z = 0; further back than that, the
        // wall would stand in the way. The target is 0.6 lower and 6.2 ahead, a downward tilt of
        // about 5.5 degrees.
        go.Transform.Position = new Vector3(0f, 1.6f, 0.8f);
        go.Transform.LookAt(new Vector3(0f, 1f, 7f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = RenderSettings.SkyColor;
    }
}
