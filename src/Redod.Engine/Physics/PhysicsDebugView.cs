// The colliders' outlines for the debug view: box edges, and three rings (plus side lines) for
// round shapes. It only adds segments; the host draws and clears them.
// Stryker disable all : the debug view is a developer's overlay, judged by looking at it; no player sees it
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Engine.Physics;

/// <summary>
/// Turns each collider's current world shape into line segments handed to DebugDraw. Draw walks the
/// statics and then the movers and picks the colour, with triggers yellow in both lists. Outline
/// chooses by shape kind between Box and the Ring calls, which work out the end points. Nothing is
/// kept between calls.
/// </summary>
internal static class PhysicsDebugView
{
    private const int RingSegments = 12;

    public static void Draw(List<ColliderProxy> statics, List<ColliderProxy> movers, Color color)
    {
        var trigger = new Color(0.9f, 0.8f, 0.2f);
        foreach (var p in statics)
        {
            Outline(p.Shape, p.IsTrigger ? trigger : color);
        }
        foreach (var p in movers)
        {
            Outline(p.Shape, p.IsTrigger ? trigger : Color.Blue);
        }
    }

    public static void Outline(in WorldShape s, Color color)
    {
        if (s.Kind == ShapeKind.Box)
        {
            Box(s, color);
            return;
        }
        // The rings lie in fixed world planes, whichever way P0 to P1 runs. When the two points
        // are equal, the first two rings coincide and the side lines are left out.
        Ring(s.P0, Vector3.UnitX, Vector3.UnitZ, s.Radius, color);
        Ring(s.P1, Vector3.UnitX, Vector3.UnitZ, s.Radius, color);
        Ring(s.Center, Vector3.UnitX, Vector3.UnitY, s.Radius, color);
        Ring(s.Center, Vector3.UnitZ, Vector3.UnitY, s.Radius, color);
        if (s.P0 != s.P1)
        {
            DebugDraw.Line(s.P0 + (Vector3.UnitX * s.Radius), s.P1 + (Vector3.UnitX * s.Radius), color);
            DebugDraw.Line(s.P0 - (Vector3.UnitX * s.Radius), s.P1 - (Vector3.UnitX * s.Radius), color);
        }
    }

    private static void Box(in WorldShape s, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The low three bits of i choose the sides of X, Y and Z: corner 5 (binary 101) is +X,
            // -Y, +Z.
            var local = new Vector3((i & 1) == 0 ? -s.Half.X : s.Half.X, (i & 2) == 0 ? -s.Half.Y : s.Half.Y, (i & 4) == 0 ? -s.Half.Z : s.Half.Z);
            c[i] = s.ToWorld(local);
        }
        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                // An edge joins two corners whose numbers differ in one bit. Starting only from
                // the corner with that bit clear draws each of the 12 edges once.
                if ((i & bit) == 0)
                {
                    DebugDraw.Line(c[i], c[i | bit], color);
                }
            }
        }
    }

    private static void Ring(Vector3 center, Vector3 u, Vector3 v, float radius, Color color)
    {
        var previous = center + (u * radius);
        // Runs up to RingSegments itself, so the last point is at a full turn and closes the ring.
        for (var i = 1; i <= RingSegments; i++)
        {
            var a = i * MathF.Tau / RingSegments;
            var next = center + (((u * MathF.Cos(a)) + (v * MathF.Sin(a))) * radius);
            DebugDraw.Line(previous, next, color);
            previous = next;
        }
    }
}
