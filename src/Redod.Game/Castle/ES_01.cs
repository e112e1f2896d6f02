// The castle's director: lives, checkpoints, enemies per stretch, the mine supply before the boss,
// the castle death and respawn, and the ending after King Redod's defeat. Every timed step is begun at
// the start of its sequence, so the waits add up to the castle's timelines; they wait on one timeline,
// and a castle death makes no garbage.
using Redod.Engine.Core;
using Redod.Game.Ads;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.Shared;
using Redod.Game.Weapons;

namespace Redod.Game.Castle;

public sealed class ES_01 : Component, ICastleDirector
{
    /// <summary>The checkpoint of the throne room, where King Redod is fought.</summary>
    public const int CheckpointFinal = 4;

    /// <summary>Spawn point of King Redod, and of the mine supply.</summary>
    public const int KingPoint = 5;
    public const int MinesPoint = 6;

    /// <summary>Enemy templates: the castle rabbit and King Redod.</summary>
    public const int Conejo = 0;
    public const int Rey = 1;

    /// <summary>Sound and subtitle numbers of the castle's death and ending.</summary>
    public const int SoundFall = 8;
    public const int SubtitleDeath = 2;
    public const int SubtitleEnding = 10;

    /// <summary>The hub object (tag "Master"), found on start.</summary>
    public GameObject? gm;

    /// <summary>The player object (tag "Player"), found on start or when first needed.</summary>
    public GameObject? player;

    /// <summary>Template of the land-mine supply put back before the final fight.</summary>
    public Template minas = null!;

    /// <summary>The final stretch's section trigger.</summary>
    public GameObject tr = null!;

    /// <summary>Respawn positions and facings, by chk (0 to 4).</summary>
    public GameObject[] checkpoints = [];

    /// <summary>Enemy spawn points (0 to 5) and the mine supply's point (6).</summary>
    public GameObject[] spawnPoints = [];

    /// <summary>Enemy templates: 0 the castle rabbit, 1 King Redod.</summary>
    public Template[] enemigos = [];

    /// <summary>The current checkpoint.</summary>
    public int chk;

    /// <summary>Lives left.</summary>
    public int vidas;

    /// <summary>Lives are infinite.</summary>
    public bool vidaInf;

    /// <summary>The start-up's placement has taken the lives from the difficulty (until then vidas is not yet a count).</summary>
    public bool livesSet;

    /// <summary>Which of the three wall switches have been thrown.</summary>
    public bool[] sw = new bool[3];

    /// <summary>The death's and the ending's timed steps, waiting.</summary>
    private Timeline<ES_01, StepValues>? steps;

    /// <summary>Finds gm and player.</summary>
    protected override void Start()
    {
        gm = GameObject.FindWithTag(Tags.Master);
        // Stryker disable once Statement : the player is looked up again whenever it is needed; finding it here only saves a search
        FindPlayer();
    }

    /// <summary>The castle death: camera, fade, a life, sound, then respawn at the checkpoint or the game over.</summary>
    public void Muerte()
    {
        // Until the start-up's placement has set the lives, the player is not in the castle yet (behind
        // the opening fade, wherever the boot left it): a blade met there is no death, and with no
        // lives set yet it would end the run. The placement clears the player's contact latch.
        if (!livesSet)
        {
            return;
        }
        DeathHud.HideForDeath();
        EnviarFade(0, 1, 5, 2);
        ATCPlayer(false, 0);
        ATCMenu(false, 0);
        // The body counts as dead until the respawn, so a second rabbit reaching it takes no second life.
        if (FindPlayer()?.GetComponent<Player>() is { } estado)
        {
            estado.vivo = false;
        }
        Hub.Tagged<Camara>(Tags.MainCamera)?.EjecutarCamara();
        EnviarSonido(SoundFall, 4.5f);
        if (!vidaInf)
        {
            vidas--;
            if (vidas < 1)
            {
                RetrasoFinTexto(7);
                // Stryker disable once Statement : the game over's words schedule the same restart for the same second, so either one restarts the game
                ReiniciarJuego(11);
                return;
            }
        }
        EnviarFade(1, 0, 10, 1);
        ResetPlayerMuerte(9, chk);
        if (chk == CheckpointFinal)
        {
            ResetMinas();
        }
    }

