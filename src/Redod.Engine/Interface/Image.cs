// A filled rectangle or ellipse: a colour with alpha, an optional painted texture stretched over
// it, and a fill amount that shows only part of it (progress bars, fills from one side).
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Engine.Interface;

public enum ImageShape
{
    Rectangle,
    Ellipse,
}

public enum FillDirection
{
    /// <summary>Grows from the left edge.</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge.</summary>
    Vertical,
}

public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public ProceduralTexture? Texture { get; set; }

    public ImageShape Shape { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>0..1 of the image shown, from the fill direction's start.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fillAmount;
    }

    /// <summary>The part of Rect that is drawn after the fill amount.</summary>
    public Rect FilledRect
    {
        get
        {
            var r = Rect;
            return FillDirection == FillDirection.Horizontal
                ? r with { Width = r.Width * fillAmount }
                : r with { Height = r.Height * fillAmount };
        }
    }

    public override bool HitTest(Vector2 point)
    {
        var r = Rect;
        if (Shape == ImageShape.Rectangle || r.Width <= 0f || r.Height <= 0f)
        {
            return r.Contains(point);
        }
        var d = (point - r.Center) / (r.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }
}
