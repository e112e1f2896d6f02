// The pause button's target in the boot scene, where the pause menu is built after the interface:
// a press finds "MenuController" at that moment, as the game finds its objects, and pauses.
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Menus;
using Redod.Game.Shared;

namespace Redod.Content.Boot;

public sealed class PauseButtonTarget : Component
{
    public void Pause() => Hub.Named<Menu_Game>(ObjectNames.MenuController)?.Pause();
}
