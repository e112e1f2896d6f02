// The advert's 1280×720 reference frame fitted into the window: scaled to fit whole and centred, the
// rest of the window left to the black border. Maps clicks into the frame and rectangles out of it.
using System.Numerics;
using Redod.Engine.Services.Ads;

namespace Redod.Desktop.Ads;

public readonly record struct AdFrame(float Scale, float OffsetX, float OffsetY)
{
    public static AdFrame Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0.01f, MathF.Min(windowWidth / AdDisplay.ReferenceWidth, windowHeight / AdDisplay.ReferenceHeight));
        return new AdFrame(
            scale,
            (windowWidth - (AdDisplay.ReferenceWidth * scale)) / 2f,
            (windowHeight - (AdDisplay.ReferenceHeight * scale)) / 2f);
    }

    /// <summary>A window pixel as a point of the reference frame.</summary>
    public Vector2 ToReference(Vector2 windowPoint) => new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    /// <summary>A point of the reference frame in window pixels.</summary>
    public Vector2 ToWindow(float x, float y) => new(OffsetX + (x * Scale), OffsetY + (y * Scale));

    public AdRect ToWindow(AdRect r) => new(OffsetX + (r.X * Scale), OffsetY + (r.Y * Scale), r.Width * Scale, r.Height * Scale);
}
