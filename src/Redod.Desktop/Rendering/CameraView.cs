// A camera's view and projection in the engine's left-handed axes (+X right, +Y up, +Z forward),
// as System.Numerics row-vector matrices (point · matrix), with OpenGL's depth range -1..1.
// Nothing is mirrored: a point to the camera's right lands on the right of the picture.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public readonly struct CameraView
{
    public CameraView(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        Position = position;
        View = ViewMatrix(position, rotation);
        Projection = ProjectionMatrix(fieldOfViewDegrees, aspect, near, far);
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
    }

    public Vector3 Position { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection { get; }

    public Frustum Frustum { get; }

    public static CameraView Of(Camera camera, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var near = MathF.Max(camera.NearClip, 1e-4f);
        var far = MathF.Max(camera.FarClip, near * 2f);
        return new CameraView(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, near, far);
    }

    /// <summary>World to camera: the inverse of the camera's rotation and position (scale ignored).</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation)
        => Matrix4x4.CreateTranslation(-position) * Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)));

    /// <summary>Camera to clip space, looking along +Z, depth -1 at the near plane and 1 at the far one.</summary>
    public static Matrix4x4 ProjectionMatrix(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var fov = Math.Clamp(fieldOfViewDegrees, 1f, 179f) * (MathF.PI / 180f);
        var f = 1f / MathF.Tan(fov * 0.5f);
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, z depth).</summary>
    public Vector3 ToDevice(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>Raylib keeps matrices the other way round (column vectors): the same matrix transposed.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
