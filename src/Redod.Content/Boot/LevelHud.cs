// What the in-level interface builder made: the controls' root, the stick, the look area, the aiming
// mark and the on-screen buttons by name.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public sealed record LevelHud(GameObject Root, Joystick Joystick, FixedTouchField Look, GameObject Mark, IReadOnlyDictionary<string, Button> Buttons)
{
    public Button Button(string name) => Buttons[name];
}
