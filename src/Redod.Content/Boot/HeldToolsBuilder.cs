// The tools that appear in the player's hand, low on the right of the view and seen by no ray: the
// gate tool (a crowbar that pries), the hammer (swings), the oil spray, and the rocket launcher with
// its muzzle. Each starts hidden; the player's ObjetosManager lists them in its fixed order.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Templates;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Game.Weapons;
using Redod.Game.WorldEvents;

namespace Redod.Content.Boot;

public static class HeldToolsBuilder
{
    public const string GateTool = "HCMano";
    public const string Hammer = "MartilloMano";
    public const string Spray = "SprayMano";
    public const string Launcher = "Bazuca";
    public const string Muzzle = "pos_coh";

    /// <summary>The launcher's place in ObjetosManager.objetos.</summary>
    public const int LauncherIndex = ObjetosManager.Bazuca;

    /// <summary>How far ahead of the eye a rocket crosses the middle of the view.</summary>
    public const float AimDistance = 8f;

    private static readonly Surface LauncherGreen = Surface.Plain("launcher-green", new Redod.Engine.Rendering.Color(0.22f, 0.3f, 0.16f));

    /// <summary>Where a tool is held, in the camera's space.</summary>
    public static readonly Vector3 Grip = new(0.24f, -0.24f, 0.5f);

    /// <summary>Adds the holder to <paramref name="player"/> with the four tools under <paramref name="eye"/>.</summary>
    public static ObjetosManager Build(GameObject player, GameObject eye)
    {
        var hands = player.GetComponent<ObjetosManager>() ?? player.AddComponent<ObjetosManager>();
        hands.objetos = [GateToolInHand(eye), HammerInHand(eye), SprayInHand(eye), LauncherInHand(eye)];
        return hands;
    }

    private static GameObject Held(GameObject eye, string name, AnimatorController? motion)
    {
        var tool = LevelPieces.Node(name, eye.Transform, Grip);
        if (motion is not null)
        {
            tool.AddComponent(new Animator { Controller = motion });
            tool.AddComponent<HandTool>();
        }
        tool.AddComponent<EventoObjetos>();
        tool.SetActive(false);
        return tool;
    }

    private static GameObject GateToolInHand(GameObject eye)
    {
        var tool = Held(eye, GateTool, Turn("Palanca", "hc", new Vector3(-55f, 0f, 15f), 0.6f, back: false));
        LevelPieces.Cylinder("Barra", tool.Transform, new Vector3(0f, 0.02f, 0.12f), 0.015f, 0.4f, Surfaces.Metal, isStatic: false, pitch: 90f);
        LevelPieces.Box("Punta", tool.Transform, new Vector3(0f, 0.05f, 0.32f), new Vector3(0.02f, 0.07f, 0.02f), Surfaces.Metal, isStatic: false);
        LevelPieces.Box("Mango", tool.Transform, new Vector3(0f, 0f, -0.06f), new Vector3(0.04f, 0.04f, 0.1f), Surfaces.RedPlastic, isStatic: false);
        return tool;
    }

    private static GameObject HammerInHand(GameObject eye)
    {
        var tool = Held(eye, Hammer, Turn("Martillazo", "martillo", new Vector3(70f, 0f, 0f), 0.5f, back: true));
        LevelPieces.Box("Mango", tool.Transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.035f, 0.3f, 0.035f), Surfaces.DeskWood, isStatic: false);
        LevelPieces.Box("Cabeza", tool.Transform, new Vector3(0f, 0.28f, 0.02f), new Vector3(0.05f, 0.05f, 0.16f), Surfaces.DarkMetal, isStatic: false);
        return tool;
    }

    private static GameObject SprayInHand(GameObject eye)
    {
        var tool = Held(eye, Spray, null);
        LevelPieces.Cylinder("Lata", tool.Transform, new Vector3(0f, 0.06f, 0f), 0.035f, 0.18f, Surfaces.BusYellow, isStatic: false);
        LevelPieces.Box("Boquilla", tool.Transform, new Vector3(0f, 0.17f, 0.015f), new Vector3(0.02f, 0.03f, 0.03f), Surfaces.RedPlastic, isStatic: false);
        return tool;
    }

    private static GameObject LauncherInHand(GameObject eye)
    {
        var tool = Held(eye, Launcher, null);
        LevelPieces.Cylinder("Tubo", tool.Transform, new Vector3(0.02f, 0.08f, 0.15f), 0.06f, 0.8f, LauncherGreen, isStatic: false, pitch: 90f);
        LevelPieces.Box("Empunadura", tool.Transform, new Vector3(0.02f, -0.02f, 0.05f), new Vector3(0.04f, 0.1f, 0.05f), Surfaces.Rubber, isStatic: false);
        var launcher = tool.AddComponent<Bazuca>();
        launcher.pos_coh = LevelPieces.Node(Muzzle, tool.Transform, new Vector3(0.02f, 0.08f, 0.6f));
        launcher.cohete = WeaponTemplates.Rocket;
        launcher.aim = eye.Transform;
        launcher.aimMask = GameLayers.InteractionMask | GameLayers.Bit(GameLayers.Enemy);
        // The tube points a little in and up, toward the middle of the view about 8 m ahead; the rocket
        // itself leaves for whatever lies under the crosshair.
        var muzzle = Grip + launcher.pos_coh.Transform.LocalPosition;
        var ahead = AimDistance - muzzle.Z;
        tool.Transform.LocalRotation = Mathx.FromEuler(MathF.Atan2(muzzle.Y, ahead) * Mathx.Rad2Deg, -MathF.Atan2(muzzle.X, ahead) * Mathx.Rad2Deg, 0f);
        return tool;
    }

    /// <summary>Rest, then a turn to <paramref name="angles"/> (and back when <paramref name="back"/>) once the parameter is set.</summary>
    private static AnimatorController Turn(string name, string parameter, Vector3 angles, float seconds, bool back)
    {
        var use = AnimationClip.Once("Uso");
        if (back)
        {
            use.Euler("", (0f, Vector3.Zero), (seconds * 0.4f, angles), (seconds, Vector3.Zero));
        }
        else
        {
            use.Euler("", (0f, Vector3.Zero), (seconds, angles));
        }
        return AnimatorController.Create(name)
            .Bool(parameter)
            .State("Reposo", AnimationClip.Once("Reposo").Euler("", (0f, Vector3.Zero)))
            .State("Uso", use.Smooth())
            .Transition("Reposo", "Uso", t => t.When(parameter))
            .Build();
    }
}