    /// <summary>Sets the lives from the difficulty and begins the first placement ResetPlayerMuerte(seg, chk).</summary>
    public void PosPlayer(float seg)
    {
        livesSet = true;
        ResetPlayerMuerte(seg, chk);
        gm ??= GameObject.FindWithTag(Tags.Master);
        if (gm?.GetComponent<GameConf>() is { } gameConf)
        {
            DifficultyLives.Apply(gameConf.dificultad, ref vidas, ref vidaInf);
        }
    }

    /// <summary>sw[opc] = true.</summary>
    public void ActivarSwitch(int opc)
    {
        if (opc >= 0 && opc < sw.Length)
        {
            sw[opc] = true;
        }
    }

    /// <summary>chk + 1.</summary>
    public void SetCheckPoint() => chk++;

    /// <summary>Creates a copy of enemigos[en] at the position and rotation of spawnPoints[opc].</summary>
    public void InvocarEnemigos(int opc, int en)
    {
        var punto = spawnPoints[opc].Transform;
        enemigos[en].Instantiate(punto.Position, punto.Rotation);
    }

    /// <summary>Level music out, final-stage music in, then King Redod at spawn point 5.</summary>
    public void FinalStage()
    {
        var musica = Hub.Get<MusicaBG>();
        musica?.DetenerMusica(2, 1);
        musica?.RecibirMusica(2, 1);
        InvocarEnemigos(KingPoint, Rey);
    }

    /// <summary>King Redod at spawn point 5 again.</summary>
    public void FinalBoss() => InvocarEnemigos(KingPoint, Rey);

    /// <summary>The ending after King Redod is beaten.</summary>
    public void Final()
    {
        EnviarFade(0, 1, 6, 1);
        ATCPlayer(false, 6);
        ATCMenu(false, 6);
        // Stryker disable once Statement : the ending's words schedule the same restart for the same second, so either one restarts the game
        ReiniciarJuego(14);
        EnviarSubtituloFinal(7);
    }

    /// <summary>After seg seconds, the respawn at checkpoint cpi.</summary>
    private void ResetPlayerMuerte(float seg, int cpi) => Later(seg, static (director, checkpoint) => director.Respawn(checkpoint.Option), new StepValues(cpi));

    private void Respawn(int cpi)
    {
        DestruirConejos();
        var playerBody = FindPlayer();
        if (playerBody is not null && cpi >= 0 && cpi < checkpoints.Length)
        {
            playerBody.Transform.Position = checkpoints[cpi].Transform.Position;
            playerBody.Transform.Rotation = checkpoints[cpi].Transform.Rotation;
        }
        ATCPlayer(true, 0);
        AnunciosNOR(1);
        if (chk == CheckpointFinal)
        {
            tr?.GetComponent<Tr_Seccion>()?.SetSpawned(false);
        }
        else
        {
            SetEnemigosInvocar(chk);
        }
        var estado = playerBody?.GetComponent<Player>();
        estado?.ResetearEstado();
        estado?.ResetearCamara();
        Hub.Tagged<Camara>(Tags.MainCamera)?.resetRotacion();
        ATCMenu(true, 2);
    }

    /// <summary>Summons the enemies of checkpoint opc.</summary>
    private void SetEnemigosInvocar(int opc)
    {
        switch (opc)
        {
            case 1:
                InvocarEnemigos(0, Conejo);
                break;
            case 2:
                InvocarEnemigos(2, Conejo);
                InvocarEnemigos(3, Conejo);
                break;
            case 3:
                InvocarEnemigos(4, Conejo);
                break;
            case 4:
                InvocarEnemigos(KingPoint, Rey);
                break;
        }
    }

    /// <summary>Removes every object tagged "Conejo" and the one tagged "Boss".</summary>
    private static void DestruirConejos()
    {
        foreach (var conejo in GameObject.FindGameObjectsWithTag(Tags.Conejo))
        {
            GameObject.Destroy(conejo);
        }
        GameObject.Destroy(GameObject.FindWithTag(Tags.Boss));
    }

