// What the player is told about what can be used, in the real school: the crosshair warms and a label
// names the use key and the action while the view rests on something usable, in both languages and
// with the key the settings bind; reach is measured to a door's leaf, not its hinge; a small thing
// just off the centre of the view is still taken; a drawer opens only when its own front is aimed at;
// a locked thing says under its action what it still needs.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game.Menus;
using Xunit;

namespace Redod.Content.Tests.Interaction;

public sealed class UsePromptTests : IDisposable
{
    private PlayingSchool? school;
    private Aiming? aim;

    private static Label Prompt => World.Current.AllObjects.First(o => o.Name == InteractionBuilder.PromptLabel).GetComponent<Label>()!;

    private static Label Note => World.Current.AllObjects.First(o => o.Name == InteractionBuilder.PromptNote).GetComponent<Label>()!;

    private static UiRect Mark => World.Current.AllObjects.First(o => o.Name == LevelInterfaceBuilder.BtnCros).GetComponent<UiRect>()!;

    [Theory]
    [InlineData("Puerta1Obj", 0, "E  Open")]
    [InlineData("Puerta1Obj", 1, "E  Abrir")]
    [InlineData("PuertaCasillero3", 0, "E  Open")]
    [InlineData("Puerta13Obj", 0, "E  Open")]
    [InlineData("Cajon5", 1, "E  Abrir")]
    [InlineData("Cuchillo", 0, "E  Take")]
    [InlineData("Cuchillo", 1, "E  Tomar")]
    public void ThePromptNamesTheUseKeyAndTheActionOnWhatTheViewRestsOn(string name, int language, string expected)
    {
        Start(language);
        var mark = Mark.Size;
        aim!.StandBefore(PlayingSchool.One(name), 1.2f);
        school!.Host.Step(2);
        Assert.Equal(expected, Prompt.Text);
        Assert.True(Mark.Size.X > mark.X, "the crosshair grows over something usable");
    }

    [Fact]
    public void ABareWallOffersNothingAndTheCrosshairRests()
    {
        Start(0);
        var door = PlayingSchool.One("Puerta1Obj");
        aim!.StandBefore(door, 1.2f);
        school!.Host.Step(2);
        var onTarget = Mark.Size;
        // The wall a metre and a half beside the door.
        var beside = Aiming.MiddleOf(door) + (Vector3.Cross(Vector3.UnitY, Aiming.Eye.Forward with { Y = 0f }) * 1.6f);
        aim.LookAt(beside);
        school.Host.Step(2);
        Assert.Equal("", Prompt.Text);
        Assert.True(Mark.Size.X < onTarget.X);
    }

    [Fact]
    public void ThePromptShowsTheKeyBoundInTheSettings()
    {
        Start(0);
        Assert.Equal(KeyChange.Done, KeySettings.Set(KeyAction.Use, Key.R));
        try
        {
            aim!.StandBefore(PlayingSchool.One("Puerta2Obj"), 1.2f);
            school!.Host.Step(2);
            Assert.Equal("R  Open", Prompt.Text);
        }
        finally
        {
            KeySettings.Reset();
        }
    }

    [Fact]
    public void AnOpenedClassroomDoorOffersNothingMore()
    {
        Start(0);
        var door = PlayingSchool.One("Puerta4Obj");
        aim!.StandBefore(door, 1.4f);
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        Assert.True(door.GetComponent<Animator>()!.GetBool("Puerta1"), "the door opens");
        school!.Host.Run(1.5f);
        aim.LookAt(Aiming.MiddleOf(door));
        school.Host.Step(2);
        Assert.Equal("", Prompt.Text);
    }

    [Theory]
    [InlineData(1.9f)]
    [InlineData(2.1f)]
    public void ADoorOpensFromInFrontOfItsLeafWithinReach(float distance)
    {
        Start(0);
        var door = PlayingSchool.One("Puerta5Obj");
        aim!.StandBefore(door, distance);
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        Assert.True(door.GetComponent<Animator>()!.GetBool("Puerta2"), $"the door opens from {distance} m before its middle");
    }

