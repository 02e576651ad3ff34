/*
 * Drives the streak's progress bar, its displayer and its reel part on a headless rig, where time
 * passes only as the rig runs frames. The displayer's constructor makes the animation controller
 * that owns the bar; a win is then handed to DisplaySideExperience with a callback that receives
 * the amount when the win ends. RunUntil runs frames until a condition holds and gives back the
 * seconds taken, which is how the durations are measured. Bar steps have to be spaced out, because
 * a step asked for during growth is not counted. The last test leaves the bar aside and checks the
 * sprites the reel part gives to result cells and strips.
 */
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The streak's display on a headless machine with the streak machine's built-in bar (target 5):
/// the bar's growth and drain, the displayer's ends per kind of step, and the reel part's wild faces.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ConsecutiveWinsDisplayTests
{
    /// <summary>
    /// Shares the side win interface and the zero amount with a streak step, so the displayer can
    /// refuse it only by its kind.
    /// </summary>
    private sealed class OtherWin : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => 0;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.FRENZY_PROGRESSIVE_WIN;
    }

    /// <summary>
    /// Symbol and Reel are filled in by hand because these tests go straight to the displayer; the
    /// reel part, which binds a record to its symbol in the last test, is not involved. The symbol
    /// is the first one of the given column.
    /// </summary>
    private static ConsecutiveWinsSideExperienceSymbolData BuildUp(StreakDisplayRig rig, string item, int column) =>
        new() { IsBuildUpSymbol = true, OrigItemIdentifier = item, Symbol = rig.Symbols[column][0], Reel = rig.Reels[column] };

    /// <summary>
    /// Readable straight after construction, with no frame run in between.
    /// </summary>
    private static ConsecutiveWinsProgressBar Bar(ConsecutiveWinsDisplayer displayer) => displayer.animationController!.ProgressBar!;

    private static string Shown(ConsecutiveWinsProgressBar bar) => bar.m_ProgressText!.Text;

    [Fact]
    public void The_bar_grows_a_step_in_three_quarters_of_a_second_drains_in_half_a_second_and_counts_past_the_target()
    {
        using var rig = new StreakDisplayRig();
        var bar = Bar(new ConsecutiveWinsDisplayer(rig.Settings, rig.Machine));
        Assert.Equal("0/5", Shown(bar));

        var grown = 0;
        bar.AddProgress(() => grown++);
        Assert.InRange(rig.RunUntil(() => grown == 1), 0.75, 0.8);
        Assert.Equal(("1/5", 0.2f), (Shown(bar), bar.Progress));

        // Each step waits for its own callback before the next is asked for. One step is already
        // counted, so the first pass waits for 2 and the last for 7.
        for (var i = 0; i < 6; i++)
        {
            bar.AddProgress(() => grown++);
            rig.RunUntil(() => grown == i + 2);
        }

        Assert.Equal("7/5", Shown(bar));
        // 7 / 5 = 1.4: progress runs on past a full bar and is not held at 1.
        Assert.Equal(1.4f, bar.Progress, 3);
        Assert.Equal(7, bar.m_numConsecutiveWinsCollected);

        var drained = 0;
        bar.playDrainingAnimation(() => drained++);
        Assert.InRange(rig.RunUntil(() => drained == 1), 0.5, 0.55);
        Assert.Equal(("0/5", 0f), (Shown(bar), bar.Progress));
    }

    [Fact]
    public void A_step_asked_for_while_the_bar_grows_is_dropped_but_its_completion_runs_at_once()
    {
        using var rig = new StreakDisplayRig();
        var bar = Bar(new ConsecutiveWinsDisplayer(rig.Settings, rig.Machine));
        var done = new List<string>();

        bar.AddProgress(() => done.Add("first"));
        rig.Host.RunFrames(10);
        // Ten frames in, the first step is still growing. The second callback runs inside this
        // call, so a caller waiting on it is not held up, and the list reads second before first.
        bar.AddProgress(() => done.Add("second"));
        Assert.Equal(["second"], done);
        rig.RunUntil(() => done.Count == 2);

        Assert.Equal(["second", "first"], done);
        Assert.Equal("1/5", Shown(bar));
    }

    /// <summary>
    /// The rows pair up: streak 0 outside free spins empties a bar of 4 to 0/5, while streak 0 in
    /// free spins leaves a bar of 3 at 3/5. With no build-up symbols the win ends at once, even
    /// though the bar may still be moving; with them it ends after half a second.
    /// </summary>
    public static TheoryData<int, bool, string[], int, double, string> Steps => new()
    {
        // streak of the win, free spin, build-up symbols, bar count before, seconds until the win ends, count shown after
        { 3, false, [], 2, 0, "3/5" },
        { 2, false, ["NORMAL_3", "NORMAL_3"], 1, 0.5, "2/5" },
        { 0, false, [], 4, 0, "0/5" },
        { 0, true, ["NORMAL_5"], 3, 0.5, "3/5" },
        { 0, true, [], 3, 0, "3/5" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_ends_its_win_once_with_0_at_once_or_after_its_build_up_and_moves_the_bar(int streak, bool freeSpin, string[] buildUp, int before, double seconds, string after)
    {
        using var rig = new StreakDisplayRig();
        var displayer = new ConsecutiveWinsDisplayer(rig.Settings, rig.Machine);
        var bar = Bar(displayer);
        for (var i = 0; i < before; i++)
        {
            bar.AddProgress(null);
            // Without this wait the next AddProgress would fall into the running animation and be
            // dropped, and the bar would start from too low a count.
            rig.RunUntil(() => !bar.m_isAnimated);
        }

        // The position in the array is also the column, so two NORMAL_3 entries land on the first
        // two reels.
        var win = new ConsecutiveWinsWin(streak, freeSpin, [], [.. buildUp.Select((item, c) => BuildUp(rig, item, c))]);
        var ends = new List<long>();
        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        var took = rig.RunUntil(() => ends.Count > 0);
        // Runs on after the first end for two reasons: a second end would show up in the list, and
        // the bar, which needs up to three quarters of a second, comes to rest before its text is
        // read.
        rig.Host.RunFrames(150);

        Assert.Equal([0L], ends);
        Assert.InRange(took, seconds, seconds + 0.03);
        Assert.Equal(after, Shown(bar));
        // One animation object per build-up symbol, still listed on its reel after the extra
        // frames; steps without build-up must leave none.
        Assert.Equal(buildUp.Length, rig.Reels.Sum(r => r.reelObjects.Count(o => o.Name.StartsWith("WildAnimation", StringComparison.Ordinal))));
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void It_claims_only_its_own_steps_and_the_path_wins_its_path_displayer_ends_with_their_amount()
    {
        using var rig = new StreakDisplayRig();
        var displayer = new ConsecutiveWinsDisplayer(rig.Settings, rig.Machine);
        // The path win carries the amount 12, and the displayer must pass on exactly that where a
        // streak step would give 0.
        var path = new WildPathSideExperienceWin(12, [rig.Path(0, 1, 90, (0, 1, false), (1, 1, true)), rig.Turned(1, 1)]);
        var ends = new List<long>();

        Assert.False(displayer.hasSideExperienceToDisplay(new OtherWin()));
        Assert.True(displayer.hasSideExperienceToDisplay(path));
        displayer.DisplaySideExperience(path, false, ends.Add);
        var took = rig.RunUntil(() => ends.Count > 0);
        // Leaves time for a wrong second end, and for a bar movement that a path win must not
        // cause.
        rig.Host.RunFrames(200);

        Assert.Equal([12L], ends);
        Assert.InRange(took, 3.65, 3.75);
        Assert.Equal("0/5", Shown(Bar(displayer)));
    }

    [Fact]
    public void A_missing_template_or_wild_animation_is_logged_with_the_machine_and_name_and_the_win_still_ends()
    {
        using var rig = new StreakDisplayRig("fv_nostreak");
        var displayer = new ConsecutiveWinsDisplayer(rig.Settings, rig.Machine);
        var ends = new List<long>();
        displayer.DisplaySideExperience(new ConsecutiveWinsWin(2, false, [], [BuildUp(rig, "NORMAL_3", 0)]), false, ends.Add);
        // Checked without running a frame: on a machine with no template the win ends inside the
        // call, even with a build-up symbol to show.
        Assert.Equal([0L], ends);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_nostreak", StringComparison.Ordinal) && e.Contains(ConsecutiveWinsDisplayer.TEMPLATE, StringComparison.Ordinal));

        // A second rig that does have the template, so only the wild animation of NORMAL_1 is
        // missing. This time frames may pass before the win ends.
        using var streak = new StreakDisplayRig();
        var shown = new ConsecutiveWinsDisplayer(streak.Settings, streak.Machine);
        var later = new List<long>();
        shown.DisplaySideExperience(new ConsecutiveWinsWin(1, false, [], [BuildUp(streak, "NORMAL_1", 0)]), false, later.Add);
        streak.RunUntil(() => later.Count > 0);
        Assert.Equal([0L], later);
        Assert.Contains(streak.Logs.Errors, e => e.Contains("fv_streakfever", StringComparison.Ordinal) && e.Contains("NORMAL_1_wildAnimation", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cell_turned_by_the_streak_shows_its_own_wild_look_and_the_strips_show_the_wild_kinds_in_theirs()
    {
        using var rig = new StreakDisplayRig();
        // Only the bell gets a twin ending in "_wild"; the seven and the ten have a single sprite
        // each.
        foreach (var name in new[] { "fever_bell", "fever_bell_wild", "fever_seven", "fever_ten" })
        {
            rig.Host.Engine.Atlas.Register(name, "test", 1, 1, new byte[4]);
        }

        var hook = new ReelConsecutiveWinsSideExperience(rig.Settings.machineTag!, rig.Settings, rig.Reels[0]);
        var cell = new ResultSymbolData("WILD", (int)WILD, null);
        List<Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS> wild = [NORMAL_3];
        cell.AddSideExperienceData(new ConsecutiveWinsSideExperienceSymbolData { ShouldChange = true, OrigSymbolIdentifier = (int)NORMAL_3, OrigItemIdentifier = "NORMAL_3", AvailableSymbolToChange = wild });
        // A build-up record on the same cell must not take over the look: the face comes from the
        // NORMAL_3 record, which has ShouldChange set.
        cell.AddSideExperienceData(new ConsecutiveWinsSideExperienceSymbolData { IsBuildUpSymbol = true, OrigSymbolIdentifier = (int)NORMAL_5, OrigItemIdentifier = "NORMAL_5" });
        var symbol = rig.Symbols[0][0];

        // The cell goes before the strip, because its first record carries the list of wild kinds
        // that ends up in wildSymbolsList and by which the strip is judged.
        hook.HandleResultSymbol(symbol, cell);
        Symbol[] strip = [rig.Symbols[1][0], rig.Symbols[1][1], rig.Symbols[1][2]];
        strip[0].setSymbol((int)NORMAL_3, ["fever_bell"], rig.Settings.HEIGHT_CONFIGURATION);
        strip[1].setSymbol((int)NORMAL_5, ["fever_seven"], rig.Settings.HEIGHT_CONFIGURATION);
        strip[2].setSymbol((int)NORMAL_1, ["fever_ten"], rig.Settings.HEIGHT_CONFIGURATION);
        hook.HandleStripList([.. strip]);

        Assert.Equal("fever_bell_wild", symbol.spriteName);
        // Both records are bound to the symbol on the reel, the build-up one included, as the
        // displayer tests above rely on that link.
        Assert.All(cell.sideExperiences.OfType<ConsecutiveWinsSideExperienceSymbolData>(), r => Assert.Same(symbol, r.Symbol));
        Assert.Equal([NORMAL_3], hook.wildSymbolsList);
        // NORMAL_5 is only building up and is not in the wild list, so its strip symbol keeps the
        // plain seven.
        Assert.Equal(["fever_bell_wild", "fever_seven", "fever_ten"], strip.Select(s => s.spriteName));
    }
}
