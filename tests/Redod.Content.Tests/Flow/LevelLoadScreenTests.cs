// From Skip to the first sight of the level, as a new player meets it in the real menu and levels: the
// screen stays black the whole way, a loading sign in the chosen language shows over the black, the
// first picture after it is the level with the player in it and the black never comes back once
// lifted (once the menu left while the hub's fade was still clear, and a lit frame flashed); and a
// player holding the stick and turning the view in the dark neither walks nor turns before the fade
// has lifted to half, then does both.
using System.Numerics;
using Redod.Content.Tests.Menus;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class LevelLoadScreenTests : MenuFixture
{
    /// <summary>The hub's fade, at most this opaque, lets the player see the level.</summary>
    private const float SeenOpacity = 0.5f;

    [Theory]
    [InlineData(false, 0, "Loading")]
    [InlineData(false, 1, "Cargando")]
    [InlineData(true, 0, "Loading")]
    [InlineData(true, 1, "Cargando")]
    public void FromSkipTheScreenIsBlackWithALoadingSignUntilTheLevelItselfFadesIn(bool castle, int idioma, string word)
    {
        SkipTheStory(castle, idioma);
        var skippedAt = Elapsed;

        var lifted = double.NaN;
        while (double.IsNaN(lifted))
        {
            Host.Step();
            Assert.True(Elapsed - skippedAt < 20, "The screen never lifted from black.");
            if (BlackOnTop() is not { } black)
            {
                lifted = Elapsed;
                break;
            }
            var sign = VisibleLabels().FirstOrDefault(l => l.Label.Text.StartsWith(word, StringComparison.Ordinal));
            Assert.True(sign.Label is not null, $"No \"{word}\" sign showed {Elapsed - skippedAt:0.00} s after Skip.");
            Assert.True(sign.Order >= black, $"The \"{word}\" sign was under the black {Elapsed - skippedAt:0.00} s after Skip.");
        }

        Assert.False(Engine.Core.Scenes.IsLoaded(SceneNames.Intro), $"The menu still showed when the black lifted {lifted - skippedAt:0.00} s after Skip.");
        Assert.True(GameObject.FindWithTag(Tags.Player) is not null, $"The black lifted {lifted - skippedAt:0.00} s after Skip before the player was in the level.");
        for (var t = 0; t < 180; t++)
        {
            Host.Step();
            Assert.True(BlackOnTop() is null, $"The screen went black again {Elapsed - lifted:0.00} s after it had lifted.");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerHoldingTheControlsInTheDarkNeitherWalksNorTurnsUntilTheFadeHasHalfLifted(bool castle)
    {
        SkipTheStory(castle, 0);
        var input = World.Current.GetSystem<InputSystem>()!.State;
        void Hold(Engine.Hosting.HeadlessHost h)
        {
            input.StickFeed = new Vector2(0f, 1f);
            input.LookFeed = new Vector2(6f, 0f);
        }
        Host.BeforeFrame += Hold;

        GameObject? body = null;
        var walkedInTheDark = 0f;
        var turnedInTheDark = 0f;
        for (var frames = 0; body is null || !CanSee(); frames++)
        {
            Assert.True(frames < 60 * 20, "The fade never lifted.");
            var before = body is null ? (Vector3?)null : body.Transform.Position;
            var heading = body?.Transform.Forward;
            Host.Step();
            body ??= GameObject.FindWithTag(Tags.Player);
            if (body is null || before is not { } from || heading is not { } was)
            {
                continue;
            }
            var step = Flat(body.Transform.Position - from).Length();
            // The level placing the player at its start is not a step.
            walkedInTheDark += step < 1f ? step : 0f;
            turnedInTheDark += Mathx.Angle(was, body.Transform.Forward) < 30f ? Mathx.Angle(was, body.Transform.Forward) : 0f;
        }
        Assert.True(walkedInTheDark < 0.02f, $"The player walked {walkedInTheDark:0.00} m before the level could be seen.");
        Assert.True(turnedInTheDark < 0.5f, $"The player turned {turnedInTheDark:0.0}° before the level could be seen.");

        var start = body!.Transform.Position;
        var facing = body.Transform.Forward;
        Host.Run(1.5f);
        Assert.True(Flat(body.Transform.Position - start).Length() > 1f, "Once the level could be seen, the stick did not walk the player.");
        Assert.True(Mathx.Angle(facing, body.Transform.Forward) > 5f, "Once the level could be seen, the look did not turn the player.");
        Host.BeforeFrame -= Hold;
    }

    private void SkipTheStory(bool castle, int idioma)
    {
        OpenMenu();
        ChooseAll(4.5, idioma, castle);
        Assert.True(Host.RunUntil(() => Menu.continuarBtn.ActiveInHierarchy, 10f), "Skip never came.");
        Press(Menu.continuarBtn);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The player sees the level: no full-screen black on any canvas, and the hub's fade at most half dark.</summary>
    private bool CanSee()
        => BlackOnTop() is null && Hub.GetComponent<Fade>()!.fadeimage.DrawColor.A <= SeenOpacity;

    /// <summary>The sort order of the highest canvas showing an opaque black image over the whole screen; null when none does.</summary>
    private static int? BlackOnTop()
    {
        int? top = null;
        foreach (var canvas in ShownCanvases())
        {
            var size = canvas.Size;
            var black = canvas.Graphics.Any(g => g is Image && g.GameObject.ActiveInHierarchy && g.Enabled
                && g.DrawColor is { A: >= 0.999f, R: <= 0.01f, G: <= 0.01f, B: <= 0.01f }
                && g.Rect.X <= 0.5f && g.Rect.Y <= 0.5f && g.Rect.XMax >= size.X - 0.5f && g.Rect.YMax >= size.Y - 0.5f);
            if (black && (top is null || canvas.SortOrder > top))
            {
                top = canvas.SortOrder;
            }
        }
        return top;
    }

    private static IEnumerable<(Label Label, int Order)> VisibleLabels()
        => ShownCanvases().SelectMany(c => c.Graphics.OfType<Label>()
            .Where(l => l.GameObject.ActiveInHierarchy && l.Enabled && l.DrawColor.A > 0.5f)
            .Select(l => (l, c.SortOrder)));

    private static IEnumerable<Canvas> ShownCanvases()
        => World.Current.AllObjects.Select(o => o.GetComponent<Canvas>()).OfType<Canvas>().Where(c => c.GameObject.ActiveInHierarchy && c.Enabled);
}
