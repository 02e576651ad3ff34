using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Frames drawn in part that were checked against the same frame drawn whole, how many differed by
/// more than one in a channel anywhere, the largest difference seen and where (pixels from the top left);
/// and of every frame shown meanwhile, how many the window showed otherwise than its frame texture.
/// </summary>
public readonly record struct PartCheckResult(long Frames, long FramesDiffering, int LargestDifference, PixelBounds Differing, long WindowFrames = 0, long WindowFramesDiffering = 0);
