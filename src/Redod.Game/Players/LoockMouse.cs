// Locks and hides the pointer, or frees and shows it, from a scene binding (menus free it, play locks it).
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class LoockMouse : Component
{
    /// <summary>true: pointer locked and hidden; false: pointer free and visible.</summary>
    public void SetBloque(bool val) => PointerLock.Apply(val);
}
