using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A perspective mapping from the world to a picture: <see cref="View"/> takes world points into
/// the camera's space (looking along +z, y up) and <see cref="Projection"/> on to clip space, with
/// depth from 0 at the near plane to 1 at the far plane (row vectors: <c>clip = world * View * Projection</c>).
/// </summary>
public readonly record struct PerspectiveProjection(Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, float Aspect)
{
    /// <summary>The mapping of a camera whose object has <paramref name="cameraWorld"/> (its scale is ignored).</summary>
    public static PerspectiveProjection For(Matrix4x4 cameraWorld, float fieldOfView, float near, float far, Size picture)
    {
        var aspect = picture.Height > 0 ? picture.Width / (float)picture.Height : 1f;
        var safeNear = Math.Max(near, 1e-4f);
        var safeFar = Math.Max(far, safeNear * 1.001f);
        var fov = Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 180f;
        Matrix4x4.Decompose(cameraWorld, out _, out var rotation, out var eye);
        var rigid = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(rigid, out var view);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, aspect, safeNear, safeFar);
        return new PerspectiveProjection(view, projection, eye, aspect);
    }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The camera's forward direction in the world.</summary>
    public Vector3 Forward => Vector3.Normalize(new Vector3(View.M13, View.M23, View.M33));

    /// <summary>The camera's right direction in the world.</summary>
    public Vector3 Right => Vector3.Normalize(new Vector3(View.M11, View.M21, View.M31));

    /// <summary>The camera's up direction in the world.</summary>
    public Vector3 Up => Vector3.Normalize(new Vector3(View.M12, View.M22, View.M32));

    /// <summary>A world point in the picture: x and y normalised from its bottom left, z the depth (0 near plane, 1 far plane; outside [0, 1] it is not drawn).</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, float.NaN);
        }

        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) / 2f, (ndc.Y + 1f) / 2f, clip.W < 0f ? -1f : ndc.Z);
    }

    /// <summary>
    /// The ray from the near plane through a point of the picture (x and y normalised from its
    /// bottom left, as <see cref="WorldToViewport"/> gives them) out into the world: every point
    /// along it shows at that place in the picture.
    /// </summary>
    public Ray3D ViewportPointToRay(Vector2 viewport)
    {
        var ndc = new Vector2((viewport.X * 2f) - 1f, (viewport.Y * 2f) - 1f);
        if (!Matrix4x4.Invert(ViewProjection, out var toWorld))
        {
            return new Ray3D(Eye, Forward);
        }

        var near = Unproject(new Vector3(ndc, 0f), toWorld);
        var far = Unproject(new Vector3(ndc, 1f), toWorld);
        return new Ray3D(near, far - near);
    }

    private static Vector3 Unproject(Vector3 ndc, Matrix4x4 toWorld)
    {
        var world = Vector4.Transform(new Vector4(ndc, 1f), toWorld);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }

    /// <summary>Whether a world point lies inside the view (in front, between the planes, within the picture).</summary>
    public bool Sees(Vector3 world)
    {
        var p = WorldToViewport(world);
        return p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f && p.Z is >= 0f and <= 1f;
    }
}
