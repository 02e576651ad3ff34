namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>
/// Rows, columns and the visible length of each reel of one reel layout. The reel lengths are
/// shared by every machine of the layout and read-only.
/// </summary>
public sealed class MachineTableDimensions
{
    public MachineTableDimensions(int numOfRows, int numOfColumns, IReadOnlyList<int> reelLengths)
    {
        this.numOfRows = numOfRows;
        this.numOfColumns = numOfColumns;
        this.reelLengths = reelLengths;
    }

    public int numOfRows { get; }

    public int numOfColumns { get; }

    /// <summary>Visible length of each reel, leftmost reel first.</summary>
    public IReadOnlyList<int> reelLengths { get; }
}
