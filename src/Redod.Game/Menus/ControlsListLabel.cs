// The list of controls on the pause panel: its text names the player's own keys, so a key changed in
// the settings reads right the next time the panel opens. The text holds {0}…{9}, one per keyboard
// action in the order of KeyAction.
using System.Globalization;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;

namespace Redod.Game.Menus;

public sealed class ControlsListLabel : Component
{
    public MenuText menuText;

    protected override void OnEnable()
    {
        var idioma = GameObject.FindWithTag(Tags.Master)?.GetComponent<Flow.GameConf>()?.idioma ?? 0;
        if (GetComponent<Label>() is { } label)
        {
            var keys = KeyBindings.Actions.Select(a => (object)KeyRow.KeyName(KeySettings.Get(a), idioma)).ToArray();
            label.Text = string.Format(CultureInfo.InvariantCulture, menuText.For(idioma), keys);
        }
    }
}
