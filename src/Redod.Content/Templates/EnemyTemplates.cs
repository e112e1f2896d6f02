// The school's enemies as the spawner copies them, by the enemy chosen in the menu.
using Redod.Content.Characters;
using Redod.Engine.Core;

namespace Redod.Content.Templates;

public static class EnemyTemplates
{
    /// <summary>The Teacher (TeacherPatrol), her own character.</summary>
    public static Template Teacher => Characters.Teacher.Template;
}
