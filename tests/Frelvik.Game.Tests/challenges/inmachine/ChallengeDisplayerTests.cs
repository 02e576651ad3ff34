/*
 * Checks how the challenge displayer responds to wins, taps and exit requests, one fresh rig per
 * test case. Progress and End make the two kinds of challenge win, and a win counts as finished
 * when its callback has put a 0 in the list that Show returned. Tests that need an end screen
 * first let the progress win finish, so the dial has caught up before the screen is asked for. The
 * shared xUnit collection keeps these tests from running in parallel with others of that
 * collection, which matters because the rig installs static services.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Challenges.InMachine;

/// <summary>
/// The challenge displayer on a headless machine: the bar sequence, the complete screen's order
/// and its shown balance, the exit response, the instructions and the first-time screen, and the
/// side bar's taps.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeDisplayerTests
{
    /// <summary>
    /// The machine tag equals the one the rig passes when it creates the displayer. Each target
    /// becomes one milestone, so the number of targets decides how many exit flags can be set.
    /// </summary>
    private static ChallengeConstructorData Data(int accumulated, params int[] targets) => new()
    {
        id = "challenge_3",
        title = "WINNING SPINS",
        m_challengeType = eChallengeType.WINNING_SPINS_CHALLENGE,
        accumulated = accumulated,
        challengeMachineTag = "fv_goldenlines",
        targetMilestones = [.. targets.Select(t => new ChallengeTargetMilestone(t, 100))],
    };

    private static ChallengeWin Progress(int accumulated, bool completed) => new([], accumulated, 0, 0, completed, false);

    /// <summary>
    /// Sets both flags, where Progress leaves the last one false; that last flag is what asks for
    /// the complete screen.
    /// </summary>
    private static ChallengeWin End(int accumulated, long reward, int target) => new([], accumulated, reward, target, true, true);

    /// <summary>
    /// Going from 2 to 3 passes no target, so one frame is enough. Reaching 10 crosses the first
    /// milestone, and after two frames (0.1 s) the win is still open because the dial is moving;
    /// when it ends, the dial reads 10.
    /// </summary>
    [Fact]
    public void A_progress_win_ends_a_frame_later_unless_it_crossed_a_milestone_which_waits_for_the_dial()
    {
        using var rig = new ChallengeDisplayerRig(Data(2, 10, 20, 30));

        var plain = rig.Show(Progress(3, false));
        Assert.Empty(plain);
        rig.Host.RunFrames(1);
        Assert.Equal([0L], plain);

        var crossed = rig.Show(Progress(10, true));
        rig.Host.RunFrames(2);
        Assert.Empty(crossed);
        rig.RunUntil(() => crossed.Count > 0);
        Assert.Equal(10, rig.Displayer.m_BarAnimator!.currentAccumlated);
        Assert.Equal([0L], crossed);
    }

    /// <summary>
    /// The expected calls differ in one place: an unlocked machine shows the details, a locked one
    /// has its play locked. Create comes last in both, after the panels are ready.
    /// </summary>
    [Theory]
    [InlineData(false, "setupLeaderboard,player 101500,lock fv_goldenlines,details 10,Create")]
    [InlineData(true, "setupLeaderboard,player 101500,lock fv_goldenlines,lockMachinePlay,Create")]
    public void The_complete_screen_is_set_up_in_order_and_resume_counts_the_shown_balance_to_the_player_s_never_past_it(bool locked, string calls)
    {
        using var rig = new ChallengeDisplayerRig(Data(8, 10, 20, 30), lockPlay: locked);
        var ended = rig.Show(Progress(10, true));
        rig.RunUntil(() => ended.Count > 0);
        var prompted = 0;
        rig.Displayer.onPromptChallengeCompleteScreen = () => prompted++;
        // The engine paid the milestone when it was crossed; the screens only show it.
        rig.Player.addBalance(1500);

        // The reward of 1,500 is already in the player's balance, so the displayer must not add it
        // again.
        var end = rig.Show(End(10, 1500, 10));
        rig.RunUntil(() => rig.Screen != null);
        var screen = rig.Screen!;

        Assert.Equal(calls, string.Join(",", screen.Calls));
        Assert.Equal(1, prompted);
        // Exactly one of the two panels is active, chosen by the lock's answer.
        Assert.Equal((!locked, locked), (screen.Object.FindChild("Details")!.ActiveSelf, screen.Object.FindChild("Lock")!.ActiveSelf));
        screen.onBalanceRefresh!();
        screen.Resume!();

        Assert.Equal([0L], end);
        // Two entries, from the refresh and the resume, both aiming at 100,000 + 1,500 = 101,500.
        // Adding the reward once more would have given 103,000.
        Assert.Equal([(101_500L, 3f), (101_500L, 1f)], rig.Hud.Balances);
        Assert.Equal(0, rig.Left);
    }

    [Fact]
    public void Exit_on_the_complete_screen_leaves_for_the_trail_and_the_response_names_the_milestones_of_this_visit()
    {
        // 15 of 10/20/30 at entry, 31 at the end screen: the second and third milestones are this visit's.
        using var rig = new ChallengeDisplayerRig(Data(15, 10, 20, 30));
        var ended = rig.Show(Progress(31, true));
        rig.RunUntil(() => ended.Count > 0);

        rig.Show(End(31, 900, 30));
        rig.RunUntil(() => rig.Screen != null);
        rig.Screen!.Exit!();

        Assert.Equal(1, rig.Left);
        // The first flag stays false because 15 had already passed 10 on entry; 20 and 30 both lie
        // between 15 and 31.
        var response = Assert.IsType<ChallengeStageResponse>(rig.Displayer.getStageDataByContext(MachineStageDataContext.EXIT_MACHINE));
        Assert.Equal((false, true, true, "challenge_3"), (response.didCompleteFirstMilestone, response.didCompleteSecondMilestone, response.didCompleteThirdMilestone, response.challengeID));
        // The displayer writes the new count into the data object it was given.
        Assert.Equal(31, rig.Data.accumulated);
    }

    [Theory]
    // One milestone reached gives the first flag alone; leaving without an end screen gives none.
    [InlineData(new[] { 12 }, 4, 12, true, "True,False,False")]
    [InlineData(new[] { 10, 20, 30 }, 4, 9, false, "False,False,False")]
    public void The_exit_response_has_a_flag_for_each_milestone_there_is(int[] targets, int from, int to, bool endScreen, string flags)
    {
        using var rig = new ChallengeDisplayerRig(Data(from, targets));
        var ended = rig.Show(Progress(to, endScreen));
        rig.RunUntil(() => ended.Count > 0);
        if (endScreen)
        {
            // The same number serves as count and target, so the end win sits exactly on the
            // milestone.
            rig.Show(End(to, 100, to));
            rig.RunUntil(() => rig.Screen != null);
        }

        var response = (ChallengeStageResponse)rig.Displayer.getStageDataByContext(MachineStageDataContext.EXIT_MACHINE)!;

        Assert.Equal(flags, $"{response.didCompleteFirstMilestone},{response.didCompleteSecondMilestone},{response.didCompleteThirdMilestone}");
        // A context other than EXIT_MACHINE gets no response.
        Assert.Null(rig.Displayer.getStageDataByContext(MachineStageDataContext.EXIT_MACHINE + 1));
    }

    [Fact]
    public void Without_a_complete_screen_the_end_screen_win_is_logged_and_the_spin_goes_on_with_the_balance_shown_once()
    {
        using var rig = new ChallengeDisplayerRig(Data(0, 5), completeScreen: false);

        var end = rig.Show(End(5, 700, 5));
        rig.Host.RunFrames(2);

        Assert.Equal([0L], end);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("no challenge complete screen", StringComparison.Ordinal));
        // Still 100,000: the 700 in the win is not credited by showing it, and this test adds
        // nothing to the player.
        Assert.Equal([(100_000L, 1f)], rig.Hud.Balances);
    }

    [Fact]
    public void A_win_that_is_no_side_experience_win_is_logged_as_wrong_and_still_ended_with_0()
    {
        using var rig = new ChallengeDisplayerRig(Data(0, 5));

        // No frame is run before the check, so a wrong win must be ended inside the call itself.
        var ended = rig.Show(new LineWin(50));

        Assert.Equal([0L], ended);
        Assert.Contains(Frelvik.Game.Features.Framework.TemplateSideExperience.WRONG_WIN, rig.Logs.Errors);
        // The type of win decides, not its size: a challenge win with no reward still counts.
        Assert.True(rig.Displayer.hasSideExperienceToDisplay(End(1, 0, 0)));
        Assert.False(rig.Displayer.hasSideExperienceToDisplay(new LineWin(50)));
    }

    [Fact]
    public void Side_bar_taps_are_ignored_during_a_spin_and_otherwise_open_the_description_with_the_dial_s_count_and_report_it()
    {
        using var rig = new ChallengeDisplayerRig(Data(6, 10, 20, 30));
        var button = rig.Displayer.challengeDisplayerButton!;

        rig.Displayer.DisplaySideExperienceOnSpinStart(null!);
        button.SimulateClick();
        Assert.Null(rig.Displayer.descriptionScreen);
        // The ignored tap must not be reported either, so the single event expected below comes
        // from the second tap.
        Assert.Empty(rig.Analytics.Events);
        rig.Displayer.DisplaySideExperienceOnSpinEnd();
        button.SimulateClick();

        Assert.NotNull(rig.Displayer.descriptionScreen);
        // Only the details call is there: the description screen gets neither Create nor the lock
        // steps.
        Assert.Equal(["details 6"], rig.Displayer.descriptionScreen.GetInChildren<RecordingWinScreen>()!.Calls);
        Assert.Equal([("TRAIL_DISPLAY_INTERACTION", "INTERACTION=CLICKED_SIDE_BAR")], rig.Analytics.Events);
    }

    [Theory]
    [InlineData("FirstTimeMachine", true)]
    [InlineData("", false)]
    public void Go_on_the_instructions_shows_the_first_time_screen_once_per_lobby_and_only_when_the_challenge_names_one(string screen, bool shown)
    {
        var data = Data(0, 10, 20, 30);
        data.firstTimeExperienceScreenName = screen;
        using var rig = new ChallengeDisplayerRig(data);
        var closed = 0;
        rig.Displayer.onInstructionsClosed = () => closed++;

        rig.Displayer.DisplayInitialState(new Frelvik.Game.SpinEngine.Results.ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, rig.Host.Engine.Log));
        rig.Host.RunFrames(1);
        rig.Displayer.instructionsScreen!.m_GoButton!.SimulateClick();
        // Closing may take several frames when a first-time screen is shown, so the test waits for
        // the callback.
        rig.RunUntil(() => closed > 0);

        Assert.Equal(1, closed);
        Assert.Equal(shown, rig.Displayer.firstTimeScreen != null);
        Assert.Equal(shown, rig.Player.trailData.didPlayerSeeFirstTimeExpMachine(ChallengeDisplayerRig.Lobby));
        // A second press closes at once, with no frame run. Where a screen was shown, the player's
        // record for this lobby now says it was seen; where none is named, there is nothing to
        // show.
        rig.Displayer.onGoPressed();
        Assert.Equal(2, closed);
        if (shown)
        {
            rig.Displayer.challengeDisplayerButton!.SimulateClick();
            rig.Host.RunFrames(1);
            // The pattern accepts both a cleared reference and a destroyed object, so either way
            // of closing passes.
            Assert.False(rig.Displayer.firstTimeScreen is { IsAlive: true });
            Assert.Contains(("TRAIL_TUTORIAL", "type=3"), rig.Analytics.Events);
        }
    }
}
