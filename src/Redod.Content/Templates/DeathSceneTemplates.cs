// The game-over scene: a dark closed room, dim red lamps, the killer in it and a camera of its own,
// since the player (and the player's camera) is gone by the time it plays.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Content.Props;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;

namespace Redod.Content.Templates;

public static class DeathSceneTemplates
{
    /// <summary>Depth of the scene's camera: above the player's, so it is the one that renders.</summary>
    public const float CameraDepth = 10f;

    // A little inside a 6 m room, so a level that builds its own dark room there shows no doubled walls.
    private const float RoomSide = 5.6f;
    private const float RoomHeight = 3f;
    private static readonly Color WallColor = new(0.08f, 0.07f, 0.07f);

    /// <summary>
    /// Redod's death scene: the real rabbit, a little larger than life, a step from the camera and
    /// reaching for it, lit from the floor in red among a classroom's wreck.
    /// </summary>
    public static Template Redod { get; } = new("ESMuerteRedod", () =>
    {
        var root = new GameObject(ObjectNames.ESMuerte);
        Room(root);
        var killer = Killer(root, new Vector3(0f, 0f, 1.1f), TemplateAnimations.AsesinoConejo);
        killer.Transform.LocalScale = new Vector3(1.2f);
        Characters.RedodRabbit.Figure(killer.Transform);
        Wreck(root);
        Lamp(root, "Lampara", new Vector3(0.6f, RoomHeight - 0.35f, 1.6f), new Color(0.9f, 0.15f, 0.1f), 5f, 0.35f);
        // From the floor between the camera and the rabbit: the face lit from below.
        Lamp(root, "LuzSuelo", new Vector3(0f, 0.12f, 0.35f), new Color(1f, 0.28f, 0.12f), 3.2f, 0.9f);
        Eye(root, new Vector3(0f, 1.45f, -1.3f), new Vector3(0f, 1.75f, 1.1f));
        return root;
    });

    /// <summary>The Teacher's death scene: her own figure, standing in her idle pose.</summary>
    public static Template Teacher { get; } = new("ESMuerteTeacher", () =>
    {
        var root = new GameObject(ObjectNames.ESMuerte);
        Room(root);
        var killer = Killer(root, new Vector3(0f, 0f, 1.2f), TeacherAnimations.FigureController);
        Characters.Teacher.Figure(LevelPieces.Node("hips", killer.Transform, new Vector3(0f, Characters.Teacher.HipsHeight, 0f)).Transform);
        Lamp(root, "Lampara", new Vector3(0f, RoomHeight - 0.3f, 0.4f), new Color(0.9f, 0.15f, 0.1f), 6f, 0.8f);
        Eye(root, new Vector3(0f, 1.5f, -1.6f), new Vector3(0f, 1.55f, -0.6f));
        return root;
    });

    /// <summary>The figure's node, facing the camera, with its idle animator and the component that starts it.</summary>
    private static GameObject Killer(GameObject root, Vector3 at, AnimatorController moves)
    {
        var killer = LevelPieces.Node("Asesino", root.Transform, at);
        killer.Transform.LocalRotation = Mathx.FromEuler(0f, 180f, 0f);
        killer.AddComponent<Animator>().Controller = moves;
        killer.AddComponent<EnemigosEscena>();
        return killer;
    }

    private static void Lamp(GameObject root, string name, Vector3 at, Color color, float range, float intensity)
    {
        var light = LevelPieces.Node(name, root.Transform, at).AddComponent<Light>();
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
    }

    /// <summary>The scene's own camera, above the player's, looking at a point.</summary>
    private static void Eye(GameObject root, Vector3 at, Vector3 lookAt)
    {
        var eye = LevelPieces.Node("CamaraMuerte", root.Transform, at);
        eye.Transform.LookAt(root.Transform.TransformPoint(lookAt));
        var camera = eye.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = 55f;
        camera.BackgroundColor = Color.Black;
    }

    /// <summary>A chair knocked over and a smear on the floor where something was dragged.</summary>
    private static void Wreck(GameObject root)
    {
        var chair = LevelPieces.Node("SillaTirada", root.Transform, new Vector3(-1.1f, 0.2f, 1.4f));
        chair.Transform.LocalRotation = Mathx.FromEuler(0f, 35f, 90f);
        var plastic = new Color(0.2f, 0.25f, 0.45f);
        Primitives.Part("Asiento", chair, PrimitiveShape.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.4f, 0.03f, 0.4f), plastic);
        Primitives.Part("Respaldo", chair, PrimitiveShape.Cube, new Vector3(0f, 0.22f, -0.19f), new Vector3(0.4f, 0.4f, 0.03f), plastic);
        foreach (var (x, z) in new[] { (-0.17f, -0.17f), (0.17f, -0.17f), (-0.17f, 0.17f), (0.17f, 0.17f) })
        {
            Primitives.Part("Pata", chair, PrimitiveShape.Cube, new Vector3(x, -0.22f, z), new Vector3(0.03f, 0.43f, 0.03f), new Color(0.5f, 0.5f, 0.52f));
        }
        var blood = new Color(0.22f, 0.015f, 0.02f);
        Primitives.Part("Mancha", root, PrimitiveShape.Cube, new Vector3(0.35f, 0.005f, 0.5f), new Vector3(0.5f, 0.01f, 1.6f), blood).Transform.LocalRotation = Mathx.FromEuler(0f, -20f, 0f);
        Primitives.Part("Mancha", root, PrimitiveShape.Cube, new Vector3(0.6f, 0.006f, -0.2f), new Vector3(0.25f, 0.01f, 0.3f), blood);
        Primitives.Part("Mochila", root, PrimitiveShape.Cube, new Vector3(1.2f, 0.15f, 0.2f), new Vector3(0.35f, 0.3f, 0.2f), new Color(0.55f, 0.12f, 0.1f)).Transform.LocalRotation = Mathx.FromEuler(0f, 60f, 0f);
    }

    /// <summary>Floor, ceiling and four walls around the scene's origin, and the air in it.</summary>
    private static void Room(GameObject root)
    {
        // The room's low tone fills the silence between the death and the music, so it is heard as a room.
        root.AddComponent(new AudioSource { Clip = SoundCatalogue.DeathRoomTone, Loop = true, Volume = 0.3f, PlayOnAwake = true });
        var h = RoomSide / 2f;
        Primitives.Part("Suelo", root, PrimitiveShape.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(RoomSide, 0.1f, RoomSide), WallColor);
        Primitives.Part("Techo", root, PrimitiveShape.Cube, new Vector3(0f, RoomHeight + 0.05f, 0f), new Vector3(RoomSide, 0.1f, RoomSide), WallColor);
        Primitives.Part("MuroN", root, PrimitiveShape.Cube, new Vector3(0f, RoomHeight / 2f, h), new Vector3(RoomSide, RoomHeight, 0.1f), WallColor);
        Primitives.Part("MuroS", root, PrimitiveShape.Cube, new Vector3(0f, RoomHeight / 2f, -h), new Vector3(RoomSide, RoomHeight, 0.1f), WallColor);
        Primitives.Part("MuroE", root, PrimitiveShape.Cube, new Vector3(h, RoomHeight / 2f, 0f), new Vector3(0.1f, RoomHeight, RoomSide), WallColor);
        Primitives.Part("MuroO", root, PrimitiveShape.Cube, new Vector3(-h, RoomHeight / 2f, 0f), new Vector3(0.1f, RoomHeight, RoomSide), WallColor);
    }
}
