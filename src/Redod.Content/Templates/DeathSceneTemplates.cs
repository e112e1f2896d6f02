// The game-over scene: a dark closed room with one dim red lamp, the killer standing still in it and
// a camera of its own, since the player (and the player's camera) is gone by the time it plays.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Content.Props;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;

namespace Redod.Content.Templates;

public static class DeathSceneTemplates
{
    /// <summary>Depth of the scene's camera: above the player's, so it is the one that renders.</summary>
    public const float ProfundidadCamara = 10f;

    // A little inside a 6 m room, so a level that builds its own dark room there shows no doubled walls.
    private const float Lado = 5.6f;
    private const float Alto = 3f;
    private static readonly Color Muro = new(0.08f, 0.07f, 0.07f);

    /// <summary>Redod's death scene.</summary>
    public static Template Redod { get; } = Scene("ESMuerteRedod", root => FigureParts.Rabbit(root), TemplateAnimations.Asesino);

    /// <summary>The Teacher's death scene: her own figure, standing in her idle pose.</summary>
    public static Template Teacher { get; } = Scene("ESMuerteTeacher", TeacherFigure, TeacherAnimations.Controller);

    private static void TeacherFigure(GameObject root)
        => Characters.Teacher.Figure(Kit.Node("hips", root.Transform, new Vector3(0f, Characters.Teacher.HipsHeight, 0f)).Transform);

    private static Template Scene(string name, Action<GameObject> buildKiller, AnimatorController poses) => new(name, () =>
    {
        var root = new GameObject(ObjectNames.ESMuerte);
        Room(root);
        var killer = Kit.Node("Asesino", root.Transform, new Vector3(0f, 0f, 1.2f));
        killer.Transform.LocalRotation = Mathx.FromEuler(0f, 180f, 0f);
        buildKiller(killer);
        killer.AddComponent<Animator>().Controller = poses;
        killer.AddComponent<EnemigosEscena>();
        var lamp = Kit.Node("Lampara", root.Transform, new Vector3(0f, Alto - 0.3f, 0.4f));
        var light = lamp.AddComponent<Light>();
        light.Color = new Color(0.9f, 0.15f, 0.1f);
        light.Range = 6f;
        light.Intensity = 0.8f;
        var eye = Kit.Node("CamaraMuerte", root.Transform, new Vector3(0f, 1.5f, -1.6f));
        eye.Transform.LookAt(eye.Transform.Position + new Vector3(0f, 0.05f, 1f));
        var camera = eye.AddComponent<Camera>();
        camera.Depth = ProfundidadCamara;
        camera.FieldOfView = 55f;
        camera.BackgroundColor = Color.Black;
        return root;
    });

    /// <summary>Floor, ceiling and four walls around the scene's origin.</summary>
    private static void Room(GameObject root)
    {
        var h = Lado / 2f;
        Primitives.Part("Suelo", root, PrimitiveShape.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(Lado, 0.1f, Lado), Muro);
        Primitives.Part("Techo", root, PrimitiveShape.Cube, new Vector3(0f, Alto + 0.05f, 0f), new Vector3(Lado, 0.1f, Lado), Muro);
        Primitives.Part("MuroN", root, PrimitiveShape.Cube, new Vector3(0f, Alto / 2f, h), new Vector3(Lado, Alto, 0.1f), Muro);
        Primitives.Part("MuroS", root, PrimitiveShape.Cube, new Vector3(0f, Alto / 2f, -h), new Vector3(Lado, Alto, 0.1f), Muro);
        Primitives.Part("MuroE", root, PrimitiveShape.Cube, new Vector3(h, Alto / 2f, 0f), new Vector3(0.1f, Alto, Lado), Muro);
        Primitives.Part("MuroO", root, PrimitiveShape.Cube, new Vector3(-h, Alto / 2f, 0f), new Vector3(0.1f, Alto, Lado), Muro);
    }
}
