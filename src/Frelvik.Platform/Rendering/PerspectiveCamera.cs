using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;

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
