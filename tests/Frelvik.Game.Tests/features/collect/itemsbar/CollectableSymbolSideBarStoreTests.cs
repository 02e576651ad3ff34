/*
 * Checks how the collecting feature keeps its set and stake sum between openings of a machine.
 * Tests either play spins, which write to the rig's store, or write text there themselves, and
 * then call Open to get a second feature that reads the same store. Comparing that feature with
 * the stored text and the reports shows what survives, what is reset and what is logged. The last
 * test goes through ForMachine instead, where a machine with an unusable set gets no feature.
 */
using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Collect.ItemsBar;

/// <summary>
/// The items bar's stored set: its keys and text, what a machine opened again reads back, stored
/// text that cannot be read, and machines whose set cannot be played.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CollectableSymbolSideBarStoreTests
{
    private static readonly string[] N1Line = ["N1 N1 N1 N5 N6", "N6 N7 N8 N6 N7", "N7 N8 N5 N7 N8"];

    private static readonly string[] NoN1 = ["N2 N5 N6 N7 N8", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    private static string Collected(CollectableSymbolSideBarSideExperience feature) =>
        string.Join(",", feature.m_CollectableItems.Where(i => i.IsCollected).Select(i => i.Name));

    [Fact]
    public void Each_spin_stores_the_set_and_stake_sum_under_the_machines_keys_and_a_reopened_machine_reads_them_back()
    {
        using var rig = new ItemsBarRig();
        // Draw 2 on the N1 line collects ruby. The second spin collects nothing but brings the
        // stored sum to 25 + 75 = 100.
        rig.Spin(rig.Calc.Grid(N1Line), 2, stake: 25);
        rig.Spin(rig.Calc.Grid(NoN1), 0, stake: 75);

        // Items that are not collected are written too, as false, in the set's order.
        Assert.Equal("{\"coin\":false,\"crown\":false,\"ruby\":true}", rig.Stored("CollectionState"));
        Assert.Equal("100", rig.Stored("SpentTotalBetSum"));
        // The full key joins the feature's name, the machine's tag, the field's name and the user
        // identifier, which keeps the sets of different machines and players apart. Changing any
        // of these parts would make sets already stored unreadable.
        Assert.True(rig.Store.HasKey("CollectableSymbolSideBarSideExperience_fv_itemsrigCollectionState" + Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.userIdentifier));

        var reopened = rig.Open();
        Assert.Equal("ruby", Collected(reopened));
        Assert.Equal(100, reopened.m_SpentTotalBetSum);
        var initial = new ResultSet(rig.Calc.Settings.data.heightConfiguration, rig.Calc.Settings.GetMachineTableDimensions(new EngineLog()), new EngineLog());
        reopened.addSideExperienceInitialData(initial);
        var record = initial.GetSideExperiencesResultData().OfType<CollectableSymbolSideBarSideExperienceResultData>().Single();
        // The initial record holds the feature's own list, so it shows the restored items, and its
        // win amount is 0 because no spin has been played.
        Assert.Same(reopened.m_CollectableItems, record.CollectableItems);
        Assert.Equal(0, record.WinAmount);
        Assert.Equal(0, rig.Reports);
    }

    [Fact]
    public void A_machine_left_on_a_full_set_empties_it_when_it_opens_again_and_reports_it_once()
    {
        using var rig = new ItemsBarRig();
        rig.Spin(rig.Calc.Grid(N1Line), 0, stake: 20);
        rig.Spin(rig.Calc.Grid(N1Line), 1, stake: 20);
        // The completing spin pays 0.5 × (20 + 20 + 20) = 30, and the full set is left in the
        // store.
        Assert.Equal(30, rig.Spin(rig.Calc.Grid(N1Line), 2, stake: 20));

        var reopened = rig.Open();
        Assert.Equal("", Collected(reopened));
        Assert.Equal(0, reopened.m_SpentTotalBetSum);
        Assert.Equal(1, rig.Reports);
        // The amount reported on opening is still the 30 that the finished set paid, although the
        // stake sum is 0 by now.
        Assert.Equal("30", rig.Analytics.Last(CollectableSymbolSideBarSideExperience.COLLECTED_EVENT)["win_amount"]);
        // The emptied set is written back during opening. Without that, the next Open would find a
        // full set again and report it twice.
        Assert.Equal("{\"coin\":false,\"crown\":false,\"ruby\":false}", rig.Stored("CollectionState"));

        rig.Open();
        Assert.Equal(1, rig.Reports);
    }

    /// <summary>
    /// In the first case "TRUE" counts in any letter case, "yes" counts as false and the unknown
    /// name is ignored. In the second, the missing coin is not collected and -5 becomes 0. The
    /// third is broken JSON with a sum that is no number. The fourth is valid JSON but not an
    /// object, so the set is empty and logged while the sum of 7 is still read.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":\"TRUE\",\"crown\":\"yes\",\"gone\":true,\"ruby\":false}", "40", "coin", 40L, false)]
    [InlineData("{\"crown\":true,\"ruby\":\"False\"}", "-5", "crown", 0L, false)]
    [InlineData("{\"coin\":true", "12abc", "", 0L, true)]
    [InlineData("[true, true, true]", "7", "", 7L, true)]
    public void Stored_text_is_read_field_by_field_and_text_that_cannot_be_read_starts_an_empty_set(string state, string sum, string collected, long expectedSum, bool logged)
    {
        using var rig = new ItemsBarRig();
        rig.Write("CollectionState", state);
        rig.Write("SpentTotalBetSum", sum);
        var feature = rig.Open();

        Assert.Equal(collected, Collected(feature));
        Assert.Equal(expectedSum, feature.m_SpentTotalBetSum);
        // Looks for errors that name the set's key, so the two unusable sums are checked by their
        // value alone.
        Assert.Equal(logged, rig.Log.Errors.Any(e => e.Contains("CollectionState", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last value is the reason expected in the log, or null where the set must be created.
    /// Empty names do not count as items, so a list of two of them is treated like an empty one.
    /// </summary>
    public static TheoryData<string, string[], string, string?> Machines => new()
    {
        { "no items", [], "NORMAL_1", "the items bar lists no items" },
        { "only empty names", ["", ""], "NORMAL_1", "the items bar lists no items" },
        { "a symbol the machine lacks", ["coin"], "NORMAL_42", "no symbol of the machine is the collectable symbol \"NORMAL_42\"" },
        { "no symbol", ["coin"], "", "no symbol of the machine is the collectable symbol \"\"" },
        { "a playable set", ["coin", "crown"], "NORMAL_1", null },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_set_without_items_or_without_its_symbol_is_logged_at_load_and_not_created(string @case, string[] items, string symbol, string? why)
    {
        using var rig = new ItemsBarRig(s =>
        {
            var bar = s.data.sideExperiencesConfiguration.collectableSymbolSideBarSideExperienceConfiguration;
            bar.collectableItemsNames = items;
            bar.collectableSymbolName = symbol;
        });
        // A recorder of its own keeps lines logged while the rig was being built out of the
        // comparison below.
        var log = new LogRecorder();
        var made = CollectableSymbolSideBarSideExperience.ForMachine(new SideExperienceCreationContext(rig.Calc.Settings, rig.Calc.Calculator, rig.Random, log.Log));

        Assert.True((made is null) == (why is not null), @case);
        // Compares the whole list, so a refused machine logs exactly this one line and a playable
        // one logs none.
        Assert.Equal(why is null ? [] : [$"fv_itemsrig: {why}; the items bar is not created"], log.Errors);
    }
}
