/*
 * Checks how a machine turns enough score into a new level, a higher bet and a paid bonus. The
 * first test calls processLevel directly and varies the conditions for raising the bet; the second
 * sends a LevelUp record through onWin and follows its screen until it closes. Both must give the
 * player the score for the next level first, since the level depends on the score and not on the
 * record alone.
 */
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>A level-up raises the level once its screen closes and raises the bet only when the machine auto-raises, the level unlocks a bet and no follow-up spin is pending.</summary>
[Collection(GameStatics.Name)]
public sealed class LevelUpTests
{
    /// <summary>
    /// The "raise" row meets every condition, and each row below it breaks one. Only the row that
    /// is short of score also keeps the old level.
    /// </summary>
    [Theory]
    [InlineData("raise", true, true)]
    [InlineData("auto-raise off", true, false)]
    [InlineData("follow-up spin pending", true, false)]
    [InlineData("level without a bet unlock", true, false)]
    [InlineData("premium machine", true, false)]
    [InlineData("score short of the level", false, false)]
    public void The_bet_rises_to_the_new_levels_top_only_with_auto_raise_a_bet_unlock_and_no_follow_up_spin(string edge, bool levelsUp, bool raises)
    {
        using var rig = new MachineRig(configure: s =>
        {
            if (edge == "premium machine")
            {
                s.data.currencyType = CurrencyType.PREMIUM_COINS;
            }
        });
        var ladder = AppSettingsManager.Instance.CompleteBetUnlockSortedDictionary;
        // The ladder choice wants a top bet index above 0, because the test starts at index 0 and
        // a raise to 0 could not be told from no raise. The other choice takes the first level
        // from 2 up that unlocks no bet.
        var newLevel = edge == "level without a bet unlock"
            ? Enumerable.Range(2, 1000).First(l => !LevelComponent.hasBetUnlock(l))
            : ladder.Select(p => p.Key).First(l => l > 1 && LevelComponent.getMaxBetIndexForLevel(l) > 0);
        rig.Player.setLevel(newLevel - 1);
        // The needed score can have a fraction, so it is rounded up, and the score already held is
        // taken off. Adding the rest lands the player exactly on the threshold; one point less
        // must not level up.
        var need = (long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(newLevel - 1)) - rig.Player.getScore();
        rig.Player.addScore(edge == "score short of the level" ? need - 1 : need);
        rig.Machine.ShouldAutoRaiseBet = edge != "auto-raise off";
        rig.Spin.FollowUp = edge == "follow-up spin pending" ? FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN : FOLLOW_UP_SPIN_TYPE.NONE;
        // Auto-spin starts on because a raised bet is expected to switch it off, while the other
        // rows must leave it running.
        rig.Machine.isAutoSpinOn = true;
        rig.Player.setLastBetIndex(0);

        rig.Machine.processLevel();

        var top = LevelComponent.getMaxBetIndexForLevel(newLevel);
        Assert.Equal(levelsUp ? newLevel : newLevel - 1, rig.Player.getLevel());
        Assert.Equal(raises ? top : 0, rig.Machine.currentBetIndex);
        Assert.Equal(raises ? top : 0, rig.Player.getLastBetIndex());
        Assert.Equal(!raises, rig.Machine.isAutoSpinOn);
    }

    [Fact]
    public void The_level_changes_and_the_bonus_is_paid_when_a_full_level_up_screen_closes_not_when_the_record_arrives()
    {
        using var rig = new MachineRig();
        // Registered under this machine's own tag, so that a LevelUpScreen opens and holds the
        // view until it is closed.
        rig.Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUpTemplates.BuildDefault, rig.Settings.machineTag);
        rig.Player.addScore((long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(rig.Player.getLevel())));
        var (level, balance) = (rig.Player.getLevel(), rig.Player.getBalance());

        // The record carries the bonus of 2500. Three frames later the screen is open, yet level
        // and balance must still be the ones read above.
        rig.Machine.onWin(new LevelUp(2500), rig.View);
        rig.Host.RunFrames(3);

        Assert.NotNull(rig.Machine.Object.GetInChildren<LevelUpScreen>());
        Assert.Equal((level, balance), (rig.Player.getLevel(), rig.Player.getBalance()));
        rig.PlayUntilViewGoesOn();
        Assert.Equal((level + 1, balance + 2500), (rig.Player.getLevel(), rig.Player.getBalance()));
        Assert.False(rig.View.isPaused());
    }
}
