// One row of the settings screen: which setting it shows, its caption and its value.
using Redod.Engine.Core;
using Redod.Engine.Interface;

namespace Redod.Game.Menus;

public sealed class SettingsRow : Component
{
    /// <summary>The key of the setting this row shows (one of PrefKeys).</summary>
    public string prefKey = "";

    public Label nameLabel = null!;

    public Label valueLabel = null!;

    public Setting? Setting => PlayerSettings.Find(prefKey);

    public void Show(int idioma)
    {
        if (Setting is not { } setting)
        {
            return;
        }
        nameLabel.Text = setting.Name.For(idioma);
        valueLabel.Text = setting.Describe(PlayerSettings.Get(setting), idioma);
    }
}
