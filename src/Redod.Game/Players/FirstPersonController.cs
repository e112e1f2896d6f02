// The player's body: moves with the joystick input on a character controller, sticks to the ground,
// falls with gravity, jumps, crouches from a button, bobs the camera, plays footsteps and pushes loose
// bodies. It reads no key or mouse axis for walking or turning: Control writes RunAxis and the look axes.
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Flow;

namespace Redod.Game.Players;

public sealed class FirstPersonController : Component, IControllerHitReceiver
{
    public const float StandingHeight = 1.8f;
    public const float CrouchingHeight = 0.3f;
    public const float VelocidadDePie = 4f;
    public const float CrouchingSpeed = 2f;

    /// <summary>Share of the body's velocity given as an impulse to a loose body it walks into.</summary>
    public const float PushFactor = 0.1f;

    public bool m_IsWalking;
    public float m_WalkSpeed;
    public float m_RunSpeed;
    public float m_RunstepLenghten;
    public float m_JumpSpeed;
    public float m_StickToGroundForce;
    public float m_GravityMultiplier;
    public MouseLook m_MouseLook = new();
    public bool m_UseHeadBob;
    public CurveControlledBob m_HeadBob = new();
    public LerpControlledBob m_JumpBob = new();
    public float m_StepInterval;

    /// <summary>Footstep clips, at least two; element 0 is the one played last.</summary>
    public List<AudioClip> m_FootstepSounds = new();
    public AudioClip? m_JumpSound;
    public AudioClip? m_LandSound;
    private Camera? m_Camera;
    private bool m_Jump;
    private bool m_Jumping;
    private bool m_PreviouslyGrounded;
    private Vector2 m_Input;
    private Vector3 m_MoveDir;
    private CollisionFlags m_CollisionFlags;
    private Vector3 m_OriginalCameraPosition;
    private float m_StepCycle;
    private float m_NextStep;
    private AudioSource? m_AudioSource;

    /// <summary>The body whose height the crouch changes.</summary>
    public CharacterController character = null!;

    /// <summary>The player is crouching.</summary>
    public bool crouch;

    /// <summary>Joystick input written by Control: x sideways, y forward.</summary>
    public Vector2 RunAxis;

    /// <summary>The velocity being applied, metres per second.</summary>
    public Vector3 MoveDir => m_MoveDir;

    /// <summary>A jump is under way.</summary>
    public bool Jumping => m_Jumping;

    /// <summary>The camera the look tilts and the bob moves.</summary>
    public Camera? ViewCamera => m_Camera;

    /// <summary>The speed the body moves at now: walk or run.</summary>
    public float CurrentSpeed => m_IsWalking ? m_WalkSpeed : m_RunSpeed;

    /// <summary>Finds the main camera, keeps its local position and starts the look controller.</summary>
    protected override void Start()
    {
        character ??= GetComponent<CharacterController>()!;
        m_AudioSource = GetComponent<AudioSource>();
        m_Camera = GetComponentInChildren<Camera>() ?? Camera.Main;
        if (m_Camera is not null)
        {
            m_OriginalCameraPosition = m_Camera.Transform.LocalPosition;
            m_HeadBob.Setup(m_OriginalCameraPosition, m_StepInterval);
        }
        m_StepCycle = 0f;
        m_NextStep = m_StepCycle / 2f;
        m_Jumping = false;
        mouseReset();
    }

    protected override void OnEnable() => m_MouseLook.m_cursorIsLocked = true;

    // Whoever switches control off (pause, dialogue, death) gets a free pointer for the menus.
    protected override void OnDisable() => PointerLock.Apply(false);

    /// <summary>Turns the view from the look axes and handles landing.</summary>
    protected override void Update()
    {
        if (character is null)
        {
            return;
        }
        RotateView();
        if (!m_Jump)
        {
            m_Jump = VirtualInput.JumpPressed() && !ScreenCover.HidesTheLevel();
        }
        var grounded = character.IsGrounded;
        if (!m_PreviouslyGrounded && grounded)
        {
            StartCoroutine(m_JumpBob.DoBobCycle());
            PlayLandingSound();
            m_MoveDir.Y = 0f;
            m_Jumping = false;
        }
        if (!grounded && !m_Jumping && m_PreviouslyGrounded)
        {
            m_MoveDir.Y = 0f;
        }
        m_PreviouslyGrounded = grounded;
    }

    /// <summary>Moves the body from RunAxis with gravity and ground stick, and advances the step cycle.</summary>
    protected override void FixedUpdate()
    {
        if (character is null)
        {
            return;
        }
        var dt = Time.FixedDeltaTime;
        var speed = ReadInput();
        var desiredMove = GroundedDirection((Transform.Forward * m_Input.Y) + (Transform.Right * m_Input.X));
        m_MoveDir.X = desiredMove.X * speed;
        m_MoveDir.Z = desiredMove.Z * speed;
        if (character.IsGrounded)
        {
            m_MoveDir.Y = -m_StickToGroundForce;
            if (m_Jump)
            {
                m_MoveDir.Y = m_JumpSpeed;
                PlayJumpSound();
                m_Jump = false;
                m_Jumping = true;
            }
        }
        else
        {
            m_MoveDir += Physics.Gravity * m_GravityMultiplier * dt;
        }
        m_CollisionFlags = character.Move(m_MoveDir * dt);
        ProgressStepCycle(speed, dt);
        UpdateCameraPosition(speed, dt);
        m_MouseLook.UpdateCursorLock();
    }

