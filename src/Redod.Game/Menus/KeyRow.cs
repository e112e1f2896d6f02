// One row of the settings screen's keys: which action it shows, its caption and the key's name on
// the button that asks for a new key.
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;

namespace Redod.Game.Menus;

public sealed class KeyRow : Component
{
    /// <summary>The action this row shows (a KeyAction's number).</summary>
    public int action;

    public Label nameLabel = null!;

    /// <summary>The caption of the row's button: the key, or the request to press one.</summary>
    public Label valueLabel = null!;

    public KeyAction Action => (KeyAction)action;

    public void Show(int idioma, bool listening)
    {
        nameLabel.Text = SettingsTexts.Actions[action].For(idioma);
        valueLabel.Text = listening ? SettingsTexts.PressAKey.For(idioma) : KeyName(KeySettings.Get(Action), idioma);
    }

    /// <summary>A key as the player reads it: "E", "1", "Space", "Left Shift".</summary>
    public static string KeyName(Key key, int idioma) => key switch
    {
        Key.Space => SettingsTexts.Space.For(idioma),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        _ => SplitWords(key.ToString()),
    };

    private static string SplitWords(string name)
    {
        var text = new System.Text.StringBuilder();
        foreach (var c in name)
        {
            if (char.IsUpper(c) && text.Length > 0)
            {
                text.Append(' ');
            }
            text.Append(c);
        }
        return text.ToString();
    }
}
