using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Players;

namespace Redod.Game.Tests.Players;

/// <summary>
/// A floor and a bare player: a body on its own layer with the controller and the life flags, the body
/// volume "PlayerCol", the camera holder with the three moves' parameters and the camera with Camara,
/// and the "FPSPlayer" switch. Volumes are added by the tests where they want a contact.
/// </summary>
public sealed class PlayerFixture : IDisposable
{
    public PlayerFixture()
    {
        Host = new HeadlessHost();
        using (World.Current.BeginConstruction())
        {
            var floor = new GameObject("Suelo") { Tag = Tags.Suelo };
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
            floor.AddComponent<BoxCollider>();
            Switch = new GameObject(ObjectNames.FPSPlayer).AddComponent<FPSPlayer>();
            Root = new GameObject("Player") { Tag = Tags.Player, Layer = 2 };
            Root.Transform.Position = new Vector3(0f, 0.95f, 0f);
            Character = Root.AddComponent<CharacterController>();
            Character.Height = 1.8f;
            Character.Radius = 0.35f;
            Controller = Root.AddComponent<FirstPersonController>();
            Controller.character = Character;
            Controller.m_RunSpeed = 4f;
            Controller.m_WalkSpeed = 2.5f;
            Controller.m_StickToGroundForce = 10f;
            Controller.m_GravityMultiplier = 2f;
            Controller.m_StepInterval = 3.5f;
            Controller.m_RunstepLenghten = 0.7f;
            Body = Child("PlayerCol", Root, Vector3.Zero);
            Body.Tag = Tags.Player;
            var capsule = Body.AddComponent<CapsuleCollider>();
            capsule.Height = 1.8f;
            capsule.Radius = 0.35f;
            State = Root.AddComponent<Player>();
            State.playerCol = Body;
            Holder = Child("CamHolder", Root, new Vector3(0f, 0.8f, 0f));
            Holder.Tag = Tags.CamHolder;
            HolderAnimator = Holder.AddComponent<Animator>();
            HolderAnimator.Controller = HolderController();
            Holder.AddComponent<CamHolder>();
            Eye = Child("MainCamera", Holder, Vector3.Zero);
            Eye.Tag = Tags.MainCamera;
            Eye.AddComponent<Camera>();
            Camara = Eye.AddComponent<Camara>();
            Camara.fpc = Controller;
            Camara.gm = Switch.GameObject;
            Camara.speed = 4f;
            Switch.Player = Root.Transform;
        }
        // Start runs and the body settles on the floor.
        Host.Step(10);
    }

    public HeadlessHost Host { get; }

    public FPSPlayer Switch { get; }

    public GameObject Root { get; }

    public CharacterController Character { get; }

    public FirstPersonController Controller { get; }

    public GameObject Body { get; }

    public Player State { get; }

    public GameObject Holder { get; }

    public Animator HolderAnimator { get; }

    public GameObject Eye { get; }

    public Camara Camara { get; }

    /// <summary>Seconds of game time as whole frames of the host.</summary>
    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>A trigger box tagged <paramref name="tag"/> at a point, under the given parents (outermost first).</summary>
    public GameObject Volume(string tag, Vector3 position, params string[] parents)
    {
        using (World.Current.BeginConstruction())
        {
            Transform? parent = null;
            foreach (var name in parents)
            {
                var group = new GameObject(name);
                group.Transform.SetParent(parent, worldPositionStays: false);
                parent = group.Transform;
            }
            var volume = new GameObject(tag) { Tag = tag };
            volume.Transform.SetParent(parent, worldPositionStays: false);
            volume.Transform.Position = position;
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 2f, 1f);
            box.IsTrigger = true;
            return volume;
        }
    }

    /// <summary>Puts the body at a point on the floor (as a respawn does) and lets a step find the contacts.</summary>
    public void Teleport(Vector3 groundPoint)
    {
        Root.Transform.Position = groundPoint + new Vector3(0f, 0.95f, 0f);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();

    private static AnimatorController HolderController()
        => AnimatorController.Create("CamHolder")
            .Bool(CamHolder.Idle, true).Bool(CamHolder.Js).Bool(CamHolder.Cam2)
            .State(CamHolder.Idle, AnimationClip.Looped(CamHolder.Idle))
            .State(CamHolder.Js, AnimationClip.Once(CamHolder.Js))
            .State(CamHolder.Cam2, AnimationClip.Once(CamHolder.Cam2))
            .FromAny(CamHolder.Js, t => t.When(CamHolder.Js))
            .FromAny(CamHolder.Cam2, t => t.When(CamHolder.Cam2))
            .FromAny(CamHolder.Idle, t => t.When(CamHolder.Idle))
            .Build();

    private static GameObject Child(string name, GameObject parent, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = local;
        return go;
    }
}
