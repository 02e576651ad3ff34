namespace Frelvik.Platform.Rendering;

/// <summary>What one camera draws this frame: its mapping, the layers it draws, its clear colour and target.</summary>
public sealed record CameraView(string Name, int Depth, int CullingMask, CameraProjection Projection, Color? ClearColor, string? TargetTexture)
{
    /// <summary>The fixed size of <see cref="TargetTexture"/> in pixels; null for a screen-sized one.</summary>
    public System.Drawing.Size? TargetSize { get; init; }

    public bool Draws(DrawCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        return (CullingMask & (1 << command.Layer)) != 0;
    }
}
