// A point or spot light. The host lights each surface with the lights nearest the camera; a static
// one it may work out ahead for the fixed geometry, leaving only the moving ones to every frame.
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

    /// <summary>
    /// The light stays where it is (its colour and intensity may still change, as a flame or a failing
    /// lamp does), so the host may work out once how it falls on the level's fixed geometry.
    /// </summary>
    public bool IsStatic { get; set; }
}
