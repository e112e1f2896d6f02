// The patrol enemy shared by Redod, the Teacher, the castle rabbits and King Redod: its flags, the
// per-frame decision that turns them into speed, destination and pose, routes, chase, kill and deaths.
// The variants differ only through the settings below; none derives from another. Every timed step
// (the first route, the walks, the kill's sounds and menu lock, standing up, the dialogue) waits in one
// list of delayed steps made with the enemy: each keeps the frame and the order a delayed action of its
// own would have, and a catch, a walk or a fall makes no garbage.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public abstract class PatrolEnemy : Component, ITriggerEnterReceiver, ITriggerExitReceiver
{
    /// <summary>Check-run speed after a noise.</summary>
    public const float CheckSpeed = 3.0f;

    /// <summary>Distance within which the kill is due.</summary>
    public const float AttackDistance = 3.0f;

    /// <summary>Health after standing up again.</summary>
    public const int FullHealth = 100;

    /// <summary>Push a ragdoll death gives the hips, in continuous-force mode.</summary>
    public const float DeathForce = 10000f;

    /// <summary>How long a fallen body stays loose before it freezes.</summary>
    private const float LooseBodySeconds = 6f;

    /// <summary>Room for the ragdoll's rigid bodies.</summary>
    private const int RoomForBodies = 16;

    /// <summary>Room for the steps one enemy has waiting at once (a kill begins four).</summary>
    private const int StepsWaitingAtOnce = 16;

    /// <summary>The rigid bodies of the hierarchy, gathered again at each switch into a list made with the enemy.</summary>
    private readonly List<Rigidbody> bodies = new(RoomForBodies);

    /// <summary>The timed steps begun and still waiting; made with the enemy, in the frame that builds it.</summary>
    private readonly DelayedSteps<TimedStep> timedSteps;

    /// <summary>The chase target: PlayerManager's player, taken on start.</summary>
    public Transform? player;

    /// <summary>Steering, taken from the enemy object on start.</summary>
    public NavAgent? nv;

    /// <summary>Dialogue lines and footsteps, taken from the enemy object on start.</summary>
    public AudioSource? au;

    /// <summary>Receives the pose parameters, taken from the enemy object on start.</summary>
    public Animator? _animator;

    /// <summary>The three dialogue lines, played in turn.</summary>
    public AudioClip? dlg_01, dlg_02, dlg_03;

    /// <summary>The two footstep sounds.</summary>
    public AudioClip? paso1, paso2;

    /// <summary>The point the enemy is heading for.</summary>
    public GameObject? rutaSig;

    /// <summary>The target that a check request displaced.</summary>
    public GameObject? rutaTemp;

    /// <summary>Name of the last patrol point entered; selects the next one.</summary>
    public string nombreSP = "";

    /// <summary>Seconds to wait at the current point.</summary>
    public int segEsp;

    /// <summary>On the "PP4"–"PP5"–"PP6" line: walking back from "PP6".</summary>
    public bool regreso;

    /// <summary>Arrival radius at a patrol point.</summary>
    public float radio = 0.3f;

    public int hp;

    /// <summary>Index of the next dialogue line, 0 to 2.</summary>
    public int dlg;

    /// <summary>The hub object, found on start.</summary>
    public GameObject? gm;

    /// <summary>The child carrying the sight sensor.</summary>
    public GameObject RaycastOBJ = null!;

    /// <summary>The ragdoll bone a death pushes.</summary>
    public GameObject hips = null!;

    /// <summary>The head the camera frames during the kill.</summary>
    public GameObject cabeza = null!;

    public bool idle;
    public bool playerSeg;
    public bool patrol;
    public bool revisar;
    public bool inmovil;
    public bool atacando;
    public bool muerto;
    public bool playervivo = true;
    public bool primerContacto;
    public bool inmune;

    private bool warnedNoPlayer;
    private bool warnedNoRoute;

    /// <summary>The throw at the player's face that stages a catch; every enemy brings its own.</summary>
    private KillLunge lunge = null!;

    /// <summary>How a thrown body topples and goes dark; every enemy brings its own.</summary>
    private FallenBody fall = null!;

    /// <summary>hp on start.</summary>
    protected virtual int StartingHealth => 100;

    /// <summary>idle on start.</summary>
    protected virtual bool StartingIdle => false;

    /// <summary>Wait of Iniciar on start.</summary>
    protected virtual float StartWait => 5f;

    /// <summary>Whether Dialogos(15) begins on start.</summary>
    protected virtual bool TalksOnStart => Name == ObjectNames.Teacher;

    /// <summary>Patrol walk speed.</summary>
    protected virtual float PatrolSpeed => 1.2f;

    /// <summary>Chase speed.</summary>
    protected virtual float ChaseSpeed => 3.5f;

    /// <summary>The chase pose walks ("caminando") instead of running ("corriendo").</summary>
    protected virtual bool ChasesWalking => false;

    /// <summary>The castle route rows ("PT_..") are added to the "PP" table.</summary>
    protected virtual bool CastleRoutes => false;

    /// <summary>
    /// Going down only dazes (Teacher): row 6 shows "mareado" instead of dying, muerto is never set, the
    /// chase, the contacts and the walk-on step do not look at muerto or inmovil, and every death leaves it down.
    /// </summary>
    protected virtual bool OnlyStunned => false;

    /// <summary>A noise is ignored only during a chase, not while a kill is due or while down (Teacher).</summary>
    protected virtual bool HeedsNoiseUnlessChasing => false;

    /// <summary>Any "PPSalon" volume ends a check, not only the one of the check point (Teacher).</summary>
    protected virtual bool AnyClassroomEnds => false;

    /// <summary>The kill reaches the camera through Camara.Rotar instead of setting its head and control itself.</summary>
    protected virtual bool CameraToTurn => false;

    /// <summary>The kill is the castle death (ES_01.Muerte) instead of the school's.</summary>
    protected virtual bool CastleDeath => false;

    protected PatrolEnemy() => timedSteps = new DelayedSteps<TimedStep>(this, Run, StepsWaitingAtOnce);

    /// <summary>Takes the template's lunge and fall, or brings them.</summary>
    protected override void Awake()
    {
        lunge = GetComponent<KillLunge>() ?? GameObject.AddComponent<KillLunge>();
        fall = GetComponent<FallenBody>() ?? GameObject.AddComponent<FallenBody>();
    }

    /// <summary>Takes player, agent, audio, animator and hub; hp; ragdoll kinematic; begins Iniciar and maybe Dialogos.</summary>
    protected override void Start()
    {
        SetKinematic(true);
        hp = StartingHealth;
        au = GetComponent<AudioSource>();
        nv = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        player = PlayerManager.instance?.player?.Transform;
        if (StartingIdle)
        {
            idle = true;
        }
        _animator?.SetBool(EnemyParameters.Idle, true);
        gm = GameObject.FindWithTag(Tags.Master);
        Iniciar(StartWait);
        if (TalksOnStart)
        {
            Dialogos(15f);
        }
    }

    /// <summary>The per-frame decision: flags to navigation speed, destination and animator parameters.</summary>
    protected override void Update()
    {
        if (nv is null)
        {
            return;
        }
        if (muerto)
        {
            // A dead body stays where it fell, whatever speed a late walk-on step gives its agent.
            nv.IsStopped = true;
            return;
        }
        if (idle)
        {
            StandStill(nv);
        }
        else if (playerSeg)
        {
            Chase(nv);
        }
        else if (patrol)
        {
            Patrol(nv);
        }
        else if (revisar)
        {
            Revision(nv);
        }
        else if (inmovil)
        {
            Fall(nv);
        }
        else if (atacando && playervivo)
        {
            AttackStep(nv);
        }
    }

    private void StandStill(NavAgent agent)
    {
        agent.Speed = 0f;
        Pose(EnemyParameters.Idle);
        patrol = false;
        playerSeg = false;
        atacando = false;
        revisar = false;
        inmovil = false;
    }

    private void Chase(NavAgent agent)
    {
        if (player is null)
        {
            WarnOnce(ref warnedNoPlayer, "no player to chase (PlayerManager has none)");
            return;
        }
        if (Vector3.Distance(player.Position, Transform.Position) > AttackDistance)
        {
            agent.Speed = ChaseSpeed;
            agent.SetDestination(player.Position);
            Pose(ChasesWalking ? EnemyParameters.Caminando : EnemyParameters.Corriendo);
            patrol = false;
            return;
        }
        // Within reach: this frame only marks the kill; the next frame carries it out.
        revisar = false;
        playerSeg = false;
        atacando = true;
    }

    private void Patrol(NavAgent agent)
    {
        if (!Target(agent, out var punto))
        {
            return;
        }
        if (Vector3.Distance(punto, Transform.Position) < radio)
        {
            patrol = false;
            EnviarRuta();
            idle = true;
            return;
        }
        agent.Speed = PatrolSpeed;
        agent.SetDestination(punto);
        Pose(EnemyParameters.Caminando);
        playerSeg = false;
    }

    private void Revision(NavAgent agent)
    {
        if (!Target(agent, out var punto))
        {
            return;
        }
        agent.Speed = CheckSpeed;
        agent.SetDestination(punto);
        Pose(EnemyParameters.Corriendo);
        playerSeg = false;
    }

    /// <summary>rutaSig's position; without one the enemy stands where it is and keeps its flags.</summary>
    private bool Target(NavAgent agent, out Vector3 punto)
    {
        if (rutaSig is null || rutaSig.IsDestroyed)
        {
            WarnOnce(ref warnedNoRoute, "no point to head for (rutaSig is empty); it stands still");
            agent.Speed = 0f;
            punto = default;
            return false;
        }
        punto = rutaSig.Transform.Position;
        return true;
    }

    /// <summary>One log line per enemy and fault of the scene; later frames build no text.</summary>
    private void WarnOnce(ref bool avisado, string problema)
    {
        if (!avisado)
        {
            avisado = true;
            Log.Warn($"{Name}: {problema}.");
        }
    }

    private void Fall(NavAgent agent)
    {
        agent.Speed = 0f;
        if (_animator is not null)
        {
            _animator.SetBool(EnemyParameters.Caminando, false);
            _animator.SetBool(EnemyParameters.Idle, false);
            _animator.SetBool(EnemyParameters.Corriendo, false);
            _animator.SetBool(EnemyParameters.Ataque, false);
            _animator.SetBool(OnlyStunned ? EnemyParameters.Mareado : EnemyParameters.Muerto, true);
        }
        if (!OnlyStunned)
        {
            muerto = true;
        }
    }

    private void AttackStep(NavAgent agent)
    {
        agent.Speed = 0f;
        // Caught from behind or from the side, the player must still meet its face.
        FacePlayer();
        EnviarJumpScare();
        RetrasoAcciones(0, 1.5f);
        playerSeg = false;
        revisar = false;
        playervivo = false;
        // A staged catch sounds its sting at the lunge's peak, when the face is at the player's.
        if (!lunge.Lunging)
        {
            EnviarSonido(7, 0f);
        }
        Pose(EnemyParameters.Ataque);
    }

    /// <summary>Sets the five moving-pose parameters: <paramref name="activo"/> true, the others false.</summary>
    private void Pose(string activo)
    {
        if (_animator is null)
        {
            return;
        }
        var poses = EnemyParameters.Poses;
        for (var i = 0; i < poses.Length; i++)
        {
            _animator.SetBool(poses[i], ReferenceEquals(poses[i], activo));
        }
    }

    /// <summary>Patrol point and check point volumes, and the player's volume.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var otro = other.GameObject;
        var vivoParaContactos = OnlyStunned || !muerto;
        if (otro.CompareTag(Tags.PuntoPatrullaje) && !playerSeg && playervivo && !revisar && !atacando && vivoParaContactos
            && !IsLastPoint(otro))
        {
            nombreSP = otro.Name;
            EnviarRuta();
            patrol = false;
            idle = true;
        }
        if (otro.CompareTag(Tags.PPSalon) && !playerSeg && revisar && vivoParaContactos && IsCheckedPoint(otro))
        {
            rutaSig = rutaTemp;
            EnviarRuta();
            revisar = false;
            patrol = false;
            idle = true;
        }
        PlayerEnters(other);
    }

    /// <summary>Leaving the player's volume.</summary>
    public void OnTriggerExit(Collider other) => PlayerLeaves(other);

    /// <summary>
    /// The point just passed does not count again: the enemy's second body volume meets it later than
    /// the first, and a line of points ("PP4", "PP5", "PP6") leads straight through the middle one. No
    /// route visits the same point twice in a row.
    /// </summary>
    private bool IsLastPoint(GameObject volumen) => volumen.Name == nombreSP;

    private bool IsCheckedPoint(GameObject volumen)
        => AnyClassroomEnds || (rutaSig is not null && volumen.Name == rutaSig.Name);

    /// <summary>
    /// The player's volume entered one of the enemy's volumes (its own, or the awareness volume on a
    /// child): a living player that this enemy may still kill switches the sight sensor on.
    /// </summary>
    public void PlayerEnters(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(Tags.Player) && !inmovil && !playerSeg && playervivo && (OnlyStunned || !muerto)
            && PlayerOf(other.GameObject) is { vivo: true })
        {
            ATCConejo(true);
        }
    }

    /// <summary>The player's volume left one of the enemy's volumes: the sight sensor goes off.</summary>
    public void PlayerLeaves(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(Tags.Player))
        {
            ATCConejo(false);
        }
    }

    /// <summary>The Player of a "Player"-tagged volume: on its object, or above it when the volume is a child of the player.</summary>
    internal static Player? PlayerOf(GameObject volumen) => volumen.GetComponentInParent<Player>();

    /// <summary>Starts chasing the player.</summary>
    public void Perseguir()
    {
        if (muerto && !OnlyStunned)
        {
            return;
        }
        atacando = false;
        patrol = false;
        inmovil = false;
        idle = false;
        playerSeg = true;
    }

    /// <summary>Runs to ruta and looks (the noise message).</summary>
    public void Revisar(GameObject ruta)
    {
        if (playerSeg || (!HeedsNoiseUnlessChasing && (atacando || inmovil)))
        {
            return;
        }
        playerSeg = false;
        atacando = false;
        patrol = false;
        idle = false;
        inmovil = false;
        revisar = true;
        rutaTemp = rutaSig;
        rutaSig = ruta;
    }

    /// <summary>Ragdoll death, pushed upward.</summary>
    public void Muerte() => RagdollDeath(Transform.Up, quedaInmovil: OnlyStunned);

    /// <summary>Ragdoll death, pushed backward.</summary>
    public void MuerteCohete() => RagdollDeath(-Transform.Forward, quedaInmovil: true);

    private void RagdollDeath(Vector3 empuje, bool quedaInmovil)
    {
        revisar = false;
        playerSeg = false;
        atacando = false;
        patrol = false;
        idle = false;
        inmovil = quedaInmovil;
        muerto = true;
        SetKinematic(false);
        LetBonesGo();
        if (nv is not null)
        {
            nv.Enabled = false;
        }
        hips?.GetComponent<Rigidbody>()?.AddForce(empuje * DeathForce, ForceMode.Force);
        lunge.LetGo();
        if (hips is not null)
        {
            // Thrown up or back, the body goes over backwards.
            fall.Begin(hips.Transform, -Transform.Forward);
        }
        ATCColliders();
        if (_animator is not null)
        {
            _animator.Enabled = false;
        }
    }

    /// <summary>Loses iDamage health; chases, or goes down at 0.</summary>
    public virtual void TakeDamage(int iDamage)
    {
        if (inmovil || atacando || hp < 1)
        {
            return;
        }
        hp -= iDamage;
        if (hp >= 1)
        {
            if (!playerSeg)
            {
                inmovil = false;
                patrol = false;
                idle = false;
                atacando = false;
                playerSeg = true;
            }
            return;
        }
        RevisarHP();
    }

    /// <summary>Goes down, immune for 8 seconds.</summary>
    public void Inmovil()
    {
        if (inmovil || inmune)
        {
            return;
        }
        playerSeg = false;
        inmune = true;
        atacando = false;
        patrol = false;
        idle = false;
        revisar = false;
        inmovil = true;
        if (!OnlyStunned)
        {
            muerto = true;
        }
        ReactivarConejo(5);
        QuitarInmune(8);
        ATCConejo(false);
        SetBox(false);
    }

    /// <summary>Plays one footstep.</summary>
    public void ReproducirPasos() => au?.PlayOneShot(Redod.Engine.Core.Random.Range(0, 2) == 0 ? paso1 : paso2);

    /// <summary>Schedules the next walk opc seconds ahead.</summary>
    public void ATCPatrol(int opc) => ActivarPatrol(opc);

    /// <summary>Dead pose in place without ragdoll (green laser). Offered by the variants that lasers can kill.</summary>
    protected void FallByLaser()
    {
        revisar = false;
        playerSeg = false;
        atacando = false;
        patrol = false;
        idle = false;
        inmovil = true;
        if (nv is not null)
        {
            nv.Enabled = false;
        }
        fall.PutOutTheEyes();
        SetBox(false);
        var capsula = GetComponent<CapsuleCollider>();
        if (capsula is not null)
        {
            capsula.Enabled = false;
        }
    }

    /// <summary>Selects the next patrol point from nombreSP (the "PP" table, plus the castle rows when CastleRoutes).</summary>
    protected internal virtual void EnviarRuta()
    {
        var (siguiente, espera) = NextPoint(nombreSP);
        if (siguiente is not null)
        {
            rutaSig = GameObject.Find(siguiente);
            segEsp = espera;
        }
        ATCPatrol(segEsp);
    }

    /// <summary>The point after <paramref name="punto"/> and the wait there; null for a name the routes do not know.</summary>
    private (string? GoNext, int Espera) NextPoint(string punto)
    {
        switch (punto)
        {
            case "PP1":
                return ("PP2", 5);
            case "PP2":
                return ("PP3", 5);
            case "PP3":
                return ("PP1", 5);
            case "PP4":
                regreso = false;
                return ("PP5", 5);
            case "PP5":
                return (regreso ? "PP4" : "PP6", 5);
            case "PP6":
                regreso = true;
                return ("PP5", 5);
            case "PP7":
                return ("PP8", 4);
            case "PP8":
                return ("PP7", 4);
        }
        return CastleRoutes ? CastlePoint(punto) : (null, 0);
    }

    /// <summary>The castle's shuttles between two points, 6 seconds at each end.</summary>
    private static readonly (string A, string B)[] CastleLaunchers =
    [
        ("PT_01", "PT_03"),
        ("PT_05", "PT_07"),
        ("PT_06", "PT_08"),
        ("PT_09", "PT_10"),
    ];

    private static (string? GoNext, int Espera) CastlePoint(string punto)
    {
        foreach (var (a, b) in CastleLaunchers)
        {
            if (punto == a)
            {
                return (b, 6);
            }
            if (punto == b)
            {
                return (a, 6);
            }
        }
        return (null, 0);
    }

    /// <summary>Goes down with health exhausted.</summary>
    protected internal void RevisarHP()
    {
        if (inmovil)
        {
            return;
        }
        atacando = false;
        playerSeg = false;
        patrol = false;
        idle = false;
        revisar = false;
        inmovil = true;
        ReactivarConejo(5);
        ATCConejo(false);
    }

    /// <summary>Switches the sight sensor on or off.</summary>
    protected internal void ATCConejo(bool opc)
    {
        var sensor = RaycastOBJ?.GetComponent<RaycastRadio>();
        if (sensor is not null)
        {
            sensor.onTrigger = opc;
        }
    }

    /// <summary>Sets the kinematic flag of every rigid body in the enemy's hierarchy.</summary>
    protected internal void SetKinematic(bool opc)
    {
        GameObject.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
        {
            body.IsKinematic = opc;
        }
    }

    /// <summary>The ragdoll bones' own solid volumes, off while the living body carries them, come on to catch the fall.</summary>
    private void LetBonesGo()
    {
        foreach (var body in GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            foreach (var volumen in body.GameObject.GetComponents<Collider>())
            {
                volumen.Enabled = true;
            }
        }
    }

    private void SetBox(bool opc)
    {
        var box = GetComponent<BoxCollider>();
        if (box is not null)
        {
            box.Enabled = opc;
        }
    }

    /// <summary>Turns the body about the vertical to face the player.</summary>
    private void FacePlayer()
    {
        if (player is null)
        {
            return;
        }
        var here = Transform.Position;
        var there = player.Position;
        if (new Vector2(there.X - here.X, there.Z - here.Z).LengthSquared() > 1e-6f)
        {
            Transform.LookAt(new Vector3(there.X, here.Y, there.Z));
        }
    }

    /// <summary>The kill: camera, world rules and player (or the castle death).</summary>
    protected internal void EnviarJumpScare()
    {
        var playerBody = Hub.Tagged<Player>(Tags.Player);
        if (primerContacto || playerBody is null || !playerBody.vivo)
        {
            return;
        }
        primerContacto = true;
        var camara = Hub.Tagged<Camara>(Tags.MainCamera);
        if (CastleDeath)
        {
            // The castle's enemies frame their face as the school's do: the castle death then freezes the turn.
            camara?.Rotar(cabeza);
            Lunge(camara);
            Hub.Tagged<ICastleDirector>(Tags.EM)?.Muerte();
            return;
        }
        ATCMenu(false, 0);
        if (camara is not null)
        {
            if (CameraToTurn)
            {
                camara.Rotar(cabeza);
            }
            else
            {
                camara.cabeza = cabeza;
                camara.ATCPlayer(false);
            }
        }
        Lunge(camara);
        Hub.Get<IDeathRules>()?.EventoMuerte();
        playerBody.JumpScare();
        EnviarSonido(8, 4.5f);
    }

    private void Lunge(Camara? camara)
    {
        if (camara is not null && cabeza is not null)
        {
            lunge.Begin(camara.Transform, cabeza.Transform);
        }
    }

    /// <summary>Waits seg s, then the first route selection.</summary>
    protected internal void Iniciar(float seg) => Later(seg, new TimedStep(TimedStepKind.FirstRoute));

    /// <summary>The first step after the start's wait: the first route selection, unless a check is under way.</summary>
    protected virtual void AfterStartWait()
    {
        if (!revisar)
        {
            EnviarRuta();
        }
    }

    /// <summary>Waits seg s, then starts walking.</summary>
    protected internal void ActivarPatrol(float seg) => Later(seg, new TimedStep(TimedStepKind.Walk));

    private void Walk()
    {
        if (!playervivo || revisar || (inmovil && !OnlyStunned))
        {
            return;
        }
        patrol = true;
        idle = false;
        if (nv is not null)
        {
            nv.Speed = PatrolSpeed;
        }
    }

    /// <summary>Waits seg s, then back to standing.</summary>
    protected internal void RetrasoAcciones(int opc, float seg) => Later(seg, new TimedStep(TimedStepKind.Stand, opc));

    private void Stand(int opc)
    {
        if (opc == 0)
        {
            revisar = false;
            playerSeg = false;
            inmovil = false;
            atacando = false;
            patrol = false;
            idle = true;
        }
    }

    /// <summary>Waits seg s, then sound effect opc.</summary>
    protected internal void EnviarSonido(int opc, float seg) => Later(seg, new TimedStep(TimedStepKind.Sound, opc));

    /// <summary>Waits seg whole seconds, then the pause menu's Menu_Active = opc.</summary>
    protected internal void ATCMenu(bool opc, int seg) => Later(seg, new TimedStep(TimedStepKind.Pause, opc ? 1 : 0));

    /// <summary>Waits seg s, plays the next dialogue line, then again 13 s later.</summary>
    protected internal void Dialogos(float seg) => Later(seg, new TimedStep(TimedStepKind.Dialogue));

    private void Dialogue()
    {
        au?.PlayOneShot(dlg switch
        {
            0 => dlg_01,
            1 => dlg_02,
            _ => dlg_03,
        });
        dlg = (dlg + 1) % 3;
        if (!(muerto && !playervivo))
        {
            Dialogos(13f);
        }
    }

    /// <summary>Waits seg s, then stands up again with full health.</summary>
    protected internal void ReactivarConejo(int seg) => Later(seg, new TimedStep(TimedStepKind.StandUp));

    private void StandUp()
    {
        revisar = false;
        inmovil = false;
        playerSeg = false;
        atacando = false;
        patrol = true;
        hp = FullHealth;
        ActivarPatrol(0f);
        SetBox(true);
    }

    /// <summary>Waits seg s, then the immunity ends.</summary>
    protected internal void QuitarInmune(int seg) => Later(seg, new TimedStep(TimedStepKind.EndImmunity));

    /// <summary>Waits 6 s, then freezes the ragdoll.</summary>
    protected internal void ATCColliders() => Later(LooseBodySeconds, new TimedStep(TimedStepKind.FreezeBody));

    private void FreezeBody()
    {
        SetKinematic(true);
        foreach (var volumen in GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            volumen.Enabled = false;
        }
    }

    private void Later(float seconds, TimedStep step) => timedSteps.Begin(seconds, step);

    /// <summary>A timed step whose wait is over.</summary>
    private void Run(TimedStep step)
    {
        switch (step.Kind)
        {
            case TimedStepKind.FirstRoute:
                AfterStartWait();
                break;
            case TimedStepKind.Walk:
                Walk();
                break;
            case TimedStepKind.Stand:
                Stand(step.Option);
                break;
            case TimedStepKind.Sound:
                EfectosSonido.PlayNow(step.Option);
                break;
            case TimedStepKind.Pause:
                Menu_Game.AllowPause(step.Option != 0);
                break;
            case TimedStepKind.Dialogue:
                Dialogue();
                break;
            case TimedStepKind.StandUp:
                StandUp();
                break;
            case TimedStepKind.EndImmunity:
                inmune = false;
                break;
            case TimedStepKind.FreezeBody:
                FreezeBody();
                break;
        }
    }

    private enum TimedStepKind
    {
        FirstRoute,
        Walk,
        Stand,
        Sound,
        Pause,
        Dialogue,
        StandUp,
        EndImmunity,
        FreezeBody,
    }

    /// <summary>What a timed step does, with its number: the sound, the standing option, or 1 to allow pausing and 0 to block it.</summary>
    private readonly record struct TimedStep(TimedStepKind Kind, int Option = 0);
}
