// The boot scene (build index 0): opened first and never unloaded; a restart builds it afresh. Each
// subsystem builds its part in its own builder and leaves what others need in BootSceneObjects; the hub is
// wired to all of them last:
//   HubBuilder             "MasterOBJ" with the shared components, "EscenaManager", the wiring
//   SchoolPointsBuilder    markers for the school's points until the school links its own
//   PlayerRigBuilder       the player (tag "Player", inactive), camera holder and camera, PisoPer
//   LevelInterfaceBuilder  the in-level canvas: controls, the school and castle groups, continue menu
//   InteractionBuilder     the action ray and its buttons, the tools in the hand, the held items row
//   PauseMenuBuilder       "MenuController" with Menu_Game and its panel, and "FPSPlayer"
//   FadeOverlayBuilder     the full-screen fade image on the topmost canvas
//   PresentationBuilder    the subtitle and banner labels above the fade, the hub's sources and clips
using Redod.Engine.Core;

namespace Redod.Content.Boot;

public static class BootScene
{
    public const string Name = "Boot";
    public const int BuildIndex = 0;

    public static void Build(Scene scene)
    {
        var parts = new BootSceneObjects();
        HubBuilder.Build(parts);
        SchoolPointsBuilder.Build(parts);
        PlayerRigBuilder.Build(parts);
        LevelInterfaceBuilder.Build(parts);
        InteractionBuilder.Build(parts);
        PauseMenuBuilder.Build(parts);
        FadeOverlayBuilder.Build(parts);
        LoadingSignBuilder.Build(parts);
        PresentationBuilder.Build(parts.Hub);
        HubBuilder.Wire(parts);
    }
}
