// The three kidnapped children: small figures built from primitives, tagged "Nino", idling from the
// start, with a solid body the action ray can hit and their usable-object component for the rescue.
using System.Numerics;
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
    public const float Altura = 1.15f;

    private static readonly Color Piel = new(0.93f, 0.76f, 0.62f);
    private static readonly Color Pantalon = new(0.16f, 0.2f, 0.35f);

    public static Template Nino1 { get; } = Child(ObjectNames.Nino1, new Color(0.8f, 0.2f, 0.2f));

    public static Template Nino2 { get; } = Child(ObjectNames.Nino2, new Color(0.25f, 0.6f, 0.25f));

    public static Template Nino3 { get; } = Child(ObjectNames.Nino3, new Color(0.9f, 0.75f, 0.2f));

    private static Template Child(string name, Color shirt) => new(name, () =>
    {
        var root = new GameObject(name) { Tag = Tags.Nino };
        FigureParts.Body(root, Altura, shirt, Piel, Pantalon);
        var body = root.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, Altura * 0.5f, 0f);
        body.Size = new Vector3(0.5f, Altura, 0.4f);
        root.AddComponent<Animator>().Controller = TemplateAnimations.Nino;
        root.AddComponent<Nino>();
        root.AddComponent<EventoObjetos>();
        return root;
    });
}
