/*
 * Exercises RoomVisibility, which works out from rooms, portals and a camera which rooms can be
 * seen and which screen rectangle bounds each. The constructor joins the rooms, a test sets the
 * door leaf, the eye or the look, and the Update helper runs a fresh RoomVisibility over them.
 * Results are then read with Sees, ClipFor and RoomsOf, which work in bit masks. Bit i stands for
 * the room at index i of the list given to Update, so A is 1, B is 2, C is 4 and D is 8.
 */
using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Desktop.Tests.Support;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

// Three rooms in a row along +Z (A, B, C: 4 m deep, 4 m wide) joined by doorways 1 m wide and 2 m
// high, the first with a door; a fourth room D beside A through a doorway in A's east wall; the eye
// stands in A looking down the row.
public sealed class RoomVisibilityTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Field initialisers run in the order they are written, so this must stay above the rooms: the
    /// world has to be there before their GameObjects are made.
    /// </summary>
    private readonly SceneFixture scene = new();
    /// <summary>
    /// Size is the full extent around the middle, so A covers x -2 to 2, y -0.2 to 3.2 and z 0 to
    /// 4. B starts at z = 4 and D at x = 2, so neighbours share a plane with no gap.
    /// </summary>
    private readonly VisibilityRoom a = Room("A", new Vector3(0f, 1.5f, 2f));
    private readonly VisibilityRoom b = Room("B", new Vector3(0f, 1.5f, 6f));
    private readonly VisibilityRoom c = Room("C", new Vector3(0f, 1.5f, 10f));
    private readonly VisibilityRoom d = Room("D", new Vector3(4f, 1.5f, 2f));
    private readonly Portal door;
    private readonly Portal arch;
    private readonly Portal side;

    public RoomVisibilityTests()
    {
        door = Opening("A-B", a, b, new Vector3(0f, 1f, 4f), new Vector3(1f, 2f, 0.4f));
        // The leaf's unturned rotation is the shut pose, so the door starts shut. The other two
        // portals have no leaf and stay open.
        door.Leaf = new GameObject("Door").Transform;
        arch = Opening("B-C", b, c, new Vector3(0f, 1f, 8f), new Vector3(1f, 2f, 0.4f));
        // This doorway is in a wall facing X, so its thin 0.4 side lies along X and its 1 m width
        // along Z.
        side = Opening("A-D", a, d, new Vector3(2f, 1f, 2f), new Vector3(0.4f, 2f, 1f));
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The second string lists the rooms in A to D order, because the test builds its answer by
    /// walking the names in that order.
    /// </summary>
    public static TheoryData<string, string> Cases() => new()
    {
        { "door open", "ABC" },
        { "door shut", "A" },
        { "door leaf gone", "ABC" },
        { "door nearly shut", "A" },
        { "looking back", "A" },
        { "looking at the side doorway", "AD" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheEyeSeesItsOwnRoomAndThosePastOpenDoorwaysInView(string setting, string seen)
    {
        var look = Quaternion.Identity;
        // Opened by a quarter turn before the switch, so settings without a door case, such as
        // looking back, run with the door open and test the view alone.
        door.Leaf!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        switch (setting)
        {
            case "door shut": door.Leaf.LocalRotation = Quaternion.Identity; break;
            // The leaf is turned to the shut pose and then deactivated, which shows that an
            // inactive leaf blocks nothing whatever its angle.
            case "door leaf gone": door.Leaf.LocalRotation = Quaternion.Identity; door.Leaf.GameObject.SetActive(false); break;
            // Half a degree still counts as shut, so a leaf that has not quite settled does not
            // reveal the rooms behind it.
            case "door nearly shut": door.Leaf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f * MathF.PI / 180f); break;
            case "looking back": look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); break;
            // A quarter turn about Y takes +Z to +X, which faces the doorway at x = 2 and puts the
            // row of doorways out of view.
            case "looking at the side doorway": look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); break;
        }

        var rooms = Update(new Vector3(0f, 1.5f, 1f), look);

        Assert.True(rooms.Culling);
        var names = new[] { "A", "B", "C", "D" };
        var visible = string.Concat(names.Where((_, i) => rooms.Sees(1UL << i)));
        Assert.Equal(seen, visible);
    }

    [Fact]
    public void ARoomPastADoorwayIsClippedToTheDoorwayAndNarrowedByEachOneAfter()
    {
        door.Leaf!.GameObject.SetActive(false);
        var rooms = Update(new Vector3(0f, 1.5f, 1f), Quaternion.Identity);

        var whole = new ScreenRect(0, 0, Width, Height);
        Assert.Equal(whole, rooms.ClipFor(1UL << 0));
        var throughDoor = rooms.ClipFor(1UL << 1);
        var throughBoth = rooms.ClipFor(1UL << 2);
        // The doorway 3 m ahead, 1 m wide: well inside the screen, around its middle column.
        Assert.InRange(throughDoor.X1 - throughDoor.X0, 100, Width / 2);
        Assert.InRange(Width / 2, throughDoor.X0, throughDoor.X1);
        // A rectangle that equals its intersection with another lies wholly inside it, so this
        // says C's clip never reaches outside B's.
        Assert.Equal(throughBoth, throughBoth.Intersect(throughDoor));
        // The second doorway is as wide as the first but 7 m away against 3 m, so it covers under
        // half the width on the screen.
        Assert.True(throughBoth.X1 - throughBoth.X0 < throughDoor.X1 - throughDoor.X0);
        // Something reaching into A and C is drawn wherever either is seen.
        Assert.Equal(whole, rooms.ClipFor((1UL << 0) | (1UL << 2)));
    }

    [Fact]
    public void NothingIsLeftOutWhenTheEyeIsInNoRoom()
    {
        // Room A begins at z = 0, so z = -5 is outside them all. With no room to start from,
        // culling is off, each room counts as seen and clips are the whole screen.
        var rooms = Update(new Vector3(0f, 1.5f, -5f), Quaternion.Identity);

        Assert.False(rooms.Culling);
        Assert.True(rooms.Sees(1UL << 3));
        Assert.Equal(new ScreenRect(0, 0, Width, Height), rooms.ClipFor(1UL << 3));
    }

    /// <summary>
    /// The last value is the expected mask. The beam runs from z = 3 to 5 and crosses the plane at
    /// z = 4, giving A (1) and B (2), so 0b0011; a piece in no room gives 0.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, ulong> Pieces() => new()
    {
        // A's east wall face, back to back with D's: drawn with either room.
        { "wall face on the shared wall", new Vector3(1.9f, 0f, 0f), new Vector3(2f, 3f, 1.5f), 0b1001 },
        // A's floor touches D only along an edge: A's alone.
        { "floor", new Vector3(-2f, -0.2f, 0f), new Vector3(2f, 0f, 4f), 0b0001 },
        { "a beam across A and B", new Vector3(-1f, 2.5f, 3f), new Vector3(1f, 2.8f, 5f), 0b0011 },
        { "outside every room", new Vector3(20f, 0f, 20f), new Vector3(21f, 1f, 21f), 0UL },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void APieceBelongsToTheRoomsItReachesInto(string piece, Vector3 min, Vector3 max, ulong expected)
    {
        var rooms = Update(new Vector3(0f, 1.5f, 1f), Quaternion.Identity);

        // Assert.True is used so that a failure names the piece, which an equality of two masks
        // would not.
        Assert.True(expected == rooms.RoomsOf(new BoundingBox(min, max)), piece);
    }

    private RoomVisibility Update(Vector3 eye, Quaternion look)
    {
        var rooms = new RoomVisibility();
        var view = new CameraView(eye, look, 60f, Width / (float)Height, 0.05f, 100f);
        rooms.Update([a, b, c, d], [door, arch, side], view, Width, Height);
        return rooms;
    }

    private static VisibilityRoom Room(string name, Vector3 middle)
    {
        var go = new GameObject(name);
        go.Transform.Position = middle;
        return go.AddComponent(new VisibilityRoom { Size = new Vector3(4f, 3.4f, 4f) });
    }

    private static Portal Opening(string name, VisibilityRoom from, VisibilityRoom to, Vector3 middle, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = middle;
        return go.AddComponent(new Portal { RoomA = from, RoomB = to, Size = size });
    }
}
