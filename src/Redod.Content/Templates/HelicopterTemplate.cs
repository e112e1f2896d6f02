// The rescue helicopter: a primitive cabin, tail, rotors and skids, tagged "Helicoptero" and carrying
// the usable-object component through which the helicopter ending plays its flight.
using System.Numerics;
using Redod.Content.Props;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.WorldEvents;

namespace Redod.Content.Templates;

/// <summary>
/// Defines one template whose factory builds the aircraft as a tree of objects. The root carries
/// the tag, the Animator and the event component, while the visible parts hang under an inner node.
/// Both rotors are nodes of their own below that one, so each can turn without the hull. Every run
/// of the factory makes new objects, and positions are chosen so that the skids rest near the
/// root's y = 0.
/// </summary>
public static class HelicopterTemplate
{
    private static readonly Color Casco = new(0.75f, 0.1f, 0.1f);
    private static readonly Color Metal = new(0.25f, 0.25f, 0.28f);
    private static readonly Color Vidrio = new(0.4f, 0.6f, 0.75f, 0.6f);

    public static Template Helicoptero { get; } = new(ObjectNames.Helicoptero, () =>
    {
        var root = new GameObject(ObjectNames.Helicoptero) { Tag = Tags.Helicoptero };
        // With this node at zero offset, the hull and rotors can tilt or shift together while the
        // root stays where it was placed.
        var body = Primitives.Empty("Cuerpo", root, Vector3.Zero);
        Primitives.Part("Cabina", body, PrimitiveShape.Sphere, new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 2f, 3.6f), Casco);
        // The glass reaches z = 1.2 + 0.8 = 2.0 and the cabin only 1.8, so it shows through at the
        // nose, which points along +Z.
        Primitives.Part("Parabrisas", body, PrimitiveShape.Sphere, new Vector3(0f, 1.7f, 1.2f), new Vector3(1.8f, 1.2f, 1.6f), Vidrio);
        // A cylinder's length runs along Y; the quarter turn about X lays it along Z, behind the
        // cabin.
        Primitives.Part("Cola", body, PrimitiveShape.Cylinder, new Vector3(0f, 1.8f, -3.2f), new Vector3(0.4f, 3f, 0.4f), Casco)
            .Transform.LocalRotation = Mathx.FromEuler(90f, 0f, 0f);
        Primitives.Part("Aleta", body, PrimitiveShape.Cube, new Vector3(0f, 2.3f, -4.6f), new Vector3(0.1f, 1f, 0.6f), Casco);
        Primitives.Part("PatinI", body, PrimitiveShape.Cube, new Vector3(-1f, 0.1f, 0f), new Vector3(0.12f, 0.12f, 3.4f), Metal);
        Primitives.Part("PatinD", body, PrimitiveShape.Cube, new Vector3(1f, 0.1f, 0f), new Vector3(0.12f, 0.12f, 3.4f), Metal);
        Primitives.Part("Mastil", body, PrimitiveShape.Cylinder, new Vector3(0f, 2.7f, 0f), new Vector3(0.2f, 0.5f, 0.2f), Metal);
        // The blades sit at this node's centre and cross at right angles, so turning it about Y
        // sweeps both around the mast.
        var rotor = Primitives.Empty("Rotor", body, new Vector3(0f, 3f, 0f));
        Primitives.Part("Pala1", rotor, PrimitiveShape.Cube, Vector3.Zero, new Vector3(8f, 0.05f, 0.3f), Metal);
        Primitives.Part("Pala2", rotor, PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.3f, 0.05f, 8f), Metal);
        var tailRotor = Primitives.Empty("RotorCola", body, new Vector3(0.25f, 2.3f, -4.6f));
        Primitives.Part("PalaCola", tailRotor, PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.05f, 1.4f, 0.15f), Metal);
        root.AddComponent<Animator>().Controller = TemplateAnimations.Helicoptero;
        root.AddComponent<EventoObjetos>();
        return root;
    });
}
