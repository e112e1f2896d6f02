using Redod.Content.Boot;
using Redod.Content.Tests.Boot;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Menus;

/// <summary>The real boot scene with the menu loaded beside it; Mark() is the menu's first frame.</summary>
public abstract class MenuFixture : GameFixture
{
    protected MainMenu Menu { get; private set; } = null!;

    protected GameObject Hub => GameObject.Find(ObjectNames.MasterObj)!;

    protected GameConf Config => Hub.GetComponent<GameConf>()!;

    protected Master Master => Hub.GetComponent<Master>()!;

    protected Eventos Eventos => Hub.GetComponent<Eventos>()!;

    protected FadeMenu FadeMenu => GameObject.Find(ObjectNames.FadeManager)!.GetComponent<FadeMenu>()!;

    /// <summary>Opens the boot scene and steps until the menu has started; times count from then.</summary>
    protected void OpenMenu()
    {
        Host.Open(BootScene.Name);
        Assert.True(Host.RunUntil(() => World.Current.AllObjects.Any(go => go.GetComponent<MainMenu>() is not null), 1f), "the menu never loaded");
        Menu = World.Current.AllObjects.Select(go => go.GetComponent<MainMenu>()).First(m => m is not null)!;
        Assert.True(Host.RunUntil(() => !Menu.spanish.ActiveSelf, 1f), "the menu never started");
        Mark();
    }

    /// <summary>
    /// Runs until the main buttons show, choosing English first if the language buttons are still up:
    /// the main buttons wait for the language and the screens after it.
    /// </summary>
    protected void RunToMenu()
    {
        RunTo(Math.Max(Elapsed, 4.1));
        if (Menu.english.ActiveInHierarchy)
        {
            Press(Menu.english);
        }
        Assert.True(Host.RunUntil(() => Menu.playbtn.ActiveInHierarchy, 30f), "the main buttons never came");
    }

    /// <summary>Clicks a button as the player would, a frame after it appeared; fails when it is not there to click.</summary>
    protected void Press(GameObject button)
    {
        Host.Step();
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is not shown");
        Assert.True(button.GetComponent<Button>()!.Press(), $"{button.Name} did not take the click");
    }

    /// <summary>Language at <paramref name="at"/>, then the whole way to the story: scenario, enemy (school only), difficulty.</summary>
    protected void ChooseAll(double at, int idioma, bool castle, GameObject? enemy = null, GameObject? difficulty = null)
    {
        RunTo(at);
        Press(idioma == 0 ? Menu.english : Menu.spanish);
        RunToMenu();
        Press(Menu.playbtn);
        Press(castle ? Menu.btnRedodCastle : Menu.btnEscuela);
        if (!castle)
        {
            RunTo(Elapsed + 1.0);
            Press(enemy ?? Menu.btnRedod);
        }
        RunTo(Elapsed + 1.0);
        Press(difficulty ?? Menu.btnNormal);
    }

    protected static string LabelOf(GameObject button) => button.GetComponentInChildren<Label>(includeInactive: true)!.Text;
}
