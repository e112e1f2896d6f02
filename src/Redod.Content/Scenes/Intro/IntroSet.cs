// The set behind the menu, built from primitives: a road and a lawn, the school's brick front with
// dark windows (one still lit), its doors and steps, a fence, bare trees, a moon behind the fog, and
// Redod the rabbit, the one the school holds, standing by the doors under a lamp that will not stay on.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game.Enemies;
using Redod.Game.Menus;

namespace Redod.Content.Scenes.Intro;

/// <summary>
/// Builds the menu's backdrop as a tree of primitives under one root node and sets the global
/// render look it is seen with. SetLook writes the shared RenderSettings and must run before Build,
/// because the camera copies its background from SkyColor. Build then hands the root to one helper
/// for each part of the set, and the helpers keep no state between them. The lamp, the rabbit and
/// the camera also get components that run after building: FlickeringLamp, Animator and MenuCamera.
/// </summary>
public static class IntroSet
{
    public const string Root = "EscenarioMenu";
    public const string RabbitName = "RedodMenu";
    public const string LampName = "FarolMenu";

    /// <summary>Where the camera stands and what it watches.</summary>
    public static readonly Vector3 CameraPosition = new(-1.6f, 1.55f, -7.5f);
    /// <summary>
    /// Used twice, for the camera's first rotation and as MenuCamera's objetivo, so moving it here
    /// keeps the two in step.
    /// </summary>
    public static readonly Vector3 CameraTarget = new(0.6f, 1.9f, 6f);

    private static readonly Surface Grass = Surface.Plain("menu-grass", new Color(0.07f, 0.1f, 0.07f));
    private static readonly Surface Asphalt = Surface.Plain("menu-asphalt", new Color(0.09f, 0.09f, 0.1f));
    private static readonly Surface Bark = Surface.Plain("menu-bark", new Color(0.12f, 0.1f, 0.09f));
    private static readonly Surface DarkWindow = Surface.Plain("menu-window", new Color(0.04f, 0.05f, 0.07f));
    private static readonly Surface LitWindow = Surface.Glow("menu-lit-window", new Color(0.55f, 0.42f, 0.2f));

    /// <summary>
    /// RenderSettings is global, so a value left out here would stay as the previous scene set it.
    /// </summary>
    public static void SetLook()
    {
        RenderSettings.AmbientLight = new Color(0.05f, 0.055f, 0.08f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.05f, 0.055f, 0.07f);
        RenderSettings.FogDensity = 0.075f;
        RenderSettings.SkyColor = new Color(0.02f, 0.022f, 0.035f);
        // No bounce off the walls and no low mist here: a world that played the castle keeps its look's settings.
        RenderSettings.LightBounce = 0f;
        RenderSettings.MistDensity = 0f;
        RenderSettings.Grade = new ColorGrade(1f, new Color(0.84f, 0.95f, 1.14f), new Color(0.98f, 1f, 1.04f), 0.8f);
    }

    public static void Build()
    {
        // The root sits at the origin, so positions given directly under it read as world
        // positions, while those under the front, fence and lamp nodes are offsets from that node.
        var root = LevelPieces.Node(Root, null, Vector3.Zero).Transform;
        Ground(root);
        SchoolFront(root);
        Fence(root);
        Trees(root);
        Lamp(root);
        Rabbit(root);
        LevelPieces.Sphere("Luna", root, new Vector3(14f, 22f, 60f), new Vector3(3f, 3f, 3f), Surfaces.Moon, isStatic: true);
        // The light stands far nearer than the moon's sphere: from the sphere, about 57 m from the
        // foot of the front, a range of 40 would not reach the school.
        LevelPieces.PointLight("LuzLuna", root, new Vector3(6f, 14f, 10f), new Color(0.35f, 0.4f, 0.6f), 40f, 0.9f, isStatic: true);
        Camera(root);
    }

    /// <summary>
    /// The slabs overlap in plan, so their tops are staggered to keep two faces from sharing a
    /// plane: lawn 0, road 0.01, path 0.04, pavement 0.08. Lawn and road, for instance, both cover
    /// z -7 to -5, where the road shows because it is 1 cm higher.
    /// </summary>
    private static void Ground(Transform root)
    {
        LevelPieces.Box("Cesped", root, new Vector3(0f, -0.05f, 8f), new Vector3(60f, 0.1f, 30f), Grass, isStatic: true);
        LevelPieces.Box("Calle", root, new Vector3(0f, -0.04f, -8f), new Vector3(60f, 0.1f, 6f), Asphalt, isStatic: true);
        LevelPieces.Box("Acera", root, new Vector3(0f, 0.02f, -4.4f), new Vector3(60f, 0.12f, 1.4f), Surfaces.Concrete, isStatic: true);
        LevelPieces.Box("Camino", root, new Vector3(0.6f, 0.01f, 2f), new Vector3(2.4f, 0.06f, 11f), Surfaces.Concrete, isStatic: true);
    }

