// What the player's rig builder made, for the interface builder and the scenes to wire against.
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Players;

namespace Redod.Content.Boot;

public sealed record PlayerRig(
    GameObject Player,
    GameObject Body,
    GameObject Holder,
    GameObject Eye,
    CharacterController Character,
    FirstPersonController Controller,
    Control Control,
    Player State,
    Camara Camara,
    Camera Camera);
