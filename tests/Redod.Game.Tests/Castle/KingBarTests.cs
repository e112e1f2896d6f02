/*
 * Builds a health bar by hand and checks it against a living King: hidden before he is summoned,
 * named in the chosen language, its fill following his health, hidden again at his death. The bar
 * reads the world as it is stepped, so each change is followed by Host.Step before the checks.
 */
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Castle;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Castle;

public sealed class KingBarTests : CastleFixture
{
    private readonly KingHealthBar bar;
    private readonly UiRect fill;

    public KingBarTests()
    {
        var canvas = Engine.Interface.Ui.Canvas("Barra", 5);
        var frame = Engine.Interface.Ui.Image(canvas, "Marco", Engine.Rendering.Color.Black);
        fill = Engine.Interface.Ui.Image(frame, "Relleno", Engine.Rendering.Color.White).GetComponent<UiRect>()!;
        bar = canvas.GameObject.AddComponent<KingHealthBar>();
        bar.frame = frame.GameObject;
        bar.fill = fill;
        bar.nameLabel = Engine.Interface.Ui.Label(frame, "Nombre", "");
        // The fixture's King is a plain body; the bar needs one with RedodKing, and so with
        // health, in place before FinalBoss copies the template into the world.
        Director.enemigos[1] = Body("KingRedod", Tags.Boss, go => go.AddComponent<RedodKing>());
        Host.Step(2);
    }

    [Theory]
    [InlineData(0, "King Redod")]
    [InlineData(1, "Rey Redod")]
    public void TheBarShowsOnlyWhileTheKingLivesAndShrinksWithEachMine(int idioma, string name)
    {
        Config.SetIdioma(idioma);
        Assert.False(bar.frame.ActiveSelf);

        Director.FinalBoss();
        Host.Step(2);
        Assert.True(bar.frame.ActiveSelf);
        Assert.Equal(name, bar.nameLabel.Text);
        Assert.Equal(1f, fill.AnchorMax.X, 3);

        var king = GameObject.FindWithTag(Tags.Boss)!.GetComponent<RedodKing>()!;
        king.TakeDamage(101);
        Host.Step();
        // One mine takes 101 of 500, so the fill ends at 399 / 500 = 0.798 of the width.
        Assert.Equal(399f / 500f, fill.AnchorMax.X, 3);

        // Skips three mines: 96 is what four would leave. The first hit made him immune, so that
        // is lifted too, or the second would not count.
        king.hp = 96;
        king.inmune = false;
        king.TakeDamage(101);
        Host.Step();
        Assert.False(bar.frame.ActiveSelf);
    }
}
