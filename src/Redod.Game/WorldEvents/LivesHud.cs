// The lives left, on screen in the school: "Lives: 3" or "Vidas: 3" in the chosen language, read from
// the world rules each frame and written to the label only when it changed. With infinite lives
// there is nothing to count, and the label stays empty.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.WorldEvents;

public sealed class LivesHud : Component
{
    /// <summary>The word before the count, by language number (0 English, 1 Spanish).</summary>
    private static readonly string[] Word = ["Lives", "Vidas"];

    /// <summary>The label the count is written to.</summary>
    public Label label = null!;

    private Eventos? rules;
    private GameConf? conf;
    private int shownLives = int.MinValue;
    private int shownLanguage = -1;
    private bool shownInfinite;

    protected override void LateUpdate()
    {
        // The hub lives as long as this label (both are the boot scene's), so it is looked up once.
        rules ??= Hub.Get<Eventos>();
        conf ??= Hub.Get<GameConf>();
        if (rules is null || label is null)
        {
            return;
        }
        var language = conf?.idioma == 1 ? 1 : 0;
        var lives = Math.Max(0, rules.vidas);
        var infinite = rules.VidaInfinita;
        if (lives == shownLives && language == shownLanguage && infinite == shownInfinite)
        {
            return;
        }
        (shownLives, shownLanguage, shownInfinite) = (lives, language, infinite);
        label.Text = infinite ? "" : $"{Word[language]}: {lives}";
    }
}
