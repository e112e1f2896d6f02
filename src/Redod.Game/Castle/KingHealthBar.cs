// King Redod's health bar, shown while he is in the castle and alive: his name in the player's
// language and a red bar that shrinks with every mine.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.Castle;

public sealed class KingHealthBar : Component
{
    /// <summary>The King's name by language: 0 English, 1 Spanish.</summary>
    public static readonly string[] Names = ["King Redod", "Rey Redod"];

    /// <summary>The King's full health, the bar's full width.</summary>
    public const int MaximumHealth = 500;

    /// <summary>The frame holding the name and the bar; hidden while there is no King.</summary>
    public GameObject frame = null!;

    /// <summary>The red part, stretched across its share of the frame.</summary>
    public UiRect fill = null!;

    public Label nameLabel = null!;

    private RedodKing? king;

    protected override void Update()
    {
        if (king is null || king.GameObject.IsDestroyed)
        {
            king = GameObject.FindWithTag(Tags.Boss)?.GetComponent<RedodKing>();
        }
        // Stryker disable once Equality : the King's health steps from 96 to -5 and is never exactly 0
        var vivo = king is { muerto: false, hp: > 0 };
        if (frame.ActiveSelf != vivo)
        {
            frame.SetActive(vivo);
        }
        if (!vivo)
        {
            return;
        }
        fill.AnchorMax = new System.Numerics.Vector2(HealthFraction(king!.hp), 1f);
        var idioma = Hub.Get<GameConf>()?.idioma ?? 0;
        nameLabel.Text = Names[idioma == 1 ? 1 : 0];
    }

    /// <summary>The share of the bar that health fills, 0 to 1.</summary>
    public static float HealthFraction(int hp) => Mathx.Clamp01(hp / (float)MaximumHealth);
}
