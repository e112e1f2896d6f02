// Which rooms the camera can see this frame, and through what part of the screen: the rooms holding
// the eye see the whole screen; a room beyond an open portal is seen through the portal's rectangle on
// screen, narrowed by every portal on the way. A renderer belongs to the rooms its bounds reach; one
// that reaches none (the outside, a roof over everything) is always drawn. With no rooms, or the eye
// in none of them, nothing is left out. Screen rectangles are in pixels from the bottom-left, as
// OpenGL's scissor takes them.
using System.Numerics;
using Redod.Engine.Rendering;
using BoundingBox = Redod.Engine.Rendering.BoundingBox;

namespace Redod.Desktop.Rendering;

/// <summary>A rectangle of pixels, X0..X1 by Y0..Y1, from the bottom-left; empty when X1 ≤ X0 or Y1 ≤ Y0.</summary>
public readonly record struct ScreenRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public ScreenRect Intersect(ScreenRect o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public ScreenRect Union(ScreenRect o)
        => IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
}

public sealed class RoomVisibility
{
    /// <summary>Rooms a scene may have for culling to work: each is one bit of a renderer's room mask.</summary>
    public const int MaxRooms = 64;

    /// <summary>Portals followed from the camera's room at most: deep enough for any doorway in a row.</summary>
    public const int MaxDepth = 8;

    /// <summary>How far a renderer must reach into a room to belong to it: a floor flush with a room's side does not.</summary>
    private const float Reach = 0.01f;

    /// <summary>
    /// Thinner than this, a renderer is a wall's face: it also belongs to a room its broad side touches,
    /// so the two faces of a wall are drawn together and no crack at a corner shows the room behind.
    /// </summary>
    private const float ThinPiece = 0.3f;

    private const float Touch = 0.02f;

    private readonly List<BoundingBox> roomBounds = new();
    private readonly List<Redod.Engine.Core.Scene?> roomScenes = new();
    private readonly List<(int A, int B, BoundingBox Opening, bool Open)> portals = new();
    private readonly ScreenRect[] rects = new ScreenRect[MaxRooms];
    private CameraView view;
    private ScreenRect screen;

    /// <summary>True when rooms leave something out this frame.</summary>
    public bool Culling { get; private set; }

    /// <summary>Bit i set when room i (in the order the rooms were given) is seen.</summary>
    public ulong Visible { get; private set; }

    public int RoomCount => roomBounds.Count;

    /// <summary>Works out this frame's rooms from the world's rooms and portals as the camera sees them.</summary>
    public void Update(IReadOnlyList<VisibilityRoom> rooms, IReadOnlyList<Portal> openings, in CameraView cameraView, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(openings);
        view = cameraView;
        screen = new ScreenRect(0, 0, Math.Max(1, width), Math.Max(1, height));
        Visible = 0;
        roomBounds.Clear();
        roomScenes.Clear();
        portals.Clear();
        Culling = false;
        if (rooms.Count == 0 || rooms.Count > MaxRooms)
        {
            return;
        }
        for (var i = 0; i < rooms.Count; i++)
        {
            roomBounds.Add(rooms[i].WorldBounds);
            roomScenes.Add(rooms[i].GameObject.Scene);
        }
        foreach (var p in openings)
        {
            var a = IndexOf(rooms, p.RoomA);
            var b = IndexOf(rooms, p.RoomB);
            if (a >= 0 && b >= 0 && a != b)
            {
                portals.Add((a, b, p.WorldBounds, p.IsOpen));
            }
        }
        for (var i = 0; i < roomBounds.Count; i++)
        {
            if (Holds(roomBounds[i], view.Position))
            {
                Visit(i, screen, 0, 1UL << i);
            }
        }
        Culling = Visible != 0;
    }

    /// <summary>The rooms of <paramref name="scene"/>, one bit each: a level's rooms cut only that level's walls.</summary>
    public ulong RoomsOfScene(Redod.Engine.Core.Scene scene)
    {
        ulong mask = 0;
        for (var i = 0; i < roomScenes.Count; i++)
        {
            if (roomScenes[i] == scene)
            {
                mask |= 1UL << i;
            }
        }
        return mask;
    }

