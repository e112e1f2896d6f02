// A stand-in for the Teacher until its own rig is built: the right component and the tag "Conejo"
// (by which the world rules find and remove it) on a placeholder body. Redod has its own rig.
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Enemies;

namespace Redod.Content.Templates;

public static class EnemyTemplates
{
    /// <summary>The Teacher (TeacherPatrol).</summary>
    public static Template Teacher { get; } = new(ObjectNames.Teacher, () =>
    {
        var root = new GameObject(ObjectNames.Teacher) { Tag = Tags.Conejo };
        FigureParts.Teacher(root);
        root.AddComponent<TeacherPatrol>();
        return root;
    });
}
