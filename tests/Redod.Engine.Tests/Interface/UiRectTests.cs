using System.Numerics;
using Redod.Engine.Interface;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class UiRectTests
{
    private static readonly Rect Parent = new(100, 50, 400, 200);

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // centred, fixed size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(40, 20), Vector2.Zero, new Rect(280, 140, 40, 20) },
        // pinned bottom-left by its own corner, offset inwards
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(40, 20), new(10, 5), new Rect(110, 55, 40, 20) },
        // pinned top-right by its own corner
        { Vector2.One, Vector2.One, Vector2.One, new(40, 20), new(-10, -5), new Rect(450, 225, 40, 20) },
        // stretched across the parent, size shrinks it by 20 both ways
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -20), Vector2.Zero, new Rect(110, 60, 380, 180) },
        // right half, full height
        { new(0.5f, 0f), Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(300, 50, 200, 200) },
        // pivot at the top: the offset moves the top edge
        { new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(100, 30), new(0, -10), new Rect(250, 210, 100, 30) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotSizeAndOffsetPlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 offset, Rect expected)
        => Assert.Equal(expected, UiRect.Compute(Parent, anchorMin, anchorMax, pivot, size, offset));
}
