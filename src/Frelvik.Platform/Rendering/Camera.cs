using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// An orthographic 2D camera on an object: it looks at the object's world (x, y) and draws the
/// layers in <see cref="CullingMask"/> into its <see cref="Viewport"/> of the screen (or into the
/// render texture <see cref="TargetTexture"/>). Cameras draw in <see cref="Depth"/> order, lowest
/// first. The scale follows <see cref="ScaleMode"/> against the <see cref="NativeResolution"/> the
/// stage sets, and may change at run time. The main camera's mapping is the engine's
/// screen↔world mapping (hit tests use it).
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The stage's design resolution in world units.</summary>
    public Vector2 NativeResolution { get; set; } = new(1920f, 1080f);

    public CameraScaleMode ScaleMode { get; set; } = CameraScaleMode.Auto;

    /// <summary>Magnification on top of the scale mode: 2 shows half as much world.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Bit per layer this camera draws (bit n for layer n).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Draw order among cameras: lower depths draw first, under higher ones.</summary>
    public int Depth { get; set; }

    /// <summary>Marks the camera the engine maps screen points with; otherwise the lowest depth is main.</summary>
    public bool IsMain { get; set; }

    /// <summary>Part of the screen drawn to, normalised from the top left (the whole screen by default).</summary>
    public RectangleF Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Colour the viewport is cleared to before this camera draws; null keeps what is there.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Name of a render texture (screen-sized, made again on resize) to draw into instead of the screen; sprites show it by this name.</summary>
    public string? TargetTexture { get; set; }

    /// <summary>
    /// With <see cref="TargetTexture"/>: the picture's fixed size in pixels instead of the screen's
    /// (a bonus screen drawn into a named picture of its own); the viewport, scale mode and every
    /// conversion of this camera then work in the picture's pixels. Null (the default) follows the screen.
    /// </summary>
    public Size? TargetSize { get; set; }

    /// <summary>The fit the camera uses now: <see cref="ScaleMode"/>, with Auto and FitInside resolved for the current viewport.</summary>
    public CameraScaleMode AppliedMode
    {
        get
        {
            var pixels = ViewportPixels;
            return ScaleMode switch
            {
                CameraScaleMode.Auto => CameraFit.Choose(pixels.Width, pixels.Height, NativeResolution.X, NativeResolution.Y),
                CameraScaleMode.FitInside => CameraFit.ChooseInside(pixels.Width, pixels.Height, NativeResolution.X, NativeResolution.Y),
                _ => ScaleMode,
            };
        }
    }

    /// <summary>The camera's viewport in screen pixels.</summary>
    public RectangleF ViewportPixels
    {
        get
        {
            var screen = DrawnSize;
            return new RectangleF(Viewport.X * screen.X, Viewport.Y * screen.Y, Viewport.Width * screen.X, Viewport.Height * screen.Y);
        }
    }

    /// <summary>The mapping as of now (screen size, position, mode and zoom).</summary>
    public CameraProjection Projection
    {
        get
        {
            var pixels = ViewportPixels;
            var scale = AppliedMode switch
            {
                CameraScaleMode.FitWidth => pixels.Width / NativeResolution.X,
                CameraScaleMode.FitHeight => pixels.Height / NativeResolution.Y,
                _ => 1f,
            };
            var position = Object.Position;
            return new CameraProjection(new Vector2(position.X, position.Y), Math.Max(scale * Zoom, 1e-6f), pixels);
        }
    }

    /// <summary>The pixels drawn into: the fixed picture's, else the screen's.</summary>
    private Vector2 DrawnSize => TargetTexture is not null && TargetSize is { Width: > 0, Height: > 0 } fixedSize
        ? new Vector2(fixedSize.Width, fixedSize.Height)
        : new Vector2(Engine.Screen.Width, Engine.Screen.Height);

    internal override void EnabledInternal() => Engine.RegisterCamera(this);

    internal override void DisabledInternal() => Engine.UnregisterCamera(this);
}
