/*
 * Checks which machines StageUnlock reports as newly unlocked, how a machine drops out of that
 * report once it is announced, and how a played machine enters the recent list. The bookkeeping
 * tests build a ContentRig from bundle configurations and stage requirements, set the player's
 * level or stored state, and call StageUnlock directly with no screen open. The state behind it is
 * reached through statics, so the class belongs to the GameStatics collection, whose tests xUnit
 * does not run side by side.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.Content;

namespace Frelvik.Game.Tests.Lobby.Unlock;

/// <summary>
/// Which machines a level-up unlocks (a machine bundle, the exact level above 1, the balance
/// reached, not yet opened or stored), every machine in unlock order, the announced mark and the
/// recent list the unlock screens share with the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StageUnlockBookkeepingTests
{
    private const string Stage = "fv_frostpeaks";

    /// <summary>
    /// The level must match exactly: with 5 required, 4 is too early and 6 too late. A machine
    /// required at level 1 is not announced even at level 1. The balance is a minimum: 999 of 1000
    /// fails and 1000 passes.
    /// </summary>
    [Theory]
    // level, balance, required level, required balance, bundle type (null: none), stored, opened → announced
    [InlineData(5, 0, 5, 0L, AssetBundleType.Machine, false, false, true)]
    [InlineData(6, 0, 5, 0L, AssetBundleType.Machine, false, false, false)]
    [InlineData(4, 0, 5, 0L, AssetBundleType.Machine, false, false, false)]
    [InlineData(1, 0, 1, 0L, AssetBundleType.Machine, false, false, false)]
    [InlineData(5, 999, 5, 1000L, AssetBundleType.Machine, false, false, false)]
    [InlineData(5, 1000, 5, 1000L, AssetBundleType.Machine, false, false, true)]
    [InlineData(5, 0, 5, 0L, AssetBundleType.Lobby, false, false, false)]
    [InlineData(5, 0, 5, 0L, null, false, false, false)]
    [InlineData(5, 0, 5, 0L, AssetBundleType.Machine, true, false, false)]
    [InlineData(5, 0, 5, 0L, AssetBundleType.Machine, false, true, false)]
    public void A_level_up_unlocks_a_machine_only_at_its_exact_level_with_the_balance_and_only_once(
        int level, long balance, int requiredLevel, long requiredBalance, AssetBundleType? kind, bool stored, bool opened, bool announced)
    {
        // A null kind leaves the bundle list empty while the requirement below stays, which gives
        // a stage that has a rule but no configuration.
        AssetBundleConfiguration[] bundles = kind is { } k ? [new AssetBundleConfiguration { name = Stage, assetBundleType = k }] : [];
        using var rig = new ContentRig(bundles, [new StageRequirements { stageName = Stage, requiredLevel = requiredLevel, requiredBalance = requiredBalance }]);
        rig.Player.setLevel(level);
        rig.Player.setBalance(balance);
        if (stored)
        {
            StageUnlock.setStageUnlockedToPlayerPreferences(Stage);
        }

        if (opened)
        {
            LobbyPersistentData.instance.SetStageUnlocked(Stage);
        }

        Assert.Equal(announced ? [Stage] : [], StageUnlock.getNewMachinesUnlockedForPlayer(rig.Player));
        // Checked in both directions: the message must appear when the bundle is missing and must
        // stay away in the other rows, so a lobby bundle is passed over silently.
        Assert.Equal(kind == null, rig.Logged("no bundle configuration for the stage " + Stage + "; skipped"));
    }

    [Fact]
    public void The_unlocked_machines_come_in_the_build_order_and_every_machine_lists_by_unlock_level()
    {
        // The "lobby" entry has the wrong bundle type and "fv_missing" has no bundle, so both must
        // drop out of the two lists although their requirements are present.
        using var rig = new ContentRig(
            [Machine("fv_c"), Machine("fv_a"), Machine("fv_b"), new AssetBundleConfiguration { name = "lobby", assetBundleType = AssetBundleType.Lobby }],
            [Requirement("fv_c", 5), Requirement("lobby", 0), Requirement("fv_a", 8), Requirement("fv_b", 5), Requirement("fv_missing", 5)]);
        rig.Player.setLevel(5);

        Assert.Equal(["fv_c", "fv_b"], StageUnlock.getNewMachinesUnlockedForPlayer(rig.Player));
        // Sorted by required level 5, 5, 8. The tie between fv_c and fv_b keeps the order in which
        // they were given, not the alphabetical one.
        Assert.Equal(["fv_c", "fv_b", "fv_a"], StageUnlock.getAllMachinesList());

        StageUnlock.markAnnounced("fv_c");
        Assert.Equal(["fv_b"], StageUnlock.getNewMachinesUnlockedForPlayer(rig.Player));
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(1000L, true)]
    public void An_announced_machine_is_opened_for_the_run_and_stored_for_good_only_when_it_needs_a_balance(long requiredBalance, bool storedForGood)
    {
        using var rig = new ContentRig([Machine(Stage)], [new StageRequirements { stageName = Stage, requiredLevel = 5, requiredBalance = requiredBalance }]);

        StageUnlock.markAnnounced(Stage);
        // Marking twice must leave a single entry in openedStages.
        StageUnlock.markAnnounced(Stage);

        Assert.Equal([Stage], LobbyPersistentData.instance.openedStages);
        Assert.Equal(storedForGood, StageLockRules.isStoredUnlocked(Stage));
    }

    /// <summary>
    /// The played machine goes first, its older entry is removed and the rest is cut to twelve.
    /// With m0 to m14 stored and m13 played, the result is m13 followed by m0 to m10, so m11, m12
    /// and m14 fall off.
    /// </summary>
    [Theory]
    [InlineData(3, "fv_new", "fv_new,m0,m1,m2")]
    [InlineData(3, "m1", "m1,m0,m2")]
    [InlineData(12, "fv_new", "fv_new,m0,m1,m2,m3,m4,m5,m6,m7,m8,m9,m10")]
    [InlineData(15, "fv_new", "fv_new,m0,m1,m2,m3,m4,m5,m6,m7,m8,m9,m10")]
    [InlineData(15, "m13", "m13,m0,m1,m2,m3,m4,m5,m6,m7,m8,m9,m10")]
    public void A_played_machine_goes_first_in_the_one_recent_list_of_at_most_twelve(int stored, string played, string expected)
    {
        using var rig = new ContentRig([]);
        // The list is seeded through the lobby's key, and the last assertion reads the raw text
        // under the unlock screen's key, so the played machine has to be visible through both.
        LobbyPlayerPreferencesData.setMachines([.. Enumerable.Range(0, stored).Select(i => "m" + i)], LobbyPlayerPreferencesData.RECENT_MACHINES_PLAYED);

        StageUnlock.addMachineToRecent(rig.Player, played);

        Assert.Equal(expected.Split(','), rig.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed());
        Assert.StartsWith("{\"machines\":[\"" + played + "\"", PlayerPreferencesWriter.GetString(FVMachineUnlockScreen.RECENT_MACHINES_PLAYED), StringComparison.Ordinal);
    }

    /// <summary>
    /// A required balance above zero wins over the level: 12 with 2,500,000 names the balance
    /// alone. With both at zero the header is empty.
    /// </summary>
    [Theory]
    [InlineData(12, 0L, "REACH LEVEL 12")]
    [InlineData(12, 2_500_000L, "REACH BALANCE OF 2,500,000")]
    [InlineData(0, 0L, "")]
    public void The_locked_machine_popup_names_the_balance_over_the_level(int level, long balance, string header)
    {
        Assert.Equal(header, LockedMachinePopup.HeaderOf(new StageRequirements { stageName = Stage, requiredLevel = level, requiredBalance = balance }));
    }

    private static AssetBundleConfiguration Machine(string name) => new() { name = name, assetBundleType = AssetBundleType.Machine };

    private static StageRequirements Requirement(string name, int level) => new() { stageName = name, requiredLevel = level };
}
