/*
 * Checks the lookup from a machine's table type to its row count, column count and reel lengths.
 * One test resolves each listed layout through MachineSettings and compares the numbers; the other
 * compares the lookup table's keys with the enum and then tries a value outside it.
 */
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class MachineTableDimensionsTests
{
    /// <summary>
    /// The numbers can't be derived from a layout's name: TABLE_6X5 has 6 rows and 5 columns, but
    /// TABLE_6X4 has 4 rows and 6 columns, and TABLE_3X3_CLASSIC_NIMBREL reports 4 rows over reels
    /// of length 3.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, 3, 5, "3 3 3 3 3")]
    [InlineData(MachineTableType.TABLE_4X5, 4, 5, "4 4 4 4 4")]
    [InlineData(MachineTableType.TABLE_3X3, 3, 3, "3 3 3")]
    [InlineData(MachineTableType.TABLE_1X3, 1, 3, "1 1 1")]
    [InlineData(MachineTableType.TABLE_4X4X4X3X2, 4, 5, "4 4 4 3 2")]
    [InlineData(MachineTableType.TABLE_3X4X4X4X3, 4, 5, "3 4 4 4 3")]
    [InlineData(MachineTableType.TABLE_6X6, 6, 6, "6 6 6 6 6 6")]
    [InlineData(MachineTableType.TABLE_3X3_CLASSIC_NIMBREL, 4, 3, "3 3 3")]
    [InlineData(MachineTableType.TABLE_6X4, 4, 6, "4 4 4 4 4 4")]
    [InlineData(MachineTableType.TABLE_6X5, 6, 5, "6 6 6 6 6")]
    [InlineData(MachineTableType.TABLE_5X5, 5, 5, "5 5 5 5 5")]
    [InlineData(MachineTableType.TABLE_5X6, 5, 6, "5 5 5 5 5 5")]
    [InlineData(MachineTableType.TABLE_2X4X4X4X2, 4, 5, "2 4 4 4 2")]
    [InlineData(MachineTableType.TABLE_3X3X3X7X7X7, 7, 6, "3 3 3 7 7 7")]
    public void Every_layout_has_its_rows_columns_and_reel_lengths(MachineTableType type, int rows, int columns, string reels)
    {
        var settings = new MachineSettings { data = { machineTableType = type } };

        var dimensions = settings.GetMachineTableDimensions(new EngineLog());

        Assert.Equal((rows, columns, reels), (dimensions.numOfRows, dimensions.numOfColumns, string.Join(" ", dimensions.reelLengths)));
        Assert.Same(dimensions, settings.MACHINE_TABLE_DIMENSIONS);
        // A second settings object gets the very same reel lengths object, so changing it in place
        // for one machine would change it for others with that layout.
        Assert.Same(dimensions.reelLengths, new MachineSettings { data = { machineTableType = type } }.GetMachineTableDimensions(new EngineLog()).reelLengths);
    }

    [Fact]
    public void The_table_covers_every_layout_and_a_value_outside_it_falls_back_with_an_error()
    {
        using var log = new LogCapture();

        Assert.Equal(Enum.GetValues<MachineTableType>(), MachineTableDimensionsTable.tableTypesDictionary.Keys.Order());
        // 99 is cast past the enum's values to force the fallback, which has five columns and logs
        // one error with the machine tag.
        var outside = new MachineSettings { machineTag = "fv_x", data = { machineTableType = (MachineTableType)99 } };
        Assert.Equal(5, outside.GetMachineTableDimensions(log.Log).numOfColumns);
        Assert.Contains("fv_x", Assert.Single(log.Errors));
    }
}
