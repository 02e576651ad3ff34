namespace Frelvik.Game.Presentation.Lines;

public partial class LineAnimator
{
    /// <summary>A cell framed in one all-lines display: <paramref name="row"/> holds the reel index, <paramref name="col"/> the row.</summary>
    public readonly record struct ReelSymbolLocation(int row, int col);
}
