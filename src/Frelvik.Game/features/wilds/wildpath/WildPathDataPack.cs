using System.Numerics;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>One step of a wild path: the cell it passes (x the column, y the row) and whether this path turns it wild.</summary>
public sealed class WildPathDataPack(float x, float y, bool shouldTransformWild)
{
    public Vector2 columnAndRow { get; } = new(x, y);

    public bool shouldTransformToWild { get; } = shouldTransformWild;
}
