/*
 * Checks how a machine starts a bonus game and what it does with the score that comes back. Most
 * tests place a RecordingBonus under the machine, which lists the calls it receives and keeps the
 * hand-back callback, so the test decides when the game ends. A launch goes through onWin, then
 * HandBack, then PlayUntilViewGoesOn, and the next launch starts after that. The last test starts
 * a bonus without the machine, through BonusInstantingComponent.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>How the machine launches a bonus game and takes its score back.</summary>
[Collection(GameStatics.Name)]
public sealed class LaunchTests
{
    /// <summary>
    /// An empty result, needed only so that the recorded setup call can show its type name in
    /// contrast to a launch without a result.
    /// </summary>
    private sealed class Outcome : IBonusResultData;

    [Fact]
    public void The_machine_makes_the_calls_in_order_and_asks_for_instructions_on_the_first_bonus_only()
    {
        using var rig = new MachineRig();
        var bonus = new SceneObject("held", rig.Machine.Object).Add(new RecordingBonus());

        rig.Machine.onWin(new BonusWin(0, 40, 1, new Outcome(), false), rig.View);
        // The first launch has to be finished before the second win arrives, so that the second
        // list of calls is a launch of its own.
        bonus.HandBack!(40);
        rig.PlayUntilViewGoesOn();
        rig.Machine.onWin(new BonusWin(0, 70, 1, null, false), rig.View);

        // The order matters as well as the content: setup comes before start, so the bonus has its
        // result before it begins to play. The second launch differs in its instructions flag, its
        // missing result and its score.
        Assert.Equal(
            ["instructions True", "tag fv_goldenlines", "denominator 25", "setup Outcome", "start 40", "instructions False", "tag fv_goldenlines", "denominator 25", "setup none", "start 70"],
            bonus.Calls);
        Assert.True(rig.Player.hasSeenBonus());
        Assert.True(rig.Machine.isShowingBonus);
    }

    /// <summary>
    /// The rows at 1.9 and 2.1 seconds stand on either side of the two-second hold. The forced row
    /// has 0 seconds, so the start must already have happened when onWin returns.
    /// </summary>
    [Theory]
    [InlineData(true, 1.9, false)]
    [InlineData(true, 2.1, true)]
    [InlineData(false, 0.0, true)]
    public void Bonus_symbols_on_the_reels_hold_the_start_two_seconds_and_a_forced_bonus_starts_at_once(bool withSymbols, double seconds, bool started)
    {
        using var rig = new MachineRig();
        var bonus = new SceneObject("held", rig.Machine.Object).Add(new RecordingBonus());
        var from = rig.Engine.Time.Time;

        rig.Machine.onWin(new BonusWin(0, 40, 1, null, withSymbols), rig.View);
        // The small margin keeps rounding in the summed frame times from costing one more frame.
        rig.Host.RunUntil(() => rig.Engine.Time.Time - from >= seconds - 1e-6, 100);

        Assert.Equal(started, bonus.Calls.Contains("start 40"));
    }

    [Fact]
    public void A_bonus_under_the_machine_is_used_before_the_bonus_template_and_without_one_the_template_is_made_under_the_machine()
    {
        using var rig = new MachineRig();
        var held = new SceneObject("held", rig.Machine.Object).Add(new RecordingBonus());

        rig.Machine.onWin(new BonusWin(0, 40, 1, null, false), rig.View);

        Assert.Same(held, Assert.Single(rig.Machine.Object.GetAllInChildren<AbstractBonus>(includeInactive: true)));
        held.HandBack!(40);
        rig.PlayUntilViewGoesOn();
        // The held bonus has to be gone before the next win, or the machine would use it again and
        // never reach the template. The frame after it lets the removal take effect.
        held.Object.Destroy();
        rig.Host.RunFrames(1);

        rig.Engine.Templates.Register("bonus", () => new SceneObject("bonus").Add(new RecordingBonus()).Object);
        rig.Machine.onWin(new BonusWin(0, 55, 1, null, false), rig.View);

        // The search starts at the machine's object, so this also proves that the new bonus was
        // placed beneath it.
        var made = Assert.Single(rig.Machine.Object.GetAllInChildren<RecordingBonus>(includeInactive: true));
        Assert.Contains("start 55", made.Calls);
    }

    [Fact]
    public void A_second_hand_back_of_one_launch_and_a_late_one_of_an_earlier_launch_are_logged_and_ignored()
    {
        using var rig = new MachineRig();
        var bonus = new SceneObject("held", rig.Machine.Object).Add(new RecordingBonus());

        rig.Machine.onWin(new BonusWin(0, 40, 1, null, false), rig.View);
        // Kept in a variable because the second launch gives the bonus another callback, and the
        // late call must come from the first one.
        var first = bonus.HandBack!;
        first(40);
        first(40);
        rig.PlayUntilViewGoesOn();
        rig.Machine.onWin(new BonusWin(0, 70, 1, null, false), rig.View);
        // Comes while the second bonus is still open. It must not close that bonus, journal a win
        // for it or add to the 400 already won.
        first(40);

        Assert.Single(rig.Journal, "bonus 40");
        Assert.DoesNotContain("bonus 70", rig.Journal);
        Assert.True(rig.Machine.isShowingBonus);
        Assert.Equal(400, rig.Machine.currentWinAmount);
        // The second launch's own callback still works after the late one was refused. A score of
        // 70 adds 700 here, as 40 gave 400 before.
        bonus.HandBack!(70);
        rig.PlayUntilViewGoesOn();
        Assert.Equal(400 + 700, rig.Machine.currentWinAmount);
        Assert.Single(rig.Analytics.Events, e => e.Tag == "BONUS" && e.Parameters["score"] == "40");
    }

    /// <summary>
    /// Seconds are cut off and not rounded, so 59.9 is reported as 59. The score and the amount
    /// differ by a factor of 10 in this rig: 30 gives 300.
    /// </summary>
    [Theory]
    [InlineData(59.9, 0, "59", "0")]
    [InlineData(0.4, 30, "0", "300")]
    public void The_report_counts_whole_seconds_and_a_score_of_zero_still_shows_the_win_screen(double seconds, long score, string time, string amount)
    {
        using var rig = new MachineRig();
        var bonus = new SceneObject("held", rig.Machine.Object).Add(new RecordingBonus());

        rig.Machine.onWin(new BonusWin(0, 40, 1, null, false), rig.View);
        ((ManualWallClock)rig.Engine.WallClock).Advance(TimeSpan.FromSeconds(seconds));
        bonus.HandBack!(score);
        rig.Host.RunFrames(2);

        var reported = rig.Analytics.Last("BONUS");
        Assert.Equal((score.ToString(System.Globalization.CultureInfo.InvariantCulture), time, amount), (reported["score"], reported["time_in_seconds"], reported["win_amount"]));
        var screen = Assert.Single(rig.Machine.Object.GetAllInChildren<WinBonusScreen>(includeInactive: true));
        Assert.Equal(long.Parse(amount, System.Globalization.CultureInfo.InvariantCulture), screen.BonusWin);
    }

    [Fact]
    public void The_stand_alone_starter_plays_its_score_on_the_bonus_template_without_setup_and_logs_a_missing_one()
    {
        using var rig = new MachineRig(templates: false);
        // Registered for the tag fv_test alone, so the component with the tag fv_none finds no
        // template.
        rig.Engine.Templates.Register("bonus", () => new SceneObject("bonus").Add(new RecordingBonus()).Object, "fv_test");

        var starter = new SceneObject("starter").Add(new BonusInstantingComponent { machineTag = "fv_test", win = 250, LOWEST_BONUS_DENOMINATION = 50 });
        var missing = new SceneObject("missing").Add(new BonusInstantingComponent { machineTag = "fv_none" });
        rig.Host.RunFrames(2);

        var bonus = Assert.IsType<RecordingBonus>(starter.Bonus);
        // There is no setup entry, since the component has a score to play but no bonus result.
        Assert.Equal(["instructions False", "tag fv_test", "denominator 50", "start 250"], bonus.Calls);
        bonus.HandBack!(250);
        Assert.Null(missing.Bonus);
        Assert.Contains(rig.Errors, e => e.Contains("fv_none", StringComparison.Ordinal));
    }
}
