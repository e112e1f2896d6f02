// The player: the object tagged "Player" with its walking body (a character controller that no ray
// sees, so enemy sight passes through it), the body volume "PlayerCol" that enemies touch and see,
// the camera holder "CamHolder" with its jump-scare moves, and the main camera with the player's faint
// light. The tuning values of the controller and the look are set here, as a scene would set them.
// In the boot scene the player starts inactive at the school's start point, over a temporary floor,
// with the one-instance PlayerManager the enemies take it from.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Content.Props;
using Redod.Content.Sounds;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public static class PlayerRigBuilder
{
    public const string PlayerName = "Player";
    public const string PisoPerName = "PisoPer";
    public const string PlayerColName = "PlayerCol";
    public const string MainCameraName = "MainCamera";
    public const string LightName = "LuzJugador";

    /// <summary>The walking body is seen by no ray; the body volume PlayerCol is what sight hits.</summary>
    public const int WalkingLayer = GameLayers.IgnoreRaycast;
    public const int BodyLayer = GameLayers.Player;

    public const float Radius = 0.35f;

    /// <summary>Height of the body volume enemies see: from the feet to 1.6 m above the body's centre.</summary>
    public const float SightVolumeHeight = 2.5f;

    /// <summary>How many of the player's footstep variants the controller takes turns with.</summary>
    public const int FootstepVariants = 4;

    /// <summary>The camera holder's height above the body's centre (the eyes at 1.7 m when standing).</summary>
    public static readonly Vector3 EyeOffset = new(0f, 0.8f, 0f);

    /// <summary>Degrees of turn per screen pixel of drag (touch, locked mouse, right stick).</summary>
    public const float LookSensitivity = 0.15f;

    /// <summary>The turn rate factor of the kill framing: quick enough that the view whips round to a catch from behind.</summary>
    public const float FramingSpeed = 15f;

    /// <summary>The boot scene's player, inactive until a level starts; the camera switches control through the hub's FPSPlayer.</summary>
    public static void Build(BootSceneObjects parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var rig = CreateRig(SchoolPoints.Start, SchoolPoints.StartYaw, parts.Hub);
        rig.Player.SetActive(false);
        parts.Player = rig.Player;
        new GameObject(nameof(PlayerManager)).AddComponent<PlayerManager>().player = rig.Player;
        parts.PisoPer = TemporaryFloor();
    }

    /// <summary>A floor slab just under the start point, so the player stands before the level's floor exists.</summary>
    private static GameObject TemporaryFloor()
        => Primitives.Floor(PisoPerName, SchoolPoints.Start - new Vector3(0f, 1f, 0f), new Vector2(3f, 3f), new Color(0.2f, 0.2f, 0.22f));

    /// <summary>Builds the player at a point facing a yaw; <paramref name="switchHolder"/> carries the FPSPlayer the camera uses.</summary>
    public static PlayerRig CreateRig(Vector3 position, float yawDegrees, GameObject switchHolder)
    {
        var player = new GameObject(PlayerName) { Tag = Tags.Player, Layer = WalkingLayer };
        player.Transform.Position = position;
        player.Transform.Rotation = Mathx.FromEuler(0f, yawDegrees, 0f);
        var character = Body(player);
        var controller = Controller(player, character);
        var control = player.AddComponent<Control>();
        player.AddComponent<LoockMouse>();
        var bodyVolume = BodyVolume(player);
        var state = player.AddComponent<Player>();
        state.playerCol = bodyVolume;
        var holder = Holder(player);
        var eye = Eye(holder, controller, switchHolder, out var camara, out var camera);
        var darkness = eye.AddComponent<HidingDarkness>();
        darkness.player = state;
        darkness.luces = eye.GetComponentsInChildren<Light>();
        var rc = player.AddComponent<PlayerRC>();
        rc.fpsCam = camera;
        rc.player = player;
        return new PlayerRig(player, bodyVolume, holder, eye, character, controller, control, state, camara, camera);
    }

    private static CharacterController Body(GameObject player)
    {
        var character = player.AddComponent<CharacterController>();
        character.Height = FirstPersonController.StandingHeight;
        character.Radius = Radius;
        character.StepOffset = 0.3f;
        character.SlopeLimit = 45f;
        character.SkinWidth = 0.05f;
        return character;
    }

    private static FirstPersonController Controller(GameObject player, CharacterController character)
    {
        var fpc = player.AddComponent<FirstPersonController>();
        fpc.character = character;
        // Run speed 4 standing, 2 crouched; walking is never chosen during play.
        fpc.m_IsWalking = false;
        fpc.m_WalkSpeed = 2.5f;
        fpc.m_RunSpeed = FirstPersonController.VelocidadDePie;
        fpc.m_RunstepLenghten = 0.7f;
        fpc.m_JumpSpeed = 4.5f;
        // Enough to follow the floor down a step; a stronger pull makes the body slide back off a
        // ledge it is stepping onto (the controller lets the downward part undo the step).
        fpc.m_StickToGroundForce = 4f;
        fpc.m_GravityMultiplier = 2f;
        fpc.m_UseHeadBob = true;
        fpc.m_StepInterval = 3.5f;
        for (var v = 0; v < FootstepVariants; v++)
        {
            fpc.m_FootstepSounds.Add(SoundCatalogue.Footstep(Walker.Player, v));
        }
        fpc.m_JumpSound = SoundCatalogue.PlayerJump;
        fpc.m_LandSound = SoundCatalogue.PlayerLand;
        var voice = player.AddComponent<AudioSource>();
        // The player's own steps sit low: the ear is for what else walks the halls.
        voice.Volume = 0.3f;
        fpc.m_MouseLook.XSensitivity = LookSensitivity;
        fpc.m_MouseLook.YSensitivity = LookSensitivity;
        fpc.m_MouseLook.MinimumX = -80f;
        fpc.m_MouseLook.MaximumX = 80f;
        return fpc;
    }

    /// <summary>The volume enemies see and touch: on the player's layer, tagged "Player", off while hiding.</summary>
    private static GameObject BodyVolume(GameObject player)
    {
        var body = Child(PlayerColName, player, Vector3.Zero);
        body.Tag = Tags.Player;
        body.Layer = BodyLayer;
        // An enemy's eyes aim at the player's centre but cast from a metre higher, so the ray crosses the
        // player a metre above the centre: the volume they see reaches from the feet to above the head.
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = SightVolumeHeight;
        capsule.Center = new Vector3(0f, (SightVolumeHeight - FirstPersonController.StandingHeight) / 2f, 0f);
        return body;
    }

    private static GameObject Holder(GameObject player)
    {
        var holder = Child(ObjectNames.CamHolder, player, EyeOffset);
        holder.Tag = Tags.CamHolder;
        holder.AddComponent<Animator>().Controller = CamHolderMoves.Create(EyeOffset);
        holder.AddComponent<CamHolder>();
        return holder;
    }

    private static GameObject Eye(GameObject holder, FirstPersonController fpc, GameObject switchHolder, out Camara camara, out Camera camera)
    {
        var eye = Child(MainCameraName, holder, Vector3.Zero);
        eye.Tag = Tags.MainCamera;
        camera = eye.AddComponent<Camera>();
        eye.AddComponent<AudioListener>();
        camera.FieldOfView = PictureSettings.PlayerFieldOfView;
        eye.AddComponent<PlayerFieldOfView>();
        // After the field of view the player chose, so its narrowing is applied on top.
        eye.AddComponent<CameraPunch>();
        camera.NearClip = 0.05f;
        camera.FarClip = 120f;
        camara = eye.AddComponent<Camara>();
        camara.fpc = fpc;
        camara.gm = switchHolder;
        camara.speed = FramingSpeed;
        FaintLight(eye);
        return eye;
    }

    /// <summary>The light the player carries, on the eye (the camera) of a rig or of a picture.</summary>
    public static void FaintLight(GameObject eye)
    {
        var light = Child(LightName, eye, new Vector3(0f, 0.1f, 0f)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.9f, 0.75f);
        light.Range = 5f;
        light.Intensity = 0.45f;
        // What is within arm's reach (an open drawer, a locker's shelf, a note on a desk) is seen
        // plainly; it fades out by three metres, so the rooms stay as dark as they were.
        var near = Child(NearLightName, eye, new Vector3(0f, -0.1f, 0.15f)).AddComponent<Light>();
        near.Type = LightType.Point;
        near.Color = new Color(1f, 0.92f, 0.8f);
        near.Range = NearLightRange;
        near.Intensity = 1.4f;
    }

    public const string NearLightName = "LuzCercana";

    /// <summary>How far the light the player holds close reaches.</summary>
    public const float NearLightRange = 3f;

    private static GameObject Child(string name, GameObject parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
