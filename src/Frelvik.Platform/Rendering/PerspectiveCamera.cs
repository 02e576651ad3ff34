using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A 3D camera on an object: it looks along the object's local +z (y up, x right; larger z is
/// farther, as everywhere in the scene) and draws the solids and camera-facing quads of the layers
/// in <see cref="CullingMask"/> into the picture <see cref="TargetTexture"/> of a fixed
/// <see cref="TargetSize"/> (with a depth buffer), never onto the screen. Sprites and meshes show the
/// picture by its name. The picture is released when the camera is disabled or destroyed (or on
/// <see cref="ReleaseTarget"/>); a camera enabled again draws into a new one.
/// </summary>
public sealed class PerspectiveCamera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 1000f;

    /// <summary>Bit per layer this camera draws (bit n for layer n).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Name of the picture drawn into; the camera draws nothing while it is empty.</summary>
    public string TargetTexture { get; set; } = string.Empty;

    /// <summary>The picture's size in pixels.</summary>
    public Size TargetSize { get; set; } = new(512, 512);

    /// <summary>Colour the picture is cleared to before each frame.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Draw order among 3D cameras: lower depths draw first.</summary>
    public int Depth { get; set; }

    /// <summary>The mapping as of now (the object's world position and rotation, the lens and the picture's aspect).</summary>
    public PerspectiveProjection Projection => PerspectiveProjection.For(Object.WorldMatrix, FieldOfView, NearPlane, FarPlane, TargetSize);

    /// <summary>A world point in the picture: x and y normalised from its bottom left, z the depth from 0 (near plane) to 1 (far plane).</summary>
    public Vector3 WorldToViewport(Vector3 world) => Projection.WorldToViewport(world);

    /// <summary>The ray through a point of the picture, x and y normalised from its bottom left (the inverse of <see cref="WorldToViewport"/>).</summary>
    public Ray3D ViewportPointToRay(Vector2 viewport) => Projection.ViewportPointToRay(viewport);

    /// <summary>
    /// The ray through a pixel of the picture, counted from its top left with y down as the
    /// picture's pixels are stored ((0, 0) the top-left corner, <see cref="TargetSize"/> the bottom right).
    /// </summary>
    public Ray3D PixelToRay(Vector2 pixel)
    {
        var size = TargetSize;
        var viewport = new Vector2(pixel.X / Math.Max(1, size.Width), 1f - (pixel.Y / Math.Max(1, size.Height)));
        return ViewportPointToRay(viewport);
    }

    /// <summary>
    /// The ray for a tap at <paramref name="worldPoint"/> (2D world units) on the picture as shown
    /// by <paramref name="shownOn"/>: a sprite or quad filling <paramref name="shownSize"/> local
    /// units centred on that object (its pivot in the middle), turned and scaled with it. Null when
    /// the point is off the picture.
    /// </summary>
    public Ray3D? RayThroughShownPicture(SceneObject shownOn, Vector2 shownSize, Vector2 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(shownOn);
        if (!(shownSize.X > 0f && shownSize.Y > 0f) || !Matrix4x4.Invert(shownOn.WorldMatrix, out var toLocal))
        {
            return null;
        }

        var local = Vector3.Transform(new Vector3(worldPoint, shownOn.Position.Z), toLocal);
        var viewport = new Vector2((local.X / shownSize.X) + 0.5f, (local.Y / shownSize.Y) + 0.5f);
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f ? ViewportPointToRay(viewport) : null;
    }

    /// <summary>Frees the picture now (it is made again if the camera draws on).</summary>
    public void ReleaseTarget()
    {
        if (TargetTexture.Length > 0)
        {
            Engine.ReleaseRenderTarget(TargetTexture);
        }
    }

    internal override void EnabledInternal() => Engine.RegisterPerspectiveCamera(this);

    internal override void DisabledInternal()
    {
        Engine.UnregisterPerspectiveCamera(this);
        ReleaseTarget();
    }

    internal PerspectiveView View() => new(Name, Depth, CullingMask, TargetTexture, TargetSize, ClearColor, Projection);
}
