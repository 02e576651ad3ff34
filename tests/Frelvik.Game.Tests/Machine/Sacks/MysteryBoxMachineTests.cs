/*
 * Checks that mystery boxes which can land on the reels also have a special value to pay. The
 * first test takes the fv_luckybox settings as they load; the second overwrites the box's odds and
 * pay row in freshly loaded settings and passes them to MachineValidator.Check. That check writes
 * to a recorder of its own, so messages from loading cannot be mistaken for its result.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Machines.Sacks;

/// <summary>The mystery-box machine as content, and the load check of a box that could land without a pay value.</summary>
[Collection(GameStatics.Name)]
public sealed class MysteryBoxMachineTests
{
    [Fact]
    public void Lucky_box_loads_clean_with_boxes_in_its_odds_and_a_special_value_in_its_pay_table()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_luckybox", log.Log).Settings;

        Assert.Empty(log.Errors);
        // Only the first five weights have to be positive; the sixth is left out of the test.
        Assert.Contains(settings.symbolOddsTable.table, r => r.symbol == OddsData.SYMBOLS.MYSTERY_BOX && r.odds.Take(5).All(w => w > 0));
        var row = Assert.Single(settings.payTableData.data, r => r.symbolIdentifier == OddsData.SYMBOLS.MYSTERY_BOX);
        Assert.Equal(PayTableValue.PayTableValueType.SPECIAL, row.valueType);
        Assert.False(settings.data.enableFlyingSack || settings.data.enableDiamondSack || settings.data.enablePremiumSack);
    }

    /// <summary>
    /// With weight 0 no box can land, so nothing is logged. With weight 2 the values 1, 2, 3 pass
    /// as SPECIAL, but are logged as BET_MULTIPLIER, and so is a SPECIAL row of zeros.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 1, 2, 3, 0 }, PayTableValue.PayTableValueType.SPECIAL, false)]
    [InlineData(2, new[] { 0, 0, 1, 2, 3, 0 }, PayTableValue.PayTableValueType.SPECIAL, false)]
    [InlineData(2, new[] { 0, 0, 0, 0, 0, 0 }, PayTableValue.PayTableValueType.SPECIAL, true)]
    [InlineData(2, new[] { 0, 0, 1, 2, 3, 0 }, PayTableValue.PayTableValueType.BET_MULTIPLIER, true)]
    public void Boxes_that_can_land_without_a_special_pay_value_are_logged(int weight, int[] pay, PayTableValue.PayTableValueType type, bool logged)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_luckybox", log.Log).Settings;
        // Assert.Single also guarantees that the edited row is the only one for the box, so no
        // second row can influence the check.
        var odds = Assert.Single(settings.symbolOddsTable.table, r => r.symbol == OddsData.SYMBOLS.MYSTERY_BOX);
        odds.odds = [weight, weight, weight, weight, weight, 0];
        var row = Assert.Single(settings.payTableData.data, r => r.symbolIdentifier == OddsData.SYMBOLS.MYSTERY_BOX);
        row.pay = pay;
        row.valueType = type;
        var recorder = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_luckybox", recorder.Log));

        Assert.Equal(logged, recorder.Errors.Any(e => e.Contains("mystery box would never pay", StringComparison.Ordinal)));
    }
}
