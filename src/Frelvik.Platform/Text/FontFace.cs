namespace Frelvik.Platform.Text;

/// <summary>
/// A font the game names: its metrics for layout, the file the window backend rasterises (null
/// when the file was missing and fixed metrics stand in) and the face used for bold text.
/// </summary>
public sealed record FontFace(string Name, string? Path, FontMetrics Metrics, string BoldName);
