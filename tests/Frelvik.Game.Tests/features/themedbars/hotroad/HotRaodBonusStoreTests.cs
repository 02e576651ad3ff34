/*
 * Checks what the hot-road bar writes to the player preferences and what a newly made feature
 * reads back. A spin on the rig stores the values, and a second feature, opened for the same
 * machine or made for another tag, shows which of them are shared. The collected count has one key
 * for all hot-road machines, while the spin count and bet sums are kept under the machine's tag.
 */
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Players.Persistence;
using static Frelvik.Game.Tests.Features.ThemedBars.HotRoad.HotRoadRig;

namespace Frelvik.Game.Tests.Features.ThemedBars.HotRoad;

/// <summary>The hot-road bar's stored values: their keys and forms, what a reopened machine reads, and stored text that cannot be read.</summary>
[Collection(GameStatics.Name)]
public sealed class HotRaodBonusStoreTests
{
    [Fact]
    public void A_collected_scatter_stores_the_shared_count_and_the_machines_sums_and_a_reopened_machine_reads_them()
    {
        using var rig = new HotRoadRig();
        rig.Spin(NoScatter, bet: 2);
        rig.Spin(Scatters, THREE, bet: 3);

        // The count is stored as a string inside a JSON object; changing the key or the form would
        // lose the progress players have already saved.
        Assert.Equal("{\"currentCollected\":\"1\"}", PlayerPreferencesWriter.GetString("hotroadmachine"));
        Assert.Equal(2, PlayerPreferencesWriter.GetInt("cnt_spins", "fv_hotroadrig"));
        // (2 + 3) × 25 = 125, while totalBet below is the plain sum, 5.
        Assert.Equal(125, PlayerPreferencesWriter.GetLong("sum_coins_bets", "fv_hotroadrig"));
        Assert.Equal(5, PlayerPreferencesWriter.GetLong("totalBet", "fv_hotroadrig"));

        var reopened = rig.Open();
        // The names cross over: m_TotalBetsSum comes back from sum_coins_bets and m_BetSum from
        // totalBet.
        Assert.Equal((1, 2, 125L, 5L), (reopened.m_BarCurrentCollected, reopened.m_NumberOfSpins, reopened.m_TotalBetsSum, reopened.m_BetSum));
    }

    public static TheoryData<string, bool> Unreadable => new()
    {
        // stored text, whether the fault is logged
        { "not json", true },
        { "[1,2]", true },
        { "{\"currentCollected\":\"many\"}", false },
        { "{\"other\":\"3\"}", false },
        { "{\"currentCollected\":\"-4\"}", false },
    };

    /// <summary>
    /// Text that is not a JSON object is logged. An object whose count is missing, not a number or
    /// negative is read as 0 without a log entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_stored_count_that_cannot_be_read_starts_the_bar_empty(string text, bool logged)
    {
        using var rig = new HotRoadRig();
        rig.StoreCount(text);

        Assert.Equal(0, rig.Feature.m_BarCurrentCollected);
        Assert.Equal(logged, rig.Log.Errors.Any(e => e.Contains("hot-road bar", StringComparison.Ordinal)));
    }

    [Fact]
    public void Another_hot_road_machine_shares_the_count_but_not_the_bet_sums()
    {
        using var rig = new HotRoadRig();
        rig.Spin(Scatters, THREE, bet: 3);
        var other = rig.Calc.Settings;
        other.machineTag = "fv_otherroad";
        // The new tag leads to keys that hold nothing yet, so the spin count and bet sum start at
        // 0, while the shared count of 1 is found.
        var second = HotRaodBonusSideExperience.ForMachine(new Frelvik.Game.SpinEngine.Features.SideExperienceCreationContext(other, rig.Calc.Calculator, rig.Random, rig.Log.Log))!;

        Assert.Equal((1, 0, 0L), (second.m_BarCurrentCollected, second.m_NumberOfSpins, second.m_BetSum));
    }
}
