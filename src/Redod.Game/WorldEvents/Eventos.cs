// The school's world rules on the hub: lives and difficulty, the rescued children, each death with its
// respawn timeline, the game over and the restart. Every timed step is begun at the start of its
// sequence, so the seconds below add up to the timelines the game is tuned to. The steps wait on one
// timeline, each written where it is begun: each keeps the frame and the order a delayed action of its
// own would have, and a death, which begins a dozen of them, makes no garbage.
using System.Collections;
using Redod.Engine.Core;
using Redod.Game.Ads;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.Shared;
using Sonidos = Redod.Game.Presentation.EfectosSonido;

namespace Redod.Game.WorldEvents;

public sealed class Eventos : Component, IDeathRules, IRunChoices, IContinueRules, IRescueCount
{
    /// <summary>The patio door, whose opening brings the extra enemies back at a respawn.</summary>
    public const string PuertaPatio = "Puerta18Obj";

    /// <summary>Children rescued so far, 0 to 3.</summary>
    public int ninosCount;

    /// <summary>Lives left; replaced by SetDificultad.</summary>
    public int vidas;

    /// <summary>Enemy number; here only 0 (Redod) and non-zero (the Teacher) are told apart.</summary>
    public int enemigo;

    public GameObject spn1 = null!;
    public GameObject spn2 = null!;
    public GameObject spn3 = null!;
    public GameObject player = null!;
    public GameObject posInicial = null!;
    public GameObject pp7 = null!;
    public GameObject btnBz = null!;
    public GameObject btnInt = null!;
    public GameObject btnMenu = null!;
    public GameObject btnSt = null!;
    public GameObject btnCros = null!;
    public GameObject menuContinuar = null!;
    public GameObject gm = null!;
    private bool sg;
    private bool sg2;
    private bool sg3;
    private bool th;
    private bool th2;
    private bool p_02;
    private bool vidaInf;

    /// <summary>On-screen buttons hidden during a death and shown again at respawn.</summary>
    public GameObject[] botones = [];

    /// <summary>The timed steps begun and still waiting.</summary>
    private Timeline<Eventos, StepValues>? steps;

    public void ShowContinueMenu() => menuContinuar?.GetComponent<MenuContinuarController>()?.SetMenu(true);

    /// <summary>Deaths cost nothing and never end the game (difficulty 0).</summary>
    internal bool InfiniteLives => vidaInf;

    public int RescuedChildren => ninosCount;

    /// <summary>ninosCount = 0.</summary>
    protected override void Start() => ninosCount = 0;

    /// <summary>0: infinite lives; 1: 5 lives; 2: 3; 3: 1; other values nothing.</summary>
    public void SetDificultad(int opc) => DifficultyLives.Apply(opc, ref vidas, ref vidaInf);

    /// <summary>enemigo = opc.</summary>
    public void SetEnemigo(int opc) => enemigo = opc;

    /// <summary>One more rescued child, up to 3.</summary>
    public void SumNinos()
    {
        if (ninosCount < 3)
        {
            ninosCount++;
        }
    }

    /// <summary>Moves "Nino1", "Nino2" or "Nino3" to spn1, spn2 or spn3; other names nothing.</summary>
    public void TransportarNinos(GameObject nino)
    {
        var destino = nino.Name switch
        {
            ObjectNames.Nino1 => spn1,
            ObjectNames.Nino2 => spn2,
            ObjectNames.Nino3 => spn3,
            _ => null,
        };
        if (destino is not null)
        {
            CopyPose(nino, destino);
        }
    }

    /// <summary>Hides btnBz, btnInt, btnMenu, btnSt and btnCros.</summary>
    public void QuitarInterfaz()
    {
        foreach (var boton in new[] { btnBz, btnInt, btnMenu, btnSt, btnCros })
        {
            boton?.SetActive(false);
        }
    }

    /// <summary>Hides every active object of botones.</summary>
    public void DesactivarBotones()
    {
        foreach (var boton in botones)
        {
            if (boton.ActiveSelf)
            {
                boton.SetActive(false);
            }
        }
    }

    /// <summary>A death: takes a life and runs the respawn timeline, or the game over on the last life.</summary>
    public void EventoMuerte()
    {
        DeathHud.HideForDeath();
        pp7?.SetActive(true);
        DesactivarBotones();
        if (!vidaInf)
        {
            vidas--;
            EnviarFade(0, 1, 5, 2);
            if (vidas <= 0)
            {
                TerminarJuego();
                return;
            }
        }
        EventosAlmorir();
    }

    /// <summary>The game-over timeline: death scene, "YOU DIED", restart.</summary>
    public void TerminarJuego()
    {
        EscenaMuerte(10);
        DestruirConejos();
        EventosAlmorir();
        DetenerMusica(2, 1);
    }

