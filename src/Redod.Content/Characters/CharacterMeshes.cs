// Every sculpted character skin, built together once at start-up (each is cached on first use), so
// no level waits for a character's look when it first spawns one.
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Characters;

public static class CharacterMeshes
{
    private static readonly Func<Mesh>[] Skins =
    [
        () => RedodLook.BodyMesh, () => RedodLook.HeadMesh, () => TeacherLook.BodyMesh, () => TeacherLook.HeadMesh,
        () => CastleLook.Helmet, () => CastleLook.Cloak, () => CastleLook.Crown,
        () => ChildLook.Skin(ObjectNames.Nino1), () => ChildLook.Skin(ObjectNames.Nino2), () => ChildLook.Skin(ObjectNames.Nino3),
    ];

    /// <summary>Sculpts every skin not built yet, side by side (each one's own steps run on every core too); returns them all.</summary>
    public static IReadOnlyList<Mesh> Build()
    {
        var meshes = new Mesh[Skins.Length];
        Parallel.For(0, Skins.Length, i => meshes[i] = Skins[i]());
        return meshes;
    }
}
