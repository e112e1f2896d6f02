// Builders for interfaces made in code: each makes a named object under a parent (a canvas or any
// widget), with a UiRect and the widget's parts, and returns the widget for chained placement.
//   var hud = Ui.Canvas("HUD");
//   var stick = Ui.Joystick(hud, "Joystick").Place(UiAnchor.BottomLeft, new(60, 60), new(260, 260));
//   var look = Ui.TouchField(hud, "LookArea").Region(new(0.5f, 0), Vector2.One);
//   Ui.Button(hud, "btnPause", "II").Place(UiAnchor.TopRight, new(-20, -20), new(90, 90))
//       .Bind(menu, "Pause").Shortcut(Key.Escape, Key.P).Shortcut(GamepadButton.Start).PressedOnFocusLoss();
// New widgets sit centred in their parent at 100×100 until placed.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Engine.Interface;

public static class Ui
{
    public static readonly Color ButtonGrey = new(0.15f, 0.15f, 0.15f, 0.75f);

    /// <summary>A root canvas; higher sort orders draw on top.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<UiRect>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle to group and place other widgets.</summary>
    public static UiRect Rect(Component parent, string name) => Make(parent, name);

    /// <summary>A group with an alpha (fades) and interaction switches, filling its parent.</summary>
    public static UiGroup Group(Component parent, string name)
    {
        var rect = Make(parent, name).Stretch();
        return rect.GameObject.AddComponent<UiGroup>();
    }

    public static Image Image(Component parent, string name, Color color, bool raycastTarget = false)
    {
        var image = Make(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>An image filling its parent: backgrounds, full-screen fades (which then block the pointer).</summary>
    public static Image Panel(Component parent, string name, Color color, bool raycastTarget = true)
        => Image(parent, name, color, raycastTarget).Stretch();

    public static Label Label(Component parent, string name, string text, float fontSize = 32f, TextAlign alignment = TextAlign.MiddleCenter)
    {
        var label = Make(parent, name).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button: an image it tints, and a child label named "Text" filling it (left out when text is null).</summary>
    public static Button Button(Component parent, string name, string? text, Color? color = null, float fontSize = 32f)
    {
        var image = Image(parent, name, color ?? ButtonGrey, raycastTarget: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (text is not null)
        {
            Label(image, "Text", text, fontSize).Stretch(8f, 4f, 8f, 4f);
        }
        return button;
    }

    /// <summary>A round stick: a background that takes the press and a child "Handle" that follows it.</summary>
    public static Joystick Joystick(Component parent, string name, float size = 240f)
    {
        var background = Image(parent, name, new Color(1f, 1f, 1f, 0.18f), raycastTarget: true);
        background.Shape = ImageShape.Ellipse;
        background.RectTransform.Size = new Vector2(size, size);
        var handle = Image(background, "Handle", new Color(1f, 1f, 1f, 0.45f));
        handle.Shape = ImageShape.Ellipse;
        handle.RectTransform.Size = new Vector2(size * 0.42f, size * 0.42f);
        var stick = background.GameObject.AddComponent<Joystick>();
        stick.Handle = handle.RectTransform;
        return stick;
    }

    /// <summary>A look area: an invisible image that takes presses, with a TouchField.</summary>
    public static TouchField TouchField(Component parent, string name)
    {
        var area = Image(parent, name, Rendering.Color.Clear, raycastTarget: true);
        return area.GameObject.AddComponent<TouchField>();
    }

    private static UiRect Make(Component parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<UiRect>();
    }
}
