/*
 * Sends a player's values up and reads them back, and checks what an upload contains. The first
 * test fills one data folder, uploads, switches to a reinstalled folder and downloads into a
 * second player, whose load and the settings' load then read the store. The second test writes
 * keys straight to the store and compares the server's entries with an exact list, so a missing,
 * extra or misplaced entry fails it.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>The upload and the download against the local server, across two data folders of one player.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerRoundTripTests : IDisposable
{
    private static readonly DateTime CollectAt = new(2026, 7, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly SyncRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_reinstall_with_the_same_token_gets_back_every_synced_value()
    {
        var first = rig.NewPlayer();
        // 9000000000 is above the int limit of 2147483647, so a balance cut to 32 bits on the way
        // would not come back equal.
        first.setBalance(9_000_000_000);
        first.addScore(120);
        first.setLevel(7);
        first.setNextCollectDate(CollectAt);
        first.setHasSeenBonus(true);
        first.setLastBetIndex(3);
        first.setFacebookID("fb-77");
        first.setLoyaltyPointsAmount(350);
        // The settings and the three keys below are written to the store directly and not through
        // the player, so they show that the upload reads the store and not only the player object.
        new SettingsData { mute = true }.save();
        SetBool(DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY, true);
        SetString("seen flying sack instructions", "yes");
        SetString(PlayerPreferencesSyncer.UNLOCKED_STAGE_KEY_PREFIX + SyncRig.MachineBundle, "unlocked");
        rig.Upload(first);

        rig.UseDataFolder(rig.ReinstalledDataFolder());
        var second = rig.NewPlayer();
        Assert.True(rig.Download(second));
        // Loading again after the download makes the player read the stored values, so the
        // comparison covers what was written and not just what the object held.
        second.load();
        var settings = new SettingsData();
        settings.load();

        Assert.Equal(
            (9_000_000_000L, 120L, 7, CollectAt, true, 3, "fb-77", 350L),
            (second.getBalance(), second.getScore(), second.getLevel(), second.getNextCollectDate(), second.hasSeenBonus(),
                second.getLastBetIndex(), second.getFacebookID(), second.getLoyaltyPointsAmount()));
        Assert.True(settings.mute);
        Assert.True(GetBool(DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY));
        Assert.Equal("yes", GetString("seen flying sack instructions"));
        Assert.Equal("unlocked", GetString(PlayerPreferencesSyncer.UNLOCKED_STAGE_KEY_PREFIX + SyncRig.MachineBundle));
        Assert.Equal(Reporter.SYNC_FROM_SERVER_EVENT_TAG, rig.Analytics.Reported.Last().EventTag);
    }

    [Fact]
    public void The_upload_sends_exactly_the_readable_stored_synced_keys_in_table_order()
    {
        var player = rig.NewPlayer();
        // Removing the event counter leaves none of the synced keys stored, and serialising
        // nothing gives the text "null". Stored names end with the app id, so it is appended when
        // the store is used directly.
        rig.Store.DeleteKey(GameData.EVENT_COUNTER_ENTRY_TAG + rig.AppId);
        Assert.Equal("null", PlayerPreferencesSyncer.serialiseKeys());

        // Written in a different order from the one expected below, where balance comes first and
        // the unlocked stage last. The upload's order therefore cannot come from the order of
        // writing.
        SetString(PlayerPreferencesSyncer.UNLOCKED_STAGE_KEY_PREFIX + SyncRig.MachineBundle, "1");
        SetInt(SettingsData.MUTE_SETTING_TAG, 1);
        SetBool(DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY, true);
        SetInt(GameData.LEVEL_ENTRY_TAG, 7);
        // "12x" cannot be read as a number. The score is left out of the upload and logged as an
        // error, while the readable keys still go up.
        SetString(GameData.SCORE_ENTRY_TAG, "12x");
        SetLong(GameData.BALANCE_ENTRY_TAG, 5000);
        SetInt(GameData.LAST_PREMIUM_BET_ENTRY_TAG, 2);
        SetString(FacebookData.FBID_KEY + "-not-synced", "x");
        rig.Upload(player);

        // The third value is the type code: 2 for a long, 1 for an int, 4 for a bool and 0 for a
        // string. A bool travels as "True". lastPremiumBet and the suffixed Facebook key are
        // stored but are not among the entries.
        Assert.Equal(
            [
                (GameData.BALANCE_ENTRY_TAG, "5000", 2L),
                (GameData.LEVEL_ENTRY_TAG, "7", 1L),
                (DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY, "True", 4L),
                (SettingsData.MUTE_SETTING_TAG, "1", 1L),
                (PlayerPreferencesSyncer.UNLOCKED_STAGE_KEY_PREFIX + SyncRig.MachineBundle, "1", 0L),
            ],
            rig.ServerCopy.Entries());
        Assert.Contains(rig.Errors, e => e.Contains("\"score" + rig.AppId + "\"", StringComparison.Ordinal));
    }
}
