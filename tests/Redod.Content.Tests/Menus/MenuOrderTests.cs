// The real menu's screens come one at a time whenever the language is chosen: the language buttons,
// the warning, the makers' logo and the main buttons never show together, and the main buttons wait
// for the language (they no longer come at a fixed 16 s over whatever is still up).
using Redod.Engine.Core;
using Xunit;

namespace Redod.Content.Tests.Menus;

public sealed class MenuOrderTests : MenuFixture
{
    [Theory]
    [InlineData(4.5)]
    [InlineData(11.0)]
    [InlineData(14.0)]
    [InlineData(20.0)]
    public void TheScreensComeOneAtATimeWhenTheLanguageIsChosenAt(double chosenAt)
    {
        OpenMenu();
        var (mainShown, chosen) = (false, false);
        while (Elapsed < chosenAt + 14.0)
        {
            if (!chosen && Elapsed >= chosenAt)
            {
                Press(Menu.english);
                chosen = true;
            }
            var up = Screens().Where(s => s.Shown).Select(s => s.Name).ToList();
            Assert.True(up.Count <= 1, $"at {Elapsed:0.0} s these show together: {string.Join(", ", up)}");
            mainShown |= Menu.playbtn.ActiveInHierarchy;
            Host.Step();
        }
        Assert.True(mainShown, "the main buttons came after the logo");
    }

    [Fact]
    public void WithNoLanguageChosenTheMainButtonsNeverShow()
    {
        OpenMenu();
        RunTo(40.0);
        Assert.True(Menu.english.ActiveInHierarchy);
        Assert.False(Menu.playbtn.ActiveInHierarchy);
    }

    private IEnumerable<(string Name, bool Shown)> Screens() =>
    [
        ("language", Menu.english.ActiveInHierarchy || Menu.spanish.ActiveInHierarchy),
        ("warning", Menu.warning.ActiveInHierarchy),
        ("logo", Menu.quiltormTitulo.ActiveInHierarchy),
        ("main buttons", Menu.playbtn.ActiveInHierarchy),
    ];
}
