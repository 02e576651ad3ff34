namespace Frelvik.Platform.Video;

/// <summary>What a clip is: its picture size in pixels, frames a second, frame count, length and whether it has sound.</summary>
public sealed record VideoInfo(int Width, int Height, double FramesPerSecond, long FrameCount, double Length, bool HasSound)
{
    /// <summary>Start time of frame <paramref name="frame"/> in seconds.</summary>
    public double TimeOf(long frame) => frame / FramesPerSecond;
}
