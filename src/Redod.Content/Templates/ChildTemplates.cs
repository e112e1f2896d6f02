// The three kidnapped children: small sculpted figures huddled on the floor (ChildLook), tagged
// "Nino", trembling from the start and turning their heads to the player, with a solid body the
// action ray can hit and their usable-object component for the rescue.
using System.Numerics;
using Redod.Content.Characters;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.WorldEvents;

namespace Redod.Content.Templates;

public static class ChildTemplates
{
    /// <summary>Height of a child figure in metres.</summary>
    public const float ChildHeight = 1.15f;


    public static Template Nino1 { get; } = Child(ObjectNames.Nino1);

    public static Template Nino2 { get; } = Child(ObjectNames.Nino2);

    public static Template Nino3 { get; } = Child(ObjectNames.Nino3);

    private static Template Child(string name) => new(name, () =>
    {
        var root = new GameObject(name) { Tag = Tags.Nino };
        var hips = EnemyRig.Pivot("hips", root.Transform, ChildLook.Bones[0].At);
        var bones = CharacterRig.Build(hips, ChildLook.Bones);
        CharacterRig.Dress(root.Transform, bones, ChildLook.Skin(name));
        // The volume the player's hand finds: as tall as the child stands, though the child sits.
        var body = root.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, ChildHeight * 0.5f, 0f);
        body.Size = new Vector3(0.5f, ChildHeight, 0.4f);
        root.AddComponent<Animator>().Controller = ChildAnimations.Controller;
        root.AddComponent<WatchingHead>().head = bones[ChildLook.Head];
        root.AddComponent<Nino>();
        root.AddComponent<EventoObjetos>();
        return root;
    });
}
