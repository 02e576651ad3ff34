using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Features.BoardGames.GoldenReels.GoldenReelsSideExperience;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.BoardGames.GoldenReels;

/// <summary>
/// The golden game on the calculator rig's 5 × 3 grid ("B" is the bonus trigger) and on the fixed
/// golden strips. Stop offsets come from a scripted source (0 once the script runs out). At offset
/// 0 line 0 reads wild, wild, 2, 1, wild: a run of three twos, 2 × the line base, the only win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GoldenReelsSideExperienceTests
{
    private static (GoldenReelsSideExperience Feature, ResultSet Grid) Play(string rows, long totalBet, params int[] offsets)
    {
        var calc = new CalcRig();
        var feature = new GoldenReelsSideExperience(new ScriptedRandom(ints: offsets));
        var grid = calc.Grid(rows.Split('|'));
        feature.ModifyResultSetAfterCalculation(grid, totalBet, false, 0, totalBet, totalBet);
        return (feature, grid);
    }

    private static IEnumerable<GoldenReelsSymbolData> Records(ResultSet grid) =>
        grid.actualSymbols.SelectMany(reel => reel).SelectMany(cell => cell!.sideExperiences.OfType<GoldenReelsSymbolData>());

    public static TheoryData<string, int> Triggers => new()
    {
        { "B N1 N2 N3 B|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", 0 },
        // Three anywhere in the window, off every line of the machine.
        { "B N1 N2 N3 N4|N1 N2 B N4 N5|N1 N2 N3 N4 B", 11 },
        { "B N1 B N3 B|N1 N2 N3 N4 B|N1 N2 N3 N4 N5", 13 },
        { "B B B B B|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", 15 },
        // Scatters and wilds are no trigger.
        { "S S S W W|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", 0 },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Three_or_more_bonus_symbols_play_two_spins_per_trigger_plus_five(string rows, int spins)
    {
        var (feature, grid) = Play(rows, 2500);

        var data = grid.sideExperiencesResultData.OfType<GoldenReelsResultData>().SingleOrDefault();
        if (spins == 0)
        {
            Assert.Null(data);
            Assert.Empty(Records(grid));
            Assert.Equal(0, feature.getReward());
            return;
        }

        Assert.NotNull(data);
        Assert.Equal(spins, data.spinEvents.Count);
        Assert.Equal((spins - 5) / 2, Records(grid).Count());
        // Every spin at offset 0 pays its line of twos, 2 × 100.
        Assert.All(data.spinEvents, spin => Assert.Equal(200, spin.win));
        Assert.Equal(spins * 200L, data.win);
        Assert.Equal(data.win, feature.getReward());
        Assert.True(feature.canCompleteExperience());
    }

    [Theory]
    [InlineData(2500, 2200)]
    [InlineData(2524, 2200)]
    [InlineData(25, 22)]
    // Below 25 the line base is 0: the game is played and recorded but pays nothing.
    [InlineData(24, 0)]
    public void The_line_base_is_the_total_bet_over_25_truncated(long totalBet, long total)
    {
        var (feature, grid) = Play("B B B N1 N2|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", totalBet);

        var data = Assert.Single(grid.sideExperiencesResultData.OfType<GoldenReelsResultData>());
        Assert.Equal(11, data.spinEvents.Count);
        Assert.Equal(total, data.win);
        Assert.Equal(total, feature.getReward());
        Assert.Equal(total > 0, feature.canCompleteExperience());
        feature.Reset();
        Assert.Equal(0, feature.getReward());
        Assert.False(feature.canCompleteExperience());
    }

    [Fact]
    public void Every_golden_spin_draws_each_reels_stop_in_zero_to_eleven_and_plays_them()
    {
        var random = new ScriptedRandom(ints: [8, 4, 3, 0, 0]);
        var events = GoldenReelsSideExperience.Play(2, 100, random);

        Assert.Equal(10, random.IntDraws.Count);
        Assert.All(random.IntDraws, d => Assert.Equal((0, 12), d));
        Assert.Equal([8, 4, 3, 0, 0], events[0].reelsOffset);
        Assert.Equal([0, 0, 0, 0, 0], events[1].reelsOffset);
    }

    public static TheoryData<int[], int, int[], long, int, int, int> Lines => new()
    {
        // Three fours from reel 0, no wild: 100 × 1 × 5.
        { [8, 4, 3, 0, 0], 0, [], 500, 3, 4, 1 },
        // Wild (multiplier 2), three threes, then a one: 100 × 3 × 8.
        { [0, 9, 4, 8, 5], 0, [2], 2400, 4, 3, 3 },
        // Five wilds: kind 0 at 80, with the multipliers 1 + 1 + 2 + 0 + 3.
        { [0, 0, 7, 3, 0], 0, [1, 0, 2, 0, 3], 100 * 7 * 80, 5, 0, 7 },
        // Wild, wild, two: the run takes the wilds and the first other kind.
        { [0, 0, 0, 0, 0], 0, [], 200, 3, 2, 1 },
        // Two threes, then a two: a run of two never pays.
        { [1, 9, 0, 0, 0], 0, [], 0, 0, 0, 0 },
        // Line 2 reads the third row: 3, 3, 3, 3, 1 at these stops.
        { [0, 9, 4, 8, 5], 2, [], 800, 4, 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_pays_its_run_from_reel_zero_by_kind_length_and_wild_multipliers(int[] offsets, int line, int[] wildMultipliers, long win, int length, int kind, int multiplier)
    {
        var set = new Set(setDefinition);
        for (var r = 0; r < wildMultipliers.Length; r++)
        {
            set.symbols[r][(lineDefinitions[line][r] + offsets[r]) % 12].multiplier = wildMultipliers[r];
        }

        var lineWin = EvaluateLine(set, offsets, lineDefinitions[line], 100);

        if (win == 0)
        {
            Assert.Null(lineWin);
            return;
        }

        Assert.NotNull(lineWin);
        Assert.Equal((win, length, kind, multiplier), (lineWin.win, lineWin.symbols.Length, lineWin.symbolType, lineWin.multiplier));
        Assert.Same(lineDefinitions[line], lineWin.line);
    }

    [Fact]
    public void Wilds_grow_every_spin_they_miss_a_win_on_and_off_the_window_and_reset_when_they_win()
    {
        // Spin 1 pays three fours and no wild; spin 2 pays wild + three threes on line 0 (and
        // four threes on lines 1 and 2) through the wild at reel 0, position 0.
        var events = GoldenReelsSideExperience.Play(2, 100, new ScriptedRandom(ints: [8, 4, 3, 0, 0, 0, 9, 4, 8, 5]));

        Assert.Equal(500, events[0].win);
        Assert.All(events[0].set.symbols.SelectMany(s => s).Where(s => s.type == SYMBOL_WILD), s => Assert.Equal(1, s.multiplier));
        Assert.Equal([2 * 8 * 100, 800, 800], events[1].lineWins.Select(w => w.win));
        Assert.Equal(3200, events[1].win);
        Assert.Equal(0, events[1].set.symbols[0][0].multiplier);
        // Reel 0 position 4 and reel 2 position 11 were never shown.
        Assert.Equal(2, events[1].set.symbols[0][4].multiplier);
        Assert.Equal(2, events[1].set.symbols[2][11].multiplier);
        Assert.Equal(10, events[1].set.symbols.SelectMany(s => s).Count(s => s.type == SYMBOL_WILD));
        Assert.NotSame(events[0].set.symbols[0][0], events[1].set.symbols[0][0]);
        // Every kind of the strips is kept in the copy.
        Assert.Equal(setDefinition.Select(s => s.ToList()), events[1].set.symbols.Select(s => s.Select(x => x.type).ToList()));
    }

    [Fact]
    public void The_feature_asks_for_the_big_win_grade_again_and_offers_nothing_else()
    {
        var feature = new GoldenReelsSideExperience(new ScriptedRandom());
        var grid = new CalcRig().Grid("N1 N2 N3 N4 N5", "N1 N2 N3 N4 N5", "N1 N2 N3 N4 N5");

        Assert.True(feature.ShouldRecalculateBigWinsAfterCalculation(grid));
        Assert.False(feature.canCompleteExperienceInCascade());
        Assert.Null(feature.getSideExperinceOddsParser());
        Assert.False(feature.hasFollowUpSpin());
        Assert.Equal(0, feature.GetAdditionalFreeSpins());
    }
}
