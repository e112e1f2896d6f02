// The lives left, on screen: "Lives: 3" or "Vidas: 3" in the chosen language, written to the label
// only when it changed. The school's lives are the world rules'; the castle keeps its own on its
// director, so in the castle the count is the director's; until the director has taken its lives
// from the difficulty (a moment after the castle starts), the count is the one the difficulty gives,
// so the label is right from its first frame. Infinite lives read "Lives: ∞".
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Castle;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.WorldEvents;

public sealed class LivesHud : Component
{
    /// <summary>The word before the count, by language number (0 English, 1 Spanish).</summary>
    private static readonly string[] Word = ["Lives", "Vidas"];

    public const string Infinity = "∞";

    /// <summary>The label the count is written to.</summary>
    public Label label = null!;

    private Eventos? rules;
    private GameConf? gameConf;
    private Master? master;
    private ES_01? castle;
    private int shownLives = int.MinValue;
    private int shownLanguage = -1;
    private bool shownInfinite;

    /// <summary>Written the moment the label comes up, so its first drawn frame has the count.</summary>
    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        // The hub lives as long as this label (both are the boot scene's), so it is looked up once.
        rules ??= Hub.Get<Eventos>();
        gameConf ??= Hub.Get<GameConf>();
        master ??= Hub.Get<Master>();
        if (rules is null || label is null || Count() is not var (lives, infinite))
        {
            return;
        }
        var language = gameConf?.idioma == 1 ? 1 : 0;
        lives = Math.Max(0, lives);
        if (lives == shownLives && language == shownLanguage && infinite == shownInfinite)
        {
            return;
        }
        (shownLives, shownLanguage, shownInfinite) = (lives, language, infinite);
        label.Text = infinite ? $"{Word[language]}: {Infinity}" : $"{Word[language]}: {lives}";
    }

    /// <summary>The lives and whether they are infinite, or null in the castle before its director is there.</summary>
    private (int Lives, bool Infinite)? Count()
    {
        if (master is not { escenario: 1 })
        {
            return (rules!.vidas, rules.InfiniteLives);
        }
        // The castle scene (and its director) is made anew for every run.
        if (castle is null || castle.GameObject.IsDestroyed)
        {
            castle = GameObject.FindWithTag(Tags.EM)?.GetComponent<ES_01>();
        }
        if (castle is { livesSet: true })
        {
            return (castle.vidas, castle.vidaInf);
        }
        var (vidas, infinite) = (0, false);
        DifficultyLives.Apply(gameConf?.dificultad ?? 0, ref vidas, ref infinite);
        return (vidas, infinite);
    }
}
