// The patrol enemy shared by Redod, the Teacher, the castle rabbits and King Redod: its flags, the
// per-frame decision that turns them into speed, destination and pose, routes, chase, kill and deaths.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Enemies;

public abstract class EnemigoPatrulla : Component
{
    /// <summary>Check-run speed after a noise.</summary>
    public const float VelocidadRevisar = 3.0f;

    /// <summary>Distance within which the kill is due.</summary>
    public const float DistanciaAtaque = 3.0f;

    /// <summary>The chase target: PlayerManager's player, taken on start.</summary>
    public Transform? player;

    // public NavMeshAgent nv;  (navigation agent; added when navigation lands)
    // public AudioSource au;  (audio source; added when audio lands)
    // public Animator _animator;  (animator; added when animation lands)
    // public AudioClip dlg_01, dlg_02, dlg_03;  (audio clips)
    // public AudioClip paso1, paso2;  (audio clips)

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

    /// <summary>hp on start.</summary>
    protected virtual int HpInicial => 100;

    /// <summary>idle on start.</summary>
    protected virtual bool IdleInicial => false;

    /// <summary>Wait of Iniciar on start.</summary>
    protected virtual float EsperaIniciar => 5f;

    /// <summary>Whether Dialogos(15) begins on start.</summary>
    protected virtual bool DialogaAlIniciar => Name == ObjectNames.Teacher;

    /// <summary>Patrol walk speed.</summary>
    protected virtual float VelocidadPatrulla => 1.2f;

    /// <summary>Chase speed.</summary>
    protected virtual float VelocidadPersecucion => 3.5f;

    /// <summary>The chase pose walks ("caminando") instead of running ("corriendo").</summary>
    protected virtual bool PersigueCaminando => false;

    /// <summary>The castle route rows ("PT_..") are added to the "PP" table.</summary>
    protected virtual bool RutasCastillo => false;

    /// <summary>Going down only dazes (Teacher): muerto is never set and the death tests skip muerto.</summary>
    protected virtual bool SoloAturdido => false;

    /// <summary>The kill reaches the camera through Camara.Rotar instead of setting its head and control itself.</summary>
    protected virtual bool CamaraPorRotar => false;

    /// <summary>The kill is the castle death (ES_01.Muerte) instead of the school's.</summary>
    protected virtual bool MuerteCastillo => false;

    /// <summary>Takes player, agent, audio, animator and hub; hp; ragdoll kinematic; begins Iniciar and maybe Dialogos.</summary>
    protected override void Start() { }

    /// <summary>The per-frame decision: flags to navigation speed, destination and animator parameters.</summary>
    protected override void Update() { }

    /// <summary>Patrol point and check point volumes, and the player's volume.</summary>
    protected override void OnTriggerEnter(Collider other) { }

    /// <summary>Leaving the player's volume.</summary>
    protected override void OnTriggerExit(Collider other) { }

    /// <summary>Starts chasing the player.</summary>
    public void Perseguir() { }

    /// <summary>Runs to ruta and looks (the noise message).</summary>
    public void Revisar(GameObject ruta) { }

    /// <summary>Ragdoll death, pushed upward.</summary>
    public void Muerte() { }

    /// <summary>Ragdoll death, pushed backward.</summary>
    public void MuerteCohete() { }

    /// <summary>Loses iDamage health; chases, or goes down at 0.</summary>
    public virtual void TakeDamage(int iDamage) { }

    /// <summary>Goes down, immune for 8 seconds.</summary>
    public void Inmovil() { }

    /// <summary>Plays one footstep.</summary>
    public void ReproducirPasos() { }

    /// <summary>Schedules the next walk opc seconds ahead.</summary>
    public void ATCPatrol(int opc) { }

    /// <summary>Dead pose in place without ragdoll (green laser). Offered by the variants that lasers can kill.</summary>
    protected void CaerPorLaser() { }

    /// <summary>Selects the next patrol point from nombreSP (the "PP" table, plus the castle rows when RutasCastillo).</summary>
    protected internal virtual void EnviarRuta() { }

    /// <summary>Goes down with health exhausted.</summary>
    protected internal void RevisarHP() { }

    /// <summary>Switches the sight sensor on or off.</summary>
    protected internal void ATCConejo(bool opc) { }

    /// <summary>Sets the kinematic flag of every rigid body in the enemy's hierarchy.</summary>
    protected internal void SetKinematic(bool opc) { }

    /// <summary>The kill: camera, world rules and player (or the castle death).</summary>
    protected internal void EnviarJumpScare() { }

    /// <summary>Waits seg s, then the first route selection.</summary>
    protected internal virtual IEnumerator Iniciar(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then starts walking.</summary>
    protected internal IEnumerator ActivarPatrol(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then back to standing.</summary>
    protected internal IEnumerator RetrasoAcciones(int opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then sound effect opc.</summary>
    protected internal IEnumerator EnviarSonido(int opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg whole seconds, then the pause menu's Menu_Active = opc.</summary>
    protected internal IEnumerator ATCMenu(bool opc, int seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, plays the next dialogue line, then again 13 s later.</summary>
    protected internal IEnumerator Dialogos(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then stands up again with full health.</summary>
    protected internal IEnumerator ReactivarConejo(int seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then the immunity ends.</summary>
    protected internal IEnumerator QuitarInmune(int seg)
    {
        yield break;
    }

    /// <summary>Waits 6 s, then freezes the ragdoll.</summary>
    protected internal IEnumerator ATCColliders()
    {
        yield break;
    }
}
