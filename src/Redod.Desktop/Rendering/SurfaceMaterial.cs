// What a surface looks like apart from its shape: what static renderers must share to be merged.
// Textures compare by identity: two renderers share a texture only when they hold the same one.
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public readonly record struct SurfaceMaterial(Color Color, ProceduralTexture? Texture, bool Emissive, Color Emission, SurfaceFinish Finish = default)
{
    public static SurfaceMaterial Of(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return new SurfaceMaterial(renderer.Color, renderer.Texture, renderer.Emissive, renderer.Emission, renderer.Finish);
    }
}
