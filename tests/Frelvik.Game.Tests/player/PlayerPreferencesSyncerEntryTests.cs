/*
 * Puts single entries into a server copy whose counter is 99 and downloads them, to show which are
 * refused and how accepted ones land in the store. The constructor makes the player on the server
 * and raises that counter, so the copy counts as newer and an unchanged value cannot be put down
 * to an old copy. Refusal works on the copy as a whole: one bad entry fails the download and
 * leaves the good entries beside it unstored too.
 */
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>How each downloaded entry is checked and stored, with the server's copy newer than this device's and holding that entry.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerEntryTests : IDisposable
{
    private readonly SyncRig rig = new();

    public PlayerPreferencesSyncerEntryTests()
    {
        // The first exchange makes the player on the server; its copy is empty until given a
        // counter above this device's.
        Assert.True(rig.Download(rig.NewPlayer()));
        rig.ServerCopy.Put("eventCounter", "99", 2);
    }

    /// <summary>
    /// Key, value and type code, where 1 goes with int keys, 2 with long, 3 with float and 4 with
    /// bool. A readable value under the wrong code is refused, as with level "9" sent as 2. So are
    /// numbers too large for their type: 99999999999 exceeds the int limit of 2147483647. Bounds
    /// count as well, since a level must be at least 1 and a balance at least 0.
    /// </summary>
    public static TheoryData<string, string, int> Refused => new()
    {
        { "level", "9", 2 },
        { "level", "nine", 1 },
        { "balance", "10", 1 },
        { "balance", "12x", 2 },
        { "eventCounter", "1.5", 2 },
        { "loyaltyPointsAmount", "99999999999999999999", 2 },
        { "lastPremiumBet", "99999999999", 1 },
        { "hasSeenBonus", "yes", 1 },
        { "spinId", "many", 2 },
        { "tierPercent", "half", 3 },
        { "DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY", "1", 4 },
        { "balance", "-1", 2 },
        { "score", "-9000000000", 2 },
        { "loyaltyPointsAmount", "-1", 2 },
        { "level", "0", 1 },
        { "level", "-3", 1 },
        // Checked though this build keeps its own premium balance.
        { "premium_balance", "not a number", 2 },
    };

    /// <summary>
    /// The read function runs after the download, so it sees the store as the download left it.
    /// HasKey is paired with GetBool because a missing key could otherwise pass for a stored false.
    /// Type 9 is unknown: its entry is skipped, yet the download still succeeds.
    /// </summary>
    public static TheoryData<string, string, int, Func<object?>, object?> Stored => new()
    {
        { "hasSeenBonus", "0", 1, () => GetInt("hasSeenBonus"), 0 },
        { "a feature key", "seen", 0, () => GetString("a feature key"), "seen" },
        { "DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY", "FALSE", 4, () => (HasKey("DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY"), GetBool("DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY")), (true, false) },
        { "tierPercent", "0.25", 3, () => GetFloat("tierPercent"), 0.25f },
        { "spinId", "9000000000", 2, () => GetLong("spinId"), 9_000_000_000L },
        { "a future kind", "anything", 9, () => HasKey("a future kind"), false },
    };

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_entry_fails_the_download_and_nothing_of_the_copy_is_stored(string key, string value, int type)
    {
        SetLong("score", 100);
        SetInt("lastBet", 1);
        // Valid entries are put on both sides of the bad one, so storing entries as they are read
        // would show up in score or lastBet.
        rig.ServerCopy.Put("score", "700", 2);
        rig.ServerCopy.Put(key, value, type);
        rig.ServerCopy.Put("lastBet", "4", 1);
        var reports = rig.Analytics.Reported.Count;
        var counter = GetLong("eventCounter");

        Assert.False(rig.Download(rig.NewPlayer()));
        Assert.Equal((100L, 1, counter), (GetLong("score"), GetInt("lastBet"), GetLong("eventCounter")));
        Assert.Contains(rig.Errors, e => e.Contains("refused", StringComparison.Ordinal) && e.Contains(key, StringComparison.Ordinal));
        // A successful download reports an analytics event, so an unchanged count shows that the
        // refused one was not reported as a sync.
        Assert.Equal(reports, rig.Analytics.Reported.Count);
    }

    [Theory]
    [MemberData(nameof(Stored))]
    public void Other_keys_are_stored_as_sent_whatever_the_local_value(string key, string value, int type, Func<object?> read, object? expected)
    {
        // These local values differ from what is sent. hasSeenBonus goes from 1 to the server's 0,
        // which shows that the higher value is not kept for such a key.
        SetInt("hasSeenBonus", 1);
        SetBool("DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY", true);
        SetLong("premium_balance", 40);
        rig.ServerCopy.Put(key, value, type);

        Assert.True(rig.Download(rig.NewPlayer()));
        Assert.Equal(expected, read());
    }

    [Fact]
    public void After_a_refused_copy_the_player_and_its_next_save_keep_the_local_values()
    {
        var player = rig.NewPlayer();
        player.setBalance(100);
        rig.ServerCopy.Put("balance", "9000", 2);
        rig.ServerCopy.Put("level", "high", 1);

        Assert.False(rig.Download(player));
        // The score change makes the player save. Had the object picked up 9000 from the refused
        // copy, that save would carry it into the store.
        player.addScore(5);

        Assert.Equal((100L, 100L), (player.getBalance(), GetLong("balance")));
    }
}
