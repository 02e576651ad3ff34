/*
 * Compares the app settings reply that loaded economy settings render ahead with the same reply
 * written out as a JSON object, then checks it through a running test server. Both tests take
 * their settings from one template whose RESET marker is swapped for a reset date or for nothing.
 * The first test compares the two renderings directly; the second lets two players ask and report
 * points in a fixed order and compares everything they were told.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Frelvik.Server.Economy;
using Frelvik.Server.Modules;

namespace Frelvik.Server.Tests;

/// <summary>
/// The app settings reply rendered ahead: byte for byte the reply object, and the player's points
/// and reset flag current however often the same player asks.
/// </summary>
public sealed class AppSettingsReplyTests
{
    /// <summary>
    /// Not valid JSON until RESET is replaced. The tier name holds characters that Utf8JsonWriter
    /// escapes by default, so a rendering that escapes differently fails the comparison, and
    /// 5000000000 does not fit in 32 bits.
    /// </summary>
    private const string Settings = """
        {
          "appModifiersInfo": { "level_up_base_reward": 400 },
          "completeBetUnlockDictionary": [ { "1": 250 }, { "4": 5000000000 } ],
          "balanceTiersList": [ { "minBalance": 0, "maxBalance": 5000, "minBetIndex": 0, "maxBetIndex": 1 } ],
          "loyalty": { RESET"tiers": [ { "tier_index": 1, "tier_name": "Tin <&> ü", "loyalty_pts_required": 0, "has_account_manager": true, "hourly_wheel_multiplier": 1.5 } ] },
          "clubDefinitions": { "max_club_members": 40, "open_club_price": 900, "first_open_club_reward": 70 }
        }
        """;

    /// <summary>
    /// The points cover zero, a negative value and the longest positive long, since their length
    /// changes the size of the reply. The flag is set only in a row that has a reset date.
    /// </summary>
    [Theory]
    [InlineData(null, 0L, false)]
    [InlineData(null, 1350L, false)]
    [InlineData("2026-12-01T00:00:00+01:00", -5L, false)]
    [InlineData("2026-12-01T00:00:00+01:00", long.MaxValue, true)]
    public void The_rendered_reply_is_the_reply_objects_bytes(string? reset, long points, bool flag)
    {
        using var folder = new TempFolder();
        var path = folder.File("economy.json");
        // The inserted property brings its own trailing comma, because "tiers" follows it
        // directly; with no date, nothing is left behind.
        File.WriteAllText(path, Settings.Replace("RESET", reset is null ? string.Empty : "\"resetDate\": \"" + reset + "\", ", StringComparison.Ordinal));
        var settings = EconomySettings.Load(path);

        var expected = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(expected))
        {
            EconomyModule.AppSettingsObject(settings, points, flag).WriteTo(json);
        }

        Assert.NotNull(settings.RenderedAppSettings);
        // Decoding both sides makes a failure show readable JSON instead of byte values.
        Assert.Equal(Encoding.UTF8.GetString(expected.WrittenSpan), Encoding.UTF8.GetString(settings.RenderedAppSettings.Bytes(points, flag)));
    }

    [Fact]
    public async Task Each_reply_carries_the_points_last_reported_and_the_reset_flag_once()
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(
            Path.Combine(root, TestServer.SettingsFileName), Settings.Replace("RESET", "\"resetDate\": \"2026-12-01T00:00:00Z\", ", StringComparison.Ordinal)));
        var player = await server.HandshakeAsync();
        var other = await server.HandshakeAsync();

        var seen = new List<(string?, string?)>();
        // Appends to the shared list, so the calls must be awaited one after another. A property
        // missing from the reply is recorded as null.
        async Task Ask(string token)
        {
            var (_, reply) = await server.PostAsync("getAppSettings.php", token);
            var loyalty = reply["loyaltySystemDefinitions"]!;
            seen.Add((loyalty["last_loyalty_pts_amount"]?.GetValue<string>(), loyalty["should_reset_loyalty_pts"]?.GetValue<string>()));
        }

        await Ask(player);
        await Ask(player);
        await server.PostAsync("updateLoyaltyData.php", player, ("loyalty_pts", "1200"), ("loyalty_tier_index", "2"));
        await Ask(player);
        await server.PostAsync("updateLoyaltyData.php", player, ("loyalty_pts", "1350"), ("loyalty_tier_index", "2"));
        await Ask(player);
        await Ask(other);

        // The first ask gives zero points and the flag "1", and the second has no flag. The next
        // two follow the reports of 1200 and 1350, and the other player still gets zero points and
        // a flag of its own.
        Assert.Equal([("0", "1"), ("0", null), ("1200", null), ("1350", null), ("0", "1")], seen);
    }
}
