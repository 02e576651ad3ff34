namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>
/// The reel layouts: one entry per <see cref="MachineTableType"/>, built once for the program.
/// Rows equal the longest reel everywhere but TABLE_3X3_CLASSIC_NIMBREL (4 rows over reels of 3).
/// </summary>
public static class MachineTableDimensionsTable
{
    private static readonly Dictionary<MachineTableType, MachineTableDimensions> Table = new()
    {
        [MachineTableType.TABLE_3X5] = Layout(3, 5, 3, 3, 3, 3, 3),
        [MachineTableType.TABLE_4X5] = Layout(4, 5, 4, 4, 4, 4, 4),
        [MachineTableType.TABLE_3X3] = Layout(3, 3, 3, 3, 3),
        [MachineTableType.TABLE_1X3] = Layout(1, 3, 1, 1, 1),
        [MachineTableType.TABLE_4X4X4X3X2] = Layout(4, 5, 4, 4, 4, 3, 2),
        [MachineTableType.TABLE_3X4X4X4X3] = Layout(4, 5, 3, 4, 4, 4, 3),
        [MachineTableType.TABLE_6X6] = Layout(6, 6, 6, 6, 6, 6, 6, 6),
        [MachineTableType.TABLE_3X3_CLASSIC_NIMBREL] = Layout(4, 3, 3, 3, 3),
        [MachineTableType.TABLE_6X4] = Layout(4, 6, 4, 4, 4, 4, 4, 4),
        [MachineTableType.TABLE_6X5] = Layout(6, 5, 6, 6, 6, 6, 6),
        [MachineTableType.TABLE_5X5] = Layout(5, 5, 5, 5, 5, 5, 5),
        [MachineTableType.TABLE_5X6] = Layout(5, 6, 5, 5, 5, 5, 5, 5),
        [MachineTableType.TABLE_2X4X4X4X2] = Layout(4, 5, 2, 4, 4, 4, 2),
        [MachineTableType.TABLE_3X3X3X7X7X7] = Layout(7, 6, 3, 3, 3, 7, 7, 7),
    };

    /// <summary>The shared table, read-only.</summary>
    public static IReadOnlyDictionary<MachineTableType, MachineTableDimensions> tableTypesDictionary => Table;

    /// <summary>The dimensions of <paramref name="type"/>; null for a value outside the enumeration (a content error).</summary>
    public static MachineTableDimensions? Get(MachineTableType type) => Table.GetValueOrDefault(type);

    private static MachineTableDimensions Layout(int rows, int columns, params int[] reelLengths) =>
        new(rows, columns, Array.AsReadOnly(reelLengths));
}
