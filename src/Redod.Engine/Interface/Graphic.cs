// Something the canvas draws in a rectangle: a colour with alpha, a tint that buttons set, and
// whether the pointer can hit it. The host draws it; the engine only lays it out and hit-tests it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Engine.Interface;

public abstract class Graphic : Component
{
    private UiRect? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops at this graphic (the topmost such graphic receives the events).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into Color when drawn; a button writes its state's tint here.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>This object's layout rectangle (added on first use when the builder left it out).</summary>
    public UiRect RectTransform => rect ??= GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <summary>Where it is drawn, in reference units, as of the last layout.</summary>
    public Rect Rect => RectTransform.Rect;

    /// <summary>The colour to draw: Color × Tint, with the groups' alpha applied.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            var t = Tint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * RectTransform.Alpha);
        }
    }

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Whether a point in reference units hits this graphic's shape.</summary>
    public virtual bool HitTest(Vector2 point) => Rect.Contains(point);
}
