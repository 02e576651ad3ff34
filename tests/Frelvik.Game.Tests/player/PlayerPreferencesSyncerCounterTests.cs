/*
 * Checks when a download may overwrite this device's values, with a SyncRig whose ServerCopy is
 * edited by hand. The tests share one sequence: a first download makes the player on the server,
 * local values are written, differing server entries are put, and a new player downloads again.
 * What the store holds afterwards shows whose values won. The app id matters, because frelvikparty
 * keeps its premium balance local while frelvikclassic takes it from the server.
 */
using System.Globalization;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// The server's copy replaces this device's values whole when its event counter is higher, and
/// changes nothing when it is equal or lower, whichever side holds the higher values.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerCounterTests
{
    private const string Party = "frelvikparty";
    private const string OtherBuild = "frelvikclassic";

    /// <summary>
    /// Server counter, local counter, and whether the copy is taken. A null puts no counter entry
    /// on the server, and such a copy is not taken even against a local 0. 5 over 4 is the smallest
    /// lead that wins, and 4 over 4 shows that a tie keeps the local values.
    /// </summary>
    public static TheoryData<string?, long, bool> Counters => new()
    {
        { "9", 4, true },
        { "5", 4, true },
        { "4", 4, false },
        { "2", 4, false },
        { null, 0, false },
        { null, 4, false },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Only_a_copy_with_a_higher_event_counter_is_taken_and_then_whole(string? serverCounter, long localCounter, bool taken)
    {
        using var rig = new SyncRig(OtherBuild);
        Assert.True(rig.Download(rig.NewPlayer()));
        SetLong("balance", 5000);
        SetLong("premium_balance", 40);
        SetLong("score", 900);
        SetInt("level", 4);
        SetLong("loyaltyPointsAmount", 350);
        SetInt("lastBet", 1);
        SetLong("eventCounter", localCounter);
        // Lower coins, score, level and points than this device holds: a newer copy still wins.
        rig.ServerCopy.Put("balance", "3000", 2);
        rig.ServerCopy.Put("premium_balance", "10", 2);
        rig.ServerCopy.Put("score", "10", 2);
        rig.ServerCopy.Put("level", "2", 1);
        rig.ServerCopy.Put("loyaltyPointsAmount", "0", 2);
        rig.ServerCopy.Put("lastBet", "4", 1);
        if (serverCounter != null)
        {
            rig.ServerCopy.Put("eventCounter", serverCounter, 2);
        }

        var player = rig.NewPlayer();
        Assert.True(rig.Download(player));

        // With counters 9 and 4 the values become 3000, 10, 10, 2, 0, 4 and 9, so the server's
        // counter is adopted along with the rest. With 2 and 4 they stay 5000, 40, 900, 4, 350, 1
        // and 4.
        var expected = taken
            ? (3000L, 10L, 10L, 2, 0L, 4, long.Parse(serverCounter!, CultureInfo.InvariantCulture))
            : (5000L, 40L, 900L, 4, 350L, 1, localCounter);
        Assert.Equal(expected, (GetLong("balance"), GetLong("premium_balance"), GetLong("score"), GetInt("level"), GetLong("loyaltyPointsAmount"), GetInt("lastBet"), GetLong("eventCounter")));
        // The player object is compared as well as the store, because a download that updated only
        // one of them would leave the two disagreeing.
        Assert.Equal(expected, (player.getBalance(), player.getPremiumBalance(), player.getScore(), player.getLevel(), player.getLoyaltyPointsAmount(), player.getLastBetIndex(), player.getEventCounter()));
    }

    [Theory]
    [InlineData(Party, 40)]
    [InlineData(OtherBuild, 10)]
    public void The_premium_balance_stays_local_in_the_party_build_even_from_a_newer_copy(string appId, long expected)
    {
        using var rig = new SyncRig(appId);
        Assert.True(rig.Download(rig.NewPlayer()));
        SetLong("premium_balance", 40);
        rig.ServerCopy.Put("premium_balance", "10", 2);
        rig.ServerCopy.Put("eventCounter", "50", 2);

        Assert.True(rig.Download(rig.NewPlayer()));
        Assert.Equal(expected, GetLong("premium_balance"));
    }

    /// <summary>
    /// The second value is the lowest a long can hold, so it parses, and the refusal comes from its
    /// sign and not from an unreadable number.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("-9223372036854775808")]
    public void A_negative_premium_balance_is_refused_where_the_server_keeps_it(string value)
    {
        using var rig = new SyncRig(OtherBuild);
        Assert.True(rig.Download(rig.NewPlayer()));
        SetLong("premium_balance", 40);
        rig.ServerCopy.Put("eventCounter", "99", 2);
        rig.ServerCopy.Put("premium_balance", value, 2);

        Assert.False(rig.Download(rig.NewPlayer()));
        Assert.Equal(40, GetLong("premium_balance"));
        Assert.Contains(rig.Errors, e => e.Contains("\"premium_balance\" is negative", StringComparison.Ordinal));
    }
}
