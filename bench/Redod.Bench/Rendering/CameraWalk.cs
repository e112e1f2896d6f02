// A fixed camera path: eye points walked at an even speed over a given number of frames, the camera
// looking the way it walks. The same frame number always gives the same pose.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Bench.Rendering;

public sealed class CameraWalk
{
    private readonly Vector3[] points;
    private readonly float[] distanceAt;

    public CameraWalk(IReadOnlyList<Vector3> eyePoints)
    {
        ArgumentNullException.ThrowIfNull(eyePoints);
        if (eyePoints.Count < 2)
        {
            throw new ArgumentException("A walk needs two points at least.", nameof(eyePoints));
        }
        points = [.. eyePoints];
        distanceAt = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            distanceAt[i] = distanceAt[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public float Length => distanceAt[^1];

    /// <summary>The eye and its rotation at <paramref name="frame"/> of <paramref name="frames"/>.</summary>
    public (Vector3 Eye, Quaternion Rotation) At(int frame, int frames)
    {
        var along = Length * Math.Clamp(frame / (float)Math.Max(1, frames - 1), 0f, 1f);
        var i = 1;
        while (i < points.Length - 1 && distanceAt[i] < along)
        {
            i++;
        }
        var from = points[i - 1];
        var to = points[i];
        var span = MathF.Max(distanceAt[i] - distanceAt[i - 1], 1e-4f);
        var eye = Vector3.Lerp(from, to, Math.Clamp((along - distanceAt[i - 1]) / span, 0f, 1f));
        var ahead = to - from;
        ahead.Y = 0f;
        return (eye, Mathx.LookRotation(ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ, Vector3.UnitY));
    }
}
