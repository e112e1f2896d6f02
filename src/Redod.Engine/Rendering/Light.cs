// A point or spot light. The host lights each surface with the lights nearest the camera.
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

public enum LightType
{
    Point,
    Spot,
}

public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    /// <summary>Distance at which the light has faded to nothing, in metres.</summary>
    public float Range { get; set; } = 10f;

    public float Intensity { get; set; } = 1f;

    /// <summary>Full cone angle in degrees, for spot lights; they shine along the object's forward.</summary>
    public float SpotAngle { get; set; } = 45f;
}
