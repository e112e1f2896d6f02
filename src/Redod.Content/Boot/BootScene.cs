// The boot scene (build index 0): opened first and never unloaded; a restart builds it afresh. Each
// subsystem builds its part in its own builder, and the hub is wired to all of them last.
using Redod.Engine.Core;

namespace Redod.Content.Boot;

public static class BootScene
{
    public const string Name = "Boot";
    public const int BuildIndex = 0;

    public static void Build(Scene scene)
    {
        var parts = new BootParts();
        HubBuilder.Build(parts);
        SchoolPointsBuilder.Build(parts);
        PlayerRigBuilder.Build(parts);
        LevelInterfaceBuilder.Build(parts);
        PauseMenuBuilder.Build(parts);
        FadeOverlayBuilder.Build(parts);
        HubBuilder.Wire(parts);
    }
}