    /// <summary>Walking into a loose body pushes it; standing on one does not.</summary>
    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (m_CollisionFlags == CollisionFlags.Below || character is null)
        {
            return;
        }
        var body = hit.Collider.GetComponentInParent<Rigidbody>();
        if (body is null || body.IsKinematic)
        {
            return;
        }
        // The velocity being applied, not the one achieved: a body blocked by the crate moves by nothing.
        body.AddForceAtPosition(m_MoveDir * PushFactor, hit.Point, ForceMode.Impulse);
    }

    /// <summary>Toggles the crouch (body height and m_RunSpeed 2 or 4), keeping the feet where they are.</summary>
    public void Agacharse()
    {
        crouch = !crouch;
        if (character is not null)
        {
            // Growing about a fixed centre would push the feet half a metre into the floor slab, and
            // the body would come out underneath it: the body is moved so its lowest point stays put.
            var feet = FeetHeight(character);
            character.Height = crouch ? CrouchingHeight : StandingHeight;
            Transform.Position += Vector3.UnitY * (feet - FeetHeight(character));
        }
        m_RunSpeed = crouch ? CrouchingSpeed : VelocidadDePie;
    }

    /// <summary>The capsule's lowest point relative to the body's origin (a capsule is never shorter than its width).</summary>
    private static float FeetHeight(CharacterController body)
        => body.Center.Y - MathF.Max(body.Height / 2f, body.Radius);

    /// <summary>m_MouseLook.Init(body, camera).</summary>
    public void mouseReset()
    {
        if (m_Camera is not null)
        {
            m_MouseLook.Init(Transform, m_Camera.Transform);
        }
    }

    private void RotateView()
    {
        if (m_Camera is not null)
        {
            m_MouseLook.LookRotation(Transform, m_Camera.Transform);
        }
    }

    /// <summary>m_Input = RunAxis, never longer than 1; returns the speed of this step.</summary>
    private float ReadInput()
    {
        m_Input = RunAxis;
        if (!float.IsFinite(m_Input.X) || !float.IsFinite(m_Input.Y))
        {
            m_Input = Vector2.Zero;
        }
        if (m_Input.LengthSquared() > 1f)
        {
            m_Input = Vector2.Normalize(m_Input);
        }
        return CurrentSpeed;
    }

    /// <summary>The move along the ground found straight below, at full length (or zero).</summary>
    private Vector3 GroundedDirection(Vector3 move)
    {
        var origin = Transform.TransformPoint(character.Center);
        if (Physics.SphereCast(origin, character.Radius, -Vector3.UnitY, out var hit, character.Height / 2f, Physics.AllLayers, QueryTriggers.Ignore))
        {
            move -= hit.Normal * Vector3.Dot(move, hit.Normal);
        }
        return move.LengthSquared() > 1e-10f ? Vector3.Normalize(move) : Vector3.Zero;
    }

    private float StepFactor => m_IsWalking ? 1f : m_RunstepLenghten;

    private void ProgressStepCycle(float speed, float dt)
    {
        var velocity = character.Velocity.Length();
        if (velocity > 0f && m_Input != Vector2.Zero)
        {
            m_StepCycle += (velocity + (speed * StepFactor)) * dt;
        }
        if (!(m_StepCycle > m_NextStep))
        {
            return;
        }
        m_NextStep = m_StepCycle + m_StepInterval;
        PlayFootStepAudio();
    }

    private void UpdateCameraPosition(float speed, float dt)
    {
        if (!m_UseHeadBob || m_Camera is null)
        {
            return;
        }
        var cam = m_Camera.Transform;
        var velocity = character.Velocity.Length();
        Vector3 position;
        if (velocity > 0f && character.IsGrounded)
        {
            position = m_HeadBob.DoHeadBob(velocity + (speed * StepFactor), dt);
            position.Y -= m_JumpBob.Offset;
        }
        else
        {
            position = cam.LocalPosition;
            position.Y = m_OriginalCameraPosition.Y - m_JumpBob.Offset;
        }
        cam.LocalPosition = position;
    }

    private void PlayLandingSound()
    {
        PlayMain(m_LandSound);
        m_NextStep = m_StepCycle + 0.5f;
    }

    private void PlayJumpSound() => PlayMain(m_JumpSound);

    private void PlayMain(AudioClip? clip)
    {
        if (m_AudioSource is null || clip is null)
        {
            return;
        }
        m_AudioSource.Clip = clip;
        m_AudioSource.Play();
    }

    /// <summary>A random footstep other than the last one, which then takes place 0.</summary>
    private void PlayFootStepAudio()
    {
        if (!character.IsGrounded || m_AudioSource is null || m_FootstepSounds.Count < 2)
        {
            return;
        }
        var n = Engine.Core.Random.Range(1, m_FootstepSounds.Count);
        var clip = m_FootstepSounds[n];
        m_AudioSource.PlayOneShot(clip);
        m_FootstepSounds[n] = m_FootstepSounds[0];
        m_FootstepSounds[0] = clip;
    }
}
