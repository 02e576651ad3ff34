using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Frames drawn in part that were checked against the same frame drawn whole, how many differed by
/// more than one in a channel anywhere, the largest difference seen and where (pixels from the top left).
/// </summary>
public readonly record struct PartCheckResult(long Frames, long FramesDiffering, int LargestDifference, PixelBounds Differing);
