/*
 * Runs the medusa trail through MedusaRig, which keeps the position, the trail and the chest in a
 * memory store and answers random draws from a queue. Most tests save a trail, play a spin or open
 * the machine, then compare the feature's state, the grid's records and the stored values. The
 * order of queued draws matters: on a paid spin the chest's draw comes first and the tile's own
 * draws follow, and an empty queue answers the lower bound. The rig installs its store in a static
 * writer, so these tests share a collection and do not run in parallel with each other.
 */
using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Tests.Features.BoardGames.Medusa;

/// <summary>The medusa trail's spin: petrification, the step and its tile, the chest, free spins and the stored trail.</summary>
[Collection(GameStatics.Name)]
public sealed class MedusaSideExperienceTests
{
    /// <summary>
    /// Each row holds the grid before the spin, the grid after it and the number of cells turned.
    /// In the last row the medusas at reels 0 and 2 have seven neighbours counted separately but
    /// share the one on reel 1, which leaves 6.
    /// </summary>
    public static TheoryData<string, string, int> Petrifications => new()
    {
        // A medusa in a corner turns only the two neighbours inside the grid.
        { "N1 N5 N6 N7 N5|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", "N1 W N6 N7 N5|W N7 N5 N6 N7|N7 N5 N6 N7 N5", 2 },
        // In the middle all four; a scatter, bonus, jackpot or wild beside it stays.
        { "N5 N6 N7 N5 N6|N6 N7 N1 N6 N7|N7 N5 N6 N7 N5", "N5 N6 W N5 N6|N6 W N1 W N7|N7 N5 W N7 N5", 4 },
        { "N5 N6 S N5 N6|N6 B N1 J N7|N7 N5 W N7 N5", "N5 N6 S N5 N6|N6 B N1 J N7|N7 N5 W N7 N5", 0 },
        // Two medusas side by side both stay and both turn their other neighbours.
        { "N5 N6 N7 N5 N6|N6 N1 N1 N6 N7|N7 N5 N6 N7 N5", "N5 W W N5 N6|W N1 N1 W N7|N7 W W N7 N5", 6 },
        // A cell between two medusas turns once.
        { "N5 N6 N7 N5 N6|N1 N6 N1 N6 N7|N7 N5 N6 N7 N5", "W N6 W N5 N6|N1 W N1 W N7|W N5 W N7 N5", 6 },
    };

    [Theory]
    [MemberData(nameof(Petrifications))]
    public void Medusas_turn_their_neighbours_into_wilds_that_remember_their_symbol(string rows, string after, int petrified)
    {
        using var rig = new MedusaRig();
        // The spin steps onto tile 2 of an empty trail, so only the medusas in the given rows
        // change the grid.
        rig.Save(1, MedusaRig.Trail());

        var grid = rig.Spin(rows);

        Assert.Equal(after, MedusaRig.Text(grid));
        var cells = MedusaRig.Cells(grid);
        Assert.Equal(petrified, cells.Count(c => !c.isMedusa));
        // A turned cell has to remember what it was before, so a wild as its original symbol would
        // mean the record was written too late.
        Assert.All(cells.Where(c => !c.isMedusa), c => Assert.NotEqual((int)OddsData.SYMBOLS.WILD, c.originalSymbolIdentifier));
        // A medusa carries a record of its own even when it turns nothing, as in the row where
        // special symbols surround it.
        Assert.Equal(rows.Split(' ', '|').Count(t => t == "N1"), cells.Count(c => c.isMedusa));
        Assert.All(cells.Where(c => c.isMedusa), c => Assert.Equal((0, "NORMAL_1"), (c.originalSymbolIdentifier, c.originalItemIdentifier)));
    }