    /// <summary>One more life, then the respawn sequence.</summary>
    public void ContinuarJuego()
    {
        vidas++;
        EventosAlmorir();
    }

    /// <summary>Requests an interstitial advert 1 second later.</summary>
    public void MostrarAnuncios() => RetrasoAnuncios(1);

    /// <summary>The game restarts 6 seconds later.</summary>
    public void ResetearJuego() => ReiniciarJuego(6);

    /// <summary>Immediate respawn at posInicial, fade in 2 s later over 1 s, controls back, pausing allowed after 2 s.</summary>
    public void ResetPosPlayerMuerte()
    {
        CopyPose(player, posInicial);
        EnviarFade(1, 0, 2, 1);
        ATCPlayer(true, 0);
        ATCMenu(true, 2);
    }

    /// <summary>The respawn sequence after a death.</summary>
    private void EventosAlmorir()
    {
        RetrasoAcciones(10);
        ResetearCamara(8);
        RetrasoAnuncios(1);
        ATCPlayer(false, 0);
        DetenerSonido(1, 2);
    }

    /// <summary>Shows every object of botones; "btnMina" only while the player carries a mine.</summary>
    private void ActivarBotones()
    {
        foreach (var boton in botones)
        {
            if (boton.Name != ObjectNames.BtnMina || HasMines())
            {
                boton.SetActive(true);
            }
        }
    }

    private bool HasMines() => gm?.GetComponent<Inventario>() is { minas: >= 1 };

    /// <summary>Waits opc s, then an interstitial advert at once.</summary>
    private void RetrasoAnuncios(float opc) => Later(opc, static (_, _) => Hub.Get<Anuncios>()?.MostrarAD(0));

    /// <summary>Waits 7 s, then destroys every object tagged "Conejo".</summary>
    private void DestruirConejos() => Later(7f, static (_, _) => DestroyEnemies());

    /// <summary>Waits 6 s, then shows the continue menu.</summary>
    private IEnumerator IniciarMenuContinuar()
    {
        yield return new WaitForSeconds(6f);
        ShowContinueMenu();
    }

    /// <summary>Waits seg s; stands the player up if crouching, resets the camera holder, then ResetearRotCamara(1).</summary>
    private void ResetearCamara(float seg) => Later(seg, static (rules, _) => rules.ResetCamera());

    private void ResetCamera()
    {
        var fpc = Hub.Tagged<FirstPersonController>(Tags.Player);
        if (fpc is { crouch: true })
        {
            fpc.Agacharse();
        }
        Hub.Named<CamHolder>(ObjectNames.CamHolder)?.ResetearCamara();
        ResetearRotCamara(1);
    }

    /// <summary>Waits seg s, then resets the main camera's rotation.</summary>
    private void ResetearRotCamara(float seg) => Later(seg, static (_, _) => Hub.Tagged<Camara>(Tags.MainCamera)?.resetRotacion());

    /// <summary>The main respawn step after seg seconds.</summary>
    private void RetrasoAcciones(float seg) => Later(seg, static (rules, _) => rules.Respawn());

    private void Respawn()
    {
        if (vidas > 0 || vidaInf)
        {
            if (Hub.Get<GameConf>() is { enemigo: not 2 })
            {
                InvocarRedod(2);
            }
            EnviarFade(1, 0, 2, 1);
            ResetPlayerMuerte(2.5f);
        }
        else
        {
            player.SetActive(false);
        }
    }

    /// <summary>After seg seconds, creates again the enemies by their rules.</summary>
    private void InvocarRedod(float seg) => Later(seg, static (rules, _) => rules.SummonEnemies());

    private void SummonEnemies()
    {
        if (enemigo != 0)
        {
            th = IsDead<TeacherPatrol>(ObjectNames.Teacher) ?? th;
            th2 = IsDead<TeacherPatrol>(ObjectNames.Teacher2) ?? th2;
        }
        else
        {
            sg = IsDead<ConejoPatrol>(ObjectNames.Redod) ?? sg;
            sg2 = IsDead<ConejoPatrol>(ObjectNames.Redod2) ?? sg2;
            sg3 = IsDead<ConejoPatrol>(ObjectNames.Redod3) ?? sg3;
        }
        DestroyEnemies();
        p_02 = Hub.Named<EventoObjetos>(PuertaPatio)?.p_Patio ?? p_02;
        if (enemigo != 0)
        {
            SummonIf(!th, 4);
            SummonIf(!th2 && p_02, 7);
        }
        else
        {
            SummonIf(!sg, 4);
            SummonIf(!sg2 && p_02, 6);
            SummonIf(!sg3 && p_02, 7);
        }
    }

    /// <summary>Waits seg s; the player back at posInicial, controls back, pausing after 2 s, player state reset, buttons shown.</summary>
    private void ResetPlayerMuerte(float seg) => Later(seg, static (rules, _) => rules.PlayerBack());

