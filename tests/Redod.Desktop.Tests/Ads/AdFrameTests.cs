using System.Numerics;
using Redod.Desktop.Ads;
using Redod.Engine.Services.Ads;
using Xunit;

namespace Redod.Desktop.Tests.Ads;

public class AdFrameTests
{
    // Wide windows get bars at the sides, tall ones above and below; a click on the close button as
    // drawn lands inside it in the reference frame, and one just outside its drawn edge does not.
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]
    [InlineData(1000, 900, 0.78125f, 0f, 168.75f)]
    public void TheReferenceFrameFitsTheWindowWholeAndCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var frame = AdFrame.Fit(width, height);
        Assert.Equal(scale, frame.Scale, 4);
        Assert.Equal(offsetX, frame.OffsetX, 2);
        Assert.Equal(offsetY, frame.OffsetY, 2);

        var button = LocalAdService.CloseButtonRect;
        var drawn = frame.ToWindow(button);
        var inside = frame.ToReference(new Vector2(drawn.X + 2f, drawn.Y + drawn.Height - 2f));
        var outside = frame.ToReference(new Vector2(drawn.X - 3f, drawn.Y + 2f));
        Assert.True(button.Contains(inside.X, inside.Y));
        Assert.False(button.Contains(outside.X, outside.Y));
    }
}
