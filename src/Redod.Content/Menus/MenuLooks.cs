// How the menus look: colours, the button style and a few sizes, shared by the main menu, the pause
// menu and the settings screen so every screen reads as one game.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game.Menus;

namespace Redod.Content.Menus;

public static class MenuLooks
{
    public static readonly Color Blood = new(0.72f, 0.04f, 0.04f);
    public static readonly Color Bone = new(0.9f, 0.87f, 0.8f);
    public static readonly Color Ash = new(0.62f, 0.6f, 0.58f);
    public static readonly Color ButtonFace = new(0.16f, 0.03f, 0.03f, 0.88f);
    public static readonly Color PanelShade = new(0f, 0f, 0f, 0.78f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.93f);

    /// <summary>Normal dark red; hovered or focused glows brighter; pressed darker; disabled greyed.</summary>
    public static readonly ButtonColors ButtonTints = new(
        Color.White,
        new Color(2.6f, 1.7f, 1.7f),
        new Color(0.55f, 0.5f, 0.5f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));

    public static readonly Vector2 WideButton = new(380f, 68f);

    /// <summary>A menu button: dark red face, bone-white caption with a shadow, the menu's tints.</summary>
    public static Button Button(Component parent, string name, string text, float fontSize = 34f)
    {
        var button = Ui.Button(parent, name, text, ButtonFace, fontSize);
        button.Colors = ButtonTints;
        var label = CaptionOf(button);
        label.Color = Bone;
        label.WithShadow(new Color(0f, 0f, 0f, 0.9f), 2f);
        return button;
    }

    /// <summary>A button whose caption follows the language chosen so far.</summary>
    public static Button Button(Component parent, string name, MenuText text, float fontSize = 34f)
    {
        var button = Button(parent, name, text.English, fontSize);
        CaptionOf(button).GameObject.AddComponent<BilingualLabel>().menuText = text;
        return button;
    }

    public static Label CaptionOf(Button button) => button.GetComponentInChildren<Label>(includeInactive: true)!;

    public static Label Text(Component parent, string name, string text, float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Ui.Label(parent, name, text, fontSize, align);
        label.Color = color;
        label.WithShadow(new Color(0f, 0f, 0f, 0.9f), 2f);
        return label;
    }

    public static Button Escape(this Button button) => button.Shortcut(Key.Escape).Shortcut(GamepadButton.East);
}
