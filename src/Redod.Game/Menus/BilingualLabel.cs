// A label the scene gives in both languages (button captions, the store link): whenever it is shown,
// it reads the language chosen so far from the hub's configuration.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Flow;

namespace Redod.Game.Menus;

public sealed class BilingualLabel : Component
{
    public MenuText menuText;

    protected override void OnEnable()
    {
        var idioma = GameObject.FindWithTag(Tags.Master)?.GetComponent<GameConf>()?.idioma ?? 0;
        if (GetComponent<Label>() is { } label)
        {
            label.Text = menuText.For(idioma);
        }
    }
}
