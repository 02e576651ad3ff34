using System.Numerics;

namespace Frelvik.Platform.Rendering;

public sealed partial class Camera
{
    /// <summary>
    /// Raised once a frame, before the frame this camera draws in is handed to the renderer
    /// (cameras in depth order): what is set here, such as <see cref="Core.Engine.ShaderGlobals"/>,
    /// is what that frame draws with.
    /// </summary>
    public event Action<Camera>? BeforeRender;

    /// <summary>World to the camera's own space: world units, its centre at the origin, y up.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var center = Projection.Center;
            return Matrix4x4.CreateTranslation(-center.X, -center.Y, 0f);
        }
    }

    /// <summary>The camera's space to clip space: what it shows spans -1 to 1 on both axes, y up.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var projection = Projection;
            var pixels = projection.ViewportPixels;
            var x = pixels.Width > 0 ? 2f * projection.PixelsPerUnit / pixels.Width : 0f;
            var y = pixels.Height > 0 ? 2f * projection.PixelsPerUnit / pixels.Height : 0f;
            return Matrix4x4.CreateScale(x, y, 1f);
        }
    }

    /// <summary>World to clip space in row-vector order: projection × world-to-camera as a shader applies it.</summary>
    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    internal bool HasBeforeRender => BeforeRender is not null;

    internal void RaiseBeforeRender()
    {
        try
        {
            BeforeRender?.Invoke(this);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Engine.Log.Exception(ex, $"A before-render handler of camera '{Object.Name}' failed");
        }
    }
}