    private static void SchoolFront(Transform root)
    {
        // The node lies on the wall's outer face: the wall is 3 deep and centred at 1.5, so it
        // begins at local z 0. Windows, doors and sign use small negative z to stand just proud of
        // the brick.
        var front = LevelPieces.Node("FachadaEscuela", root, new Vector3(0f, 0f, 9f)).Transform;
        LevelPieces.Box("Muro", front, new Vector3(0f, 3.2f, 1.5f), new Vector3(26f, 6.4f, 3f), Surfaces.Brick, isStatic: true);
        LevelPieces.Box("Tejado", front, new Vector3(0f, 6.6f, 1.5f), new Vector3(27f, 0.4f, 3.6f), Surfaces.DarkMetal, isStatic: true);
        LevelPieces.Box("Frontón", front, new Vector3(0.6f, 7.3f, 0.2f), new Vector3(6f, 1.4f, 0.4f), Surfaces.Brick, isStatic: true);
        for (var floor = 0; floor < 2; floor++)
        {
            for (var i = 0; i < 8; i++)
            {
                var x = -11f + (i * 3.1f);
                // Leaves out the column over the doors, which are centred on x 0.6. Column 4 falls
                // at 1.4, only 0.8 away, and is skipped on both floors; column 3 at -1.7 is 2.3
                // away and stays.
                if (Math.Abs(x - 0.6f) < 2f)
                {
                    continue;
                }
                // Picks one window, upstairs at x 7.6 and y 4.5. Index 6 must not be a column
                // skipped above, or no window would be lit.
                var lit = floor == 1 && i == 6;
                LevelPieces.Box($"Ventana{floor}_{i}", front, new Vector3(x, 1.7f + (floor * 2.8f), -0.02f), new Vector3(1.6f, 1.5f, 0.06f), lit ? LitWindow : DarkWindow, isStatic: true);
            }
        }
        LevelPieces.Box("PuertaIzquierda", front, new Vector3(0.05f, 1.25f, -0.03f), new Vector3(1.05f, 2.5f, 0.08f), Surfaces.DoorWood, isStatic: true);
        LevelPieces.Box("PuertaDerecha", front, new Vector3(1.15f, 1.25f, -0.03f), new Vector3(1.05f, 2.5f, 0.08f), Surfaces.DoorWood, isStatic: true);
        LevelPieces.Box("Escalon1", front, new Vector3(0.6f, 0.1f, -0.5f), new Vector3(3.4f, 0.2f, 1f), Surfaces.Concrete, isStatic: true);
        // Both steps run back to the wall; this one is half as deep and its top is at 0.4 against
        // 0.2, which makes the stair.
        LevelPieces.Box("Escalon2", front, new Vector3(0.6f, 0.3f, -0.25f), new Vector3(3f, 0.2f, 0.5f), Surfaces.Concrete, isStatic: true);
        LevelPieces.Box("Letrero", front, new Vector3(0.6f, 2.95f, -0.06f), new Vector3(3.2f, 0.5f, 0.08f), Surfaces.Paper, isStatic: true);
    }

    private static void Fence(Transform root)
    {
        var fence = LevelPieces.Node("Verja", root, new Vector3(0f, 0f, -3.2f)).Transform;
        for (var i = 0; i < 25; i++)
        {
            var x = -14f + (i * 1.2f);
            // Opens the fence where the path passes, from x -0.6 to 1.8; the bars at 0.4 and 1.6
            // are among those dropped.
            if (x > -0.8f && x < 2f)
            {
                continue;
            }
            LevelPieces.Box($"Barrote{i}", fence, new Vector3(x, 0.75f, 0f), new Vector3(0.06f, 1.5f, 0.06f), Surfaces.DarkMetal, isStatic: true);
        }
        // The rails are cut to the same opening: this one runs from -14 to -0.9 and the right one
        // starts at 2. Change them together with the test above.
        LevelPieces.Box("RielIzquierdo", fence, new Vector3(-7.45f, 1.35f, 0f), new Vector3(13.1f, 0.07f, 0.07f), Surfaces.DarkMetal, isStatic: true);
        LevelPieces.Box("RielDerecho", fence, new Vector3(8.2f, 1.35f, 0f), new Vector3(12.4f, 0.07f, 0.07f), Surfaces.DarkMetal, isStatic: true);
    }

