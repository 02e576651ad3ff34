/*
 * Checks who may enter a machine, given race and featured lists, stored preferences, this run's
 * openings and the player's level and balance. Asking is not a pure query: an unlocked answer can
 * be written to LobbyPersistentData for the run and, where a balance is required, to the stored
 * preferences. The tests therefore ask isStageLocked first and look at both records afterwards.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Content;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>A machine's lock: race, featured, unlocked for good, opened this run, then balance and level, the first rule that applies deciding.</summary>
[Collection(GameStatics.Name)]
public sealed class StageLockRulesTests
{
    private const string Stage = "fv_frostpeaks";
    /// <summary>
    /// Must be built the way the rules build it, prefix then stage name, or the seeded unlock would
    /// not be found.
    /// </summary>
    private const string StoredKey = StageLockRules.STAGE_UNLOCKED_STRING + Stage;

    /// <summary>
    /// Rows 2 and 3 miss by one, level 11 of 12 and balance 999 of 1000. Row 7 lists the machine as
    /// featured with the switch off, which leaves it locked. The last two rows differ in required
    /// balance alone: an opening from this run is stored for good when that is 1000 and not when it
    /// is 0, although the player's balance is 0 in both.
    /// </summary>
    [Theory]
    // race machine, featured from the server (build switch, listed), stored, opened this run, level, balance, required level, required balance → locked, stored afterwards
    [InlineData(false, false, false, false, false, 12, 1000, 12, 1000, false, true)]
    [InlineData(false, false, false, false, false, 11, 1000, 12, 0, true, false)]
    [InlineData(false, false, false, false, false, 12, 999, 1, 1000, true, false)]
    [InlineData(false, false, false, false, false, 30, 5000, 12, 0, false, false)]
    [InlineData(true, false, false, false, false, 1, 0, 12, 1000, false, false)]
    [InlineData(false, true, true, false, false, 1, 0, 12, 1000, false, false)]
    [InlineData(false, false, true, false, false, 1, 0, 12, 1000, true, false)]
    [InlineData(false, false, false, true, false, 1, 0, 12, 1000, false, true)]
    [InlineData(false, false, false, false, true, 1, 0, 12, 0, false, false)]
    [InlineData(false, false, false, false, true, 1, 0, 12, 1000, false, true)]
    public void The_first_rule_that_applies_decides_and_a_balance_unlock_is_stored_for_good(
        bool race, bool featuredSwitch, bool featuredListed, bool stored, bool openedThisRun, int level, long balance,
        int requiredLevel, long requiredBalance, bool locked, bool storedAfter)
    {
        using var rig = new ContentRig([], configure: v => v.hasFeaturedMachineFromServer = featuredSwitch);
        rig.Player.setLevel(level);
        rig.Player.setBalance(balance);
        if (stored)
        {
            PlayerPreferencesWriter.SetString(StoredKey, "yes");
        }

        if (openedThisRun)
        {
            LobbyPersistentData.instance.SetStageUnlocked(Stage);
        }

        // The race list is filled even in the rows without a race, so the rule has to match the
        // stage's name and not just find a list that isn't empty.
        var rules = new StageLockRules
        {
            raceMachines = () => race ? [Stage] : ["fv_other"],
            featuredUnlockedMachines = () => featuredListed ? [Stage] : [],
        };
        var requirements = new StageRequirements { stageName = Stage, requiredLevel = requiredLevel, requiredBalance = requiredBalance };

        Assert.Equal(locked, rules.isStageLocked(requirements, rig.Player));
        Assert.Equal(storedAfter || stored, StageLockRules.isStoredUnlocked(Stage));
        // The run's record is written only when an earlier opening or the level and balance
        // decided. Race, featured and stored unlocks let the player in without marking the stage
        // as open.
        Assert.Equal(!locked && !race && !(featuredSwitch && featuredListed) && !stored, LobbyPersistentData.instance.IsStageOpen(Stage));
    }

    [Fact]
    public void A_level_unlock_lasts_the_run_and_a_balance_unlock_outlasts_a_falling_balance()
    {
        using var rig = new ContentRig([]);
        var rules = new StageLockRules();
        var byLevel = new StageRequirements { stageName = "fv_level", requiredLevel = 12 };
        var byBalance = new StageRequirements { stageName = "fv_balance", requiredBalance = 1000 };
        rig.Player.setLevel(12);
        rig.Player.setBalance(1000);
        // These two calls do the unlocking as well as the checking; without them the later ones
        // would find nothing recorded.
        Assert.False(rules.isStageLocked(byLevel, rig.Player));
        Assert.False(rules.isStageLocked(byBalance, rig.Player));

        // Both values now fall short, 3 of 12 and 10 of 1000, so the answers below rest on what
        // was recorded.
        rig.Player.setLevel(3);
        rig.Player.setBalance(10);
        Assert.False(rules.isStageLocked(byLevel, rig.Player));
        Assert.False(rules.isStageLocked(byBalance, rig.Player));

        // A new run forgets what was opened; only the stored balance unlock remains.
        LobbyPersistentData.Slot.Reset();
        Assert.True(rules.isStageLocked(byLevel, rig.Player));
        Assert.False(rules.isStageLocked(byBalance, rig.Player));
        // The opener's static check has to agree with the rules object, including on the stored
        // unlock.
        Assert.True(StageOpener.isStageLocked(byLevel, rig.Player));
        Assert.False(StageOpener.isStageLocked(byBalance, rig.Player));
    }
}
