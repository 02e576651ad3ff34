/*
 * Follows a collect bar from its saved state through a win to the end callback that lets the game
 * go on. Saved and rig.Win supply the state before and after a spin, and DisplaySideExperience
 * receives ends.Add, so the list records both how often the callback ran and with what amount. A
 * partly filled bar ends at once with 0 while its animation continues, whereas a full one holds
 * the callback until collect is clicked or its screen proves to be missing. Fill positions are
 * read between the start and end markers.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Features.Collect.SideBar.Themes;

/// <summary>
/// The getaway-truck bar over its built-in template: the fill's place, a filling spin that ends at
/// once while the loot slides, the full bar's run, screen and collect, the end screen missing, and
/// the base's neutral defaults.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ThievesSymbolSideBarTests
{
    /// <summary>
    /// Overrides init and nothing else, so whatever the test sees beyond the settings is the
    /// behaviour of the base class.
    /// </summary>
    private sealed class InitOnlyBar : AbstractSymbolCollectBarDisplayer
    {
        public MachineSettings? settings { get; private set; }

        protected override void init(MachineSettings machineSettings) => settings = machineSettings;
    }

    /// <summary>
    /// Reports the same side win type as a bar win but is a different class, so a bar that refuses
    /// it cannot be going by that type value alone.
    /// </summary>
    private sealed class OtherWin : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => 9;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.COLLECTABLE_SYMBOL_SIDEBAR_WIN;
    }

    [Theory]
    [InlineData(0, 50, 0f)]
    [InlineData(14, 50, 0.28f)]
    [InlineData(50, 50, 1f)]
    [InlineData(70, 50, 1f)]
    [InlineData(-5, 50, 0f)]
    public void The_fill_stands_at_the_collected_share_of_the_goal_between_the_markers_clamped(int collected, int goal, float share)
    {
        // For 14 of 50 the share is 0.28, which gives X = -450 + 252 = -198, Y = 10 + 5.6 = 15.6
        // and Z = 2 - 1.12 = 0.88. A count of 70 stops at the end marker and -5 at the start
        // marker.
        var at = ThievesSymbolSideBar.FillPosition(new Vector3(-450f, 10f, 2f), new Vector3(450f, 30f, -2f), collected, goal);

        Assert.Equal(-450f + (900f * share), at.X, 3);
        Assert.Equal(10f + (20f * share), at.Y, 3);
        Assert.Equal(2f - (4f * share), at.Z, 3);
    }

    [Fact]
    public void A_theme_that_only_takes_its_settings_shows_nothing_and_ends_every_bar_win_at_once_with_0()
    {
        using var rig = new ThemeBarRig();
        var bar = rig.Stage.Add(new InitOnlyBar());
        var settings = new MachineSettings { machineTag = "fv_plain" };
        var ends = new List<long>();

        Assert.Same(bar, bar.Init(settings));
        // The win is full and worth 700, yet the base ends it with 0, since it has shown nothing
        // itself.
        bar.DisplaySideExperience(rig.Win(50, 50, 700, 2), false, ends.Add);

        Assert.Same(settings, bar.settings);
        Assert.Equal([0L], ends);
        Assert.True(bar.hasSideExperienceToDisplay(rig.Win(1, 50, 0, 0)));
        Assert.False(bar.hasSideExperienceToDisplay(new OtherWin()));
        Assert.Equal(0f, bar.WaitOnPauseSpot());
        Assert.Null(bar.addScreenToScreenLaunchingQueue);
    }

    [Fact]
    public void A_spin_that_collects_four_of_fifty_from_ten_ends_at_once_while_the_loot_slides_to_28_percent_in_a_second_with_four_trails()
    {
        using var rig = new ThemeBarRig();
        var bar = rig.TruckBar();
        // The saved 10 of 50 puts the fill at 0.2 of the way, which is where the slide to 0.28
        // begins.
        bar.DisplayInitialState(Saved(10, 50));
        var ends = new List<long>();

        bar.DisplaySideExperience(rig.Win(14, 50, 140, 4), false, ends.Add);

        // No frame has run yet, so the end, the new count and the four trails, one for each
        // collected symbol, all come from the call itself.
        Assert.Equal([0L], ends);
        Assert.Equal("14", bar.m_AccumulatedText!.Text);
        Assert.Equal(4, Trails(bar));
        var start = bar.m_BarStart!.Position.X;
        var end = bar.m_BarEnd!.Position.X;
        rig.RunSeconds(0.5);
        // Halfway through the slide the fill must lie between 0.2 and just under 0.28. At 1.05
        // seconds in all it has arrived.
        Assert.InRange(bar.m_BarFill!.Position.X, start + (0.2f * (end - start)), start + (0.279f * (end - start)));
        rig.RunSeconds(0.55);
        Assert.Equal(start + (0.28f * (end - start)), bar.m_BarFill.Position.X, 1);
        rig.RunSeconds(1.5);
        Assert.Equal(0, Trails(bar));
        // Checked again after the slide and the trails are over, because their finish must not run
        // the callback a second time.
        Assert.Equal([0L], ends);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void A_spin_that_collects_nothing_new_ends_at_once_with_no_trail_and_no_move()
    {
        using var rig = new ThemeBarRig();
        var bar = rig.TruckBar();
        bar.DisplayInitialState(Saved(14, 50));
        var before = bar.m_BarFill!.Position;
        var ends = new List<long>();

        bar.DisplaySideExperience(rig.Win(14, 50, 140, 0), false, ends.Add);
        // This is longer than the one-second slide, so a move started by mistake would have shown
        // by now.
        rig.RunSeconds(1.2);

        Assert.Equal([0L], ends);
        Assert.Equal(before, bar.m_BarFill.Position);
        Assert.Equal(0, Trails(bar));
    }

    [Fact]
    public void The_full_bar_slides_home_in_two_seconds_waits_three_opens_its_screen_and_ends_with_the_reward_after_collect_showing_0()
    {
        using var rig = new ThemeBarRig();
        var bar = rig.TruckBar();
        bar.DisplayInitialState(Saved(46, 50));
        var ends = new List<long>();

        bar.DisplaySideExperience(rig.Win(50, 50, 3_000_000_123L, 4), false, ends.Add);
        Assert.Equal(("50", "50"), (bar.m_AccumulatedText!.Text, bar.m_GoalText!.Text));
        // The fill reaches the end marker and then turns back, so the loop keeps the furthest
        // position seen. Its 150 frames are 1.25 seconds, enough for the one-second slide forward.
        var furthest = float.MinValue;
        for (var f = 0; f < 150; f++)
        {
            rig.Host.RunFrames();
            furthest = MathF.Max(furthest, bar.m_BarFill!.Position.X);
        }

        Assert.Equal(bar.m_BarEnd!.Position.X, furthest, 1);
        Assert.Equal(ThemeBarTemplates.TRUCK_DRIVE, bar.m_Truck!.CurrentStateName());
        var opened = rig.RunUntil(() => bar.endScreen is not null);

        // One second forward, two back and a wait of three put the screen at about 6 seconds. The
        // loop above used 1.25 of them, which leaves about 4.75.
        Assert.InRange(opened, 4.6, 5.1);
        Assert.Equal(bar.m_BarStart!.Position.X, bar.m_BarFill!.Position.X, 1);
        Assert.Empty(ends);
        // With the screen open, time alone must not end the win: only the collect click does.
        rig.RunSeconds(2);
        Assert.Empty(ends);
        var screen = bar.endScreen!;
        Assert.Equal(3_000_000_123L, screen.GetInChildren<SymbolSideBarWinScreen>()!.winAmount);
        screen.GetAllInChildren<UiButton>().Single(b => b.Object.Name == "Collect").SimulateClick();
        rig.RunUntil(() => ends.Count > 0);
        // More time runs after the first end so that a repeated callback would be caught, and so
        // that the truck can return to idle and the screen be destroyed.
        rig.RunSeconds(1);

        // The reward is larger than a 32-bit integer can hold, so it has to stay a long all the
        // way to the callback.
        Assert.Equal([3_000_000_123L], ends);
        Assert.Equal("0", bar.m_AccumulatedText.Text);
        Assert.Equal(ThemeBarTemplates.TRUCK_IDLE, bar.m_Truck.CurrentStateName());
        Assert.False(screen.IsAlive);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void Without_its_end_screen_the_full_bar_is_logged_drains_and_ends_once_with_its_amount()
    {
        using var rig = new ThemeBarRig();
        // The bar itself still comes from the built-in truck template. Only its settings carry
        // this tag, for which no end screen is found.
        var bar = rig.TruckBar("fv_noscreen");
        var ends = new List<long>();

        bar.DisplaySideExperience(rig.Win(50, 50, 900, 1), false, ends.Add);
        rig.RunUntil(() => ends.Count > 0);
        rig.RunSeconds(1);

        // The player still gets the 900 without a collect click, so a missing screen cannot hold
        // up the game.
        Assert.Equal([900L], ends);
        Assert.Equal("0", bar.m_AccumulatedText!.Text);
        Assert.Equal(bar.m_BarStart!.Position.X, bar.m_BarFill!.Position.X, 1);
        // The single error must name both the machine tag and the screen, which is what a
        // maintainer needs to find the missing template.
        Assert.Single(rig.Logs.Errors, e => e.Contains("fv_noscreen", StringComparison.Ordinal) && e.Contains(ThievesSymbolSideBar.END_SCREEN, StringComparison.Ordinal) && e.Contains("without a screen", StringComparison.Ordinal));
    }

    [Fact]
    public void A_win_of_another_kind_is_ignored_without_an_end()
    {
        using var rig = new ThemeBarRig();
        var bar = rig.TruckBar();
        var ends = new List<long>();

        bar.DisplaySideExperience(new OtherWin(), false, ends.Add);
        rig.RunSeconds(1);

        // The callback is not run even with 0, so a caller that waits for it has to ask
        // hasSideExperienceToDisplay first.
        Assert.Empty(ends);
        Assert.False(bar.hasSideExperienceToDisplay(new OtherWin()));
    }

    /// <summary>
    /// Counts only direct children that are both alive and active, so a finished trail drops out
    /// whether it was destroyed or just switched off.
    /// </summary>
    private static int Trails(ThievesSymbolSideBar bar) => bar.Object.Children.Count(c => c.IsAlive && c.ActiveSelf && c.Name.StartsWith("CoinTrail(Clone)", StringComparison.Ordinal));

    private static ResultSet Saved(int collected, int goal)
    {
        var settings = new MachineSettings();
        var set = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        // The bar's saved progress is the only side result in the set, and its reward is left
        // unset because these tests restore only the counts.
        set.sideExperiencesResultData.Add(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { numberOfSymbolsCollected = collected, numberOfSymbolsToCollect = goal }));
        return set;
    }
}