    /// <summary>
    /// Draw 0 takes 4 percent and draw 1 takes 8, with fractions cut: 25 gives 1 or 2, and
    /// 1,000,000 at 8 percent gives 80,000.
    /// </summary>
    [Theory]
    [InlineData(0, 25L, 1L)]
    [InlineData(1, 25L, 2L)]
    [InlineData(0, 10L, 0L)]    // 0.4 and 0.8 are cut to 0
    [InlineData(1, 10L, 0L)]
    [InlineData(1, 1_000_000L, 80_000L)]
    public void A_paid_spin_puts_four_or_eight_percent_of_its_total_bet_into_the_chest(int draw, long totalBet, long grown)
    {
        using var rig = new MedusaRig(draws: [draw]);
        rig.Save(1, MedusaRig.Trail(), chest: 7);
        rig.Open(out var feature);

        feature.CalculatePendingLastChestReward(totalBet);

        Assert.Equal(7 + grown, feature.pendingLastChestValueToSave);
        // The grown chest is in the store as soon as it is calculated, before any spin has
        // finished.
        Assert.Equal((7 + grown).ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Stored(MedusaSideExperience.LAST_CHEST_REWARD));
        // The chest's draw is the only one asked for, so opening a machine with a valid saved
        // trail draws nothing.
        Assert.Equal((0, 2), Assert.Single(rig.Random.Asked));
    }

    [Fact]
    public void The_fiftieth_paid_spin_pays_the_chest_with_its_own_share_and_starts_a_new_trail_on_tile_0()
    {
        using var rig = new MedusaRig();
        rig.Save(0, MedusaRig.Trail(), chest: 0);
        rig.Open(out _);

        // Spins 1 to 49 land on the tiles of the same number. The trail is empty, so none of them
        // pays, and each total bet of 25 adds 1 coin to the chest.
        for (var spin = 1; spin < MedusaSideExperience.TRAIL_LENGTH; spin++)
        {
            var grid = rig.Spin(bet: 1);
            Assert.Equal((spin, false, 0L), (MedusaRig.Record(grid)!.playerPosition, MedusaRig.Record(grid)!.isLastTile, rig.Feature.getReward()));
        }

        // Every chest draw answered 0: 49 spins of 1 coin each, and the 50th adds its own.
        Assert.Equal("49", rig.Stored(MedusaSideExperience.LAST_CHEST_REWARD));
        // The step past tile 49 wraps to tile 0. The spin's own coin goes in before the chest is
        // paid, hence 49 + 1 = 50.
        var last = rig.Spin(bet: 1);

        var record = MedusaRig.Record(last)!;
        Assert.Equal((0, true, 50L), (record.playerPosition, record.isLastTile, record.pendingReward));
        Assert.Equal(50, rig.Feature.getReward());
        // The record already refers to the new trail, the same array the feature goes on with, not
        // to the one just completed.
        Assert.Same(rig.Feature.rewardsArray, record.rewardsArray);
        Assert.Equal(("0", 0), (rig.Stored(MedusaSideExperience.LAST_CHEST_REWARD), rig.StoredPosition()));
        Assert.Equal(MedusaSideExperience.TrailText(record.rewardsArray), rig.Stored(MedusaSideExperience.REWARDS_DICTIONARY));
        Assert.Equal("50", rig.Analytics.Last(MedusaSideExperience.BAR_COMPLETED)["win_amount"]);

        // The rig does not reset the feature between spins, so a reward of 0 here shows that each
        // spin works out its reward afresh.
        var next = rig.Spin(bet: 1);
        Assert.Equal((1, 0L), (MedusaRig.Record(next)!.playerPosition, rig.Feature.getReward()));
    }