    private static void Trees(Transform root)
    {
        var trees = new[] { new Vector3(-7.5f, 0f, 3.5f), new Vector3(6.5f, 0f, 2.5f), new Vector3(-12f, 0f, 6f), new Vector3(11f, 0f, 5.5f) };
        for (var i = 0; i < trees.Length; i++)
        {
            var p = trees[i];
            LevelPieces.Cylinder($"Tronco{i}", root, p + new Vector3(0f, 2.2f, 0f), 0.18f, 4.4f, Bark, isStatic: true);
            // The roll leans the branch outwards and the offset brings its low end back to the
            // trunk: half of 1.8 at 40 degrees spans about 0.58 across, so it starts near x -0.08.
            // The second branch mirrors this with the opposite signs.
            LevelPieces.Cylinder($"Rama{i}a", root, p + new Vector3(0.5f, 3.4f, 0f), 0.06f, 1.8f, Bark, isStatic: true, roll: -40f);
            LevelPieces.Cylinder($"Rama{i}b", root, p + new Vector3(-0.45f, 3.9f, 0.1f), 0.05f, 1.5f, Bark, isStatic: true, roll: 35f);
            LevelPieces.Sphere($"Copa{i}", root, p + new Vector3(0f, 4.6f, 0f), new Vector3(1.3f, 1f, 1.3f), Surfaces.PineGreen, isStatic: true);
        }
    }

    private static void Lamp(Transform root)
    {
        var lamp = LevelPieces.Node(LampName, root, new Vector3(3f, 0f, 5.9f)).Transform;
        LevelPieces.Cylinder("Poste", lamp, new Vector3(0f, 1.8f, 0f), 0.07f, 3.6f, Surfaces.DarkMetal, isStatic: true);
        LevelPieces.Box("Brazo", lamp, new Vector3(-0.35f, 3.55f, 0f), new Vector3(0.8f, 0.06f, 0.06f), Surfaces.DarkMetal, isStatic: true);
        // Not static, unlike the post and arm, since its renderer is handed to the flicker
        // component below.
        var bulb = LevelPieces.Sphere("Bombilla", lamp, new Vector3(-0.7f, 3.42f, 0f), new Vector3(0.14f, 0.1f, 0.14f), Surfaces.LampOn, isStatic: false);
        var light = LevelPieces.PointLight("Luz", lamp, new Vector3(-0.7f, 3.2f, -0.1f), new Color(1f, 0.78f, 0.5f), 11f, 3.2f, isStatic: true);
        var flicker = light.GameObject.AddComponent<FlickeringLamp>();
        // Repeats the intensity the light was built with; change both together.
        flicker.intensity = 3.2f;
        flicker.bulb = bulb.GetComponent<MeshRenderer>();
        flicker.bulbColor = Surfaces.LampOn.Color;
    }

    // Redod himself stands by the doors, turned a little towards the road: the level's own sculpted
    // rabbit, slumped and breathing, his head cocked and twitching, his eyes glowing in the lamp's
    // fitful light.
    private static void Rabbit(Transform root)
    {
        var rabbit = LevelPieces.Node(RabbitName, root, new Vector3(1.7f, 0f, 6.9f), yaw: 195f);
        RedodRabbit.Figure(rabbit.Transform);
        // A faint cold edge, warmed by the lamp when it catches, keeps him from sinking into the doors.
        CharacterRig.EdgeWithRim(rabbit, new Color(0.05f, 0.06f, 0.09f), 0.5f);
        // The animator binds its clips to the bones when it wakes, so it comes after them.
        var animator = rabbit.AddComponent<Animator>();
        animator.Controller = RedodRabbitAnimations.FigureController;
        // Set once the controller is in place, as Idle is one of the parameters the animator takes
        // from it.
        animator.SetBool(EnemyParameters.Idle, true);
    }

    private static void Camera(Transform root)
    {
        var go = LevelPieces.Node(IntroScene.CameraName, root, CameraPosition);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // Has to reach past the moon, about 72 m from the camera.
        camera.FarClip = 120f;
        camera.BackgroundColor = RenderSettings.SkyColor;
        camera.Depth = 1f;
        var drift = go.AddComponent<MenuCamera>();
        drift.objetivo = CameraTarget;
        // Aims the camera at its target from the start, by the direction between the two points.
        go.Transform.Rotation = Mathx.LookRotation(CameraTarget - CameraPosition);
    }
}
