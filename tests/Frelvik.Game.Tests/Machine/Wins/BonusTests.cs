/*
 * Plays bonus wins on a Machine with HeldBonus objects, which stay open until the test calls End
 * with a score. That lets a test look at the machine during the bonus, move the wall clock, and
 * then follow the payment, the report and the resumed view.
 */
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>The bonus game launched from a bonus win: instructions the first time only, its score paid through the engine, its report, and the bonus-win screen.</summary>
[Collection(GameStatics.Name)]
public sealed class BonusTests
{
    [Fact]
    public void Only_the_first_bonus_a_player_plays_shows_its_instructions_and_each_is_paid_after_its_win_screen()
    {
        using var rig = new MachineRig();
        var first = new Frelvik.Platform.Core.SceneObject("first", rig.Machine.Object).Add(new HeldBonus());
        var second = new Frelvik.Platform.Core.SceneObject("second", rig.Machine.Object).Add(new HeldBonus());

        rig.Machine.onWin(new BonusWin(0, 40, 1, null, false), rig.View);
        Assert.True(rig.Machine.isShowingBonus);
        first.End(40);
        rig.PlayUntilViewGoesOn();
        rig.Machine.onWin(new BonusWin(0, 70, 1, null, false), rig.View);
        second.End(70);
        rig.PlayUntilViewGoesOn();

        Assert.Equal((true, false), (first.ShowedInstructions, second.ShowedInstructions));
        Assert.True(rig.Player.hasSeenBonus());
        WinDispatchTests.AssertInOrder(["bonus 40", "continue DEFAULT", "rating BONUS_WIN", "bonus 70", "continue DEFAULT"], rig.Journal);
        // The rig pays ten times the score, so 40 and 70 become 400 and 700, and the machine adds
        // both to its running total.
        Assert.Equal(400 + 700, rig.Machine.currentWinAmount);
        Assert.False(rig.Machine.isShowingBonus);
    }

    [Fact]
    public void The_bonus_report_counts_whole_seconds_and_adds_the_bonus_games_own_parameters_without_replacing_its_own()
    {
        using var rig = new MachineRig();
        rig.Spin.BonusReport = new() { ["score"] = "game's score", ["picks"] = "4" };
        var bonus = new SceneObject("bonus", rig.Machine.Object).Add(new HeldBonus());

        rig.Machine.onWin(new BonusWin(0, 25, 1, null, false), rig.View);
        ((ManualWallClock)rig.Engine.WallClock).Advance(TimeSpan.FromSeconds(12.6));
        // The clock moved 12.6 seconds while the bonus was open; the report drops the fraction and
        // gives 12.
        bonus.End(25);

        var reported = rig.Analytics.Last("BONUS");
        // The machine's own parameters come first and win on a clash: the bonus game's score text
        // is discarded, while picks is new and is appended.
        Assert.Equal(["score", "time_in_seconds", "win_amount", "picks"], reported.Keys);
        Assert.Equal(["25", "12", "250", "4"], reported.Values);
    }
}
