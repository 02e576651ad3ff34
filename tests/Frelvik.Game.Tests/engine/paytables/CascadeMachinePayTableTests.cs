/*
 * Loads a built-in cascade machine, takes away its pay data and checks that the regular and free
 * spins tables both fall back to the same cascading rows.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.PayTables;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class CascadeMachinePayTableTests
{
    [Fact]
    public void A_loaded_cascade_machine_without_pay_data_pays_from_the_cascading_3x5_table_in_and_out_of_free_spins()
    {
        using var log = new LogCapture();
        var machine = BuiltInMachines.Load("fv_gemcascade", log.Log).Settings;

        // The built-in machine brings its own pay data; without it the layout's cascading table applies.
        machine.payTableData = new PayTableData();

        var regular = new CascadingPayTable(machine, false, log.Log);
        var freeSpins = new CascadingPayTable(machine, true, log.Log);

        // Equal dumps let the win checks below use either table.
        Assert.Equal(regular.ToString(), freeSpins.ToString());
        // Five symbols at bet 10: 800 * 10. NORMAL_8 below gives 40 * 10 for five and 3 * 10 for
        // three.
        Assert.Equal(8_000, regular.getBetMultiplierWin(NORMAL_1, 10, 4));
        Assert.Equal(400, freeSpins.getBetMultiplierWin(NORMAL_8, 10, 4));
        Assert.Equal(30, regular.getBetMultiplierWin(NORMAL_8, 10, 2));
        Assert.Empty(log.Errors);
    }
}
