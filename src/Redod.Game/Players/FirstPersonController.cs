// The player's body: moves with the joystick input, sticks to the ground, falls with gravity,
// crouches from a button, bobs the camera and plays footsteps.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Game.Players;

public sealed class FirstPersonController : Component
{
    public bool m_IsWalking;
    public float m_WalkSpeed;
    public float m_RunSpeed;
    public float m_RunstepLenghten;
    public float m_JumpSpeed;
    public float m_StickToGroundForce;
    public float m_GravityMultiplier;
    public MouseLook m_MouseLook = new();
    public bool m_UseHeadBob;
    // public CurveControlledBob m_HeadBob;  (camera bob generator; added with the camera bob)
    // public LerpControlledBob m_JumpBob;  (landing dip generator; added with the camera bob)
    public float m_StepInterval;
    // public List<AudioClip> m_FootstepSounds;  (audio clips; added when audio lands)
    // public AudioClip m_JumpSound;  (audio clip)
    // public AudioClip m_LandSound;  (audio clip)
    private Camera? m_Camera;
    private bool m_Jump;
    private bool m_Jumping;
    private bool m_PreviouslyGrounded;
    private Vector2 m_Input;
    private Vector3 m_MoveDir;
    // private CollisionFlags m_CollisionFlags;  (character controller contact flags; added with the controller)
    private Vector3 m_OriginalCameraPosition;
    private float m_StepCycle;
    private float m_NextStep;
    // private AudioSource m_AudioSource;  (audio source)
    // public CharacterController character;  (character controller; added with the controller)

    /// <summary>The player is crouching.</summary>
    public bool crouch;

    /// <summary>Joystick input written by Control: x sideways, y forward.</summary>
    public Vector2 RunAxis;

    /// <summary>Finds the main camera, keeps its local position and starts the look controller.</summary>
    protected override void Start() { }

    /// <summary>Turns the view from the look axes and handles landing.</summary>
    protected override void Update() { }

    /// <summary>Moves the body from RunAxis with gravity and ground stick, and advances the step cycle.</summary>
    protected override void FixedUpdate() { }

    /// <summary>Toggles the crouch (body height and m_RunSpeed 2 or 4).</summary>
    public void Agacharse() { }

    /// <summary>m_MouseLook.Init(body, camera).</summary>
    public void mouseReset() { }
}
