// A look a renderer can be given: its colour and glow. Our renderers carry one look each, so a
// renderer's list of materials has exactly one entry.
using Redod.Engine.Rendering;

namespace Redod.Game.Weapons;

public sealed record Material(Color Color, bool Emissive = false, Color Emission = default)
{
    /// <summary>The look <paramref name="renderer"/> shows now.</summary>
    public static Material Of(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return new Material(renderer.Color, renderer.Emissive, renderer.Emission);
    }

    /// <summary>The renderer's materials: its one look.</summary>
    public static List<Material> MaterialsOf(MeshRenderer renderer) => [Of(renderer)];

    /// <summary>Shows the first of <paramref name="materials"/> on <paramref name="renderer"/>.</summary>
    public static void SetMaterials(MeshRenderer renderer, IReadOnlyList<Material> materials)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(materials);
        if (materials.Count == 0)
        {
            return;
        }
        var look = materials[0];
        renderer.Color = look.Color;
        renderer.Emissive = look.Emissive;
        renderer.Emission = look.Emission;
        renderer.MarkChanged();
    }
}
