// The menu's camera breathes: a slow drift around where it was placed, always looking at one point,
// as if someone stood watching the school from the road.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Game.Menus;

public sealed class MenuCamera : Component
{
    /// <summary>The point the camera keeps looking at.</summary>
    public Vector3 objetivo;

    /// <summary>How far the drift reaches sideways, up and forward, in metres.</summary>
    public Vector3 amplitude = new(0.6f, 0.15f, 0.3f);

    private Vector3 origin;

    protected override void Awake() => origin = Transform.Position;

    protected override void LateUpdate()
    {
        var t = Time.TimeSinceStart;
        var drift = new Vector3(MathF.Sin(t * 0.11f), MathF.Sin(t * 0.23f), MathF.Sin(t * 0.07f)) * amplitude;
        Transform.Position = origin + drift;
        Transform.Rotation = Mathx.LookRotation(objetivo - Transform.Position, Vector3.UnitY);
    }
}
