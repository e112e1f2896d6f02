// The school's windows onto the night: a dark frame with a cross of glazing bars on an outside wall,
// and behind it the night seen through it (the hazy sky, the wood, the snow), painted on the pane,
// since the school's rooms stand closed inside the sky. Placed by a point on the wall's face; local +Z
// faces into the room.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Content.Building.Props;

public static class Windows
{
    private const float Frame = 0.07f;

    /// <summary>A window of <paramref name="size"/> (glass only) centred on <paramref name="wallPoint"/>.</summary>
    public static GameObject NightWindow(Transform parent, Vector3 wallPoint, float yaw, Vector2 size)
    {
        var root = LevelPieces.Node("Ventana", parent, wallPoint, yaw);
        var t = root.Transform;
        var (w, h) = (size.X, size.Y);
        LevelPieces.Box("Vista", t, new Vector3(0f, 0f, 0.006f), new Vector3(w, h, 0.01f), Surfaces.NightWindow, isStatic: true, fitted: true);
        foreach (var y in new[] { -1f, 1f })
        {
            LevelPieces.Box("Marco", t, new Vector3(0f, y * ((h + Frame) / 2f), 0.04f), new Vector3(w + (2f * Frame), Frame, 0.08f), Surfaces.DarkMetal, isStatic: true);
        }
        foreach (var x in new[] { -1f, 1f })
        {
            LevelPieces.Box("Marco", t, new Vector3(x * ((w + Frame) / 2f), 0f, 0.04f), new Vector3(Frame, h, 0.08f), Surfaces.DarkMetal, isStatic: true);
        }
        // The glazing bars: one down the middle, one across above it, as in an old schoolroom's sash.
        LevelPieces.Box("Barrote", t, new Vector3(0f, 0f, 0.03f), new Vector3(0.035f, h, 0.035f), Surfaces.DarkMetal, isStatic: true);
        LevelPieces.Box("Barrote", t, new Vector3(0f, h * 0.18f, 0.03f), new Vector3(w, 0.035f, 0.035f), Surfaces.DarkMetal, isStatic: true);
        LevelPieces.Box("Alfeizar", t, new Vector3(0f, -(h / 2f) - Frame - 0.02f, 0.1f), new Vector3(w + 0.25f, 0.04f, 0.2f), Surfaces.DarkMetal, isStatic: true);
        return root;
    }
}
