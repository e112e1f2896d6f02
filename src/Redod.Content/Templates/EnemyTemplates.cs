// Stand-ins for the school's two enemies until their own rigs are built: the right component and the
// tag "Conejo" (by which the world rules find and remove them) on a placeholder body.
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Enemies;

namespace Redod.Content.Templates;

public static class EnemyTemplates
{
    /// <summary>Redod, the toy rabbit (ConejoPatrol).</summary>
    public static Template Redod { get; } = new(ObjectNames.Redod, () =>
    {
        var root = new GameObject(ObjectNames.Redod) { Tag = Tags.Conejo };
        FigureParts.Rabbit(root);
        root.AddComponent<ConejoPatrol>();
        return root;
    });

    /// <summary>The Teacher (TeacherPatrol).</summary>
    public static Template Teacher { get; } = new(ObjectNames.Teacher, () =>
    {
        var root = new GameObject(ObjectNames.Teacher) { Tag = Tags.Conejo };
        FigureParts.Teacher(root);
        root.AddComponent<TeacherPatrol>();
        return root;
    });
}
