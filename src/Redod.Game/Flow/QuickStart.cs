// Straight into a level without the menu: writes the language, scenario, enemy and difficulty as the
// main menu does, asks the loader for the scenario, and 2 seconds later fades to black and drops
// the menu scene, just as the menu's own start does. It lives in the boot scene, so a restart ends it
// and the menu comes back.
using System.Collections;
using Redod.Engine.Core;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Flow;

/// <summary>A quick start's choices, in the configuration numbers the game uses.</summary>
public readonly record struct QuickStartChoice(int Scenario, int Enemy, int Language, int Difficulty)
{
    /// <summary>The scenario with its defaults: Redod, English, three lives.</summary>
    public static QuickStartChoice Of(int escenario) => new(escenario, escenario == 0 ? 0 : 2, 0, 2);
}

public sealed class QuickStart : Component
{
    public const string ObjectName = "QuickStart";

    /// <summary>Seconds between the scenario load and the fade to black with the menu's unload, as in the menu.</summary>
    public const float UnloadSeconds = 2f;

    public int escenario;
    public int enemigo;
    public int idioma;
    public int dificultad;

    /// <summary>Adds the quick start to the boot scene; it runs from the next frame.</summary>
    public static QuickStart Begin(QuickStartChoice choice)
    {
        var quick = new GameObject(ObjectName).AddComponent<QuickStart>();
        quick.escenario = choice.Scenario;
        quick.enemigo = choice.Enemy;
        quick.idioma = choice.Language;
        quick.dificultad = choice.Difficulty;
        return quick;
    }

    protected override void Start() => StartCoroutine(StartRun());

    private IEnumerator StartRun()
    {
        // One frame, so every boot component has run its own Start before the choices are written.
        yield return null;
        WriteSettings();
        Hub.Get<LoadingSign>()?.Show();
        var loader = Hub.Named<EscenaManager>(ObjectNames.EscenaManager);
        loader?.Cargar(escenario == 0 ? SceneNames.Escuela : SceneNames.RedodPlace);
        yield return new WaitForSeconds(UnloadSeconds);
        Hub.Get<Fade>()?.FadeToCustom(1, 0.3f);
        loader?.Descargar(SceneNames.Intro);
    }

    /// <summary>Language, scenario, enemy (2 in the castle) and difficulty, through the setters the menu uses.</summary>
    private void WriteSettings()
    {
        var gameConf = Hub.Get<GameConf>();
        var eventos = Hub.Get<IRunChoices>();
        var enemy = escenario == 0 ? enemigo : 2;
        gameConf?.SetIdioma(idioma);
        Hub.Get<Subtitulos>()?.SetIdioma(idioma);
        Hub.Get<Master>()?.SetEscenario(escenario);
        gameConf?.SetEnemigo(enemy);
        eventos?.SetEnemigo(enemy);
        gameConf?.SetDificultad(dificultad);
        eventos?.SetDificultad(dificultad);
    }
}