    /// <summary>Removes every mine lying in the world (packs and laid ones), puts a new supply at spawnPoints[6], then QuitarMinas.</summary>
    private void ResetMinas()
    {
        foreach (var pack in GameObject.FindGameObjectsWithTag(Tags.Mina))
        {
            GameObject.Destroy(pack);
        }
        // Laid mines carry no tag (the action button would take them back as a pack); they go by their component.
        foreach (var laid in GameObject.FindObjectsOfType<Mina>())
        {
            GameObject.Destroy(laid.GameObject);
        }
        var punto = spawnPoints[MinesPoint].Transform;
        minas.Instantiate(punto.Position, punto.Rotation);
        QuitarMinas();
    }

    /// <summary>The player carries no mines.</summary>
    private void QuitarMinas() => gm?.GetComponent<Inventario>()?.QuitarMinas();

    /// <summary>An interstitial advert seg seconds later.</summary>
    private static void AnunciosNOR(int seg) => Hub.Get<Anuncios>()?.MostrarAD(seg);

    /// <summary>Shows subtitle opc.</summary>
    private void EnviarSubtitulo(int opc) => gm?.GetComponent<Subtitulos>()?.ImprimirSubTitulo(opc);

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    private void EnviarFade(int opc, int fOpc, float seg, float fSeg)
        => Later(seg, static (_, fade) => Fade.OnHub(fade.Option, fade.FadeTo, fade.FadeSeconds), new StepValues(opc, fOpc, fSeg));

    /// <summary>Waits seg s, then first-person control on or off through the hub's FPSPlayer.</summary>
    private void ATCPlayer(bool opc, float seg) => Later(seg, static (_, control) => FPSPlayer.SwitchControl(control.On), new StepValues(On: opc));

    /// <summary>Waits seg s, then the pause menu's Menu_Active = opc.</summary>
    private void ATCMenu(bool opc, float seg) => Later(seg, static (_, pause) => Menu_Game.AllowPause(pause.On), new StepValues(On: opc));

    /// <summary>Waits seg s, then sound effect opc.</summary>
    private void EnviarSonido(int opc, float seg) => Later(seg, static (_, sound) => EfectosSonido.PlayNow(sound.Option), new StepValues(opc));

    /// <summary>Waits seg s, subtitle 2 ("YOU DIED"), then ReiniciarJuego(4).</summary>
    private void RetrasoFinTexto(float seg) => Later(seg, static (director, _) =>
    {
        director.EnviarSubtitulo(SubtitleDeath);
        // Stryker disable once Statement : the death schedules the same restart for the same second itself
        director.ReiniciarJuego(4);
    });

    /// <summary>Waits seg s, subtitle 10 (King Redod defeated), then ReiniciarJuego(7).</summary>
    private void EnviarSubtituloFinal(float seg) => Later(seg, static (director, _) =>
    {
        director.EnviarSubtitulo(SubtitleEnding);
        // Stryker disable once Statement : the ending schedules the same restart for the same second itself
        director.ReiniciarJuego(7);
    });

    /// <summary>Waits seg s, then reloads the boot scene by its build index.</summary>
    private void ReiniciarJuego(int seg) => Later(seg, static (_, _) => Scenes.Load(Scenes.ActiveScene.BuildIndex, additive: false));

    /// <summary>Begins one step of the castle's timeline: <paramref name="step"/> runs with <paramref name="values"/> after <paramref name="seconds"/>.</summary>
    private void Later(float seconds, Action<ES_01, StepValues> step, StepValues values = default)
        => (steps ??= new Timeline<ES_01, StepValues>(this)).After(seconds, step, values);

    /// <summary>
    /// The player object: more than one object carries the tag "Player" (the player and its body
    /// volume), and the player is inactive until the start-up raises it, so it is looked up when needed.
    /// </summary>
    private GameObject? FindPlayer()
    {
        // Stryker disable once all : the kept player only saves a search; without it the player is found again
        if (player is { IsDestroyed: false } && player.GetComponent<Player>() is not null)
        {
            return player;
        }
        player = GameObject.FindGameObjectsWithTag(Tags.Player).FirstOrDefault(o => o.GetComponent<Player>() is not null);
        return player;
    }
}
