namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One straight leg of a knight's move: a direction and how many cells it goes.</summary>
public sealed class WildChessStep
{
    public eStepDirection Direction;
    public int CellsCount;

    public WildChessStep()
    {
    }

    public WildChessStep(eStepDirection direction, int cellsCount)
    {
        Direction = direction;
        CellsCount = cellsCount;
    }
}
