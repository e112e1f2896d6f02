// One animated property (local position, rotation or scale) of one transform below an animator,
// sampled between keyframes. A track is part of a clip's definition and holds no playing state; it
// writes to a transform only when an animator applies it.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Animation;

/// <summary>How a track moves between its keyframes.</summary>
public enum Interpolation
{
    /// <summary>Straight from key to key (rotations along the shortest arc).</summary>
    Linear,

    /// <summary>A curve through the keys that eases in and out where the motion starts and stops.</summary>
    Smooth,
}

/// <summary>Which local property of the transform a track drives.</summary>
public enum AnimatedProperty
{
    Position,

    /// <summary>Rotation keyed as quaternions, interpolated along the shortest arc.</summary>
    Rotation,

    /// <summary>Rotation keyed as Euler angles in degrees, interpolated per angle (so 0 to 360 is a full turn).</summary>
    EulerRotation,
    Scale,
}

public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly Vector4[] values;
    private Vector4[] tangents = [];

    internal AnimationTrack(string path, AnimatedProperty property, Interpolation? interpolation, float[] times, Vector4[] values)
    {
        Path = path;
        Property = property;
        OwnInterpolation = interpolation;
        this.times = times;
        this.values = values;
    }

    /// <summary>Child names from the animator's object down to the target, "Hinge/Door"; "" is the object itself.</summary>
    public string Path { get; }

    public AnimatedProperty Property { get; }

    /// <summary>The interpolation given to this track, or null to use the clip's.</summary>
    public Interpolation? OwnInterpolation { get; }

    internal Interpolation Interpolation { get; private set; }

    public int KeyCount => times.Length;

    /// <summary>True when every key holds the same value: the track poses the same at any time.</summary>
    internal bool IsConstant { get; private set; }

    public float EndTime => times[^1];

    internal static AnimationTrack FromVectors(string path, AnimatedProperty property, Interpolation? interpolation, ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        var raw = new (float Time, Vector4 Value)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            raw[i] = (keys[i].Time, new Vector4(keys[i].Value, 0f));
        }
        var (t, v) = SortedKeys(raw, path);
        return new AnimationTrack(path, property, interpolation, t, v);
    }

    internal static AnimationTrack FromRotations(string path, Interpolation? interpolation, ReadOnlySpan<(float Time, Quaternion Value)> keys)
    {
        var raw = new (float Time, Vector4 Value)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var q = Quaternion.Normalize(keys[i].Value);
            raw[i] = (keys[i].Time, new Vector4(q.X, q.Y, q.Z, q.W));
        }
        var (t, v) = SortedKeys(raw, path);
        // Each key on the same side as the one before, so every segment turns the short way.
        for (var i = 1; i < v.Length; i++)
        {
            if (Vector4.Dot(v[i - 1], v[i]) < 0f)
            {
                v[i] = -v[i];
            }
        }
        return new AnimationTrack(path, AnimatedProperty.Rotation, interpolation, t, v);
    }

    private static (float[] Times, Vector4[] Values) SortedKeys((float Time, Vector4 Value)[] keys, string path)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException($"The track on \"{path}\" needs at least one keyframe.");
        }
        foreach (var k in keys)
        {
            if (!float.IsFinite(k.Time) || k.Time < 0f)
            {
                throw new ArgumentException($"Keyframe times on \"{path}\" must be finite and not negative.");
            }
        }
        // OrderBy is stable: keys given at the same time keep their order.
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        var times = new float[sorted.Length];
        var values = new Vector4[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            times[i] = sorted[i].Time;
            values[i] = sorted[i].Value;
        }
        return (times, values);
    }

    /// <summary>Fixes the interpolation and the curve's slopes once the clip is complete.</summary>
    internal void Prepare(Interpolation clipInterpolation, bool loop)
    {
        Interpolation = OwnInterpolation ?? clipInterpolation;
        IsConstant = Array.TrueForAll(values, v => v == values[0]);
        tangents = Interpolation == Interpolation.Smooth && Property != AnimatedProperty.Rotation
            ? CatmullRomTangents(loop)
            : [];
    }

    // Slopes through the neighbouring keys; the ends stand still, unless the clip loops back to where it
    // began, where the seam takes the slope across it so a walk cycle does not hitch.
    private Vector4[] CatmullRomTangents(bool loop)
    {
        var n = times.Length;
        var m = new Vector4[n];
        for (var i = 1; i < n - 1; i++)
        {
            m[i] = Slope(values[i - 1], values[i + 1], times[i + 1] - times[i - 1]);
        }
        if (loop && n > 2 && Vector4.DistanceSquared(values[0], values[n - 1]) < 1e-8f)
        {
            var seam = Slope(values[n - 2], values[1], (times[1] - times[0]) + (times[n - 1] - times[n - 2]));
            m[0] = seam;
            m[n - 1] = seam;
        }
        return m;
    }

    private static Vector4 Slope(Vector4 before, Vector4 after, float span) => span > 1e-6f ? (after - before) / span : Vector4.Zero;

    /// <summary>Writes the track's value at <paramref name="time"/>, blended over what the target holds by <paramref name="weight"/>.</summary>
    internal void Apply(Transform target, float time, float weight)
    {
        var v = Sample(time);
        switch (Property)
        {
            case AnimatedProperty.Position:
                target.LocalPosition = Blend(target.LocalPosition, AsVector3(v), weight);
                break;
            case AnimatedProperty.Scale:
                target.LocalScale = Blend(target.LocalScale, AsVector3(v), weight);
                break;
            case AnimatedProperty.Rotation:
                target.LocalRotation = Blend(target.LocalRotation, new Quaternion(v.X, v.Y, v.Z, v.W), weight);
                break;
            case AnimatedProperty.EulerRotation:
                target.LocalRotation = Blend(target.LocalRotation, Mathx.FromEuler(AsVector3(v)), weight);
                break;
        }
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector3 Blend(Vector3 from, Vector3 to, float weight) => weight >= 1f ? to : Vector3.Lerp(from, to, weight);

    private static Quaternion Blend(Quaternion from, Quaternion to, float weight) => weight >= 1f ? to : Quaternion.Slerp(from, to, weight);

    internal Vector4 Sample(float time)
    {
        var last = times.Length - 1;
        if (time <= times[0] || last == 0)
        {
            return values[0];
        }
        if (time >= times[last])
        {
            return values[last];
        }
        var i = SegmentStart(time);
        var span = times[i + 1] - times[i];
        var s = span > 1e-6f ? (time - times[i]) / span : 1f;
        if (Property == AnimatedProperty.Rotation)
        {
            return SlerpKeys(i, Interpolation == Interpolation.Smooth ? s * s * (3f - (2f * s)) : s);
        }
        if (Interpolation == Interpolation.Linear)
        {
            return Vector4.Lerp(values[i], values[i + 1], s);
        }
        return Hermite(values[i], tangents[i] * span, values[i + 1], tangents[i + 1] * span, s);
    }

    // The last key at or before the time, by halving (keys are sorted).
    private int SegmentStart(float time)
    {
        int lo = 0, hi = times.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private Vector4 SlerpKeys(int i, float s)
    {
        var a = values[i];
        var b = values[i + 1];
        var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), s);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    private static Vector4 Hermite(Vector4 p0, Vector4 m0, Vector4 p1, Vector4 m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * p0) + ((s3 - (2f * s2) + s) * m0) + (((-2f * s3) + (3f * s2)) * p1) + ((s3 - s2) * m1);
    }
}