    /// <summary>
    /// A multiplier pays only what it adds to the win the spin already has: times 40 on 1,000 gives
    /// 39 * 1,000 = 39,000, and times 2 gives 1,000.
    /// </summary>
    public static TheoryData<int, long, long, long> Tiles => new()
    {
        // code, the spin's win, the feature's reward, free spins
        { MedusaSideExperience.MULTIPLIER_2, 1_000, 1_000, 0 },
        { MedusaSideExperience.MULTIPLIER_40, 1_000, 39_000, 0 },
        { 8, 0, 0, 0 },    // a multiplier on a spin without wins pays nothing more
        { MedusaSideExperience.FREE_SPINS_5, 0, 0, 5 },
        { MedusaSideExperience.FREE_SPINS_10, 0, 0, 10 },
        { MedusaSideExperience.FREE_SPINS_15, 1_000, 0, 15 },
        { MedusaSideExperience.NONE, 1_000, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void The_tile_reached_pays_in_the_same_spin(int code, long win, long reward, long freeSpins)
    {
        using var rig = new MedusaRig();
        // The spin steps from tile 4 to tile 5, the one holding the code under test. The win given
        // to the spin replaces the calculator's, so the multiplier has a known base.
        rig.Save(4, MedusaRig.Trail((5, code)));

        var grid = rig.Spin(winAmount: win);

        Assert.Equal((reward, (int)freeSpins), (rig.Feature.getReward(), rig.Feature.GetAdditionalFreeSpins()));
        Assert.Equal(reward, MedusaRig.Record(grid)!.pendingReward);
        Assert.Equal(freeSpins > 0, rig.Feature.shouldRewardScatter(grid));
        Assert.Equal(5, rig.StoredPosition());
    }

    [Theory]
    [InlineData(1, 1, 7L)]      // r = 1: the first share, 0.3 of 25 cut to 7
    [InlineData(1, 4, 30L)]
    [InlineData(4, 4, 15L)]     // 1 + 2 < 4 <= 6: 0.15
    [InlineData(15, 1, 1L)]     // r = 15: the last share, 0.05 of 25 cut to 1
    public void A_coin_sack_pays_its_drawn_share_of_the_total_bet(int draw, long bet, long reward)
    {
        // The leading 0 is used up by the chest's draw; the sack's draw is the second, which is
        // why its range is looked up at index 1.
        using var rig = new MedusaRig(draws: [0, draw]);
        rig.Save(0, MedusaRig.Trail((1, MedusaSideExperience.COIN_SACK)));

        // The total bet is 25 times the line bet, so a bet of 4 makes 100 and the first share,
        // 0.3, pays 30.
        var grid = rig.Spin(bet: bet);

        Assert.Equal(reward, rig.Feature.getReward());
        Assert.Equal(reward, MedusaRig.Record(grid)!.pendingReward);
        Assert.Equal((1, 16), rig.Random.Asked[1]);
    }

    [Fact]
    public void A_free_spins_tile_on_a_scatter_spin_adds_its_spins_to_the_scatter_win_once()
    {
        using var rig = new MedusaRig();
        rig.Save(0, MedusaRig.Trail((1, MedusaSideExperience.FREE_SPINS_5)));

        rig.Spin("S N6 N7 N5 S|N6 N7 N5 N6 N7|N7 N5 S N7 N5");

        var scatter = Assert.Single(rig.LastResult!.specialWins, w => w.symbolType == OddsData.SYMBOLS.SCATTER);
        // The three scatters bring 10 free spins and the tile adds 5 to the scatter win. The
        // result's own count stays at 10, so the tile's spins are not counted in both places.
        Assert.Equal(15, scatter.winAmount);
        Assert.Equal(10, rig.LastResult.freeSpins);
        Assert.Equal(5, rig.Feature.GetAdditionalFreeSpins());
    }

    [Fact]
    public void Extra_medusas_land_on_the_drawn_cells_of_the_first_two_rows_and_four_reels_and_petrify()
    {
        // Three medusas: rows 0, 1, 0 and reels 3, 0, 3 (the same cell twice).
        using var rig = new MedusaRig(draws: [0, 3, 0, 1, 0, 3, 0, 3]);
        rig.Save(0, MedusaRig.Trail((1, MedusaSideExperience.EXTRA_MEDUSAS)));

        var grid = rig.Spin("N5 N6 S N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5");

        // The repeated cell leaves two medusas, at row 0 reel 3 and row 1 reel 0. The scatter
        // beside the first stays, and the five other neighbours turn wild.
        Assert.Equal("W N6 S N1 W|N1 W N5 W N7|W N5 N6 N7 N5", MedusaRig.Text(grid));
    }

    [Fact]
    public void Free_spins_neither_move_the_trail_nor_grow_the_chest_yet_medusas_petrify()
    {
        // The queued ones would show a wrong chest draw clearly: 8 percent of a total bet of 2,500
        // would add 200 coins.
        using var rig = new MedusaRig(draws: [1, 1, 1]);
        // The next tile would multiply the win of 500 by 40, so a step taken by mistake would show
        // in the reward too.
        rig.Save(3, MedusaRig.Trail((4, MedusaSideExperience.MULTIPLIER_40)), chest: 20);
        rig.Open(out _);

        var grid = rig.Spin("N1 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5", bet: 100, freeSpin: true, winAmount: 500);

        Assert.Null(MedusaRig.Record(grid));
        Assert.Equal("N1 W N7 N5 N6|W N7 N5 N6 N7|N7 N5 N6 N7 N5", MedusaRig.Text(grid));
        Assert.Equal((3, 20L, 0L), (rig.Feature.positionInTrail, rig.Feature.pendingLastChestValueToSave, rig.Feature.getReward()));
        Assert.Equal((3, "20"), (rig.StoredPosition(), rig.Stored(MedusaSideExperience.LAST_CHEST_REWARD)));
    }

    [Fact]
    public void The_first_opening_lays_extra_medusas_and_a_forty_times_tile_over_the_saved_trail()
    {
        // The trail's 49 draws answer r = 1 (empty tiles); then tile 7 and tile 15.
        using var rig = new MedusaRig(draws: [.. Enumerable.Repeat(1, 49), 7, 15]);

        var opening = rig.Open(out var feature);

        Assert.Equal(MedusaSideExperience.EXTRA_MEDUSAS, feature.rewardsArray[7]);
        Assert.Equal(MedusaSideExperience.MULTIPLIER_40, feature.rewardsArray[15]);
        // The two special tiles exist only in the trail in memory; the stored text checked next
        // still has both as empty.
        Assert.Equal(2, feature.rewardsArray.Count(c => c != 0));
        Assert.Equal(string.Join(',', Enumerable.Repeat("0", 50)), rig.Stored(MedusaSideExperience.REWARDS_DICTIONARY));
        Assert.Equal(0, rig.StoredPosition());
        Assert.Equal(0, feature.pendingLastChestValueToSave);
        Assert.Contains((3, 10), rig.Random.Asked);
        Assert.Contains((11, 20), rig.Random.Asked);
        var record = Assert.Single(opening.sideExperiencesResultData.OfType<MedusaSideExperienceResultData>());
        Assert.Equal(0, record.playerPosition);
        Assert.Same(feature.rewardsArray, record.rewardsArray);
    }

    [Fact]
    public void A_reopened_machine_goes_on_from_the_saved_tile_of_the_saved_trail_with_the_saved_chest()
    {
        using var rig = new MedusaRig();
        var trail = MedusaRig.Trail((10, 6), (11, 1), (49, 10));
        // The chest is larger than an int can hold, so it must be stored as text and read back as
        // a long.
        rig.Save(10, trail, chest: 123_456_789_012);

        rig.Open(out var feature);

        Assert.Equal((10, 123_456_789_012L), (feature.positionInTrail, feature.pendingLastChestValueToSave));
        Assert.Equal(trail, MedusaSideExperience.TrailText(feature.rewardsArray));
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the others. The texts with a bad code still have 50
    /// pieces, so the count cannot be what rejects them; 10 is the highest code and 49 the last
    /// position. A null trail leaves its key unwritten, and a position other than 0 then has
    /// nothing to refer to.
    /// </summary>
    public static TheoryData<string, int?, string?> BadStores => new()
    {
        { "49 codes", 3, string.Join(',', Enumerable.Repeat("0", 49)) },
        { "51 codes", 3, string.Join(',', Enumerable.Repeat("0", 51)) },
        { "a piece not a number", 3, "0,x" + string.Concat(Enumerable.Repeat(",0", 48)) },
        { "a code above 10", 3, "0,11" + string.Concat(Enumerable.Repeat(",0", 48)) },
        { "a negative code", 3, "0,-1" + string.Concat(Enumerable.Repeat(",0", 48)) },
        { "spaces", 3, string.Join(", ", Enumerable.Repeat("0", 50)) },
        { "a reward on tile 0", 3, "6" + string.Concat(Enumerable.Repeat(",0", 49)) },
        { "the position past the trail", 50, MedusaRig.Trail() },
        { "a negative position", -1, MedusaRig.Trail() },
        { "the position without a trail", 3, null },
    };

    [Theory]
    [MemberData(nameof(BadStores))]
    public void A_stored_trail_that_cannot_be_played_is_logged_and_replaced_by_a_new_one_keeping_the_chest(string fault, int? position, string? trail)
    {
        // 49 draws fill the replacement trail with empty tiles, and the last two place the extra
        // medusas and the times-40 tile, as on a first opening.
        using var rig = new MedusaRig(draws: [.. Enumerable.Repeat(1, 49), 4, 12]);
        // Written key by key, because Save would always store a trail.
        PlayerPreferencesWriter.SetInt(MedusaSideExperience.POSITION_IN_TRAIL, position ?? 0);
        if (trail is not null)
        {
            PlayerPreferencesWriter.SetString(MedusaSideExperience.REWARDS_DICTIONARY, trail);
        }

        PlayerPreferencesWriter.SetString(MedusaSideExperience.LAST_CHEST_REWARD, "77");

        rig.Open(out var feature);

        // True with a message is used so that a failure names the faulty row.
        Assert.True(rig.Log.Errors.Count == 1, fault);
        Assert.Equal((0, 77L), (feature.positionInTrail, feature.pendingLastChestValueToSave));
        Assert.Equal((MedusaSideExperience.EXTRA_MEDUSAS, MedusaSideExperience.MULTIPLIER_40), (feature.rewardsArray[4], feature.rewardsArray[12]));
        Assert.Equal(0, rig.StoredPosition());
        // The replacement must itself pass the parser, or the next opening would throw it away
        // again.
        Assert.NotNull(MedusaSideExperience.ParseTrail(rig.Stored(MedusaSideExperience.REWARDS_DICTIONARY)));
    }

    /// <summary>
    /// A negative amount parses as a number but is refused like text, and the chest starts at 0.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("-5")]
    public void An_unreadable_chest_opens_empty(string stored)
    {
        using var rig = new MedusaRig();
        rig.Save(2, MedusaRig.Trail());
        PlayerPreferencesWriter.SetString(MedusaSideExperience.LAST_CHEST_REWARD, stored);

        rig.Open(out var feature);

        Assert.Equal(0, feature.pendingLastChestValueToSave);
    }

    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, true)]
    [InlineData(MachineTableType.TABLE_4X4X4X3X2, true)]
    [InlineData(MachineTableType.TABLE_3X3, false)]    // three reels: extra medusas could fall off the grid
    [InlineData(MachineTableType.TABLE_1X3, false)]
    public void A_grid_smaller_than_four_reels_by_two_rows_goes_without_the_trail(MachineTableType layout, bool made)
    {
        using var rig = new MedusaRig(layout);
        var log = new Frelvik.Game.Tests.SpinEngine.LogRecorder();

        // The rig's settings switch the medusa feature on, so a null result comes from the grid's
        // size. The refusal is also logged, as exactly one error.
        var feature = MedusaSideExperience.ForMachine(new SideExperienceCreationContext(rig.Calc.Settings, rig.Calc.Calculator, rig.Random, log.Log));

        Assert.Equal(made, feature is not null);
        Assert.Equal(made ? 0 : 1, log.Errors.Count);
    }
}
