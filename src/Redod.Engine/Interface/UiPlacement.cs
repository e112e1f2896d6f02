// Chainable placement and setup for widgets built in code:
//   Ui.Button(hud, "btnAccion", "Use").Place(UiAnchor.BottomRight, new(-40, 200), new(160, 160)).Shortcut(Key.E)
// Every method returns the widget it was given.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Rendering;

namespace Redod.Engine.Interface;

public static class UiPlacement
{
    /// <summary>Pins the widget's own anchor point to the same point of its parent, offset and sized in reference units.</summary>
    public static T Place<T>(this T widget, UiAnchor anchor, Vector2 offset, Vector2 size) where T : Component
    {
        var r = RectOf(widget);
        var p = anchor.Point();
        r.AnchorMin = p;
        r.AnchorMax = p;
        r.Pivot = p;
        r.Offset = offset;
        r.Size = size;
        return widget;
    }

    /// <summary>Fills the parent, inset from each edge in reference units.</summary>
    public static T Stretch<T>(this T widget, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) where T : Component
        => widget.Region(Vector2.Zero, Vector2.One, left, bottom, right, top);

    /// <summary>Fills a part of the parent given as fractions (0..1, +Y up), inset from each edge.</summary>
    public static T Region<T>(this T widget, Vector2 anchorMin, Vector2 anchorMax, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        where T : Component
    {
        var r = RectOf(widget);
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.Size = new Vector2(-(left + right), -(bottom + top));
        r.Offset = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return widget;
    }

    public static Button Bind(this Button button, Component target, string method)
    {
        button.OnClick.Add(target, method);
        return button;
    }

    public static Button Bind(this Button button, Component target, string method, object argument)
    {
        button.OnClick.Add(target, method, argument);
        return button;
    }

    public static Button Bind(this Button button, GameObject target, string method, object? argument = null)
    {
        button.OnClick.Add(target, method, argument);
        return button;
    }

    public static Button Shortcut(this Button button, params Key[] keys)
    {
        button.ShortcutKeys.AddRange(keys);
        return button;
    }

    public static Button Shortcut(this Button button, params GamepadButton[] buttons)
    {
        button.ShortcutButtons.AddRange(buttons);
        return button;
    }

    /// <summary>Marks the pause button: losing the window's focus presses it while the game runs.</summary>
    public static Button PressedOnFocusLoss(this Button button)
    {
        button.PressOnFocusLoss = true;
        return button;
    }

    public static Label WithShadow(this Label label, Color? color = null, float distance = 2f)
    {
        label.Effect = TextEffect.Shadow;
        label.EffectColor = color ?? label.EffectColor;
        label.EffectDistance = new Vector2(distance, -distance);
        return label;
    }

    public static Label WithOutline(this Label label, Color? color = null, float thickness = 2f)
    {
        label.Effect = TextEffect.Outline;
        label.EffectColor = color ?? label.EffectColor;
        label.EffectDistance = new Vector2(thickness, thickness);
        return label;
    }

    private static UiRect RectOf(Component widget)
        => widget as UiRect ?? widget.GetComponent<UiRect>() ?? widget.GameObject.AddComponent<UiRect>();
}