    [Fact]
    public void ADoorStaysShutFromBeyondReach()
    {
        Start(0);
        var door = PlayingSchool.One("Puerta5Obj");
        aim!.StandBefore(door, 2.6f);
        school!.Host.Step(2);
        Assert.Equal("", Prompt.Text);
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        Assert.False(door.GetComponent<Animator>()!.GetBool("Puerta2"));
    }

    [Theory]
    [InlineData(0.06f, 0f)]
    [InlineData(-0.05f, 0.04f)]
    [InlineData(0f, -0.07f)]
    public void TheKnifeIsTakenWhenTheViewRestsJustBesideIt(float across, float up)
    {
        Start(0);
        var knife = PlayingSchool.One("Cuchillo");
        aim!.StandBefore(knife, 1.0f);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Aiming.Eye.Forward));
        aim.LookAt(Aiming.MiddleOf(knife) + (side * across) + new Vector3(0f, up, 0f));
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        Assert.True(PlayingSchool.Inventory.cuchillo, "the knife is taken at the first press");
    }

    [Theory]
    [InlineData("Cajon4")]
    [InlineData("Cajon5")]
    [InlineData("Cajon6")]
    public void ADrawerOpensOnlyWhenItsOwnFrontIsAimedAt(string aimed)
    {
        Start(0);
        var drawers = new[] { "Cajon4", "Cajon5", "Cajon6" }.Select(PlayingSchool.One).ToArray();
        var target = PlayingSchool.One(aimed);
        // Aimed at the front a little off its middle, nearer a neighbour than the middle is.
        aim!.StandBefore(target, 1.1f, Aiming.MiddleOf(target) + new Vector3(0f, 0.1f, 0f));
        aim.Hands.Tap(LevelInterfaceBuilder.BtnInt);
        school!.Host.Run(0.6f);
        foreach (var drawer in drawers)
        {
            Assert.Equal(drawer == target, drawer.GetComponent<Animator>()!.GetBool(ParameterOf(drawer.Name)));
        }
    }

    [Theory]
    [InlineData("Tabla1", 0, "E  Break", "Needs the hammer")]
    [InlineData("Tabla1", 1, "E  Romper", "Necesita el martillo")]
    [InlineData("Reja", 0, "E  Open", "Needs the gate tool")]
    [InlineData("Puerta3Obj", 0, "E  Open", "Needs the classroom key")]
    [InlineData("Puerta1Obj", 0, "E  Open", "")]
    public void ALockedThingSaysWhatItNeedsUnderItsActionAndAnUnlockedOneNothing(string name, int language, string action, string need)
    {
        Start(language);
        aim!.StandBefore(PlayingSchool.One(name), 1.2f);
        school!.Host.Step(2);
        Assert.Equal(action, Prompt.Text);
        Assert.Equal(need, Note.Text);
    }

    [Fact]
    public void WithTheHammerInHandTheBoardsSayNothingMore()
    {
        Start(0);
        aim!.StandBefore(PlayingSchool.One("Tabla1"), 1.2f);
        school!.Host.Step(2);
        Assert.NotEqual("", Note.Text);
        // The hammer, as the tool box gives it.
        PlayingSchool.Inventory.SetItems(4);
        school.Host.Step(2);
        Assert.Equal("E  Break", Prompt.Text);
        Assert.Equal("", Note.Text);
    }

    public void Dispose() => school?.Dispose();

    /// <summary>A drawer's open parameter by its place in its cabinet of three, from the bottom.</summary>
    private static string ParameterOf(string drawer) => ((int.Parse(drawer["Cajon".Length..], System.Globalization.CultureInfo.InvariantCulture) - 4) % 3) switch
    {
        0 => "Cajon",
        1 => "Cajon2",
        _ => "Cajon3",
    };

    private void Start(int language)
    {
        school = new PlayingSchool(language: language);
        school.Run(1f);
        aim = new Aiming(school.Host);
    }
}
