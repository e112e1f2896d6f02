// A hazard: its volume is tagged "Obj_Peligroso", and the player dies on touching it.
using Redod.Engine.Core;

namespace Redod.Game.Weapons;

public sealed class Objeto_Peligroso : Component
{
}
