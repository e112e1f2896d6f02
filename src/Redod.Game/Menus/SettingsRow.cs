// One row of the settings screen: which setting it shows, its caption and its value.
using Redod.Engine.Core;
using Redod.Engine.Interface;

namespace Redod.Game.Menus;

public sealed class SettingsRow : Component
{
    /// <summary>The key of the setting this row shows (one of PrefKeys).</summary>
    public string prefKey = "";

    public Label nombre = null!;

    public Label valor = null!;

    public Setting? Setting => PlayerSettings.Find(prefKey);

    public void Show(int idioma)
    {
        if (Setting is not { } setting)
        {
            return;
        }
        nombre.Text = setting.Name.For(idioma);
        valor.Text = setting.Describe(PlayerSettings.Get(setting), idioma);
    }
}
