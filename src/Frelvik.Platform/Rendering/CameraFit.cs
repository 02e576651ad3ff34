namespace Frelvik.Platform.Rendering;

/// <summary>The automatic choice between fitting the width and fitting the height.</summary>
public static class CameraFit
{
    /// <summary>
    /// Fits the dimension whose screen-to-native ratio is larger, so the native frame covers the
    /// screen and the other dimension overflows. On equal ratios: fit-height when the screen
    /// reaches the native size (ratio of at least 1), fit-width when it is smaller in both.
    /// </summary>
    public static CameraScaleMode Choose(float screenWidth, float screenHeight, float nativeWidth, float nativeHeight)
    {
        var rw = screenWidth / nativeWidth;
        var rh = screenHeight / nativeHeight;
        if (rw > rh)
        {
            return CameraScaleMode.FitWidth;
        }

        if (rh > rw)
        {
            return CameraScaleMode.FitHeight;
        }

        return rw >= 1f ? CameraScaleMode.FitHeight : CameraScaleMode.FitWidth;
    }

    /// <summary>
    /// Fits the dimension whose screen-to-native ratio is smaller, so the whole native frame stays
    /// in view at any window size and shape and the other dimension shows more world.
    /// </summary>
    public static CameraScaleMode ChooseInside(float screenWidth, float screenHeight, float nativeWidth, float nativeHeight) =>
        screenWidth / nativeWidth <= screenHeight / nativeHeight ? CameraScaleMode.FitWidth : CameraScaleMode.FitHeight;
}
