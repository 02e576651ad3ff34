/*
 * Plays the car race by hand on the celebration rig: Open registers the race templates and creates
 * the screen, and the tests then run exact stretches of time and click cars or buttons between
 * them. The race goes from the title through the pick, the reveal on the cars and the drive to the
 * summary, whose buttons end it and call the completion callback. The waits are sums of the stage
 * lengths, so a change to one stage's length shifts the checks that follow it.
 */
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.Scatter.HotRoad;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.WinScreens;

namespace Frelvik.Game.Tests.Features.ThemedBars.HotRoad;

/// <summary>
/// The hot-road car race on the celebration rig (0.02 s frames) with the built-in race: when a car
/// can be picked, what the cars show, the summary's count and buttons, and the race's end.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HotRoadCarRaceTests
{
    private static MachineSettings Settings()
    {
        var settings = CelebrationRig.Settings(HotRoadScatterSelectionScreen.TEMPLATE);
        settings.machineTag = HotRoadRaceTemplates.TAG;
        return settings;
    }

    /// <summary>
    /// The amount follows the bar's rule of twice the base plus the extra spins: 2 × 5 + 3 = 13.
    /// The first record, made for the spin start, has 0 extra spins, so a screen that read it
    /// instead of the second would show the wrong reward.
    /// </summary>
    private static ScatterWin Win(int extra, int baseSpins) => new(baseSpins * 2 + extra, true)
    {
        SideExperienceResultData =
        [
            new HotRoadExperienceResultData(0, 3, 0, SideExperienceWinPosition.AT_SPIN_START, false),
            new HotRoadExperienceResultData(extra, 4, baseSpins, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, false),
        ],
    };

    /// <summary>
    /// Completed is a function because the count changes after Open returns; a plain number would
    /// stay at 0.
    /// </summary>
    private static (CelebrationRig Rig, HotRoadScatterSelectionScreen Screen, Func<int> Completed) Open(ScatterWin win)
    {
        var rig = new CelebrationRig();
        HotRoadRaceTemplates.Register(rig.Engine);
        var completed = 0;
        var screen = (HotRoadScatterSelectionScreen)ScatterWinScreenFactory.Create(Settings(), win, null, rig.Machine, () => completed++, isAutoSpin: true)!;
        return (rig, screen, () => completed);
    }

    [Fact]
    public void A_car_tapped_before_the_title_has_played_is_ignored_and_only_the_first_pick_after_it_counts()
    {
        var (rig, screen, _) = Open(Win(3, 5));
        // The rig arrives in a tuple, which using cannot take apart, so this second name is what
        // disposes it.
        using var _rig = rig;
        // The title is done after 0.5 + 0.15 + 1.0 = 1.65 seconds. The first tap comes 0.1 seconds
        // before that and the next ones 0.1 seconds after it.
        rig.Run(0.5 + 0.15 + 1.0 - 0.1);
        rig.Click("Car1");
        var early = screen.PickedCar;
        rig.Run(0.2);
        var title = (screen.m_TitleAnimator!.CurrentStateName(), screen.m_TitleAnimator.Object.LocalScale.X);
        rig.Click("Car3");
        rig.Click("Car2");

        Assert.Equal(-1, early);
        Assert.Equal(HotRoadScatterSelectionScreen.TITLE_IN_STATE, title.Item1);
        Assert.Equal(1f, title.X, 0.01f);
        // Car names count from 1 and PickedCar from 0, so Car3 is 2; -1 means no pick yet.
        Assert.Equal(2, screen.PickedCar);
        Assert.All(screen.m_RacingCars, c => Assert.False(c.IsListened));
    }

    [Fact]
    public void The_picked_car_shows_the_real_extra_spins_the_others_faded_decoys_and_the_summary_counts_base_plus_extra()
    {
        var (rig, screen, completed) = Open(Win(3, 5));
        using var _rig = rig;
        rig.Run(2);
        rig.Click("Car4");
        rig.Run(1.6);
        // The cars reveal their numbers between 1.6 and 1.8 seconds after the pick, so this value
        // is taken before and the others after.
        var beforeReveal = screen.m_RacingCars[3].ShownFreeSpins;
        rig.Run(0.2);
        var picked = screen.m_RacingCars[3];
        var others = screen.m_RacingCars.Where(c => c != picked).ToList();

        Assert.Null(beforeReveal);
        Assert.Equal(3, picked.ShownFreeSpins);
        Assert.Equal(1f, picked.m_FreeSpinsWonText!.Tint.A, 0.01f);
        // The decoys are only checked for range, since their values are not tied to the win.
        Assert.All(others, c => Assert.InRange(c.ShownFreeSpins!.Value, 1, 9));
        Assert.All(others, c => Assert.Equal(0.5f, c.m_FreeSpinsWonGraphics!.Tint.A, 0.01f));
        Assert.Null(screen.Summary);

        rig.Run(4.0 + 0.5 + 0.1);
        var summary = screen.Summary!;
        Assert.Equal("5", summary.m_BaseValueText!.Text);
        Assert.Equal("+3", summary.m_AdditionalFreeSpinText!.Text);
        // The summary is open but still counting up, so the total is below its final 8 and the
        // collect button stays disabled until it gets there.
        Assert.InRange(summary.TotalFreeSpinsValue, 0, 7);
        Assert.False(summary.m_CollectButton!.Enabled);
        rig.Run(0.6);
        // The summary shows 5 + 3 = 8, not the win's amount of 13.
        Assert.Equal("8", summary.m_TotalFreeSpins!.Text);
        Assert.True(summary.m_CollectButton.Enabled);
        Assert.Equal(0, completed());

        summary.m_CollectButton.SimulateClick();
        rig.Run(1.5);
        Assert.Equal(1, completed());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_summary_ok_button_ends_the_race_at_once_before_the_count_arrives()
    {
        // A base of 20 is what the super bonus gives. The OK button works while the collect button
        // is still disabled, so the player need not wait for the count.
        var (rig, screen, completed) = Open(Win(2, 20));
        using var _rig = rig;
        rig.Run(2);
        rig.Click("Car1");
        rig.Run(1.7 + 4.0 + 0.5 + 0.1);
        Assert.False(screen.Summary!.m_CollectButton!.Enabled);

        screen.Summary.m_OkButton!.SimulateClick();
        rig.Run(1.5);
        Assert.Equal(1, completed());
        Assert.Equal("20", screen.Summary.m_BaseValueText!.Text);
    }

    [Fact]
    public void A_race_whose_template_has_no_summary_logs_it_and_ends_after_the_race()
    {
        var (rig, screen, completed) = Open(Win(3, 5));
        using var _rig = rig;
        // Cleared after the screen is made but well before the summary is due, so the race itself
        // runs normally.
        screen.m_SummaryScreenPrefab = null;
        rig.Run(2);
        rig.Click("Car2");
        rig.Run(1.7 + 4.0 + 0.5 + 1.5);

        // Nothing is clicked after the pick: without a summary the race must complete by itself,
        // or the player would be stuck on the screen.
        Assert.Equal(1, completed());
        Assert.Contains(rig.Errors, e => e.Contains(HotRoadScatterSelectionScreen.TEMPLATE, StringComparison.Ordinal));
    }
}
