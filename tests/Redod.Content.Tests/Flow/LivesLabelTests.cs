// The lives label is right from the first frame it shows, in the school and in the castle (whose
// director takes its lives a moment after the level starts), and reads "∞" with infinite lives.
using Redod.Content.Boot;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Interface;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Content.Tests.Flow;

public sealed class LivesLabelTests
{
    [Theory]
    [InlineData(0, 2, "Lives: 3")]
    [InlineData(1, 2, "Lives: 3")]
    [InlineData(1, 1, "Lives: 5")]
    [InlineData(0, 0, "Lives: ∞")]
    [InlineData(1, 0, "Lives: ∞")]
    public void TheLivesLabelIsRightFromItsFirstFrame(int scenario, int difficulty, string expected)
    {
        using var host = new HeadlessHost(4);
        GameContent.RegisterScenes(host);
        GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(scenario, 2, 0, difficulty)));
        var shown = new List<string>();
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            host.Step();
            if (World.Current.AllObjects.FirstOrDefault(o => o.Name == LevelInterfaceBuilder.LivesLabel) is { ActiveInHierarchy: true } label)
            {
                shown.Add(label.GetComponent<Label>()!.Text);
            }
        }
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Equal(expected, text));
    }
}
