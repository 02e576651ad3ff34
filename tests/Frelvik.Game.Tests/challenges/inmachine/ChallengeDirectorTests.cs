/*
 * Replays made-up spins against a ChallengeDirector and checks which wins it hands out, and when.
 * Spin builds a result with an optional challenge record, and Replay asks the director position by
 * position, keeping progress wins apart from the end-screen win. The director carries state
 * between spins: pending reward, pending target and a count of free spins. Tests about waiting
 * therefore reuse one director and depend on the order of the replays, while the test of positions
 * takes a new one for each question.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Challenges.InMachine;

/// <summary>
/// The challenge director asked as the spin director asks it (lines at 0 and 1, the big-win
/// display at 4, the spin's end at 7): where each kind's progress win stands, what it carries, and
/// how the end screen waits through free spins, respins and cascades and sums the milestones.
/// </summary>
public sealed class ChallengeDirectorTests
{
    private static readonly MachineSettings Settings = TestMachines.Make(MachineTableType.TABLE_3X5);

    /// <summary>
    /// The positions where a progress win may stand; each kind is asked at all three, so a win at a
    /// wrong one is noticed as well.
    /// </summary>
    private static readonly SideExperienceWinPosition[] Progress =
        [SideExperienceWinPosition.BEFORE_LINE_DISPLAY, SideExperienceWinPosition.AFTER_LINE_DISPLAY, SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY];

    // One replayed spin: the challenge's record (none without a type), the free spins it awards, a respin, a cascade going on.
    private static ISpinResult Spin(eChallengeType? type = null, bool complete = false, long reward = 0, int accumulated = 0, int target = 0, int freeSpins = 0, bool respin = false, bool cascadeGoesOn = false, int marks = 0)
    {
        var grid = new ResultSet(Settings.HEIGHT_CONFIGURATION, Settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        var name = Settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier;
        // Every cell holds the same regular symbol, since the director's answers are tested
        // through the record and the marks rather than through line wins.
        grid.setActualSymbols([.. Settings.MACHINE_TABLE_DIMENSIONS.reelLengths.Select(n => Enumerable.Repeat(name, n).ToArray())]);
        for (var i = 0; i < marks; i++)
        {
            // Each mark goes on the first cell of its own reel, so marks must not exceed the
            // number of reels.
            grid.actualSymbols[i][0]!.AddSideExperienceData(new SymbolCollectionChallengeSymbolData());
        }

        // Without a type no record is added, which stands for a spin that did nothing for the
        // challenge but is still replayed.
        if (type is { } kind)
        {
            grid.sideExperiencesResultData.Add(new ChallengeResultData(complete, kind, reward, accumulated, target));
        }

        // A cascade needs its own result class, as hasCascade is set there; the free spins and the
        // respin are set through the shared interface.
        ISpinResult result = cascadeGoesOn ? new CascadingSpinResult(grid) { hasCascade = true } : new SpinResult(grid);
        result.freeSpins = freeSpins;
        result.hasRespin = respin;
        return result;
    }

    // The director's answers over one spin's replay, in the spin director's order; the end-screen win or none.
    private static (List<ChallengeWin> Progress, ChallengeWin? End) Replay(ChallengeDirector director, ISpinResult spin)
    {
        // Collects any challenge win given before the spin's end and drops nulls and other kinds
        // of win, so the length of the list shows how many positions answered.
        var wins = new List<ChallengeWin>();
        void Take(object? win)
        {
            if (win is ChallengeWin w)
            {
                wins.Add(w);
            }
        }

        Take(director.getExperienceWinBeforeLineDisplay(spin));
        Take(director.getExperienceWinAfterLines(spin));
        Take(director.getExperienceWinForPosition(spin, SideExperienceWinPosition.AT_SPIN_START));
        Take(director.getExperienceWinForPosition(spin, SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY));
        // Asked last, because handing out the end-screen win clears what is pending and the
        // earlier answers must be taken before that.
        var end = director.getExperienceWinForPosition(spin, SideExperienceWinPosition.BEFORE_SPIN_END) as ChallengeWin;
        return (wins, end);
    }

    /// <summary>
    /// The position where each kind shows its progress; null marks a kind with no progress win at
    /// any of the three positions tested.
    /// </summary>
    public static TheoryData<eChallengeType, SideExperienceWinPosition?> Kinds => new()
    {
        { eChallengeType.SYMBOL_COLLECTION_CHALLENGE, SideExperienceWinPosition.BEFORE_LINE_DISPLAY },
        { eChallengeType.FLYING_SACK_CHALLENGE, SideExperienceWinPosition.AFTER_LINE_DISPLAY },
        { eChallengeType.FLYING_DIAMOND_CHALLENGE, SideExperienceWinPosition.AFTER_LINE_DISPLAY },
        { eChallengeType.WINNING_SPINS_CHALLENGE, SideExperienceWinPosition.AFTER_LINE_DISPLAY },
        { eChallengeType.WINNING_STREAKS_CHALLENGE, SideExperienceWinPosition.AFTER_LINE_DISPLAY },
        { eChallengeType.WIN_WITH_WILD_CHALLENGE, SideExperienceWinPosition.AFTER_LINE_DISPLAY },
        { eChallengeType.WIN_CRATE, SideExperienceWinPosition.AFTER_LINE_DISPLAY },
        { eChallengeType.ACCUMULATED_BET_CHALLENGE, SideExperienceWinPosition.AFTER_LINE_DISPLAY },
        { eChallengeType.BIG_WIN_CHALLENGE, SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY },
        { eChallengeType.MEGA_WIN_CHALLENGE, SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY },
        { eChallengeType.ULTRA_WIN_CHALLENGE, SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY },
        { eChallengeType.BONUS_SCORE_CHALLENGE, null },
        { eChallengeType.GENIE_CHALLENGE, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_has_its_progress_win_at_its_one_position_with_the_symbols_only_before_the_lines(eChallengeType type, SideExperienceWinPosition? expected)
    {
        foreach (var position in Progress)
        {
            // A new director for each position keeps an answer at one from changing the answer at
            // the next.
            var director = new ChallengeDirector();
            var win = director.getExperienceWinForPosition(Spin(type, accumulated: 4, marks: 2), position) as ChallengeWin;

            // With a null expectation the comparison is false for every position, so no win may
            // appear at all.
            Assert.Equal(position == expected, win != null);
            if (win != null)
            {
                Assert.False(win.isEndScreenWin);
                Assert.Equal(4, win.accumulated);
                // The grid has two marks in every case, but only the win before the lines carries
                // them; later ones have an empty list.
                Assert.Equal(position == SideExperienceWinPosition.BEFORE_LINE_DISPLAY ? 2 : 0, win.m_symbolsData.Count);
            }
        }
    }

    [Fact]
    public void A_milestone_on_a_paid_spin_ends_that_spin_with_its_reward_and_a_progress_win_carries_what_is_pending()
    {
        var director = new ChallengeDirector();
        var (progress, end) = Replay(director, Spin(eChallengeType.WINNING_SPINS_CHALLENGE, complete: true, reward: 1500, accumulated: 10, target: 10));

        var step = Assert.Single(progress);
        Assert.True(step.wasChallengeCompleted);
        // The progress win knows of the completion but still has 0 and 0, since nothing was
        // pending before this spin; the 1500 and the target 10 come with the end-screen win.
        Assert.Equal((0L, 0), (step.m_Reward, step.target));
        Assert.NotNull(end);
        Assert.True(end.isEndScreenWin);
        Assert.Equal((1500L, 10, 10), (end.m_Reward, end.target, end.accumulated));
        Assert.Empty(end.m_symbolsData);
        // Once shown, the end screen leaves nothing behind, so the next spin, with a record but no
        // milestone, must not show it again.
        Assert.Equal((0L, 0, false), (director.m_PendingReward, director.m_PendingTarget, director.m_PendingScreenDisplay));
        Assert.Null(Replay(director, Spin(eChallengeType.WINNING_SPINS_CHALLENGE, accumulated: 11)).End);
    }

    /// <summary>
    /// The paid spin awards 10 free spins. After the sixth of them 4 are left, and its 5 more make
    /// 9, so the fifteenth is the last.
    /// </summary>
    [Fact]
    public void The_end_screen_waits_through_ten_free_spins_and_a_retrigger_of_five_and_sums_the_milestones_crossed_meanwhile()
    {
        var director = new ChallengeDirector();
        Assert.Null(Replay(director, Spin(eChallengeType.WINNING_SPINS_CHALLENGE, complete: true, reward: 100, accumulated: 10, target: 10, freeSpins: 10)).End);
        Assert.Equal(10, director.m_FreeSpinsCount);
        var ends = new List<ChallengeWin?>();
        for (var free = 1; free <= 15; free++)
        {
            var spin = free switch
            {
                3 => Spin(eChallengeType.WINNING_SPINS_CHALLENGE, complete: true, reward: 250, accumulated: 25, target: 25),
                6 => Spin(eChallengeType.WINNING_SPINS_CHALLENGE, accumulated: 26, freeSpins: 5),
                // a free spin without a record still counts down
                _ => Spin(),
            };
            ends.Add(Replay(director, spin).End);
        }

        // The first 14 give no end screen even though a second milestone falls on the third; index
        // 14 is the fifteenth free spin, where the count reaches 0 and the win is due within that
        // same spin.
        Assert.All(ends.Take(14), Assert.Null);
        var end = ends[14];
        Assert.NotNull(end);
        // Rewards are added up, 100 + 250 = 350, while the target is the latest one crossed, 25,
        // and not a sum.
        Assert.Equal((350L, 25), (end.m_Reward, end.target));
        Assert.Equal(0, director.m_FreeSpinsCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_owed_end_screen_waits_for_the_respin_or_cascade_step_that_goes_on_and_shows_at_the_first_spin_after(bool respin, bool cascade)
    {
        var director = new ChallengeDirector();

        Assert.Null(Replay(director, Spin(eChallengeType.WINNING_SPINS_CHALLENGE, complete: true, reward: 40, accumulated: 5, target: 5, respin: respin, cascadeGoesOn: cascade)).End);
        // This spin has no record of its own, so the reward of 40 and the target of 5 can only
        // come from what the director kept from the spin before.
        var end = Replay(director, Spin()).End;

        Assert.NotNull(end);
        Assert.Equal((40L, 5), (end.m_Reward, end.target));
    }

    [Fact]
    public void The_reel_hook_gives_each_challenge_mark_of_a_shown_cell_the_reel_s_symbol_and_leaves_other_marks_alone()
    {
        var cell = new ResultSymbolData(Settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier, 0, null);
        var first = new SymbolCollectionChallengeSymbolData();
        var second = new SymbolCollectionChallengeSymbolData();
        var other = new OtherMark();
        // The foreign mark lies between the two challenge marks, so the hook has to pass over it
        // and go on to the second.
        cell.AddSideExperienceData(first);
        cell.AddSideExperienceData(other);
        cell.AddSideExperienceData(second);
        using var host = new Frelvik.Platform.Hosting.HeadlessHost(seed: 1);
        var symbol = new SceneObject("Cell").Add(new Frelvik.Game.Presentation.Symbols.Symbol());

        new ReelChallengeExperience().HandleResultSymbol(symbol, cell);

        Assert.Same(symbol, first.Symbol);
        Assert.Same(symbol, second.Symbol);
        Assert.Null(other.Symbol);
    }

    // Another feature's mark that happens to carry a symbol too.
    private sealed class OtherMark : IChallengeSymbolData
    {
        public SideExperienceDataType type => SideExperienceDataType.TIMED_CHALLENGE_DATA;

        public Frelvik.Game.Presentation.Symbols.Symbol? Symbol { get; set; }
    }
}
