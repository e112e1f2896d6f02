// A camera that walks through every room of a level for a picture check: it stands at each room's
// middle, at eye height above the floor there, and looks along the four compass directions in turn,
// a view a frame, and quits the game after the last; each view is written to the log as it is shown, so a picture of
// the frame can be named by the line before it. Its background, and the sky of a level with one, are
// a colour no level ever shows: a picture that shows it has found a hole, a wall, floor or ceiling
// that is not drawn or one the sky is drawn in front of. Where a room is open to the sky the sky
// belongs above the horizon, and the log says so.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Engine.Services;

namespace Redod.Content.Building;

public sealed class RoomTour : Component
{
    /// <summary>The tour camera's background: what the screen shows where nothing is drawn.</summary>
    public static readonly Color Hole = new(1f, 0f, 1f);

    /// <summary>Metres above the floor the camera looks from.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>A room box at least this tall has no ceiling over it.</summary>
    public const float OpenAirHeight = 20f;

    /// <summary>Surfaces of the sky: drawn in the hole colour on the tour.</summary>
    public string[] cielos = [];

    /// <summary>The views: where the camera stands and which way it looks.</summary>
    public List<(string Room, Vector3 Eye, float Yaw, bool OpenAir)> views = [];

    /// <summary>The view shown now.</summary>
    public int current = -1;

    protected override void Start()
    {
        PaintTheSky();
        foreach (var room in World.Current.AllObjects.Select(o => o.GetComponent<VisibilityRoom>()).OfType<VisibilityRoom>())
        {
            var eye = EyeIn(room.WorldBounds);
            foreach (var yaw in (float[])[0f, 90f, 180f, 270f])
            {
                views.Add((room.GameObject.Name, eye, yaw, room.WorldBounds.Size.Y >= OpenAirHeight));
            }
        }
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        if (current + 1 >= views.Count)
        {
            // Every view has been drawn: the tour is over.
            App.Quit();
            return;
        }
        current++;
        var (room, eye, yaw, openAir) = views[current];
        Transform.Position = eye;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Room tour view {current} of {views.Count}: {room}{(openAir ? " (open to the sky)" : "")}, looking {yaw:0}°."));
    }

    private void PaintTheSky()
    {
        foreach (var renderer in World.Current.AllObjects.Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>())
        {
            if (renderer.Texture is { } texture && cielos.Contains(texture.Name))
            {
                renderer.Texture = null;
                renderer.Color = Hole;
                renderer.Emission = Hole;
                renderer.MarkChanged();
            }
        }
    }

    /// <summary>The room's middle, at eye height over the floor found below it (the middle itself over a drop).</summary>
    private static Vector3 EyeIn(BoundingBox box)
    {
        var middle = box.Center;
        return Physics.Raycast(middle, -Vector3.UnitY, out var floor, box.Size.Y)
            ? floor.Point + new Vector3(0f, EyeHeight, 0f)
            : middle;
    }
}
