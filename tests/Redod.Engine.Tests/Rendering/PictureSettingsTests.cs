using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Engine.Tests.Rendering;

public sealed class PictureSettingsTests
{
    [Theory]
    // Chosen scale, automatic, the scale the host holds, what the scene is drawn at.
    [InlineData(1f, false, 0.6f, 1f)]
    [InlineData(1f, true, 0.6f, 0.6f)]
    // Automatic never draws finer than the player chose.
    [InlineData(0.7f, true, 0.9f, 0.7f)]
    public void TheSceneIsDrawnAtTheChosenScaleOrTheHeldOneBelowIt(float chosen, bool automatic, float held, float drawn)
    {
        var picture = new PictureSettings { RenderScale = chosen, AutoRenderScale = automatic, HeldRenderScale = held };

        Assert.Equal(drawn, picture.SceneScale);
        Assert.Equal(drawn >= 1f, picture.IsNeutral);
    }
}
