using System.Drawing;

namespace Frelvik.Platform.Rendering;

/// <summary>What one 3D camera draws this frame: its mapping, the layers it draws, its picture and clear colour.</summary>
public sealed record PerspectiveView(string Name, int Depth, int CullingMask, string TargetTexture, Size TargetSize, Color ClearColor, PerspectiveProjection Projection)
{
    public bool Draws(DrawCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        return command is SolidCommand or BillboardCommand && (CullingMask & (1 << command.Layer)) != 0;
    }
}
