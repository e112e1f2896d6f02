// The caption of an on-screen button that has a key: it shows the player's key for the button's
// action, so a key changed in the settings shows on the button at once.
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;

namespace Redod.Game.Menus;

public sealed class KeyCaption : Component
{
    /// <summary>The action whose key the caption shows (a KeyAction's number).</summary>
    public int action;

    public Label caption = null!;

    // The key shown, so a frame without a change makes no new text.
    private Key? shown;

    protected override void LateUpdate()
    {
        var key = KeySettings.Get((KeyAction)action);
        if (shown != key)
        {
            shown = key;
            caption.Text = KeyRow.KeyName(key, 0);
        }
    }
}
