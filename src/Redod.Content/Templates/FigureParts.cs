// A standing figure made of primitives, shared by the children and Redod's death scene: legs, body,
// arms and head, sized by its height, with the head as a named child.
using System.Numerics;
using Redod.Content.Props;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Templates;

internal static class FigureParts
{
    /// <summary>Builds the body under <paramref name="root"/>, feet at its origin; returns the head.</summary>
    public static GameObject Body(GameObject root, float height, Color clothes, Color skin, Color legs)
    {
        var h = height;
        Primitives.Part("PiernaI", root, PrimitiveShape.Cube, new Vector3(-0.09f * h, 0.22f * h, 0f), new Vector3(0.12f * h, 0.44f * h, 0.12f * h), legs);
        Primitives.Part("PiernaD", root, PrimitiveShape.Cube, new Vector3(0.09f * h, 0.22f * h, 0f), new Vector3(0.12f * h, 0.44f * h, 0.12f * h), legs);
        Primitives.Part("Torso", root, PrimitiveShape.Cube, new Vector3(0f, 0.6f * h, 0f), new Vector3(0.34f * h, 0.34f * h, 0.18f * h), clothes);
        Primitives.Part("BrazoI", root, PrimitiveShape.Cube, new Vector3(-0.23f * h, 0.58f * h, 0f), new Vector3(0.09f * h, 0.32f * h, 0.09f * h), clothes);
        Primitives.Part("BrazoD", root, PrimitiveShape.Cube, new Vector3(0.23f * h, 0.58f * h, 0f), new Vector3(0.09f * h, 0.32f * h, 0.09f * h), clothes);
        return Primitives.Part("Cabeza", root, PrimitiveShape.Sphere, new Vector3(0f, 0.88f * h, 0f), new Vector3(0.22f * h, 0.24f * h, 0.22f * h), skin);
    }

    /// <summary>Redod's look: a tall pink rabbit with long ears.</summary>
    public static GameObject Rabbit(GameObject root)
    {
        var fur = new Color(0.85f, 0.55f, 0.65f);
        var pale = new Color(0.9f, 0.7f, 0.78f);
        var head = Body(root, 1.9f, fur, pale, fur);
        Primitives.Part("OrejaI", head, PrimitiveShape.Cube, new Vector3(-0.25f, 1.1f, 0f), new Vector3(0.2f, 1.4f, 0.1f), pale);
        Primitives.Part("OrejaD", head, PrimitiveShape.Cube, new Vector3(0.25f, 1.1f, 0f), new Vector3(0.2f, 1.4f, 0.1f), pale);
        return head;
    }
}