    private void PlayerBack()
    {
        CopyPose(player, posInicial);
        ATCPlayer(true, 0);
        ATCMenu(true, 2);
        Hub.Tagged<Player>(Tags.Player)?.ResetearEstado();
        ActivarBotones();
    }

    /// <summary>The death scene of the game over, after seg seconds.</summary>
    private void EscenaMuerte(float seg) => Later(seg, static (rules, _) => rules.DeathScene());

    private void DeathScene()
    {
        Invocar(5);
        DetenerMusica(2, 1);
        EnviarFade(1, 0, 5, 1);
        EnviarFade(0, 1, 12, 2);
        RetrasoFinTexto(14);
        ReiniciarJuego(20);
        SonidoMuerte(8.5f);
    }

    /// <summary>Waits seg s, then sound 16 (death).</summary>
    private void SonidoMuerte(float seg) => Later(seg, static (_, _) => EfectosSonido(16));

    /// <summary>Waits seg s, shows subtitle 2 ("YOU DIED"), then ReiniciarJuego(4).</summary>
    private void RetrasoFinTexto(float seg) => Later(seg, static (rules, _) =>
    {
        EnviarSubtitulo(2);
        rules.ReiniciarJuego(4);
    });

    /// <summary>Waits seg s, then reloads the active scene by its build index.</summary>
    private void ReiniciarJuego(float seg) => Later(seg, static (_, _) => Scenes.Load(Scenes.ActiveScene.BuildIndex, additive: false));

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    private void EnviarFade(int opc, int fOpc, float seg, float fSeg)
        => Later(seg, static (_, fade) => Fade.OnHub(fade.Option, fade.FadeTo, fade.FadeSeconds), new StepValues(opc, fOpc, fSeg));

    /// <summary>Waits seg s, then first-person control on or off through the hub's FPSPlayer.</summary>
    private void ATCPlayer(bool opc, float seg) => Later(seg, static (_, control) => FPSPlayer.SwitchControl(control.On), new StepValues(On: opc));

    /// <summary>Waits seg whole seconds, then the pause menu's Menu_Active = opc.</summary>
    private void ATCMenu(bool opc, int seg) => Later(seg, static (_, pause) => Menu_Game.AllowPause(pause.On), new StepValues(On: opc));

    /// <summary>Begins one step of the world rules' timeline: <paramref name="step"/> runs with <paramref name="values"/> after <paramref name="seconds"/>.</summary>
    private void Later(float seconds, Action<Eventos, StepValues> step, StepValues values = default)
        => (steps ??= new Timeline<Eventos, StepValues>(this)).After(seconds, step, values);

    /// <summary>The hub's SpawnObj.Invocar(opc).</summary>
    private static void Invocar(int opc) => Hub.Get<SpawnObj>()?.Invocar(opc);

    /// <summary>The hub's Subtitulos.ImprimirSubTitulo(opc).</summary>
    private static void EnviarSubtitulo(int opc) => Hub.Get<Subtitulos>()?.ImprimirSubTitulo(opc);

    /// <summary>The hub's EfectosSonido.ReproducirSonido(opc).</summary>
    private static void EfectosSonido(int opc) => Hub.Get<Sonidos>()?.ReproducirSonido(opc);

    /// <summary>Starts the effect source opc's fade-out from seg seconds on.</summary>
    private static void DetenerSonido(int opc, int seg) => Hub.Get<Sonidos>()?.DetenerSonido(opc, seg);

    /// <summary>The hub's MusicaBG.DetenerMusica(opc, seg).</summary>
    private static void DetenerMusica(int opc, int seg) => Hub.Get<MusicaBG>()?.DetenerMusica(opc, seg);

    private static void SummonIf(bool condicion, int opc)
    {
        if (condicion)
        {
            Invocar(opc);
        }
    }

    /// <summary>The muerto flag of the enemy of type T on the object of that name, or null when there is none.</summary>
    private static bool? IsDead<T>(string name) where T : PatrolEnemy => GameObject.Find(name)?.GetComponent<T>()?.muerto;

    private static void DestroyEnemies()
    {
        foreach (var enemigo in GameObject.FindGameObjectsWithTag(Tags.Conejo))
        {
            GameObject.Destroy(enemigo);
        }
    }

    private static void CopyPose(GameObject objeto, GameObject destino)
    {
        objeto.Transform.Position = destino.Transform.Position;
        objeto.Transform.Rotation = destino.Transform.Rotation;
        // The look controller turns the body to its own target each frame: that target becomes the
        // respawn point's facing, or the body would swing back to the camera reset's fixed heading.
        if (objeto.GetComponent<FirstPersonController>() is { } fpc)
        {
            fpc.m_MouseLook.m_CharacterTargetRot = objeto.Transform.LocalRotation;
        }
    }
}
