namespace Frelvik.Platform.Rendering;

/// <summary>How a camera maps its native resolution onto the pixels it draws to.</summary>
public enum CameraScaleMode
{
    /// <summary>Fit width or height, whichever keeps the native frame covering the whole viewport (<see cref="CameraFit.Choose"/>).</summary>
    Auto = 0,

    /// <summary>The native width spans the viewport width; the height may overflow.</summary>
    FitWidth = 1,

    /// <summary>The native height spans the viewport height; the width may overflow.</summary>
    FitHeight = 2,

    /// <summary>One world unit is one pixel (times the zoom), whatever the viewport size.</summary>
    Fixed = 3,

    /// <summary>Fit width or height, whichever keeps the whole native frame inside the viewport; the other dimension shows more world (<see cref="CameraFit.ChooseInside"/>).</summary>
    FitInside = 4,
}