    /// <summary>The rooms among <paramref name="among"/> a box reaches into, one bit each; 0 when it reaches none.</summary>
    public ulong RoomsOf(in BoundingBox bounds, ulong among = ulong.MaxValue)
    {
        var size = bounds.Size;
        var thinX = size.X < ThinPiece && size.X <= size.Y && size.X <= size.Z;
        var thinZ = !thinX && size.Z < ThinPiece && size.Z <= size.Y;
        var reach = new Vector3(thinX ? -Touch : Reach, Reach, thinZ ? -Touch : Reach);
        ulong mask = 0;
        for (var i = 0; i < roomBounds.Count; i++)
        {
            var r = roomBounds[i];
            if (bounds.Max.X > r.Min.X + reach.X && bounds.Min.X < r.Max.X - reach.X
                && bounds.Max.Y > r.Min.Y + reach.Y && bounds.Min.Y < r.Max.Y - reach.Y
                && bounds.Max.Z > r.Min.Z + reach.Z && bounds.Min.Z < r.Max.Z - reach.Z)
            {
                mask |= 1UL << i;
            }
        }
        return mask & among;
    }

    /// <summary>Whether something in these rooms can be seen: always, for what belongs to no room or when nothing is culled.</summary>
    public bool Sees(ulong rooms) => !Culling || rooms == 0 || (rooms & Visible) != 0;

    /// <summary>The part of the screen these rooms are seen through; the whole screen for no room.</summary>
    public ScreenRect ClipFor(ulong rooms)
    {
        if (!Culling || rooms == 0)
        {
            return screen;
        }
        var clip = default(ScreenRect);
        var seen = rooms & Visible;
        while (seen != 0)
        {
            var i = BitOperations.TrailingZeroCount(seen);
            clip = clip.Union(rects[i]);
            seen &= seen - 1;
        }
        return clip;
    }

    /// <summary>Room i is seen through <paramref name="through"/>; so are the rooms past its open portals, through the part of them it shows.</summary>
    private void Visit(int room, ScreenRect through, int depth, ulong path)
    {
        var bit = 1UL << room;
        rects[room] = (Visible & bit) != 0 ? rects[room].Union(through) : through;
        Visible |= bit;
        if (depth >= MaxDepth)
        {
            return;
        }
        for (var i = 0; i < portals.Count; i++)
        {
            var (a, b, opening, open) = portals[i];
            var other = a == room ? b : b == room ? a : -1;
            if (other < 0 || !open || (path & (1UL << other)) != 0 || !view.Frustum.Intersects(opening))
            {
                continue;
            }
            var seen = OnScreen(opening, through).Intersect(through);
            if (!seen.IsEmpty)
            {
                Visit(other, seen, depth + 1, path | (1UL << other));
            }
        }
    }

    /// <summary>The pixels a box covers; <paramref name="whole"/> when it reaches behind the eye.</summary>
    private ScreenRect OnScreen(in BoundingBox box, ScreenRect whole)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), view.ViewProjection);
            if (clip.W <= 1e-3f)
            {
                // The opening passes beside the eye: it may cover any part of what is seen.
                return whole;
            }
            var device = new Vector2(clip.X, clip.Y) / clip.W;
            min = Vector2.Min(min, device);
            max = Vector2.Max(max, device);
        }
        var w = screen.X1;
        var h = screen.Y1;
        return new ScreenRect(
            (int)MathF.Floor(Math.Clamp((min.X + 1f) * 0.5f * w, -1f, w + 1f)) - 1,
            (int)MathF.Floor(Math.Clamp((min.Y + 1f) * 0.5f * h, -1f, h + 1f)) - 1,
            (int)MathF.Ceiling(Math.Clamp((max.X + 1f) * 0.5f * w, -1f, w + 1f)) + 1,
            (int)MathF.Ceiling(Math.Clamp((max.Y + 1f) * 0.5f * h, -1f, h + 1f)) + 1);
    }

    private static bool Holds(in BoundingBox box, Vector3 p)
        => p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z;

    private static int IndexOf(IReadOnlyList<VisibilityRoom> rooms, VisibilityRoom? room)
    {
        for (var i = 0; room is not null && i < rooms.Count; i++)
        {
            if (rooms[i] == room)
            {
                return i;
            }
        }
        return -1;
    }
}
