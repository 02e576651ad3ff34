/*
 * Checks the bounds a downloaded copy of the player's values must meet before it replaces the
 * local one. The constructor makes one successful download and then writes known local values. A
 * test puts entries into rig.ServerCopy, creates a player and downloads again: a refusal must
 * leave both the store and that player unchanged, while values at the bounds must come through and
 * survive an upload. The final test ties the bounds to the range of a 64-bit integer.
 */
using System.Globalization;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// The real server's stored copy holding values no game could have made (past the largest
/// amount, the last level, a change counter without room to grow) is refused whole: nothing is
/// stored, the local copy stays and the refusal is logged. Values at the bounds are taken.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerBoundsTests : IDisposable
{
    /// <summary>
    /// The largest value of a signed 64-bit integer, so it still parses as a long and has to be
    /// refused for its size.
    /// </summary>
    private const string Largest64 = "9223372036854775807";

    // A build whose premium balance comes from the server too.
    private readonly SyncRig rig = new("frelvikclassic");

    public PlayerPreferencesSyncerBoundsTests()
    {
        // This download comes before the local values are written, so it cannot overwrite them;
        // AssertLocalCopyStays expects exactly the values set below.
        Assert.True(rig.Download(rig.NewPlayer()));
        SetLong("balance", 5000);
        SetLong("premium_balance", 40);
        SetLong("score", 900);
        SetInt("level", 4);
        SetLong("loyaltyPointsAmount", 350);
        SetLong("eventCounter", 12);
    }

    /// <summary>
    /// The third column is the entry's type: 1 goes with level, which is kept by SetInt, and 2 with
    /// the amounts kept by SetLong. 1000000000000000001 and 51579 show that the bounds lie well
    /// below the integer limits, and -1 that the counter has a lower bound. The last two rows are
    /// refused for reasons other than size: "soon" is no date, and 3 is a small number.
    /// </summary>
    public static TheoryData<string, string, int> Absurd => new()
    {
        { "balance", Largest64, 2 },
        { "score", Largest64, 2 },
        { "premium_balance", Largest64, 2 },
        { "loyaltyPointsAmount", Largest64, 2 },
        { "level", "2147483647", 1 },
        { "eventCounter", Largest64, 2 },
        { "balance", "1000000000000000001", 2 },
        { "level", "51579", 1 },
        { "eventCounter", "1000000000000000001", 2 },
        { "eventCounter", "-1", 2 },
        { "nextCollectDate", "soon", 0 },
        { "lastBet", "3", 2 },
    };

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_copy_of_absurd_values_is_refused_whole_and_the_local_copy_stays()
    {
        // With no acceptable value among these keys, this covers the copy that is wrong
        // throughout; the theory below covers a single wrong value.
        foreach (var key in new[] { "balance", "score", "premium_balance", "loyaltyPointsAmount", "eventCounter" })
        {
            rig.ServerCopy.Put(key, Largest64, 2);
        }

        rig.ServerCopy.Put("level", "2147483647", 1);
        var player = rig.NewPlayer();

        Assert.False(rig.Download(player));
        AssertLocalCopyStays(player);
        Assert.Contains(rig.Errors, e => e.Contains("Player prefs download refused", StringComparison.Ordinal) && e.Contains(Largest64, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Absurd))]
    public void One_value_past_its_bound_refuses_the_copy(string key, string value, int type)
    {
        // These two are acceptable and differ from the local 12 and 5000. Should the download take
        // over entries one by one before meeting the bad one, they would show up in the local
        // copy.
        rig.ServerCopy.Put("eventCounter", "99", 2);
        rig.ServerCopy.Put("balance", "7000", 2);
        rig.ServerCopy.Put(key, value, type);
        var player = rig.NewPlayer();

        Assert.False(rig.Download(player));
        AssertLocalCopyStays(player);
        // The log must name the offending key, in quotes, so that the refusal can be traced to one
        // entry.
        Assert.Contains(rig.Errors, e => e.Contains("refused", StringComparison.Ordinal) && e.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_at_their_bounds_are_taken_and_read_back()
    {
        var largest = PlayerValueRules.MaxAmount.ToString(CultureInfo.InvariantCulture);
        foreach (var key in new[] { "balance", "score", "premium_balance", "loyaltyPointsAmount" })
        {
            rig.ServerCopy.Put(key, largest, 2);
        }

        // The level is the one int among these values, so it goes in with type 1 and its own
        // maximum.
        rig.ServerCopy.Put("level", PlayerValueRules.MaxLevel.ToString(CultureInfo.InvariantCulture), 1);
        rig.ServerCopy.Put("eventCounter", PlayerValueRules.MaxEventCounter.ToString(CultureInfo.InvariantCulture), 2);
        var player = rig.NewPlayer();

        Assert.True(rig.Download(player));
        var max = PlayerValueRules.MaxAmount;
        Assert.Equal((max, max, max, max), (player.getBalance(), player.getScore(), player.getPremiumBalance(), player.getLoyaltyPointsAmount()));
        Assert.Equal((PlayerValueRules.MaxLevel, PlayerValueRules.MaxEventCounter), (player.getLevel(), player.getEventCounter()));
        // Reading the values back must not log a complaint either, so the bounds for reading and
        // for downloading have to agree.
        Assert.DoesNotContain(rig.Errors, e => e.Contains("Stored value", StringComparison.Ordinal));

        // At the bounds the record grows no further, and its upload is one the server keeps.
        player.addBalance(1);
        player.increaseEventCounter();
        // The score is at its maximum here, and still no level-up may be due on the last level.
        Assert.False(LevelComponent.shouldLevelUp(player));
        rig.Upload(player);
        // The uploaded balance still equals the maximum although 1 was added, so the clamp also
        // holds on the way to the server.
        Assert.Contains(("balance", largest, 2L), rig.ServerCopy.Entries());
        Assert.Contains(("eventCounter", PlayerValueRules.MaxEventCounter.ToString(CultureInfo.InvariantCulture), 2L), rig.ServerCopy.Entries());
    }

    [Fact]
    public void The_last_level_is_the_last_whose_threshold_fits_a_64_bit_count()
    {
        // The 2020 economy's threshold counts the XP from level 1; past the last level it leaves the 64-bit range.
        Assert.True(LevelComponent.getLevelExpThreshold(PlayerValueRules.MaxLevel) <= long.MaxValue);
        Assert.True(LevelComponent.getLevelExpThreshold(PlayerValueRules.MaxLevel + 1) > long.MaxValue);
        // Written as a subtraction because adding the two amounts first could itself overflow
        // before the comparison.
        Assert.True(PlayerValueRules.MaxAmount <= long.MaxValue - PlayerValueRules.MaxAmount, "two amounts in bounds add without leaving the 64-bit range");
    }

    /// <summary>
    /// Compares the store and the player separately, since the player was created before the
    /// download and could have been changed in memory alone.
    /// </summary>
    private void AssertLocalCopyStays(Player player)
    {
        var local = (5000L, 40L, 900L, 4, 350L, 12L);
        Assert.Equal(local, (GetLong("balance"), GetLong("premium_balance"), GetLong("score"), GetInt("level"), GetLong("loyaltyPointsAmount"), GetLong("eventCounter")));
        Assert.Equal(local, (player.getBalance(), player.getPremiumBalance(), player.getScore(), player.getLevel(), player.getLoyaltyPointsAmount(), player.getEventCounter()));
    }
}
