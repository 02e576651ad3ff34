/*
 * Calls the machine's StopSpin, spinStarted and processLevel directly on a MachineRig, without
 * playing a whole spin. The rig's view writes what it is told into a journal, from which the
 * stopped columns are read back. For the experience tests, RecordingGain takes the place of the
 * flight animation and holds its end callback, so the test chooses what happens between the start
 * of the flight and its landing.
 */
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Machines.Wins;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>The early stop of the reels and the start of a result's presentation, over a recording view.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineStopAndSpinStartTests
{
    // The built-in line machine has five columns.
    [Theory]
    [InlineData(false, eReel.All, "")]
    [InlineData(true, eReel.All, "0 1 2 3 4")]
    [InlineData(true, eReel.Third, "2")]
    [InlineData(true, eReel.First, "0")]
    public void A_stop_while_the_reels_move_stops_the_asked_columns_in_order_and_before_they_move_does_nothing(bool moving, eReel reel, string stopped)
    {
        using var rig = new MachineRig();
        var machine = rig.Machine;
        machine.machineDimensions = rig.Settings.MACHINE_TABLE_DIMENSIONS;
        Assert.Equal(5, machine.machineDimensions.numOfColumns);
        rig.View.ReelsMoving = moving;
        // The button starts enabled so that both outcomes can be seen: a real stop disables it,
        // and a stop before the reels move leaves it as it was.
        rig.Hud.EnableSpinButton();

        machine.StopSpin(reel);

        // Keeps the journal's stop entries, cuts the prefix and joins the column numbers in the
        // order they were written, so eReel.Third gives "2" and a wrong order for eReel.All would
        // show.
        Assert.Equal(stopped, string.Join(' ', rig.Journal.Where(j => j.StartsWith("stop reel ", StringComparison.Ordinal)).Select(j => j["stop reel ".Length..])));
        Assert.Equal(moving, machine.isStopSpinPressed);
        Assert.Equal(!moving, rig.Hud.spinButton!.UIButton!.Enabled);
        Assert.Equal(moving, LogHas(rig, "Spin stopped"));
        // This callback clears the pressed flag after a real stop, and leaves it false when
        // nothing was stopped.
        machine.onStopSpinAvailableToPerform();
        Assert.False(machine.isStopSpinPressed);
    }

    [Fact]
    public void The_experience_flight_takes_the_spins_share_of_the_level_and_lands_on_the_score_kept_at_the_start()
    {
        using var rig = new MachineRig();
        var machine = rig.Machine;
        var flight = new RecordingGain();
        machine.gainAnimation = flight;
        rig.Player.addScore(1_000);
        var kept = rig.Player.getScore();
        var counter = rig.Player.getEventCounter();
        var result = new SpinResult(new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, new Frelvik.Platform.Core.EngineLog())) { score = 250 };

        machine.spinStarted(result);

        // The event count rose with the spin's own commit, not again when its result shows.
        Assert.Equal(counter, rig.Player.getEventCounter());
        var needed = LevelComponent.getLevelUpNeededScore(rig.Player.getLevel());
        // The flight is given the spin's own part of the level, 250 divided by the needed score,
        // not the player's total share.
        Assert.Equal((float)(250 / needed), Assert.Single(flight.Percents), 5);
        // A quarter of a level is added while the flight is in the air, so the kept score and the
        // current one give clearly different shares; the bar must then show the kept one.
        rig.Player.addScore((long)(needed / 4));
        flight.Land();
        rig.Host.RunFrames(60);
        Assert.Equal((float)(kept / needed), rig.Hud.scoreProgressBar!.progress, 5);
    }

    // The level-up screen may close before the stars land (a quick close, auto-spin): the bar keeps the new level's share.
    [Fact]
    public void A_flight_that_lands_after_a_level_up_leaves_the_new_levels_share_shown()
    {
        using var rig = new MachineRig();
        var flight = new RecordingGain();
        rig.Machine.gainAnimation = flight;
        var first = LevelComponent.getLevelUpNeededScore(rig.Player.getLevel());
        // Rounding up makes sure a fractional need is met, and the 4,000 on top gives the new
        // level some progress to show.
        rig.Player.addScore((long)Math.Ceiling(first) + 4_000);
        var result = new SpinResult(new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, new Frelvik.Platform.Core.EngineLog())) { score = 250 };

        rig.Machine.spinStarted(result);
        // The level-up is handled between the start of the flight and its landing, which is the
        // order under test: the score kept at the start then belongs to the old level.
        rig.Machine.processLevel();
        flight.Land();
        rig.Host.RunFrames(60);

        var share = (float)(rig.Player.getScore() / LevelComponent.getLevelUpNeededScore(rig.Player.getLevel()));
        Assert.Equal(2, rig.Player.getLevel());
        Assert.Equal(share, rig.Hud.scoreProgressBar!.progress, 5);
        // The label cuts the percentage down instead of rounding it: a share of 0.129 reads "12%".
        Assert.Equal(((int)(share * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", rig.Hud.scoreLabelText!.Text);
    }

    private static bool LogHas(MachineRig rig, string message) => rig.Lines.Any(l => l.Message.EndsWith(message, StringComparison.Ordinal));

    /// <summary>
    /// Plays nothing and never ends by itself: it notes the percent and keeps the latest callback
    /// until Land runs it.
    /// </summary>
    private sealed class RecordingGain : IExperienceGainAnimation
    {
        private Action? onEnd;

        public List<float> Percents { get; } = [];

        public void ShowExperienceGainAnimation(float percent, Action? onEnd)
        {
            Percents.Add(percent);
            this.onEnd = onEnd;
        }

        public void Land() => onEnd?.Invoke();
    }
}
