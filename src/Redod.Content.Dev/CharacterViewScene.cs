// Close views of each character in the game's own light: a dark school room lit by the ambient of
// the school and by the light the player carries, the character a metre and a half from the eye, in
// one pose, seen from the front or the side (opened with --scene Characters:redod-front and the
// like). Its behaviour is switched off, so the pose holds; for pictures of how each one looks.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Characters;
using Redod.Content.Templates;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game.Enemies;

namespace Redod.Content.Dev;

public static class CharacterViewScene
{
    public const string Prefix = "Characters:";
    public const int FirstBuildIndex = 200;

    /// <summary>Every view: its name, the character's template, the pose parameter, the view's yaw and distance.</summary>
    public static IReadOnlyList<(string Name, Template Template, string Pose, float Yaw, float Distance, float Height)> Views { get; } =
    [
        ("redod-front", RedodRabbit.Template, EnemyParameters.Idle, 180f, 1.5f, 1.45f),
        ("redod-side", RedodRabbit.Template, EnemyParameters.Caminando, 105f, 1.7f, 1.35f),
        ("redod-attack", RedodRabbit.Template, EnemyParameters.Ataque, 200f, 1.25f, 1.25f),
        ("redod-face", RedodRabbit.Template, EnemyParameters.Idle, 180f, 0.7f, 1.5f),
        ("teacher-front", Teacher.Template, EnemyParameters.Idle, 180f, 1.4f, 1.6f),
        ("teacher-side", Teacher.Template, EnemyParameters.Caminando, 105f, 1.6f, 1.5f),
        ("teacher-face", Teacher.Template, EnemyParameters.Idle, 180f, 0.55f, 1.8f),
        ("teacher-face-side", Teacher.Template, EnemyParameters.Idle, 125f, 0.55f, 1.8f),
        ("teacher-face-lit", Teacher.Template, EnemyParameters.Idle, 180f, 0.55f, 1.8f),
        ("teacher-attack", Teacher.Template, EnemyParameters.Ataque, 180f, 1.1f, 1.6f),
        ("castle-rabbit", CastleCharacters.Rabbit, EnemyParameters.Idle, 150f, 1.7f, 1.45f),
        ("king", CastleCharacters.King, EnemyParameters.Caminando, 150f, 3f, 2f),
        ("child", ChildTemplates.Nino1, Nino.ParametroIdle, 165f, 1.0f, 0.6f),
        ("child-side", ChildTemplates.Nino3, Nino.ParametroIdle, 100f, 1.0f, 0.55f),
    ];

    public static void Build(Scene scene, int view)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, template, pose, yaw, distance, height) = Views[view];
        RenderSettings.AmbientLight = new Color(0.065f, 0.065f, 0.085f);
        RenderSettings.SkyColor = new Color(0.01f, 0.01f, 0.015f);
        Box("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(10f, 0.2f, 10f), new Color(0.3f, 0.27f, 0.24f));
        Box("Back wall", new Vector3(0f, 1.5f, -2.5f), new Vector3(10f, 3f, 0.2f), new Color(0.3f, 0.33f, 0.3f));
        Box("Side wall", new Vector3(-2.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 10f), new Color(0.3f, 0.33f, 0.3f));
        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(1.5f, 2.9f, -1f);
        lamp.AddComponent(new Light { Type = LightType.Point, Color = new Color(0.9f, 0.85f, 0.7f), Range = 6f, Intensity = 0.6f });
        var character = template.Instantiate(Vector3.Zero);
        foreach (var behaviour in character.GetComponentsInChildren<Component>())
        {
            if (behaviour is PatrolEnemy or Redod.Engine.Navigation.NavAgent)
            {
                behaviour.Enabled = false;
            }
        }
        character.GetComponent<Animator>()?.SetBool(pose, true);
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var camera = new GameObject("Main Camera") { Tag = Redod.Game.Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, height, 0f) + Vector3.Transform(new Vector3(0f, 0f, -distance), look);
        camera.Transform.LookAt(new Vector3(0f, height - 0.1f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 60f, BackgroundColor = RenderSettings.SkyColor });
        PlayerRigBuilder.FaintLight(camera);
        if (Views[view].Name.EndsWith("-lit", StringComparison.Ordinal))
        {
            // A plain bright light beside the eye, to see the shapes with nothing hidden in the dark.
            var bright = new GameObject("Bright light");
            bright.Transform.Position = camera.Transform.Position + new Vector3(0.4f, 0.3f, 0f);
            bright.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.98f, 0.95f), Range = 6f, Intensity = 4f });
        }
    }

    private static void Box(string name, Vector3 centre, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Color = color;
        renderer.IsStatic = true;
    }
}
