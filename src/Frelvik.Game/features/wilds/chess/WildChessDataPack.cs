using System.Numerics;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>One cell of a knight's walk: the cell (x the column, y the row), the leg that entered it and its wild mark after the step.</summary>
public sealed class WildChessDataPack(float column, float row, eStepDirection direction, bool shouldTransformToWild)
{
    public Vector2 ColumnAndRow { get; } = new(column, row);

    public eStepDirection Direction { get; } = direction;

    public bool ShouldTransformToWild { get; } = shouldTransformToWild;
}
