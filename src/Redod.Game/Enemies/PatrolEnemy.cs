// The patrol enemy shared by Redod, the Teacher, the castle rabbits and King Redod: its flags and the
// operations that change them. The enemy is put together from a few parts, each in its own file: the
// per-frame decision and the contacts (PatrolEnemy.Decision.cs), the routes it walks (PatrolRoutes), its
// catch and kill (EnemyKill), its body (EnemyBody), and the variant's row (EnemyVariant) that every
// difference between the four kinds is read from. Every timed step (the first route, the walks, the
// kill's sounds and menu lock, standing up, the dialogue) waits in one timeline made with the enemy
// (PatrolEnemy.Steps.cs): a catch, a walk or a fall makes no garbage.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public abstract partial class PatrolEnemy : Component, ITriggerEnterReceiver, ITriggerExitReceiver
{
    /// <summary>Check-run speed after a noise.</summary>
    public const float CheckSpeed = 3.0f;

    /// <summary>Distance within which the kill is due.</summary>
    public const float AttackDistance = 3.0f;

    /// <summary>Health after standing up again.</summary>
    public const int FullHealth = 100;

    /// <summary>How long a fallen body stays loose before it freezes.</summary>
    private const float LooseBodySeconds = 6f;

    /// <summary>Seconds down before standing up, and of immunity after going down.</summary>
    private const int DownSeconds = 5;
    private const int ImmuneAfterDownSeconds = 8;

    /// <summary>What this kind of enemy is: every setting that tells the variants apart.</summary>
    private protected readonly EnemyVariant variant;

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

    /// <summary>On a line of points walked back and forth: walking back.</summary>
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

    private EnemyKill kill = null!;
    private EnemyBody body = null!;

    protected PatrolEnemy(EnemyVariant variant)
    {
        ArgumentNullException.ThrowIfNull(variant);
        this.variant = variant;
        steps = new Timeline<PatrolEnemy, int>(this, StepsWaitingAtOnce);
    }

    /// <summary>The point a route switches on and off so that it is not met on the way past it; none unless the variant has one.</summary>
    private protected virtual GameObject? SwitchedPoint => null;

    /// <summary>Takes the template's lunge and fall, or brings them.</summary>
    protected override void Awake()
    {
        kill = new EnemyKill(this);
        body = new EnemyBody(this);
        // Taken as it wakes: the patrol point it appears on may be met before its first frame.
        if (Hub.Get<SpawnObj>()?.HoldOf(Name) is > 0f and var hold)
        {
            startHold = hold;
        }
    }

    /// <summary>
    /// Seconds to stand where it appears before the first round, in place of the start's usual wait, as
    /// the spawner gives it; while it runs, the patrol point it stands on only names where it is.
    /// </summary>
    private float? startHold;

    /// <summary>Takes player, agent, audio, animator and hub; hp; ragdoll kinematic; begins Iniciar and maybe Dialogos.</summary>
    protected override void Start()
    {
        SetKinematic(true);
        hp = variant.StartingHealth;
        au = GetComponent<AudioSource>();
        nv = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        player = PlayerManager.instance?.player?.Transform;
        if (variant.StartsIdle)
        {
            idle = true;
        }
        _animator?.SetBool(EnemyParameters.Idle, true);
        gm = GameObject.FindWithTag(Tags.Master);
        Iniciar(startHold ?? variant.StartWait);
        if (TalksOnStart())
        {
            Dialogos(15f);
        }
    }

    private bool TalksOnStart() => variant.Dialogue switch
    {
        DialogueStart.Always => true,
        DialogueStart.WhenNamedTeacher => Name == ObjectNames.Teacher,
        _ => false,
    };

    /// <summary>Starts chasing the player.</summary>
    public void Perseguir()
    {
        if (muerto && !variant.OnlyStunned)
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
        if (playerSeg || (!variant.HeedsNoiseUnlessChasing && (atacando || inmovil)))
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
    public void Muerte() => RagdollDeath(Transform.Up, staysDown: variant.OnlyStunned);

    /// <summary>Ragdoll death, pushed backward.</summary>
    public void MuerteCohete() => RagdollDeath(-Transform.Forward, staysDown: true);

    private void RagdollDeath(Vector3 push, bool staysDown)
    {
        revisar = false;
        playerSeg = false;
        atacando = false;
        patrol = false;
        idle = false;
        inmovil = staysDown;
        muerto = true;
        if (nv is not null)
        {
            nv.Enabled = false;
        }
        kill.LetGo();
        // Thrown up or back, the body goes over backwards.
        body.Throw(hips, push);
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
        if (!variant.OnlyStunned)
        {
            muerto = true;
        }
        ReactivarConejo(DownSeconds);
        QuitarInmune(ImmuneAfterDownSeconds);
        ATCConejo(false);
        body.SetBox(false);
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
        body.DropInPlace();
    }

    /// <summary>Selects the next patrol point from nombreSP by the variant's routes; a name they do not know keeps the route.</summary>
    protected internal void EnviarRuta()
    {
        if (variant.Routes.TryNext(nombreSP, regreso, out var row))
        {
            if (row.SetsReturning is bool returning)
            {
                regreso = returning;
            }
            rutaSig = GameObject.Find(row.To);
            segEsp = row.Wait;
            if (row.ShowsSwitchedPoint is bool shown)
            {
                SwitchedPoint?.SetActive(shown);
            }
        }
        ATCPatrol(segEsp);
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
        ReactivarConejo(DownSeconds);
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
    protected internal void SetKinematic(bool opc) => body.SetKinematic(opc);

    /// <summary>The kill: camera, world rules and player, or the castle death.</summary>
    protected internal void EnviarJumpScare() => kill.Kill(variant.Kill);
}
